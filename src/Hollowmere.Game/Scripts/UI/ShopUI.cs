using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The crafting panel: the coin balance, refreshed on opening and after each craft, and the close button.</summary>
public sealed class ShopUI : Component
{
    public Text? coinCountText;
    public Button? closeButton;

    protected override void Awake() => closeButton?.OnClick.AddListener(Close);

    protected override void Start()
    {
        var shop = ShopController.Instance;
        if (shop != null)
        {
            shop.OnOpen += ShopController_OnOpen;
            shop.OnCraft += ShopController_OnCraft;
        }
        UpdateCoinUI();
        Hide();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        // On the stack, Esc closes the panel instead of opening the settings over it.
        ScreenStack.Opened(this, Close);
    }

    public void Hide()
    {
        ScreenStack.Closed(this);
        GameObject.SetActive(false);
    }

    public void Close()
    {
        ButtonSound.Click();
        Hide();
    }

    public void UpdateCoinUI()
    {
        if (coinCountText != null) coinCountText.Value = NumberText.Of(SaveController.Instance?.Progression.Coins ?? 0);
    }

    private void ShopController_OnOpen(object? sender, EventArgs e)
    {
        UpdateCoinUI();
        Show();
    }

    private void ShopController_OnCraft(object? sender, EventArgs e) => UpdateCoinUI();
}

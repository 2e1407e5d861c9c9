/*
 * Shows the crafting panel when the shop controller raises its open event, and rereads the saved
 * coin balance then and after a craft.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The crafting panel: the coin balance, refreshed on opening and after each craft, and the close button.</summary>
public sealed class ShopUI : PanelScreen
{
    public Text? coinCountText;

    protected override void Start()
    {
        var shop = ShopController.Instance;
        if (shop != null)
        {
            shop.OnOpen += ShopController_OnOpen;
            shop.OnCraft += ShopController_OnCraft;
        }
        UpdateCoinUI();
        // Hidden only after subscribing, since the open event is what brings the panel back. The
        // close button is wired by the inherited Awake.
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

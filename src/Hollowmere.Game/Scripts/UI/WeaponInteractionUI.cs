/*
 * Shows the weapon buttons by switching its own object on and off as WeaponInteraction starts and
 * ends, and passes their clicks to it. The two event sources are bound differently: weapon events
 * from Start onwards, prompt events only while the object is enabled. Prompts toggle the attack
 * button alone, so dropping stays possible during one.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The attack and drop buttons: shown while the weapon mode runs; attack hides while a prompt is up.</summary>
public sealed class WeaponInteractionUI : Component
{
    public Button? dropButton;
    public Button? attackButton;

    protected override void Awake()
    {
        dropButton?.OnClick.AddListener(Drop);
        attackButton?.OnClick.AddListener(Swing);
    }

    protected override void OnEnable()
    {
        var controller = InteractionController.Instance;
        if (controller == null) return;
        controller.OnInteractionStarted += InteractionController_OnInteractionStarted;
        controller.OnInteractionEnded += InteractionController_OnInteractionEnded;
    }

    /// <summary>
    /// Mirrors OnEnable, so repeated showing and hiding does not stack handlers and run them
    /// several times per event.
    /// </summary>
    protected override void OnDisable()
    {
        var controller = InteractionController.Instance;
        if (controller == null) return;
        controller.OnInteractionStarted -= InteractionController_OnInteractionStarted;
        controller.OnInteractionEnded -= InteractionController_OnInteractionEnded;
    }

    protected override void Start()
    {
        var mode = WeaponInteraction.Instance;
        if (mode != null)
        {
            // Not undone in OnDisable: Hide disables this very object, and it must still hear the
            // next weapon start to show itself again.
            mode.OnInteractionStarted += WeaponInteraction_OnInteractionStarted;
            mode.OnInteractionEnd += WeaponInteraction_OnInteractionEnd;
        }
        // Comes after subscribing; the object has to begin active for Start to run, then hides
        // until the weapon mode starts.
        Hide();
    }

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);
    public void Swing() => WeaponInteraction.Instance?.Swing();
    public void Drop() => WeaponInteraction.Instance?.Drop();

    private void WeaponInteraction_OnInteractionStarted(object? sender, EventArgs e) => Show();
    private void WeaponInteraction_OnInteractionEnd(object? sender, EventArgs e) => Hide();
    private void InteractionController_OnInteractionStarted(object? sender, EventArgs e) => attackButton?.GameObject.SetActive(false);
    private void InteractionController_OnInteractionEnded(object? sender, EventArgs e) => attackButton?.GameObject.SetActive(true);
}

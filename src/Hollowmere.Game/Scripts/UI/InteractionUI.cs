/*
 * Turns events from the interaction, hands and player controllers into what the player sees and
 * can press. Awake wires the buttons to controller calls; Start subscribes to the controllers that
 * exist and hides the prompt, which then appears when an interaction starts and goes when it ends
 * or is carried out. The instruction takes a longer route: the target supplies a key,
 * InstructionKey moves it to the keyboard table where one is in use, and the localized string's
 * change event writes the label.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The interaction prompt (name, instruction, hold fill and the interact button) while the player aims at
/// something, and the visibility of the two hand buttons and the sprint button.
/// </summary>
public sealed class InteractionUI : Component
{
    public GameObject? messagePart;
    public Text? itemNameText;
    public Text? interactionMessageText;
    public LocalizedString instructionString = new();
    public Button? interactButton;
    public Image? holdToInteractFillImage;
    public Button? toggleHandsButtonRight;
    public Button? toggleHandsButtonLeft;
    public Button? sprintButton;

    /// <summary>Where a keyboard stands in for the touch controls, the instruction comes from this table, which names the keys.</summary>
    public string keyboardTable = "interactionKeys";

    protected override void Awake()
    {
        // Both hand buttons run the same handler, so a tap on either one toggles the hands.
        toggleHandsButtonRight?.OnClick.AddListener(ToggleHands);
        toggleHandsButtonLeft?.OnClick.AddListener(ToggleHands);
        // The press itself starts a hold, as the interact button's scene wiring has it.
        interactButton?.OnPress.AddListener(() => InteractionController.Instance?.CheckForHoldToInteract());
        sprintButton?.OnClick.AddListener(() => PlayerController.Instance?.input?.ToggleSprint());
    }

    protected override void Start()
    {
        var interaction = InteractionController.Instance;
        if (interaction != null)
        {
            interaction.OnInteractionStarted += InteractionController_OnInteractionStarted;
            interaction.OnInteractionEnded += InteractionController_OnInteractionEnded;
            interaction.OnHoldToInteract += InteractionController_OnHoldToInteract;
            interaction.OnInteracted += InteractionController_OnInteracted;
        }
        var hands = HandsController.Instance;
        if (hands != null)
        {
            hands.OnEnterClimb += HandController_OnEnterClimb;
            hands.OnExitClimb += HandController_OnExitClimb;
            hands.OnHandsFull += HandController_OnHandsFull;
            hands.OnHandsEmpty += HandController_OnHandsEmpty;
        }
        var player = PlayerController.Instance;
        if (player != null)
        {
            player.OnCaught += PlayerController_OnCaught;
            player.OnReleased += PlayerController_OnReleased;
        }
        // The prompt stays hidden until OnInteractionStarted shows it.
        messagePart?.SetActive(false);
        interactButton?.GameObject.SetActive(false);
        // The table is chosen once, here, while InstructionKey tests UsesKeys again for every
        // target. Both must agree, since the prefix of the key names the table it is looked up in.
        if (UsesKeys) instructionString.TableName = keyboardTable;
        // The only place that writes the instruction label; other methods change the key of
        // instructionString and leave the text to this handler.
        instructionString.StringChanged += text =>
        {
            if (interactionMessageText != null) interactionMessageText.Value = text;
        };
    }

    /// <summary>
    /// An empty keyboardTable turns the key names off even with a keyboard attached, and the touch
    /// instructions are used.
    /// </summary>
    private bool UsesKeys => InputSystem.Current is { HasKeyboard: true } && keyboardTable.Length > 0;

    // "interactionUI.TapToOpen" reads "interactionKeys.TapToOpen" on a keyboard.
    private string InstructionKey(string key)
    {
        if (!UsesKeys) return key;
        // Only the part before the first dot is replaced. In "interactionUI.TapToOpen" the dot is
        // at 13, so ".TapToOpen" is kept and put after the table name; a key with no dot, such as
        // "TapToOpen", gets one added and ends up the same.
        int dot = key.IndexOf('.');
        return keyboardTable + (dot >= 0 ? key[dot..] : "." + key);
    }

    public void ToggleHands()
    {
        HandsController.Instance?.ToggleHands();
        SoundController.Instance?.PlayAudioClip(AudioName.Interact);
    }

    private void InteractionController_OnInteractionStarted(object? sender, EventArgs e)
    {
        var target = InteractionController.Instance?.GetInteractableObject();
        interactButton?.GameObject.SetActive(true);
        if (target != null)
        {
            // The name is shown as the target gives it, whereas the instruction is a key that
            // still has to be looked up.
            if (itemNameText != null) itemNameText.Value = target.GetItemName();
            instructionString.EntryKey = InstructionKey(target.GetInteractionText());
        }
        messagePart?.SetActive(true);
    }

    private void InteractionController_OnInteractionEnded(object? sender, EventArgs e)
    {
        messagePart?.SetActive(false);
        interactButton?.GameObject.SetActive(false);
    }

    private void InteractionController_OnHoldToInteract(object? sender, float progress)
    {
        if (holdToInteractFillImage != null) holdToInteractFillImage.FillAmount = progress;
    }

    private void InteractionController_OnInteracted(object? sender, EventArgs e)
    {
        // Empties the fill once the interaction is done, so that the next prompt does not open
        // with a full bar.
        if (holdToInteractFillImage != null) holdToInteractFillImage.FillAmount = 0f;
        messagePart?.SetActive(false);
        interactButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Switches the two hand buttons as a pair: climbing and being caught hide them, leaving the
    /// climb and being released bring them back.
    /// </summary>
    private void SetHandButtons(bool visible)
    {
        toggleHandsButtonRight?.GameObject.SetActive(visible);
        toggleHandsButtonLeft?.GameObject.SetActive(visible);
    }

    private void HandController_OnEnterClimb(object? sender, EventArgs e) => SetHandButtons(false);
    private void HandController_OnExitClimb(object? sender, EventArgs e) => SetHandButtons(true);
    private void PlayerController_OnCaught(object? sender, EventArgs e) => SetHandButtons(false);
    private void PlayerController_OnReleased(object? sender, EventArgs e) => SetHandButtons(true);
    /// <summary>
    /// Full hands take the sprint button away and empty hands return it, independently of the hand
    /// buttons.
    /// </summary>
    private void HandController_OnHandsFull(object? sender, EventArgs e) => sprintButton?.GameObject.SetActive(false);
    private void HandController_OnHandsEmpty(object? sender, EventArgs e) => sprintButton?.GameObject.SetActive(true);
}

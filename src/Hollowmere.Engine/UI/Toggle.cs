/*
 * Flips a bool when a press ends over the widget while it is interactable, going through IsOn so
 * that listeners hear it as they hear a change made in code.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>An on/off switch flipped by a click; notifies only when the state changes.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            // Stored first, so listeners reading IsOn see the new state.
            isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public Color OnColor { get; set; } = Color.FromBytes(0x7F, 0xB3, 0x6A);
    public Color OffColor { get; set; } = Color.FromBytes(0x3D, 0x31, 0x47);

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    private protected override void OnPressEnded(bool overThis)
    {
        if (overThis && IsInteractable) IsOn = !isOn;
    }
}

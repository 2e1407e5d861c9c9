using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> on the left to <see cref="MaxValue"/> on the right. Setting the
/// value clamps it to the range and notifies only when the stored value really changes. The front end draws the
/// track, the filled part and the handle in the colours below. Content sets the range and rounding before the value,
/// whatever the order of the fields in the file.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    [ContentOrder(-1)]
    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: true); }
    }

    [ContentOrder(-1)]
    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    /// <summary>Rounds values to whole numbers.</summary>
    [ContentOrder(-1)]
    public bool WholeNumbers { get; set; }

    /// <summary>The value, clamped into the range; a change raises <see cref="OnValueChanged"/> with the stored value.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 along the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public UIEvent<float> OnValueChanged { get; } = new();

    public Color TrackColor { get; set; } = Color.FromBytes(0x2B, 0x22, 0x33, 0xE0);
    public Color FillColor { get; set; } = Color.FromBytes(0xF2, 0xC1, 0x4E);
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Sets the value (clamped) without raising the change event.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private void Set(float input, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        float v = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    private protected override void OnPressBegan(Vector2 canvasPoint, Rect rect) => OnPressDragged(canvasPoint, rect);

    internal override void OnPressDragged(Vector2 canvasPoint, Rect rect)
    {
        if (!IsInteractable || rect.Width <= 0) return;
        NormalizedValue = (canvasPoint.X - rect.X) / rect.Width;
    }
}

/*
 * Builds the demo's HUD as a tree of widgets under one canvas. Create makes each widget with
 * Widget, which fixes its anchor, pivot, position and size, then adds images, buttons, a slider or
 * text, the text through Label. Two filled images, the stamina bar and the hold ring, are handed
 * to the DemoMotion passed in, so that object must exist before the HUD is built. The slider
 * updates its own number through a listener, and the play button only writes a line to the
 * console.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;
using static Hollowmere.Desktop.Demo.Build;

namespace Hollowmere.Desktop.Demo;

/// <summary>The demo's widget layer in the house style: prompt, a play button, a stamina bar, a round action button, a slider.</summary>
internal static class DemoHud
{
    public static void Create(string language, DemoMotion motion)
    {
        var words = DemoTexts.For(language);
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var root = canvas.Transform;

        // Anchor y 1 is the top edge and offsets grow upwards, so with a centred pivot this
        // 110-high title spans 5 to 115 below the top.
        var title = Widget(root, "Title", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1500, 110));
        Label(title, words.prompt, 72, TextAnchor.MiddleCenter, bold: true);

        var day = Widget(root, "Day", new Vector2(0f, 1f), new Vector2(40, -60), new Vector2(420, 60), pivot: new Vector2(0, 1));
        Label(day, words.day, 34, TextAnchor.MiddleLeft);

        // With the pivot at the top left, the bar starts 140 below the top, clear of the day label
        // that ends at 60 + 60 = 120. The corner radius of 9 is half its height, which rounds the
        // ends fully.
        var barBack = Widget(root, "Stamina", new Vector2(0f, 1f), new Vector2(40, -140), new Vector2(360, 18), pivot: new Vector2(0, 1));
        var back = barBack.AddComponent<Image>();
        back.Color = Hex(0x2B2233, 0.88f);
        back.CornerRadius = 9;
        // The zero size is only a placeholder, as Stretch then fits the fill to its parent.
        var fillGo = Widget(barBack.Transform, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillGo.GetComponent<RectTransform>()!.Stretch();
        var fill = fillGo.AddComponent<Image>();
        fill.Color = Hex(0xF2C14E);
        fill.CornerRadius = 9;
        fill.Type = ImageType.Filled;
        motion.Stamina = fill;

        var play = Widget(root, "Play", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(320, 96));
        var playImage = play.AddComponent<Image>();
        playImage.Color = Hex(0x3D3147);
        playImage.CornerRadius = 24;
        playImage.BorderColor = Hex(0xF2C14E);
        playImage.BorderWidth = 3;
        play.AddComponent<Button>().OnClick.AddListener(() => Console.WriteLine("Play pressed."));
        var playLabel = Widget(play.Transform, "label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        playLabel.GetComponent<RectTransform>()!.Stretch();
        Label(playLabel, words.play, 48, TextAnchor.MiddleCenter, bold: true).OutlineWidth = 0;

        // Centred 200 in from the right and bottom edges, so at 150 wide it covers 125 to 275 from
        // each.
        var interact = Widget(root, "Interact", new Vector2(1f, 0f), new Vector2(-200, 200), new Vector2(150, 150));
        var ring = interact.AddComponent<Image>();
        ring.Sprite = "circle";
        ring.Color = Hex(0x4AA3DF, 0.7f);
        interact.AddComponent<Button>();
        var hold = Widget(interact.Transform, "hold", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hold.GetComponent<RectTransform>()!.Stretch(12);
        var holdFill = hold.AddComponent<Image>();
        holdFill.Sprite = "circle";
        holdFill.Color = Hex(0xFFFFFF, 0.55f);
        holdFill.Type = ImageType.Filled;
        holdFill.FillMethod = FillMethod.Radial360;
        // The overlay lies on top of the button, so it is kept out of pointer hits and leaves them
        // to the ring beneath.
        holdFill.RaycastTarget = false;
        motion.HoldFill = holdFill;

        var panel = Widget(root, "Settings", new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(520, 150), pivot: Vector2.Zero);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = Hex(0x2B2233, 0.88f);
        panelImage.CornerRadius = 24;
        panelImage.BorderColor = Hex(0xF2C14E);
        panelImage.BorderWidth = 3;
        // Anchored at 0.3 of the panel's 150 height, the slider is centred at 45 and spans 27 to
        // 63; the number above is centred at 108 and spans 83 to 133, so they do not overlap.
        var sliderGo = Widget(panel.Transform, "Sensitivity", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(440, 36));
        var slider = sliderGo.AddComponent<Slider>();
        slider.MinValue = 0.05f;
        slider.MaxValue = 1f;
        slider.Value = 0.15f;
        var amount = Widget(panel.Transform, "Amount", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(440, 50));
        var amountText = Label(amount, Format(slider.Value), 34, TextAnchor.MiddleCenter);
        amountText.OutlineWidth = 0;
        // Added after the starting value is set, which is why the label takes its first text from
        // Format directly.
        slider.OnValueChanged.AddListener(v => amountText.Value = Format(v));
    }

    private static string Format(float v) => Hollowmere.Engine.Localization.NumberText.Of(v, "0.0");

    /// <summary>
    /// The same anchor is passed twice, so the widget hangs from a single point and keeps its given
    /// size until Stretch is called. It always adds a RectTransform, which the null-forgiving
    /// lookups above rely on.
    /// </summary>
    private static GameObject Widget(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Set(anchor, anchor, pivot ?? new Vector2(0.5f, 0.5f), position, size);
        return go;
    }

    /// <summary>
    /// Sets an outline of 3 on every label; callers that want none clear it on the returned text.
    /// </summary>
    private static Text Label(GameObject go, string value, float size, TextAnchor alignment, bool bold = false)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Bold = bold;
        text.OutlineWidth = 3;
        return text;
    }
}

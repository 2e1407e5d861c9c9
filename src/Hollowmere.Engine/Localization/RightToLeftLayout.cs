using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// Mirrors the widgets below its object while the selected language is written right to left: anchors, pivots and
/// positions flip about the vertical centre line and left and right text alignments swap, so a screen reads from the
/// right. An object in <see cref="keepOrder"/> moves as a whole but keeps its children as laid out (a stepper whose
/// arrows point the way they step). Follows every change of locale while its object is active.
/// </summary>
public sealed class RightToLeftLayout : Component
{
    public List<GameObject> keepOrder = new();

    private LocalizationSystem? system;
    private bool mirrored;

    /// <summary>Whether the widgets below are laid out for a right-to-left language now.</summary>
    public bool IsMirrored => mirrored;

    private bool started;

    protected internal override void OnEnable()
    {
        system = LocalizationSystem.For(GameObject.Host);
        system.LocaleChanged += System_OnLocaleChanged;
        if (started) Follow(system.SelectedLocale);
    }

    // Not at the first enable: content sets the fields only after it.
    protected internal override void Start()
    {
        started = true;
        Follow(LocalizationSystem.For(GameObject.Host).SelectedLocale);
    }

    protected internal override void OnDisable()
    {
        if (system != null) system.LocaleChanged -= System_OnLocaleChanged;
    }

    private void System_OnLocaleChanged(Locale locale) => Follow(locale);

    private void Follow(Locale locale)
    {
        if (locale.IsRightToLeft == mirrored) return;
        mirrored = locale.IsRightToLeft;
        MirrorBelow(Transform);
    }

    private void MirrorBelow(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Mirror(child.GameObject);
            if (!keepOrder.Contains(child.GameObject)) MirrorBelow(child);
        }
    }

    private static void Mirror(GameObject go)
    {
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            var min = rect.AnchorMin;
            var max = rect.AnchorMax;
            rect.AnchorMin = new Vector2(1f - max.X, min.Y);
            rect.AnchorMax = new Vector2(1f - min.X, max.Y);
            rect.Pivot = new Vector2(1f - rect.Pivot.X, rect.Pivot.Y);
            rect.AnchoredPosition = new Vector2(-rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        }
        var text = go.GetComponent<Text>();
        if (text != null) text.Alignment = Swapped(text.Alignment);
        var layout = go.GetComponent<LinearLayout>();
        if (layout != null) layout.Padding = new Vector4(layout.Padding.Z, layout.Padding.Y, layout.Padding.X, layout.Padding.W);
    }

    private static TextAnchor Swapped(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => a,
    };
}

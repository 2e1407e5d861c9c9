/*
 * Flattens the canvas trees into one list in draw order, which UISystem.HitTest reads from the end
 * to find the topmost widget. UISystem asks IsCurrent first and calls Build only when it answers
 * false. Build sorts the outermost enabled canvases, and Visit walks each one, parents before
 * children, handing mapping, alpha, owner and clip down in a WalkState. The walk also writes to
 * the components: CanvasRect, GroupInteractable and the scroll range are set here. Build clears
 * and refills the list, so an index into it holds only until the next pass.
 */
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// One layout pass over the enabled canvases: each widget's rectangle, inherited alpha and owner, in draw order
/// (canvases by sort order, then depth first through the hierarchy). Reuses its buffers, and is made again only
/// when something it read may have changed.
/// </summary>
internal sealed class UILayout
{
    private readonly List<UIElement> elements = new();
    private readonly List<Canvas> sorted = new();
    /// <summary>
    /// Runs parallel to visitedVersions: entry i there is the version this transform had when it
    /// was laid out.
    /// </summary>
    private readonly List<Transform> visited = new();
    private readonly List<int> visitedVersions = new();
    private Vector2 screen;
    private bool rightToLeft;
    private long builtLayoutVersion = -1;
    private long builtStateVersion = -1;

    public List<UIElement> Elements => elements;

    /// <summary>
    /// Whether the last pass still holds: the same window and reading direction, no widget setting changed, no object
    /// or component came, went, turned on or off or moved in the hierarchy, and no laid-out object was moved, turned or scaled.
    /// </summary>
    public bool IsCurrent(long layoutVersion, long stateVersion, Vector2 screenSize, bool readsRightToLeft)
    {
        if (layoutVersion != builtLayoutVersion || stateVersion != builtStateVersion || screenSize != screen || readsRightToLeft != rightToLeft) return false;
        for (int i = 0; i < visited.Count; i++)
            if (visited[i].Version != visitedVersions[i]) return false;
        return true;
    }

    /// <summary>Lays out every canvas; with <paramref name="readsRightToLeft"/> labels align from the right and mirrored rows flip.</summary>
    public void Build(List<Canvas> canvases, Vector2 screenSize, long layoutVersion, long stateVersion, bool readsRightToLeft = false)
    {
        screen = screenSize;
        rightToLeft = readsRightToLeft;
        builtLayoutVersion = layoutVersion;
        builtStateVersion = stateVersion;
        elements.Clear();
        sorted.Clear();
        visited.Clear();
        visitedVersions.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            // Canvases inside another canvas are plain containers of it.
            if (c.Transform.Parent != null && c.Transform.Parent.GameObject.GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true }) continue;
            // Insertion from the back; canvases that tie on both keys keep the order of the
            // incoming list.
            int at = sorted.Count;
            while (at > 0 && Before(c, sorted[at - 1])) at--;
            sorted.Insert(at, c);
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            var root = canvas.RootRectFor(screen);
            float scale = canvas.ScaleFactorFor(screen);
            // Zero offset and unit factor make the root rectangle's units the canvas units.
            var state = new WalkState(canvas, scale, Vector2.Zero, Vector2.One, 1f, true, true, null, false, false, default);
            Visit(canvas.Transform, root, state, isRoot: true);
        }
    }

    /// <summary>
    /// On equal sort order the canvas with the higher EnableSequence comes later, so it lies on
    /// top.
    /// </summary>
    private static bool Before(Canvas a, Canvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableSequence < b.EnableSequence;

    /// <summary>
    /// What a parent hands to its children. A point maps to the canvas as Offset + point * Factor;
    /// Clip means something only while Clipped is true.
    /// </summary>
    private readonly record struct WalkState(Canvas Canvas, float Scale, Vector2 Offset, Vector2 Factor, float Alpha, bool Interactable, bool Blocks, Selectable? Owner, bool Mirrored, bool Clipped, Rect Clip);

    private void Visit(Transform t, Rect local, WalkState s, bool isRoot)
    {
        var go = t.GameObject;
        // Leaves out the whole subtree. Its transforms are not tracked either, so IsCurrent relies
        // on stateVersion to notice a reactivation.
        if (!go.ActiveInHierarchy || go.IsDestroying) return;
        visited.Add(t);
        visitedVersions.Add(t.Version);

        FindParts(go, out var rectTransform, out var group, out var selectable, out var graphic, out var layout);
        var offset = s.Offset;
        var factor = s.Factor;
        if (!isRoot)
        {
            // Scales about the pivot by choosing the offset that leaves the pivot where the
            // parent's mapping puts it. With an identity parent, pivot 100 and scale 2, the offset
            // is 100 - 200 = -100, so edges 50 and 150 land on 0 and 200.
            var ls = t.LocalScale;
            var k = new Vector2(ls.X, ls.Y);
            var pivot = local.Min + local.Size * (rectTransform?.Pivot ?? new Vector2(0.5f, 0.5f));
            offset = s.Offset + pivot * s.Factor - pivot * k * s.Factor;
            factor = k * s.Factor;
        }
        var canvasRect = Map(local, offset, factor);
        if (rectTransform != null) rectTransform.CanvasRect = canvasRect;

        float alpha = s.Alpha;
        bool interactable = s.Interactable, blocks = s.Blocks;
        if (group != null && group.Enabled)
        {
            // Ignoring the parents replaces all three inherited values; otherwise alphas multiply
            // (0.5 under 0.5 gives 0.25) and one false flag above is enough to switch the subtree
            // off.
            if (group.IgnoreParentGroups) { alpha = group.Alpha; interactable = group.Interactable; blocks = group.BlocksRaycasts; }
            else { alpha *= group.Alpha; interactable &= group.Interactable; blocks &= group.BlocksRaycasts; }
        }
        var owner = s.Owner;
        if (selectable != null && selectable.Enabled)
        {
            owner = selectable;
            // Must precede Add, which reads IsInteractable, and through it this flag, to set
            // Dimmed.
            selectable.GroupInteractable = interactable;
            Add(s.Canvas, selectable, canvasRect, s.Scale, alpha, blocks, true, owner, s);
        }
        if (graphic != null && graphic.Enabled)
            Add(s.Canvas, graphic, canvasRect, s.Scale, alpha, blocks, graphic.RaycastTarget, owner, s);

        // Mirroring and clipping start with the children: this object's own elements were added
        // above with the inherited state.
        bool mirrored = s.Mirrored || (rightToLeft && go.GetComponent<RightToLeftMirror>() is { Enabled: true });
        var scroll = selectable as ScrollRect is { Enabled: true } sr ? sr : null;
        bool clipped = s.Clipped || scroll != null;
        var clip = scroll == null ? s.Clip : s.Clipped ? Intersect(s.Clip, canvasRect) : canvasRect;
        var next = new WalkState(s.Canvas, s.Scale, offset, factor, alpha, interactable, blocks, owner, mirrored, clipped, clip);
        // Starting at the window's bottom edge gives a list shorter than its window a MaxOffset of
        // 0.
        float cursor = 0f, lowest = local.Y;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Skipped before Stack runs, so an inactive child takes neither room nor spacing.
            if (!child.GameObject.ActiveInHierarchy) continue;
            var crt = child.GameObject.GetComponent<RectTransform>();
            Rect childLocal = layout != null && layout.Enabled
                ? Stack(layout, local, crt, ref cursor)
                : crt?.LocalRectIn(local) ?? local;
            // Reflecting each level about its parent's centre mirrors the whole subtree.
            if (mirrored) childLocal = childLocal with { X = local.X + local.XMax - childLocal.XMax };
            // The lowest edge is measured before the shift, so the scroll range does not depend on
            // how far the list is scrolled.
            if (scroll != null)
            {
                lowest = Math.Min(lowest, childLocal.Y);
                childLocal = childLocal with { Y = childLocal.Y + scroll.Offset };
            }
            Visit(child, childLocal, next, isRoot: false);
        }
        if (scroll != null)
        {
            // With the window's bottom at 0 and the lowest child edge at -150, the range is 150.
            // Assigning Offset to itself runs the setter's clamp against that new range, so an
            // offset of 200 becomes 150; MaxOffset must therefore be set first.
            scroll.MaxOffset = local.Y - lowest;
            scroll.Offset = scroll.Offset;
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Keeps max from falling below min, so rectangles that do not overlap give an empty one
        // instead of a negative size.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The first live component of each widget kind on the object, as one look at each would find, in a single pass.</summary>
    private static void FindParts(GameObject go, out RectTransform? rectTransform, out AlphaGroup? group, out Selectable? selectable,
        out Graphic? graphic, out LinearLayout? layout)
    {
        rectTransform = null;
        group = null;
        selectable = null;
        graphic = null;
        layout = null;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Disabled components are not skipped: a disabled first one still takes the place of a
            // later one of its kind, and Visit tests Enabled itself.
            if (c.IsDestroying) continue;
            switch (c)
            {
                case RectTransform r: rectTransform ??= r; break;
                case AlphaGroup a: group ??= a; break;
                case Selectable s: selectable ??= s; break;
                case Graphic g: graphic ??= g; break;
                case LinearLayout l: layout ??= l; break;
            }
        }
    }

    /// <summary>
    /// Uses only SizeDelta of the child; without a RectTransform its size is zero, but it still
    /// adds spacing. In a parent with top 300, top padding 10 and spacing 5, two children 40 high
    /// get Y 250 and then 205.
    /// </summary>
    private static Rect Stack(LinearLayout layout, Rect parent, RectTransform? rt, ref float cursor)
    {
        var p = layout.Padding;
        var size = rt?.SizeDelta ?? Vector2.Zero;
        Rect r;
        if (layout.Vertical)
        {
            float w = layout.StretchAcross ? parent.Width - p.X - p.Z : size.X;
            r = new Rect(parent.X + p.X, parent.YMax - p.W - cursor - size.Y, w, size.Y);
            cursor += size.Y + layout.Spacing;
        }
        else
        {
            // An unstretched child keeps its own height and sits against the top padding.
            float h = layout.StretchAcross ? parent.Height - p.Y - p.W : size.Y;
            r = new Rect(parent.X + p.X + cursor, parent.YMax - p.W - h, size.X, h);
            cursor += size.X + layout.Spacing;
        }
        return r;
    }

    private static Rect Map(Rect r, Vector2 offset, Vector2 factor)
    {
        // A negative scale swaps the corners, so they are sorted again: 10 to 30 with factor -1
        // becomes -30 to -10.
        var a = offset + r.Min * factor;
        var b = offset + r.Max * factor;
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void Add(Canvas canvas, Component widget, Rect rect, float scale, float alpha, bool blocks, bool takesTouches, Selectable? owner, in WalkState s)
    {
        // World canvases keep canvas units and never take touches, whatever the caller passed.
        bool world = canvas.RenderMode == CanvasRenderMode.WorldSpace;
        var screenRect = world ? rect : ToScreen(rect, scale);
        elements.Add(new UIElement
        {
            Widget = widget,
            Canvas = canvas,
            Rect = rect,
            ScreenRect = screenRect,
            Scale = scale,
            Alpha = alpha,
            BlocksRaycasts = blocks,
            TakesTouches = takesTouches && !world,
            Owner = owner,
            Brightness = owner is Button { IsPressed: true } ? 0.85f : 1f,
            Dimmed = owner != null && !owner.IsInteractable,
            RightToLeft = rightToLeft,
            Mirrored = s.Mirrored,
            Clipped = s.Clipped,
            Clip = s.Clip,
            ScreenClip = s.Clipped && !world ? ToScreen(s.Clip, scale) : default,
        });
    }

    /// <summary>
    /// Flips Y, since the top edge in pixels comes from YMax. On a screen 600 high at scale 2, Y
    /// 100 to 150 starts at pixel 300 and is 100 tall.
    /// </summary>
    private Rect ToScreen(Rect r, float scale) => new(r.X * scale, screen.Y - r.YMax * scale, r.Width * scale, r.Height * scale);
}

using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>The enabled canvases of one host, so layout and hit tests never search the scene.</summary>
internal sealed class UIWorld
{
    private long sequence;

    public List<Canvas> Canvases { get; } = new();

    /// <summary>Bumped by every change of a widget setting the layout reads; with the objects' own changes, it tells a layout still good.</summary>
    public long LayoutVersion { get; private set; }

    public long NextSequence() => ++sequence;

    /// <summary>Tells the layout of <paramref name="widget"/>'s host that a setting it reads changed; a widget not yet on an object has none.</summary>
    public static void LayoutChanged(Component widget)
    {
        var go = widget.GameObject;
        if (go != null) Of(go.Host).LayoutVersion++;
    }

    /// <summary>Stores a widget setting that the layout reads, telling the layout only when the value really changed.</summary>
    public static void Set<T>(Component widget, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutChanged(widget);
    }

    public static UIWorld Of(GameHost host)
    {
        var world = host.Services.Get<UIWorld>();
        if (world == null)
        {
            world = new UIWorld();
            host.Services.Set(world);
        }
        return world;
    }
}

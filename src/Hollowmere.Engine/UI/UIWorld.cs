using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>The enabled canvases of one host, so layout and hit tests never search the scene.</summary>
internal sealed class UIWorld
{
    private long sequence;

    public List<Canvas> Canvases { get; } = new();

    public long NextSequence() => ++sequence;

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

using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// The size of the window a host is shown in, in pixels. The front end sets it before every frame;
/// without a window it stays at 1920x1080 so layout and rays have a screen to work with.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Sets the window size; sizes below one pixel are taken as one.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>The screen of a host, made on first use.</summary>
    public static Screen Of(GameHost host)
    {
        var screen = host.Services.Get<Screen>();
        if (screen == null)
        {
            screen = new Screen();
            host.Services.Set(screen);
        }
        return screen;
    }

    /// <summary>The screen of the current host.</summary>
    public static Screen Current => Of(GameHost.Current);
}

using System.Numerics;
using Hollowmere.Engine.Input;
using Raylib_cs;

namespace Hollowmere.Desktop.Input;

/// <summary>
/// Feeds the engine's touch and keyboard model from the window: the left mouse button is finger 0, and the
/// game's keys come from raylib's key queue as well as key levels, so a tap shorter than a frame is not lost.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (KeyboardKey key, Key engine)[] keyMap =
    {
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.E, Key.E), (KeyboardKey.One, Key.Alpha1), (KeyboardKey.Two, Key.Alpha2),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.Q, Key.Q),
    };

    private readonly bool[] held = new bool[keyMap.Length];
    private readonly RawMouseButtons? raw = RawMouseButtons.TryOpen();
    private bool mouseDown;
    private Vector2 lastMouse;

    /// <summary>True when mouse presses come from the X input extension, which sees clicks shorter than a frame.</summary>
    public bool HasExactClicks => raw != null;

    public void Feed(InputSystem input, bool windowFocused)
    {
        var pos = Raylib.GetMousePosition();
        input.PointerPosition = pos;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && windowFocused) input.AddWheel(wheel);
        FeedMouse(input, pos, windowFocused);
        FeedKeys(input.Keyboard);
        lastMouse = pos;
    }

    private void FeedMouse(InputSystem input, Vector2 pos, bool focused)
    {
        bool levelDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (raw != null && focused)
        {
            // The extension reports every edge in order; raylib's level alone would merge a quick click away.
            raw.Drain();
            for (int i = 0; i < raw.Edges.Count; i++)
            {
                bool down = raw.Edges[i];
                if (down == mouseDown) continue;
                if (down) input.Press(0, pos); else input.Release(0, pos);
                mouseDown = down;
            }
        }
        else
        {
            raw?.Drain();
        }
        if (levelDown != mouseDown && (raw == null || !focused))
        {
            if (levelDown) input.Press(0, pos); else input.Release(0, pos);
            mouseDown = levelDown;
        }
        if (mouseDown && pos != lastMouse) input.Move(0, pos);
    }

    private void FeedKeys(KeyboardState keyboard)
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int i = IndexOf((KeyboardKey)k);
            if (i < 0 || held[i]) continue;
            keyboard.Press(keyMap[i].engine);
            held[i] = true;
        }
        for (int i = 0; i < keyMap.Length; i++)
        {
            bool down = Raylib.IsKeyDown(keyMap[i].key);
            if (down == held[i]) continue;
            keyboard.Set(keyMap[i].engine, down);
            held[i] = down;
        }
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (int i = 0; i < keyMap.Length; i++)
            if (keyMap[i].key == key) return i;
        return -1;
    }

    public void Dispose() => raw?.Dispose();
}

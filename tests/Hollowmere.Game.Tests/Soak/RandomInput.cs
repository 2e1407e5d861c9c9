using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// Seeded nonsense through the public input, as a restless player and a flaky window would make it: keys held and let
/// go, fingers that tap, hold and drag (some coming down or lifting outside the window), taps at the aim point, and the
/// window losing and regaining focus.
/// </summary>
public sealed class RandomInput
{
    private const int FingerCount = 3;
    // Esc opens the settings, whose main-menu button random taps would press in most rounds; those screens have tests of their own.
    private static readonly Key[] keys = Array.FindAll(Enum.GetValues<Key>(), k => k != Key.Escape);

    private readonly GameHost host;
    private readonly InputSystem input;
    private readonly GameRandom random;
    private readonly bool[] held = new bool[keys.Length];
    private readonly bool[] down = new bool[FingerCount];
    private readonly Vector2[] at = new Vector2[FingerCount];
    private int unfocusedFrames;

    public RandomInput(GameHost host, GameRandom random)
    {
        this.host = host;
        this.random = random;
        input = host.RequireSystem<InputSystem>();
    }

    public int FocusChanges { get; private set; }

    /// <summary>Queues this frame's input; <paramref name="dt"/> scales how often things happen.</summary>
    public void Drive(float dt)
    {
        if (unfocusedFrames > 0)
        {
            if (--unfocusedFrames == 0) host.RaiseFocus(true);
            return;
        }
        if (Chance(dt / 45f))
        {
            LetGo();
            host.RaiseFocus(false);
            if (Chance(0.3f)) { host.RaisePause(true); host.RaisePause(false); }
            unfocusedFrames = random.Range(1, 120);
            FocusChanges++;
            return;
        }
        if (Chance(dt * 3f))
        {
            int k = random.Range(0, keys.Length);
            held[k] = !held[k];
            input.Keyboard.Set(keys[k], held[k]);
        }
        for (int f = 0; f < FingerCount; f++) DriveFinger(f, dt);
    }

    /// <summary>Lifts every finger and key, as when the window loses focus.</summary>
    public void LetGo()
    {
        input.ReleaseEverything();
        Array.Clear(held);
        Array.Clear(down);
    }

    private void DriveFinger(int f, float dt)
    {
        if (!down[f])
        {
            if (!Chance(dt * 0.8f)) return;
            var p = PickPoint();
            input.Press(f, p);
            at[f] = p;
            // Some taps come down and lift between two frames.
            if (Chance(0.3f)) input.Release(f, p);
            else down[f] = true;
            return;
        }
        if (Chance(dt * 1.5f))
        {
            if (Chance(0.1f)) input.Cancel(f);
            else input.Release(f, Chance(0.1f) ? OffScreen() : at[f]);
            down[f] = false;
            return;
        }
        if (!Chance(0.6f)) return;
        at[f] = Chance(0.02f) ? OffScreen() : at[f] + new Vector2(random.Range(-60f, 60f), random.Range(-60f, 60f));
        input.Move(f, at[f]);
    }

    private Vector2 PickPoint()
    {
        var size = Screen.Of(host).Size;
        float roll = random.Value;
        if (roll < 0.1f) return OffScreen();
        // The centre of the view is where the aimed-at object is tapped.
        if (roll < 0.3f) return size / 2 + new Vector2(random.Range(-20f, 20f), random.Range(-20f, 20f));
        return new Vector2(random.Range(0f, size.X), random.Range(0f, size.Y));
    }

    private Vector2 OffScreen()
    {
        var size = Screen.Of(host).Size;
        return new Vector2(random.Range(-0.5f, 1.5f) * size.X, Chance(0.5f) ? random.Range(-400f, -1f) : size.Y + random.Range(1f, 400f));
    }

    private bool Chance(float p) => random.Value < p;
}

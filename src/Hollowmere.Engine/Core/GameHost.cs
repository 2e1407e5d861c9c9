using Hollowmere.Engine.Routines;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Core;

/// <summary>
/// One running game: clock, scenes, components, routines and the engine systems.
/// It has no window; a front end drives it with <see cref="Step"/> once per rendered frame,
/// tests step it by hand. Game code reaches it through <see cref="Current"/>.
/// </summary>
public sealed partial class GameHost
{
    [ThreadStatic] private static GameHost? current;

    private readonly List<HostSystem> systems = new();

    public GameHost()
    {
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        current = this;
    }

    /// <summary>The host that owns this thread's game; set by the host on creation and on every step.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public static bool HasCurrent => current != null;

    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    internal Lifecycle Lifecycle { get; }
    internal List<HostSystem> SystemList => systems;

    /// <summary>Per-host singleton registry, so that parallel hosts (tests) never share an instance.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Frames stepped so far; the same as the clock's frame count.</summary>
    public long FrameCount => Clock.FrameCount;

    public void MakeCurrent() => current = this;

    public T AddSystem<T>(T system) where T : HostSystem
    {
        if (system.Host != null) throw new InvalidOperationException("A system belongs to one host.");
        system.Host = this;
        int at = systems.FindLastIndex(s => s.Order <= system.Order);
        systems.Insert(at + 1, system);
        return system;
    }

    public T? GetSystem<T>() where T : HostSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public T RequireSystem<T>() where T : HostSystem
        => GetSystem<T>() ?? throw new InvalidOperationException($"The host has no {typeof(T).Name}.");

    /// <summary>
    /// One frame: first-frame steps, 0..N fixed steps, frame steps, routines, animation, after-animation steps,
    /// then destroys and scene loads.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds)) throw new ArgumentOutOfRangeException(nameof(deltaSeconds));
        current = this;
        Clock.BeginFrame(deltaSeconds);
        for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame();

        Lifecycle.RunPendingStarts();
        RunFixedSteps();

        var updates = Lifecycle.Updates;
        for (int i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c.IsActiveAndEnabled) c.Update();
        }
        for (int i = 0; i < systems.Count; i++) systems[i].Update();

        Routines.StepFrame();

        for (int i = 0; i < systems.Count; i++) systems[i].Animate();
        var lates = Lifecycle.LateUpdates;
        for (int i = 0; i < lates.Count; i++)
        {
            var c = lates[i];
            if (c.IsActiveAndEnabled) c.LateUpdate();
        }
        for (int i = 0; i < systems.Count; i++) systems[i].LateUpdate();

        Lifecycle.ProcessDestroys();
        Scenes.EndOfFrame();
        Lifecycle.ProcessDestroys();
        for (int i = 0; i < systems.Count; i++) systems[i].EndFrame();
        Clock.EndFrame();
    }

    private void RunFixedSteps()
    {
        double step = Clock.FixedDeltaTime * Clock.TimeScale;
        if (step <= 0) return;
        int n = 0;
        // A tiny tolerance keeps 0.02 + 0.02 + ... from losing a step to rounding.
        while (Clock.FixedAccumulator + 1e-7 >= step)
        {
            if (n == Clock.MaxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator = 0;
                break;
            }
            Clock.FixedAccumulator -= step;
            Clock.InFixedStep = true;
            Clock.AdvanceFixed();
            var list = Lifecycle.FixedUpdates;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsActiveAndEnabled) c.FixedUpdate();
            }
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
            Routines.StepFixed();
            Clock.InFixedStep = false;
            n++;
        }
        FixedStepsLastFrame = n;
    }

    /// <summary>How many fixed steps the last frame ran.</summary>
    public int FixedStepsLastFrame { get; private set; }

    /// <summary>Steps frames of <paramref name="frameDelta"/> until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(float seconds, float frameDelta = 1f / 60f)
    {
        if (frameDelta <= 0) throw new ArgumentOutOfRangeException(nameof(frameDelta));
        int frames = (int)MathF.Round(seconds / frameDelta);
        for (int i = 0; i < frames; i++) Step(frameDelta);
    }

    public void RunFrames(int frames, float frameDelta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameDelta);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds or <paramref name="seconds"/> of game time have passed; whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds, float frameDelta = 1f / 60f)
    {
        for (float t = 0f; t < seconds; t += frameDelta)
        {
            if (condition()) return true;
            Step(frameDelta);
        }
        return condition();
    }

    public void RaiseFocus(bool hasFocus) { current = this; Lifecycle.RaiseApplicationEvent(c => c.OnApplicationFocus(hasFocus)); }
    public void RaisePause(bool paused) { current = this; Lifecycle.RaiseApplicationEvent(c => c.OnApplicationPause(paused)); }
    public void RaiseQuit() { current = this; Lifecycle.RaiseApplicationEvent(c => c.OnApplicationQuit()); }
}

namespace Hollowmere.Engine.Core;

/// <summary>
/// An engine facility stepped by the host at fixed points of the frame (physics, tweens, input...).
/// Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class HostSystem
{
    public GameHost Host { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>Before anything else in the frame: input edges, new frame state.</summary>
    public virtual void BeginFrame() { }

    /// <summary>Once per fixed step, after the components' fixed steps.</summary>
    public virtual void FixedStep() { }

    /// <summary>After the components' frame steps, before routines.</summary>
    public virtual void Update() { }

    /// <summary>Poses animated objects, before the after-animation steps.</summary>
    public virtual void Animate() { }

    /// <summary>After the components' after-animation steps.</summary>
    public virtual void LateUpdate() { }

    /// <summary>At the very end of the frame, after destroys and scene loads.</summary>
    public virtual void EndFrame() { }

    public virtual void OnObjectActiveChanged(GameObject go, bool active) { }
    public virtual void OnComponentDestroyed(Component component) { }
    public virtual void OnObjectDestroyed(GameObject go) { }
    public virtual void OnSceneUnloading(Scenes.Scene scene) { }
    public virtual void OnSceneLoaded(Scenes.Scene scene) { }
}

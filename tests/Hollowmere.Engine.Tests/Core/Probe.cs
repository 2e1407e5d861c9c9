/*
 * Records lifecycle callbacks for the tests and lets them run code inside Start and Update. Probes
 * given the same Log list show the order of calls across objects, with Label telling them apart.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

/// <summary>Writes every callback it gets into a shared log as "label.Callback".</summary>
public class Probe : Component
{
    /// <summary>
    /// Each probe begins with its own list; a test replaces it to share one.
    /// </summary>
    public List<string> Log = new();
    public string Label = "p";
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    protected internal override void Awake() => Log.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");
    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");
    /// <summary>
    /// The entry is written before the hook runs, so whatever the hook logs comes after it.
    /// </summary>
    protected internal override void Start() { Log.Add($"{Label}.Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Log.Add($"{Label}.Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Log.Add($"{Label}.FixedUpdate");
    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");
    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}

/// <summary>
/// Lower numbers run first, ahead of a plain Probe.
/// </summary>
[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe;

[ExecutionOrder(100)]
public sealed class LateProbe : Probe;

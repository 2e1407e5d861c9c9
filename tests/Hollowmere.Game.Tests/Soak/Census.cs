/*
 * Takes a snapshot of a running host so that two rounds can be compared key by key to find what
 * keeps growing. Take is the way to get one: it reads the counts offered by the host and its
 * systems, lets HandlerCounts add event handlers and listeners found by reflection, and measures
 * the heap last.
 */
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>What a host holds at one moment, by name: objects, bodies, tweens, routines, listeners and handlers, and the heap.</summary>
public sealed class Census
{
    private Census(int round) => Round = round;

    public int Round { get; }
    /// <summary>
    /// Ordinal sorting gives the same line order under every culture.
    /// </summary>
    public SortedDictionary<string, long> Counts { get; } = new(StringComparer.Ordinal);
    public long HeapBytes { get; private set; }

    public static Census Take(GameHost host, int round)
    {
        var census = new Census(round);
        var c = census.Counts;
        var scenes = host.Scenes;
        // Covers both scenes; the persistent share also has its own entry below, so growth can be
        // traced to one of them.
        c["objects"] = scenes.ActiveScene.Objects.Count + scenes.PersistentScene.Objects.Count;
        c["objects, persistent"] = scenes.PersistentScene.Objects.Count;
        c["components stepped per frame"] = host.UpdateCount;
        c["components stepped per fixed step"] = host.FixedUpdateCount;
        c["components stepped after animation"] = host.LateUpdateCount;
        c["focus and pause listeners"] = host.ApplicationListenerCount;
        c["delayed destroys"] = host.DelayedDestroyCount;
        c["routines"] = host.Routines.Count;
        c["tweens"] = Tweens.For(host).Count;
        c["services"] = host.Services.Instances.Count;

        var pool = Pool.For(host);
        c["pool, tracked objects"] = pool.TrackedCount;
        c["pool, pending despawns"] = pool.PendingDespawnCount;

        var physics = PhysicsWorld.Of(host);
        c["physics, bodies"] = physics.BodyCount;
        c["physics, solver bodies"] = physics.SimulatedBodyCount;
        c["physics, broad-phase shapes"] = physics.ShapeProxyCount;
        c["physics, triggers"] = physics.TriggerCount;
        c["physics, joints"] = physics.JointCount;
        c["physics, trigger overlaps"] = physics.TriggerPairCount;

        var strings = LocalizationSystem.For(host);
        c["localization, listeners"] = strings.ListenerCount;
        var audio = AudioSystem.Of(host);
        c["audio, voices"] = audio.Voices.Count;
        c["audio, listeners"] = audio.ListenerCount;
        c["animators"] = AnimationSystem.Of(host).Animators.Count;
        var navigation = NavigationSystem.Of(host);
        c["navigation, agents"] = navigation.Agents.Count;
        c["navigation, data"] = navigation.DataSourceCount;
        var render = RenderWorld.Of(host);
        c["render, cameras"] = render.Cameras.Count;
        c["render, visuals"] = render.Visuals.Count;
        c["render, lights"] = render.DirectionalLights.Count + render.PointLights.Count;
        c["ui, canvases"] = UIWorld.Of(host).Canvases.Count;

        // HandlerCounts adds to a key that already exists, so ten components of one type with one
        // handler each show as 10 under a single name.
        HandlerCounts.Add(c, host.Scenes);
        foreach (var system in host.SystemList) HandlerCounts.Add(c, system);
        // Services that are components are skipped here, because the loops over scene objects
        // below reach components and would count them twice.
        foreach (var service in host.Services.Instances)
            if (service is not Component) HandlerCounts.Add(c, service);
        foreach (var go in scenes.PersistentScene.Objects)
            foreach (var component in go.ComponentList) HandlerCounts.Add(c, component);
        foreach (var go in scenes.ActiveScene.Objects)
            foreach (var component in go.ComponentList) HandlerCounts.Add(c, component);

        // Forces a collection first, so garbage waiting to be freed does not look like growth. The
        // census's own entries are still included.
        census.HeapBytes = GC.GetTotalMemory(forceFullCollection: true);
        return census;
    }
}

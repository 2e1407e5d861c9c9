/*
 * Sets up what the pool tests share: a host with an active scene, its pool, and a template whose
 * copies carry a probe. The probe counts its lifecycle calls, so a test can tell a reused copy
 * from one built again.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;

namespace Hollowmere.Engine.Tests.Pooling;

/// <summary>Counts its own lifecycle calls and the events it hears while pooled.</summary>
internal sealed class PooledProbe : Component
{
    public int Awakes, Starts, Enables, Disables, Heard;
    public Vector3 PositionSeenAtAwake;

    protected internal override void Awake()
    {
        Awakes++;
        PositionSeenAtAwake = Transform.Position;
    }

    protected internal override void Start() => Starts++;
    protected internal override void OnEnable() => Enables++;
    protected internal override void OnDisable() => Disables++;
    public void OnStorageUpdated() => Heard++;
}

/// <summary>A host with two scenes, a pool and a template whose root sits at a local layout of its own.</summary>
internal sealed class PoolFixture
{
    public static readonly Vector3 TemplatePosition = new(0f, 10f, 0f);
    public static readonly Vector3 TemplateScale = new(2f, 2f, 2f);

    public PoolFixture()
    {
        Host = new GameHost();
        Host.Scenes.Register(0, "House", _ => { });
        Host.Scenes.Register(1, "Waiting", _ => { });
        // Loads a scene before anything is spawned, so that copies have an active scene to belong
        // to.
        Host.Scenes.LoadSceneNow(0);
        // The full name is needed because plain Pool would mean the property of this class.
        Pool = global::Hollowmere.Engine.Pooling.Pool.For(Host);
        Template = new Template("row", _ =>
        {
            var go = new GameObject("row");
            // A root placement away from the defaults shows whether a spawn keeps the template's
            // layout or overwrites it.
            go.Transform.LocalPosition = TemplatePosition;
            go.Transform.LocalScale = TemplateScale;
            go.AddComponent<PooledProbe>();
            new GameObject("icon").Transform.SetParent(go.Transform);
            return go;
        });
    }

    public GameHost Host { get; }
    public ObjectPool Pool { get; }
    public Template Template { get; }

    public GameObject SpawnAt(Vector3 position) => Pool.Spawn(Template, position, Quaternion.Identity);

    public (int active, int inactive) Counts => (Pool.ActiveCount(Template), Pool.InactiveCount(Template));
}

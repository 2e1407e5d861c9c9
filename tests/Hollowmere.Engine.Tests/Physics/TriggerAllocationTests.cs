using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

/// <summary>The trigger pass costs a step no allocation once its world is built, however many shapes a trigger meets.</summary>
[Collection(nameof(AloneCollection))]
public class TriggerAllocationTests
{
    [Fact]
    public void A_moving_trigger_among_more_shapes_than_it_ever_met_allocates_nothing()
    {
        var s = new PhysicsScene();
        s.Box("Lone", new Vector3(0, 1, 0), new Vector3(0.2f, 0.2f, 0.2f));
        // Corners and edges of the sphere's bounding box, out of the sphere itself: met by the box query, never touched.
        var crowd = new Vector3(10, 1, 0);
        for (int x = -1; x <= 1; x++)
        for (int y = -1; y <= 1; y++)
        for (int z = -1; z <= 1; z++)
            if (Math.Abs(x) + Math.Abs(y) + Math.Abs(z) >= 2) s.Box("Crowd", crowd + new Vector3(x, y, z) * 0.9f, new Vector3(0.1f, 0.1f, 0.1f));
        var sweeper = new GameObject("Sweeper");
        var sphere = sweeper.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        sphere.IsTrigger = true;
        sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        var log = s.Box("Zone", new Vector3(0, 1, 0), Vector3.One, trigger: true).AddComponent<ContactLog>();
        for (int i = 0; i < 10; i++)
        {
            sweeper.Transform.Position = new Vector3(i % 2 == 0 ? 0f : 5f, 1f, 0f);
            s.Steps(2);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        sweeper.Transform.Position = crowd;
        s.Steps(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, log.Count("exit"));
    }
}

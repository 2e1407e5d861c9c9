/*
 * Drops a hundred crates in four layers so that their pairs outgrow the trimmed pair table, then
 * checks that the table returns to PairTableTrim.Slots at rest and that the pile still stands.
 */
using System.Numerics;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

public class PairTableTests
{
    [Fact]
    public void A_pile_that_outgrows_the_small_pair_table_still_stands_and_the_table_shrinks_once_it_sleeps()
    {
        var s = new PhysicsScene();
        s.Ground();
        var crates = new List<Rigidbody>();
        for (int layer = 0; layer < 4; layer++)
            for (int x = 0; x < 5; x++)
                for (int z = 0; z < 5; z++)
                    crates.Add(s.Crate($"Crate{layer}{x}{z}", new Vector3(x * 0.52f, 0.25f + layer * 0.51f, z * 0.52f), new Vector3(0.5f, 0.5f, 0.5f)));
        Assert.True(s.World.TrimsPairTable, "the physics library no longer lets the pair table be trimmed: check PairTableTrim");

        int largest = 0;
        // The table is read after each step because it shrinks again later, so a single reading at
        // the end would miss its peak.
        for (int i = 0; i < 400; i++)
        {
            s.Steps(1);
            largest = Math.Max(largest, s.World.Jitter.DynamicTree.HashSetInfo.TotalSize);
        }
        s.Seconds(6f);

        // The pile made hundreds of pairs, so the table grew past the trimmed size and then came back to it.
        Assert.True(largest > PairTableTrim.Slots, $"the pile never grew the table ({largest} slots)");
        Assert.Equal(PairTableTrim.Slots, s.World.Jitter.DynamicTree.HashSetInfo.TotalSize);
        for (int i = 0; i < crates.Count; i++)
        {
            // Crates were added layer by layer, 25 to a layer: crate 60 is in layer 2 and should
            // rest at 0.25 + 2 * 0.5 = 1.25.
            int layer = i / 25;
            float y = crates[i].Transform.Position.Y;
            Assert.True(MathF.Abs(y - (0.25f + layer * 0.5f)) < 0.05f, $"{crates[i].GameObject.Name} ended at height {y}");
        }
    }
}

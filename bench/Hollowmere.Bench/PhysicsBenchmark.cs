/*
 * Times one fixed physics step in the furnished house while the player carries a box. Run loads
 * scene 2, adds the zones and Furnish's furniture and props, lets them settle, and then makes the
 * hands pick up a box. StepTimings calls StepOnce for each frame, which tosses props, sways the
 * camera and advances the host by one fixed step. The order matters, because the pick-up must
 * succeed before timing starts.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Bench;

/// <summary>
/// The house scene with its player rig and zones, 150 furniture stand-ins and 60 loose props, both hands carrying a box
/// while the view sways: the median time of a frame of exactly one fixed step, and the bytes it allocates.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int WarmupSteps = 500;
    private const int MeasuredSteps = 2000;
    private static readonly string[] Props = { "props/box", "props/bottle", "props/book", "props/cushion" };

    public string Name => "physics";
    public string Description => "house with 60 dynamic props and both hands holding: median ms per fixed step";

    public BenchResult Run(TextWriter output)
    {
        var content = GameSetup.LoadContent();
        var saveFolder = Path.Combine(Path.GetTempPath(), "hm-bench-physics-" + Guid.NewGuid().ToString("N"));
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content);
        host.Scenes.LoadSceneNow(2);
        content.GetTemplate("zones/house-zones").Instantiate();
        var items = Furnish(content);
        // Using the clock's own fixed step as the frame time is what makes each frame hold one
        // physics step.
        float dt = host.Clock.FixedDeltaTime;
        host.Advance(0.5f, dt);

        var hands = HandsController.Instance!;
        var camera = host.FindComponent<FollowCamera>()!;
        var player = PlayerController.Instance!;
        // The box is put near the player and the view turned towards it. The host then advances
        // before and after the toggle, so that the new state is simulated before the hands are
        // checked.
        content.GetTemplate("props/box").Instantiate(player.Position + new Vector3(0, 0.06f, 0.7f), Quaternion.Identity);
        camera.Rotate(0, 25);
        host.Advance(0.2f, dt);
        hands.ToggleHands();
        host.Advance(0.1f, dt);
        camera.Rotate(0, -20);
        // Stops the run here, since timings with empty hands would leave out the cost of carrying.
        if (!hands.HandsFull) throw new InvalidOperationException("the hands did not take the box");

        var timings = StepTimings.Measure(WarmupSteps, MeasuredSteps, i => StepOnce(host, camera, items, i, dt));
        output.WriteLine($"bodies {PhysicsWorld.Of(host).BodyCount}, {timings}, still carrying {hands.HandsFull}");
        double median = timings.Median;
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
        return new BenchResult(median, "ms");
    }

    /// <summary>One frame of exactly one fixed step; the view sways and every 25 steps a few props are tossed.</summary>
    private static void StepOnce(GameHost host, FollowCamera camera, List<Rigidbody> items, int frame, float dt)
    {
        // Tosses keep some props moving. Frame 0 takes items 0 to 3 and frame 25 items 4 to 7; all
        // 60 have had a turn by frame 350, and frame 375 starts again at 0.
        if (frame % 25 == 0)
            for (int k = 0; k < 4; k++) items[(frame / 25 * 4 + k) % items.Count].AddForce(new Vector3(0.3f, 2f, -0.2f), ForceMode.VelocityChange);
        // The two waves have different periods, about 126 and 90 frames, so the sway does not soon
        // repeat.
        camera.Rotate(MathF.Sin(frame * 0.05f) * 1.5f, MathF.Cos(frame * 0.07f) * 0.4f);
        host.Step(dt);
    }

    /// <summary>Furniture stand-ins in the six rooms and 60 props dropped among them.</summary>
    private static List<Rigidbody> Furnish(Hollowmere.Engine.Content.ContentDatabase content)
    {
        // Both loops draw from this one seeded generator, so changing the number or order of draws
        // moves everything placed afterwards.
        var random = new Random(11);
        for (int i = 0; i < 150; i++)
        {
            var go = new GameObject($"Furniture {i}");
            var size = new Vector3(0.3f + random.NextSingle(), 0.3f + random.NextSingle() * 0.6f, 0.3f + random.NextSingle());
            // Half the height as y puts the underside of the box at y = 0. It gets a collider but
            // no Rigidbody.
            go.Transform.Position = new Vector3(random.NextSingle() * 15.5f + 0.25f, size.Y / 2, random.NextSingle() * 11.5f + 0.25f);
            go.AddComponent<BoxCollider>().Size = size;
        }
        var items = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
        {
            // Props start between 1.2 and 2.2 m up, above the furniture, which is at most 0.9 m
            // high, so they fall onto it or the floor.
            var spot = new Vector3(random.NextSingle() * 15f + 0.5f, 1.2f + random.NextSingle(), random.NextSingle() * 11f + 0.5f);
            var prop = content.GetTemplate(Props[i % Props.Length]).Instantiate(spot, Quaternion.Identity);
            items.Add(prop.GetComponent<Rigidbody>()!);
        }
        return items;
    }
}

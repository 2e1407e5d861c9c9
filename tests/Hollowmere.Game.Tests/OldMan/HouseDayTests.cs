/*
 * Runs the old man in the game's real scene, with the player out of sight, and watches him frame
 * by frame. House builds a seeded host for each test from content loaded once and shared, and
 * gives it a save folder that Dispose deletes. One test follows five minutes of his own choices
 * and tallies visits, distance walked and time spent still; the other forces one activity and
 * measures how far his head moves per frame.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;
using Activity = Hollowmere.Game.OldMan.Activity;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The old man in the real house, going about his day with the player far away in the garden.</summary>
public class HouseDayTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and shared by the tests here, so it must not be changed by any of them.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    /// <summary>
    /// xUnit makes a new instance per test case, so each case gets its own folder.
    /// </summary>
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-day-save-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void OverFiveMinutesHeWalksFromActivityToActivityAndNeverStandsStill()
    {
        var host = House();
        var man = host.FindComponent<OldMan>()!;

        const float frame = 1f / 30f;
        var visits = new List<(Activity Activity, Vector3 Spot, float Walked)>();
        var anchor = man.Transform.Position;
        float anchoredAt = 0f, longestStill = 0f, walked = 0f;
        var last = man.Transform.Position;
        bool wasIn = false;
        for (float t = 0f; t < 300f; t += frame)
        {
            host.Step(frame);
            var at = man.Transform.Position;
            // Movement while the agent is off, as when a clip shifts him onto a seat, is not
            // counted as walking.
            if (man.agent!.Enabled) walked += Vector3.Distance(last, at);
            last = at;
            // InActivity stays true for many frames; comparing with the last frame records one
            // visit per stay.
            if (man.InActivity && !wasIn)
            {
                visits.Add((man.CurrentActivity, at, walked));
                walked = 0f;
            }
            wasIn = man.InActivity;
            // The anchor follows once he is more than 0.3 m from it, so swaying or shifting on the
            // spot still counts as standing still.
            if (Vector3.Distance(anchor, at) > 0.3f)
            {
                anchor = at;
                anchoredAt = t;
            }
            longestStill = MathF.Max(longestStill, t - anchoredAt);
            Assert.NotEqual(State.Caught, man.CurrentState);
        }

        var names = string.Join(", ", visits.Select(v => v.Activity));
        Assert.True(visits.Count >= 6, names);
        Assert.True(visits.Select(v => v.Activity).Distinct().Count() >= 3, names);
        // Starts at the second visit, because the first has no earlier spot to measure from.
        for (int i = 1; i < visits.Count; i++)
        {
            // From one spot to the next on foot, no shorter than the straight line.
            float apart = Vector3.Distance(visits[i - 1].Spot, visits[i].Spot);
            // Half a metre of slack: spots 4 m apart need at least 3.5 m on foot.
            Assert.True(visits[i].Walked >= apart - 0.5f, $"{visits[i - 1].Activity} to {visits[i].Activity}: walked {visits[i].Walked} m of {apart} m");
        }
        // The bed's 29 s at most, and the longest idle wait of 6 s.
        Assert.True(longestStill < 29.1f + 6f, $"still for {longestStill} s");
        Assert.Equal(3, GameController.Instance!.CurrentLives);
    }

    [Theory]
    [InlineData(Activity.WalkingToBed)]
    [InlineData(Activity.WalkingToSofa)]
    [InlineData(Activity.WalkingToCouch)]
    [InlineData(Activity.WalkingToToilet)]
    public void SittingDownLyingAndStandingUpHisFigureNeverJumps(Activity activity)
    {
        var host = House();
        var man = host.FindComponent<OldMan>()!;
        // Set before the first step, so that he has not yet chosen an activity for himself.
        man.nextActivity = activity;
        var skull = Find(man.Transform, "Skull")!;
        var last = skull.Position;
        float worst = 0f;
        bool sat = false;
        const float frame = 1f / 60f;
        // He is also Idle before he sets off, so Idle ends the loop only once he has been in the
        // activity.
        for (float t = 0f; t < 60f && !(sat && man.CurrentState == State.Idle); t += frame)
        {
            host.Step(frame);
            worst = MathF.Max(worst, Vector3.Distance(last, skull.Position));
            last = skull.Position;
            sat |= man.InActivity;
        }

        // Rules out a run that timed out, whose small head movement would prove nothing about
        // sitting or standing up.
        Assert.True(sat);
        Assert.Equal(State.Idle, man.CurrentState);
        // The house's seats lie 0.65 to 0.75 m behind their spots, and the clips step back 0.7 m: 5 cm at most.
        Assert.True(worst < 0.06f, $"his head moved {worst} m in one frame");
    }

    /// <summary>The house with the player in the garden's south-west corner: out of his sight from every room.</summary>
    private GameHost House()
    {
        var host = new GameHost();
        host.AddSystem(new InputSystem());
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        // A fixed seed makes his random choices the same on every run.
        GameRandom.SeedFor(host, 5);
        host.Scenes.LoadSceneNow(2);
        // Moved after the load, which creates the player, and before any step, so he never gets a
        // look at the starting place.
        PlayerController.Instance!.Transform.Position = new Vector3(-3f, 0f, -7f);
        return host;
    }

    /// <summary>
    /// Searches depth first, the given transform included, and returns null if no name matches.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var c in t.Children)
            if (Find(c, name) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so a test that saved nothing still ends cleanly.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
    }
}

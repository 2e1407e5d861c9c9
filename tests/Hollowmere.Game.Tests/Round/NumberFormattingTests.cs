/*
 * Checks that numbers in the timer, mission rows, loading text and day summary do not change with
 * the system culture. Each path names one label and its expected text; Rows pairs the paths with
 * two cultures, and Show builds a world, brings that label into the wanted state and returns what
 * it reads. The culture is set around Show and put back afterwards. The game's own language is a
 * separate setting, changed only for the German and Arabic loading texts.
 */
using System.Globalization;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>Every number the player reads comes out the same on a German or Arabic system as on an English one.</summary>
public class NumberFormattingTests
{
    /// <summary>
    /// The path strings also steer the setup: Show switches on them and looks for the endings
    /// German, Arabic and table and the words "past the end". Renaming one here means changing Show
    /// too.
    /// </summary>
    private static readonly (string path, string expected)[] paths =
    {
        ("timer at 754 s", "13"),
        ("mission row after one of four", "1/4"),
        ("missions done", "1/3"),
        ("loading half way", "LOADING...50%"),
        ("loading half way in German", "LADEN... 50 %"),
        ("loading half way in Arabic", "جارٍ التحميل... 50%"),
        ("loading half way without a table", "LOADING...50%"),
        ("summary minutes", "13 mins"),
        ("summary minutes past the end without a table", "-1 mins"),
        ("summary items and missions", "0 1"),
    };

    public static TheoryData<string, string, string> Rows()
    {
        var rows = new TheoryData<string, string, string>();
        foreach (var culture in new[] { "de-DE", "ar-SA" })
            foreach (var (path, expected) in paths)
                rows.Add(culture, path, expected);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_label_reads_the_same_whatever_the_system_culture(string culture, string path, string expected)
    {
        // Restored in the finally block even when the assertion fails, so that the foreign culture
        // does not leak into code that runs later.
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, Show(path));
        }
        finally
        {
            CultureInfo.CurrentCulture = old;
        }
    }

    private static string Show(string path)
    {
        // The target of 4 keeps a row open after one report, which is what makes 1/4 visible.
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions, missionTarget: 4);
        var strings = world.Host.AddSystem(new LocalizationSystem(Path.Combine(ContentLocator.FindOrThrow(), "strings")));
        world.StartIn(2);
        switch (path)
        {
            case "timer at 754 s":
                // One frame leaves 753.98 s, or 12.57 minutes, which rounds up to 13.
                world.Game.Timer = 754f;
                world.Host.Step(0.02f);
                return world.Game.levelTimerText!.Value;
            case "mission row after one of four":
                var row = world.Hub.objectiveTrackerList[0];
                MissionEvents.RaiseMatching(row.Objective!.id, world.Hub, TeleportManager.Instance!);
                return row.objectiveCountText!.Value;
            case "missions done":
                // The argument is a row index, not an amount: this completes the first row.
                world.CompleteRows(0);
                return world.Hub.missionCountText!.Value;
            case "loading half way":
            case "loading half way in German":
            case "loading half way in Arabic":
            case "loading half way without a table":
                if (path.EndsWith("German", StringComparison.Ordinal)) strings.SetLocale(Locales.WithCode("de")!.Index);
                if (path.EndsWith("Arabic", StringComparison.Ordinal)) strings.SetLocale(Locales.WithCode("ar")!.Index);
                var loading = new GameObject("Loading").AddComponent<LoadingUI>();
                loading.loadingText = new GameObject("text").AddComponent<Text>();
                // An empty LocalizedString has no table entry to read, so the label must fall back
                // to its built-in English wording.
                if (path.EndsWith("table", StringComparison.Ordinal)) loading.loadingString = new LocalizedString();
                loading.ShowPercent(0.5f);
                return loading.loadingText.Value;
            default:
                var summary = new GameObject("Summary").AddComponent<SummaryUI>();
                summary.timeLeftText = new GameObject("minutes").AddComponent<Text>();
                summary.itemsStolenText = new GameObject("items").AddComponent<Text>();
                summary.missionsCompletedText = new GameObject("missions").AddComponent<Text>();
                if (path.EndsWith("table", StringComparison.Ordinal)) summary.minutesString = new LocalizedString();
                // -90 s is -1.5 minutes, and rounding up gives -1. No frame runs before the
                // summary, so the clock keeps the value set here.
                world.Game.Timer = path.Contains("past the end") ? -90f : 754f;
                // Completes the single row at index 1 and collects nothing, hence "0 1" for items
                // and missions.
                world.CompleteRows(1);
                summary.ShowDaySummary();
                return path == "summary items and missions"
                    ? summary.itemsStolenText.Value + " " + summary.missionsCompletedText.Value
                    : summary.timeLeftText.Value;
        }
    }
}

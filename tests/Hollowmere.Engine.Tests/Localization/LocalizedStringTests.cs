/*
 * Follows a LocalizedString from subscription to delivery: when its text arrives, what it shows if
 * the key, table or locale is missing, and when it stops listening. Most tests build a
 * StringFixture, whose host and localization system become the ones the strings use, and collect
 * deliveries in a list or counter. Because delivery happens inside the call that causes it, the
 * results are checked without stepping frames, except where destruction or a routine is involved.
 */
using System.Collections;
using System.Globalization;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Engine.Tests.Localization;

public class LocalizedStringTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Text_arrives_on_subscribe_and_key_change_whichever_comes_first(bool subscribeFirst)
    {
        using var f = new StringFixture();
        var label = new List<string>();
        var text = new LocalizedString("ui");
        if (subscribeFirst)
        {
            text.StringChanged += label.Add;
            // Without a key, subscribing delivers nothing, not even an empty text.
            Assert.Empty(label);
            text.EntryKey = "menu.Play";
        }
        else
        {
            text.EntryKey = "menu.Play";
            text.StringChanged += label.Add;
        }
        // Either order gives exactly one delivery; a duplicate would fail here too.
        Assert.Equal(new[] { "Play" }, label);

        text.EntryKey = "notificationUI.OutOfTime";
        Assert.Equal("Out of time", label[^1]);
    }

    [Fact]
    public void A_locale_switch_and_a_refresh_deliver_again_in_the_same_call()
    {
        using var f = new StringFixture();
        var rows = Enumerable.Range(0, 3).Select(_ => new List<string>()).ToArray();
        var strings = rows.Select(r =>
        {
            var s = new LocalizedString("ui", "menu.Play");
            s.StringChanged += r.Add;
            return s;
        }).ToArray();

        Assert.True(f.System.SetLocale(13));
        Assert.All(rows, r => Assert.Equal("Chơi", r[^1]));
        f.System.SetLocale(0);
        Assert.All(rows, r => Assert.Equal("العب", r[^1]));

        strings[1].RefreshString();
        // Each row got one text on subscribing and one per locale switch, which makes 3. The
        // refresh reaches only its own string, which makes 4 for the middle row.
        Assert.Equal(new[] { 3, 4, 3 }, rows.Select(r => r.Count));
        // Keeps the strings reachable to the end, so the counts cannot depend on when the garbage
        // collector runs.
        GC.KeepAlive(strings);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_reported_once()
    {
        using var f = new StringFixture();
        var problems = new List<LocalizationProblem>();
        // Attached before the first lookup, because the problem is reported only once.
        f.System.ProblemReported += problems.Add;
        var label = new List<string>();
        var text = new LocalizedString("ui", "interactionUI.TapToOpen");
        text.StringChanged += label.Add;
        text.RefreshString();

        // The label gets the key twice, from subscribing and from the refresh, while the report is
        // made only for the first miss.
        Assert.Equal(new[] { "interactionUI.TapToOpen", "interactionUI.TapToOpen" }, label);
        var problem = Assert.Single(problems);
        Assert.Equal(("en/ui.json", "interactionUI.TapToOpen"), (problem.File, problem.Key));
    }

    [Theory]
    [InlineData("de-DE", 1, "Tag 1")]
    [InlineData("ar-SA", 2.5, "اليوم 2.5")]
    [InlineData("fr-FR", 1234.5, "Jour 1234.5")]
    public void Formatted_texts_ignore_the_device_culture(string culture, double day, string expected)
    {
        using var f = new StringFixture();
        var old = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // The first two letters of the culture name are the locale code: "de-DE" gives "de".
            // Text and device culture then share a language, and only the number format can
            // differ.
            f.System.SetLocale(Locales.WithCode(culture[..2])!.Index);
            var text = new LocalizedString("ui", "results.Day") { Arguments = new object?[] { day } };
            // French formatting would write 1234,5; the expected text keeps the point.
            Assert.Equal(expected, text.GetLocalizedString());
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // inherit the culture.
            CultureInfo.CurrentCulture = old;
        }
    }

    [Fact]
    public void A_string_with_no_key_delivers_nothing_and_reads_empty()
    {
        using var f = new StringFixture();
        int calls = 0;
        var text = new LocalizedString { TableName = "ui" };
        text.StringChanged += _ => calls++;
        text.RefreshString();
        f.System.SetLocale(3);
        // Subscribing, refreshing and switching locale would each deliver if a key were set; the
        // count covers all three.
        Assert.Equal((0, ""), (calls, text.GetLocalizedString()));
    }

    [Fact]
    public void A_host_without_string_tables_shows_keys_and_reports_the_folder_once()
    {
        var host = new GameHost();
        // The random name ensures that the folder does not exist.
        host.AddSystem(new LocalizationSystem(Path.Combine(Path.GetTempPath(), "no-such-strings-" + Guid.NewGuid().ToString("N"))));
        var label = new List<string>();
        var text = new LocalizedString("ui", "noLivesLeft");
        text.StringChanged += label.Add;
        LocalizationSystem.Current.SetLocale(12);
        // One delivery comes from subscribing and one from the locale switch, both with the key in
        // place of a text.
        Assert.Equal(new[] { "noLivesLeft", "noLivesLeft" }, label);
        // A null Key marks a problem that concerns no single entry, so a report about the missing
        // key itself is not counted here.
        Assert.Single(LocalizationSystem.Current.Problems, p => p.Key == null);
        Assert.False(LocalizationSystem.Current.Initialization.Succeeded);
    }

    [Fact]
    public void A_bad_locale_index_keeps_the_selection_and_is_reported()
    {
        using var f = new StringFixture();
        f.System.SetLocale(4);
        // Valid indexes run from 0 to 13, so 14 and -1 are the nearest values outside. Each is
        // refused with false and reported separately, which makes two problems.
        Assert.False(f.System.SetLocale(14));
        Assert.False(f.System.SetLocale(-1));
        Assert.Equal("de", f.System.SelectedLocale.Code);
        Assert.Equal(2, f.System.Problems.Count);
    }

    [Fact]
    public void A_string_whose_owner_is_destroyed_stops_following_the_locale()
    {
        using var f = new StringFixture();
        var row = new GameObject("row");
        int calls = 0;
        var text = new LocalizedString("ui", "menu.Play") { Owner = row };
        text.StringChanged += _ => calls++;
        Component.Destroy(row);
        // A frame runs between Destroy and the switch so that the destruction can take effect.
        f.Host.RunFrames(1);
        f.System.SetLocale(9);
        // The one call is the delivery made on subscribing.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_can_wait_for_the_initialisation()
    {
        using var f = new StringFixture();
        var waiter = new GameObject("locale manager").AddComponent<InitWaiter>();
        f.Host.RunFrames(2);
        Assert.True(waiter.Done);
        Assert.True(f.System.Initialization.Succeeded);
    }

    private sealed class InitWaiter : Component
    {
        public bool Done;

        protected internal override void Start() => StartRoutine(Wait());

        private IEnumerator Wait()
        {
            // The routine resumes once initialisation is done; Done stays false if the wait never
            // ends.
            yield return LocalizationSystem.Current.Initialize();
            Done = true;
        }
    }
}

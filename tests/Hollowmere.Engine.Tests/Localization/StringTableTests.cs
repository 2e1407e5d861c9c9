/*
 * Checks the locale list, the loading and checking of string tables, and the reading of
 * placeholders. The fault tests write one broken file into a scratch copy, load it, and compare
 * the reported file, key and line, then the text a player would see. English is the reference:
 * other locales are compared with it and fall back to it key by key. Listeners for problems or log
 * lines are attached before the first use, because that is when the tables load.
 */
using Hollowmere.Engine.Localization;

namespace Hollowmere.Engine.Tests.Localization;

public class StringTableTests
{
    public static TheoryData<int, string, bool> LocaleRows => new()
    {
        { 0, "ar", true }, { 1, "en", false }, { 2, "fil", false }, { 3, "fr", false }, { 4, "de", false },
        { 5, "hi", false }, { 6, "id", false }, { 7, "it", false }, { 8, "pt", false }, { 9, "ru", false },
        { 10, "es", false }, { 11, "th", false }, { 12, "tr", false }, { 13, "vi", false },
    };

    [Theory]
    [MemberData(nameof(LocaleRows))]
    public void The_fourteen_locales_keep_their_fixed_order(int index, string code, bool rightToLeft)
    {
        Assert.Equal(14, Locales.All.Count);
        var locale = Locales.All[index];
        Assert.Equal((index, code, rightToLeft), (locale.Index, locale.Code, locale.IsRightToLeft));
        // An upper-case code must find the very same object, so the lookup ignores case.
        Assert.Same(locale, Locales.WithCode(code.ToUpperInvariant()));
    }

    [Fact]
    public void The_sample_tables_pass_every_check()
    {
        using var f = new StringFixture();
        var tables = StringTables.Load(f.Folder);
        tables.ThrowIfProblems();
        // Index 11 is Thai, so this also proves that text outside the Latin alphabet is read
        // correctly.
        Assert.True(tables.TryGet(Locales.At(11)!, "ui", "results.Day", out var thai));
        Assert.Equal("วันที่ {0}", thai);
    }

    /// <summary>
    /// Each row gives the file to write, its content, and the file and key to be reported. In order
    /// the faults are a missing key, a wrong placeholder number, an extra key, JSON cut short, a
    /// number where a text belongs, an unclosed brace and a table English does not have. The key is
    /// null when the fault concerns the whole file.
    /// </summary>
    public static TheoryData<string, string, string, string?> Faults => new()
    {
        { "fr/ui.json", """{ "menu.Play": "Jouer", "results.Day": "Jour {0}" }""", "fr/ui.json", "notificationUI.OutOfTime" },
        { "de/ui.json", """{ "menu.Play": "Spielen", "notificationUI.OutOfTime": "Zeit", "results.Day": "Tag {1}" }""", "de/ui.json", "results.Day" },
        { "es/ui.json", """{ "menu.Play": "Jugar", "notificationUI.OutOfTime": "Fin", "results.Day": "Día {0}", "extra": "x" }""", "es/ui.json", "extra" },
        { "it/ui.json", """{ "menu.Play": "Gioca", """, "it/ui.json", null },
        { "pt/ui.json", """{ "menu.Play": 3, "notificationUI.OutOfTime": "Fim", "results.Day": "Dia {0}" }""", "pt/ui.json", "menu.Play" },
        { "tr/ui.json", """{ "menu.Play": "Oyna", "notificationUI.OutOfTime": "Bitti", "results.Day": "Gün {0" }""", "tr/ui.json", "results.Day" },
        { "vi/hud.json", """{ "x": "y" }""", "vi/hud.json", null },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_table_is_reported_naming_its_file_and_key(string path, string content, string file, string? key)
    {
        using var f = new StringFixture(scratchCopy: true);
        f.Write(path, content);

        // Exactly one problem also means no follow-on reports: the Italian file that cannot be
        // parsed is not reported again for each key it lacks.
        var problem = Assert.Single(StringTables.Load(f.Folder).Problems);
        Assert.Equal((file, key), (problem.File, problem.Key));

        var strict = new LocalizationSystem(f.Folder, strict: true);
        f.Host.AddSystem(strict);
        // In strict mode the same fault stops initialisation with an exception instead of being
        // reported while the game goes on.
        var thrown = Assert.Throws<LocalizationCheckException>(() => strict.Initialize());
        Assert.Contains(file, thrown.Message);
        if (key != null) Assert.Contains(key, thrown.Message);
    }

    [Fact]
    public void A_locale_without_its_folder_is_reported_once_and_shows_english()
    {
        using var f = new StringFixture(scratchCopy: true);
        // The file goes first because Directory.Delete without the recursive flag refuses a folder
        // that is not empty.
        f.Delete("hi/ui.json");
        Directory.Delete(Path.Combine(f.Folder, "hi"));

        var problem = Assert.Single(StringTables.Load(f.Folder).Problems);
        // The report names the folder once, not each table or key missing from it.
        Assert.Equal("hi/", problem.File);
        f.System.SetLocale(5);
        Assert.Equal("Play", f.System.GetText("ui", "menu.Play"));
    }

    // The English fixture: line 1 a comment, 2 "{", 3 menu.Play, 4 notificationUI.OutOfTime, 5 results.Day.
    public static TheoryData<string, string, string?, string, string, string> FaultsAtLines => new()
    {
        { "fr", "{\n  \"menu.Play\": \"Jouer\"\n  \"results.Day\": \"Jour {0}\"\n}", null, "fr/ui.json:3", "menu.Play", "Play" },
        { "de", "{\n  \"menu.Play\": \"Spielen\",\n  \"notificationUI.OutOfTime\": \"Zeit\",\n  \"results.Day\": \"Tag\"\n}", "results.Day", "de/ui.json:4", "results.Day", "Day 3" },
        { "es", "{\n  \"menu.Play\": \"Jugar\",\n  \"results.Day\": \"Día {0}\"\n}", "notificationUI.OutOfTime", "en/ui.json:4", "notificationUI.OutOfTime", "Out of time" },
        { "pt", "{\n  \"menu.Play\": 3,\n  \"notificationUI.OutOfTime\": \"Fim\",\n  \"results.Day\": \"Dia {0}\"\n}", "menu.Play", "pt/ui.json:2", "menu.Play", "Play" },
        { "tr", "{\n  \"menu.Play\": \"Oyna\",\n  \"notificationUI.OutOfTime\": \"Bitti\",\n  \"results.Day\": \"Gün {0\"\n}", "results.Day", "tr/ui.json:4", "results.Day", "Day 3" },
        { "en", "// The reference table\n{\n  \"menu.Play\": \"Play\",\n  \"notificationUI.OutOfTime\": \"\",\n  \"results.Day\": \"Day {0}\"\n}", "notificationUI.OutOfTime", "en/ui.json:4", "menu.Play", "Play" },
    };

    [Theory]
    [MemberData(nameof(FaultsAtLines))]
    public void A_fault_is_reported_at_its_line_and_the_locale_shows_the_english_text(string code, string content, string? key, string where, string lookup, string shown)
    {
        using var f = new StringFixture(scratchCopy: true);
        f.Write($"{code}/ui.json", content);
        var problems = new List<LocalizationProblem>();
        // SetLocale below is the first use of the tables, so a handler attached later would miss
        // the report.
        f.System.ProblemReported += problems.Add;
        f.System.SetLocale(Locales.WithCode(code)!.Index);

        // The argument is passed for every row; "Day {0}" becomes "Day 3", and texts without a
        // placeholder ignore it.
        Assert.Equal(shown, f.System.GetText("ui", lookup, new object?[] { 3 }));
        var problem = Assert.Single(problems);
        Assert.Equal(($"{code}/ui.json", key), (problem.File, problem.Key));
        // The added colon closes the line number, so ":3" cannot match ":30".
        Assert.Contains(where + ":", problem.ToString());
    }

    [Fact]
    public void Faults_are_logged_when_the_tables_load_and_the_game_goes_on()
    {
        using var f = new StringFixture(scratchCopy: true);
        f.Write("fr/ui.json", "{\n  \"menu.Play\": \"Jouer\",\n  \"results.Day\": \"Jour\"\n}");
        var log = new List<string>();
        f.System.Log = log.Add;

        var init = f.System.Initialize();

        Assert.True(init.IsDone);
        Assert.False(init.Succeeded);
        Assert.Equal(2, log.Count);
        Assert.Contains(log, line => line.StartsWith("Strings: fr/ui.json: \"notificationUI.OutOfTime\": The key is missing", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("Strings: fr/ui.json:3: \"results.Day\": The placeholders none differ", StringComparison.Ordinal));
        f.System.SetLocale(3);
        // The fallback works per key: the sound French entry is kept, while the faulty one shows
        // the English text.
        Assert.Equal(("Jouer", "Day 7"), (f.System.GetText("ui", "menu.Play"), f.System.GetText("ui", "results.Day", new object?[] { 7 })));
        // Using the faulty entry does not log it again.
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// The result lists each argument number once, in ascending order: "{1} of {0}, {0:0.0}" gives
    /// 0 and 1. Doubled braces are literal text, and an alignment such as ",4" or a format is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData("Day {0}", new[] { 0 })]
    [InlineData("{1} of {0}, {0:0.0}", new[] { 0, 1 })]
    [InlineData("{{literal}} {2,4}", new[] { 2 })]
    [InlineData("none", new int[0])]
    public void Placeholders_are_read_as_the_formatter_sees_them(string text, int[] expected)
    {
        Assert.Equal(expected, Placeholders.Read(text));
    }

    [Theory]
    [InlineData("Day {0")]
    [InlineData("Day 0}")]
    [InlineData("Day {x}")]
    [InlineData("Day {}")]
    public void Braces_that_would_not_format_are_caught(string text)
    {
        // Null means the text cannot be formatted; a valid text without placeholders gives an
        // empty array instead.
        Assert.Null(Placeholders.Read(text));
    }
}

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
        Assert.Same(locale, Locales.WithCode(code.ToUpperInvariant()));
    }

    [Fact]
    public void The_sample_tables_pass_every_check()
    {
        using var f = new StringFixture();
        var tables = StringTables.Load(f.Folder);
        tables.ThrowIfProblems();
        Assert.True(tables.TryGet(Locales.At(11)!, "ui", "results.Day", out var thai));
        Assert.Equal("วันที่ {0}", thai);
    }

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

        var problem = Assert.Single(StringTables.Load(f.Folder).Problems);
        Assert.Equal((file, key), (problem.File, problem.Key));

        var strict = new LocalizationSystem(f.Folder, strict: true);
        f.Host.AddSystem(strict);
        var thrown = Assert.Throws<LocalizationCheckException>(() => strict.Initialize());
        Assert.Contains(file, thrown.Message);
        if (key != null) Assert.Contains(key, thrown.Message);
    }

    [Fact]
    public void A_locale_without_its_folder_is_reported_once_and_shows_keys()
    {
        using var f = new StringFixture(scratchCopy: true);
        f.Delete("hi/ui.json");
        Directory.Delete(Path.Combine(f.Folder, "hi"));

        var problem = Assert.Single(StringTables.Load(f.Folder).Problems);
        Assert.Equal("hi/", problem.File);
        f.System.SetLocale(5);
        Assert.Equal("menu.Play", f.System.GetText("ui", "menu.Play"));
    }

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
        Assert.Null(Placeholders.Read(text));
    }
}

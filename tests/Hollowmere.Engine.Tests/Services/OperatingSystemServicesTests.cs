/*
 * Covers URL escaping, the filter on which addresses may be opened, and the hand-over of an
 * address to an external opener program. OpenUrl checks the address first and passes an accepted
 * one to the launcher, whose null result means success and whose text becomes a problem report.
 * RecordingLauncher stands in for the real program where just the filter matters, while the
 * XdgOpenLauncher tests start a real process or fail to.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;

namespace Hollowmere.Engine.Tests.Services;

public class OperatingSystemServicesTests
{
    /// <summary>
    /// A space becomes "+", ASCII letters, digits and - _ . * pass unchanged, and the rest turns
    /// into a percent sign and two upper-case hex digits per UTF-8 byte. The letter ü is the bytes
    /// C3 BC, so "Müller" gives "M%C3%BCller"; the emoji takes four bytes, though it is two chars
    /// in the string.
    /// </summary>
    [Theory]
    [InlineData("Hollowmere Game", "Hollowmere+Game")]
    [InlineData("** Give your feedback here **", "**+Give+your+feedback+here+**")]
    [InlineData("a+b&c=d/e?f#g", "a%2Bb%26c%3Dd%2Fe%3Ff%23g")]
    [InlineData("~!'()%", "%7E%21%27%28%29%25")]
    [InlineData("keep-these_.*", "keep-these_.*")]
    [InlineData("Müller", "M%C3%BCller")]
    [InlineData("Привет мир", "%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82+%D0%BC%D0%B8%D1%80")]
    [InlineData("日本", "%E6%97%A5%E6%9C%AC")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("", "")]
    public void Text_is_escaped_form_style_in_utf8(string text, string expected)
    {
        Assert.Equal(expected, UrlEscaping.Escape(text));
    }

    [Fact]
    public void A_lone_surrogate_becomes_the_replacement_character()
    {
        // Half a surrogate pair has no UTF-8 form, so U+FFFD is written in its place, as the bytes
        // EF BF BD.
        Assert.Equal("a%EF%BF%BDb", UrlEscaping.Escape("a\ud800b"));
    }

    [Fact]
    public void The_mail_link_the_game_builds_has_no_plus_and_keeps_the_asterisks()
    {
        var os = new PlatformServices().System;
        // Mail programs may show "+" literally, hence the change to "%20". Replacing after
        // escaping is unambiguous, because a plus in the text itself has already become "%2B".
        string subject = os.EscapeUrl("Hollowmere Game").Replace("+", "%20");
        string body = os.EscapeUrl("** Give your feedback here **").Replace("+", "%20");
        Assert.Equal("Hollowmere%20Game", subject);
        Assert.StartsWith("**%20Give", body);
        Assert.DoesNotContain("+", subject + body);
    }

    /// <summary>
    /// Absolute http, https and mailto addresses pass. Other schemes, relative paths, raw spaces or
    /// line breaks, empty text and null are refused with a problem text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("https://hollowmere.example/terms/", true)]
    [InlineData("http://hollowmere.example/privacy/", true)]
    [InlineData("https://play.example.com/store/apps/details?id=com.hollowmere.game", true)]
    [InlineData("mailto:feedback@hollowmere.example?subject=Hollowmere%20Game&body=**%20Give", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://hollowmere.example/", false)]
    [InlineData("/terms/", false)]
    [InlineData("https://hollowmere.example/a b", false)]
    [InlineData("https://hollowmere.example/\n--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_are_opened_and_others_are_reported(string? url, bool opened)
    {
        var launcher = new RecordingLauncher();
        var os = new PlatformServices(launcher).System;
        Assert.Equal(opened, os.OpenUrl(url));
        // A refused address must not reach the launcher at all, so its list stays empty.
        Assert.Equal(opened ? new[] { url! } : Array.Empty<string>(), launcher.Urls);
        Assert.Equal(opened, os.OpenedUrls.Count == 1);
        Assert.Equal(opened, os.LastProblem == null);
    }

    [Fact]
    public void A_failing_launcher_is_reported_and_nothing_throws()
    {
        // No program exists at this path, so starting the process fails and the failure has to
        // come back as false plus LastProblem.
        var os = new PlatformServices(new XdgOpenLauncher { Program = "/nonexistent/xdg-open" }).System;
        Assert.False(os.OpenUrl("https://hollowmere.example/"));
        Assert.Contains("could not be run", os.LastProblem);
    }

    [Fact]
    public void The_url_reaches_the_opener_as_one_argument_with_no_shell_in_between()
    {
        // The script below needs /bin/sh and Unix file modes, so on Windows the test ends here
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;
        string dir = Path.Combine(Path.GetTempPath(), "hollowmere-open-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "opener");
            string output = Path.Combine(dir, "args");
            // Writes the argument count and the first argument to a side file and then renames it.
            // The polling loop therefore cannot see a half-written output file.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.part' && mv '{output}.part' '{output}'\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Holds characters that a shell would expand or split on: $( ), &, ;, backticks and |.
            // Coming back unchanged as one argument proves that no shell parsed it.
            string url = "https://hollowmere.example/?q=$(touch%20x)&a=1;b=`id`|c";

            Assert.True(new XdgOpenLauncher { Program = script }.Launch(url) == null);

            // Launch may return before the script has finished, so this polls for up to 200 * 25
            // ms = 5 s.
            for (int i = 0; i < 200 && !File.Exists(output); i++) Thread.Sleep(25);
            Assert.Equal(new[] { "1", url }, File.ReadAllLines(output));
            Assert.False(File.Exists(Path.Combine(dir, "x")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_host_without_configured_services_only_records_urls()
    {
        var host = new GameHost();
        Assert.True(Platform.System.OpenUrl("https://hollowmere.example/terms/"));
        // With no launcher set, OpenUrl still returns true for an acceptable address.
        Assert.Null(Platform.System.Launcher);
        Assert.Same(PlatformServices.For(host).System, Platform.System);
    }

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> Urls { get; } = new();

        public string? Launch(string url)
        {
            Urls.Add(url);
            // Null reports success to the caller.
            return null;
        }
    }
}

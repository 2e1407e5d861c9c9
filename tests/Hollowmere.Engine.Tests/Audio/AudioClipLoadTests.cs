/*
 * Loads WAV files written to a temporary folder and checks what the clip reports about them.
 * Well-formed files must give the right length, rate and channels, while damaged or missing ones
 * must give a silent clip with a reason instead of an exception. The later tests carry this on to
 * the clip library, which passes problems to a callback, and to a source that plays such a clip.
 */
using System.Text;
using Hollowmere.Engine.Audio;

namespace Hollowmere.Engine.Tests.Audio;

public sealed class AudioClipLoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name gives every
    /// case its own folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hollowmere-audio-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests write no file, so the folder may never have been created, and deleting a
        // missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1, 1, 44100, 16, 44100, false, false, 1.0)]
    [InlineData(1, 1, 22050, 16, 33075, false, false, 1.5)]
    [InlineData(1, 2, 48000, 16, 12000, true, false, 0.25)]
    [InlineData(3, 1, 44100, 32, 4410, false, false, 0.1)]
    [InlineData(1, 2, 44100, 24, 22050, true, true, 0.5)]
    [InlineData(1, 1, 8000, 8, 1, false, false, 0.000125)]
    public void The_header_gives_the_clips_length(int format, int channels, int rate, int bits, int frames, bool extraChunk, bool extensible, double seconds)
    {
        string path = WavFixture.Write(folder, WavFixture.Build(format, channels, rate, bits, frames, extraChunk, extensible), "Bell");
        var clip = AudioClip.Load(path);

        Assert.Null(clip.LoadError);
        Assert.Equal("Bell", clip.Name);
        // Length is frames divided by rate, whatever the sample size or channel count: 33075 /
        // 22050 = 1.5 s, and a single frame at 8000 Hz is 0.000125 s.
        Assert.Equal(seconds, clip.Length, 6);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(path, clip.Path);
    }

    [Fact]
    public void A_file_cut_short_gives_the_length_of_what_it_holds()
    {
        var bytes = WavFixture.Build(1, 1, 10000, 16, 10000);
        // The data is 10000 frames of 2 bytes. Cutting 10000 bytes leaves 5000 frames, which at
        // 10000 Hz last 0.5 s, although the header still promises 1 s.
        string path = WavFixture.Write(folder, bytes.AsSpan(0, bytes.Length - 10000).ToArray());
        Assert.Equal(0.5, AudioClip.Load(path).Length, 6);
    }

    public static TheoryData<string, byte[], string> BadFiles()
    {
        // The bad files are clones or prefixes of this one, so a case differs from a loadable file
        // in one respect. In the plain WAV layout the form type is at byte 8, the format tag at 20
        // and the channel count at 22. The format chunk ends at byte 36, so a cut at 30 falls
        // inside it.
        var good = WavFixture.Build(1, 1, 44100, 16, 100);
        var notWave = (byte[])good.Clone();
        Encoding.ASCII.GetBytes("AVI ").CopyTo(notWave, 8);
        var adpcm = (byte[])good.Clone();
        adpcm[20] = 2;
        var noChannels = (byte[])good.Clone();
        noChannels[22] = 0;
        return new TheoryData<string, byte[], string>
        {
            { "empty", Array.Empty<byte>(), "shorter than a WAV header" },
            { "text", Encoding.ASCII.GetBytes("this is not a sound at all, just words"), "no RIFF header" },
            { "not wave", notWave, "not WAVE audio" },
            { "header only", good.AsSpan(0, 12).ToArray(), "no format chunk" },
            { "no data", good.AsSpan(0, 36).ToArray(), "no sample data" },
            { "compressed", adpcm, "neither PCM nor float" },
            { "no channels", noChannels, "0 channels" },
            { "fmt cut off", good.AsSpan(0, 30).ToArray(), "format chunk is cut off" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_corrupt_file_gives_a_silent_clip_and_says_why(string name, byte[] bytes, string reason)
    {
        string path = WavFixture.Write(folder, bytes, name.Replace(' ', '_'));
        var clip = AudioClip.Load(path);

        Assert.Equal(0f, clip.Length);
        Assert.True(clip.IsSilent);
        Assert.Contains(reason, clip.LoadError);
        // The path must be in the message so that a reader can find the broken file.
        Assert.Contains(path, clip.LoadError);
    }

    [Fact]
    public void A_missing_file_gives_a_silent_clip_and_says_so()
    {
        var clip = AudioClip.Load("/nonexistent/sounds/Flush.wav");
        Assert.Equal("Flush", clip.Name);
        Assert.Equal(0f, clip.Length);
        Assert.Contains("does not exist", clip.LoadError);
    }

    [Fact]
    public void The_library_reports_each_problem_once_and_never_returns_null()
    {
        WavFixture.Write(folder, WavFixture.Build(1, 1, 44100, 16, 44100), "Pop");
        File.WriteAllText(Path.Combine(folder, "Broken.wav"), "garbage and nothing like a sound file");
        var messages = new List<string>();
        var library = new AudioClipLibrary(messages.Add).LoadFolder(folder);

        // The file is "Pop", so the lookup must ignore case.
        Assert.Equal(1.0f, library.Get("pop").Length, 5);
        Assert.True(library.Get("Broken").IsSilent);
        Assert.True(library.Get("Missing").IsSilent);
        library.Get("Missing");
        library.LoadFolder(Path.Combine(folder, "nope"));
        library.LoadFolder(Path.Combine(folder, "nope"));
        // The three are the broken file, the missing clip and the missing folder. The second
        // request for "Missing" and the second load of "nope" must add nothing.
        Assert.Equal(3, messages.Count);
        Assert.Contains(messages, m => m.Contains("Broken") && m.Contains("no RIFF header"));
        Assert.Contains(messages, m => m.Contains("'Missing'"));
    }

    [Fact]
    public void Playing_a_silent_clip_ends_at_once_without_harm()
    {
        var s = new AudioTestScene();
        var clip = AudioClip.Load("/nonexistent/Error.wav");
        s.Source.PlayOneShot(clip);
        s.Source.Clip = clip;
        // Looping a clip of zero length is the risky case, since a pass ends as soon as it begins;
        // the step must still return and leave no voice.
        s.Source.Loop = true;
        s.Source.Play();
        s.Host.Step(0.02f);
        Assert.Empty(s.Audio.Voices);
        // Both plays are logged even though neither leaves a voice.
        Assert.Equal(2, s.Audio.Log.Count);
    }
}

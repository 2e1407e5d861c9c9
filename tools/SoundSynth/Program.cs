namespace Hollowmere.Tools.SoundSynth;

/// <summary>
/// Writes the game's synthesised sounds as 16-bit mono WAV files. Usage: SoundSynth [output folder];
/// the default is content/sounds of the repository. The output is the same on every run.
/// </summary>
internal static class Program
{
    private const int EffectRate = 44100;
    private const int MusicRate = 22050;

    private static readonly (string Name, int Rate, Func<int, Rng, float[]> Make)[] Clips =
    {
        ("ButtonClick", EffectRate, UiSounds.ButtonClick),
        ("Interact", EffectRate, UiSounds.Interact),
        ("Error", EffectRate, UiSounds.Error),
        ("Hit", EffectRate, WorldSounds.Hit),
        ("Pop", EffectRate, WorldSounds.Pop),
        ("Bell", EffectRate, WorldSounds.Bell),
        ("Money", EffectRate, UiSounds.Money),
        ("Flush", EffectRate, WorldSounds.Flush),
        ("Objective", EffectRate, UiSounds.Objective),
        ("Swoosh", EffectRate, WorldSounds.Swoosh),
        ("Footstep", EffectRate, WorldSounds.Footstep),
        ("CockroachScuttle", EffectRate, LoopSounds.CockroachScuttle),
        ("VacuumHum", EffectRate, LoopSounds.VacuumHum),
        ("Music", MusicRate, MusicTrack.Render),
        ("FireCrackle", EffectRate, LoopSounds.FireCrackle),
    };

    private static int Main(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : DefaultFolder();
        Directory.CreateDirectory(folder);
        long total = 0;
        foreach (var (name, rate, make) in Clips)
        {
            // Seeded by name, not position, so adding or reordering clips leaves the others byte for byte the same.
            var samples = make(rate, Rng.ForName(name));
            string path = Path.Combine(folder, name + ".wav");
            WavWriter.Write(path, samples, rate);
            long size = new FileInfo(path).Length;
            total += size;
            Console.WriteLine($"{name,-18} {samples.Length / (double)rate,6:0.000} s  {rate,5} Hz  {size / 1024.0,8:0.0} KiB");
        }
        Console.WriteLine($"{Clips.Length} clips, {total / 1024.0 / 1024.0:0.00} MiB in {folder}");
        return 0;
    }

    private static string DefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hollowmere.sln"))) return Path.Combine(dir.FullName, "content", "sounds");
        return Path.Combine(Directory.GetCurrentDirectory(), "content", "sounds");
    }
}

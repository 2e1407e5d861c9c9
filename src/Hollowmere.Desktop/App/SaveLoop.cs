using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Desktop.App;

/// <summary>
/// --save-loop, a trial of the save file: it continues the save (or starts a new game), then every frame counts one
/// more in the coins, sets the day, language and rating from that count, and saves every <see cref="SaveEvery"/>th
/// count, printing "saved N" once the file holds it. However the process ends, the file must load and hold a count of
/// at least the last one printed, with the other records matching it.
/// </summary>
internal sealed class SaveLoop
{
    public const int SaveEvery = 4;

    /// <summary>The count in memory; a quit saves it.</summary>
    public int Count { get; private set; } = -1;

    /// <summary>The day, language and rating that belong with a count, so that a file mixing two saves is caught.</summary>
    public static (int day, int language, bool rated) Companions(int count) => (1 + count % 1000, count % 14, count % 2 == 1);

    /// <summary>Once a frame, after the host's step.</summary>
    public void Step()
    {
        var save = SaveController.Instance;
        if (save == null) return;
        if (!save.InitialLoad)
        {
            if (save.DoesSaveFileExist) save.Load();
            else save.TryDeleteSaveFile();
            Count = Math.Max(0, save.Progression.Coins);
            return;
        }
        Count++;
        var (day, language, rated) = Companions(Count);
        save.Progression.Coins = Count;
        save.Progression.Day = day;
        save.Settings.LanguageIndex = language;
        save.Permissions.HasRated = rated;
        if (Count % SaveEvery == 0 && save.Save()) Console.WriteLine($"saved {Count}");
    }
}

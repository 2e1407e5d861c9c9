/*
 * Loads the content folder the game ships with and checks that its items, sounds, missions and
 * texts fit together. The database and the string tables are loaded on first use and shared by the
 * tests, which only read them. Some tests read a locale's tables directly, while the placeholder
 * test takes the problems that the engine's own loader reported.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Game.Tests.Definitions;

/// <summary>Checks the game's real content folder: the item catalogue, the missions and the string tables.</summary>
public class ContentCatalogueTests
{
    /// <summary>
    /// A Lazy with a factory keeps an exception it threw, so if the content fails to load, each
    /// test that needs it fails with that same error.
    /// </summary>
    private static readonly Lazy<ContentDatabase> database = new(() => ContentDatabase.Load(ContentLocator.FindOrThrow(), typeof(ItemSO).Assembly));
    private static readonly Lazy<Engine.Localization.StringTables> tables = new(() => Engine.Localization.StringTables.Load(Path.Combine(Db.Root, "strings")));

    private static ContentDatabase Db => database.Value;

    [Fact]
    public void The_item_catalogue_is_complete_and_consistent()
    {
        var items = Db.AssetsOf<ItemSO>();
        var english = StringTables.Read(Db.Root, "en");
        Assert.Contains(items, i => i.ID == 1);
        Assert.Equal(items.Count, items.Select(i => i.ID).Distinct().Count());
        foreach (var item in items)
        {
            Assert.True(item.item != null && Db.Templates.ContainsKey(item.item.Id), $"{item} has no template");
            Assert.True(item.itemName.Length > 0 && item.itemIcon.Length > 0, $"{item} has no name or icon");
            Assert.True(StringTables.HasKey(english, item.itemDescription), $"{item}: no English text for \"{item.itemDescription}\"");
            // A stack limit of 0 would store nothing, and a negative price would pay the player.
            Assert.True(item.maxItemCount >= 1 && item.cost >= 0, $"{item}: limit {item.maxItemCount}, cost {item.cost}");
        }
    }

    [Fact]
    public void The_sound_asset_has_a_real_clip_for_every_sound_name()
    {
        var sounds = database.Value.GetAsset<SoundSO>("sounds");
        Assert.Equal(Enum.GetValues<AudioName>().Length, sounds.soundAudioClipArray.Length);
        foreach (var name in Enum.GetValues<AudioName>())
        {
            // The enum value is the index into the array, so the clips must stand in the enum's
            // order. A new AudioName needs its clip at the matching position.
            var clip = sounds.soundAudioClipArray[(int)name];
            Assert.Equal(name.ToString(), clip.Name);
            Assert.True(clip.Length > 0.05f, $"{name} is silent");
        }
    }

    [Fact]
    public void There_are_23_missions_with_ids_1_to_23_and_positive_targets()
    {
        var missions = Db.AssetsOf<ObjectiveSO>();
        // Comparing the sorted ids with 1 to 23 catches a gap, a duplicate and an extra mission
        // alike.
        Assert.Equal(Enumerable.Range(1, 23), missions.Select(m => m.id).OrderBy(id => id));
        Assert.All(missions, m => Assert.True(m.count > 0, $"{m}: count {m.count}"));
    }

    public static TheoryData<string> Locales => new(StringTables.Locales);

    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_mission_text_exists_in_the_locale(string locale)
    {
        var tables = StringTables.Read(Db.Root, locale);
        foreach (var mission in Db.AssetsOf<ObjectiveSO>())
            Assert.True(StringTables.HasKey(tables, mission.objective), $"{locale}: no text for \"{mission.objective}\" of {mission}");
    }

    /// <summary>The game's own loader and checks over the real tables: every fault it finds is one the player would see in English.</summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void Each_locale_has_the_english_keys_with_the_same_placeholders(string locale)
    {
        bool OfLocale(LocalizationProblem p) => p.File.StartsWith(locale + "/", StringComparison.Ordinal);
        // Problems in files outside the known locale folders would match no locale and go unseen,
        // so the "en" case reports them, once. The slash in the prefix keeps a code from matching
        // a longer one that begins with it.
        bool OfNoLocale(LocalizationProblem p) => !Engine.Localization.Locales.All.Any(l => p.File.StartsWith(l.Code + "/", StringComparison.Ordinal));
        var faults = tables.Value.Problems.Where(p => OfLocale(p) || locale == "en" && OfNoLocale(p)).ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Keys_with_a_table_prefix_live_in_that_table()
    {
        foreach (var (table, entries) in StringTables.Read(Db.Root, "en"))
            foreach (var key in entries.Keys)
            {
                // The part before the first dot names the table: "interactionUI.TapToInteract"
                // belongs in "interactionUI". A key without a dot may stand only in "summary".
                int dot = key.IndexOf('.');
                Assert.True(dot < 0 ? table == "summary" : key[..dot] == table, $"\"{key}\" is in the table \"{table}\"");
            }
    }
}

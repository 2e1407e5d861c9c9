/*
 * Looks up the demo's three texts by language code and falls back to English, with a warning, when
 * the code is not in the table. The table is built once and read by both members, so a new entry
 * shows up in Codes and in For without further changes.
 */
namespace Hollowmere.Desktop.Demo;

/// <summary>The demo screen's words in the game's fourteen interface languages.</summary>
internal static class DemoTexts
{
    /// <summary>
    /// Keys are compared ordinally, so case matters: "EN" or "en-GB" misses and takes the fallback.
    /// </summary>
    private static readonly Dictionary<string, (string prompt, string play, string day)> byCode = new(StringComparer.Ordinal)
    {
        ["ar"] = ("اضغط على الجرس للبدء", "العب", "اليوم 3 (3/5)"),
        ["en"] = ("Tap the bell to start", "Play", "Day 3 (3/5)"),
        ["fil"] = ("I-tap ang kampana para magsimula", "Maglaro", "Araw 3 (3/5)"),
        ["fr"] = ("Touchez la cloche pour commencer", "Jouer", "Jour 3 (3/5)"),
        ["de"] = ("Tippe auf die Glocke, um zu beginnen", "Spielen", "Tag 3 (3/5)"),
        ["hi"] = ("शुरू करने के लिए घंटी पर टैप करें", "खेलें", "दिन 3 (3/5)"),
        ["id"] = ("Ketuk lonceng untuk memulai", "Main", "Hari 3 (3/5)"),
        ["it"] = ("Tocca la campana per iniziare", "Gioca", "Giorno 3 (3/5)"),
        ["pt"] = ("Toque no sino para começar", "Jogar", "Dia 3 (3/5)"),
        ["ru"] = ("Нажмите на колокол, чтобы начать", "Играть", "День 3 (3/5)"),
        ["es"] = ("Toca la campana para empezar", "Jugar", "Día 3 (3/5)"),
        ["th"] = ("แตะกระดิ่งเพื่อเริ่ม", "เล่น", "วันที่ 3 (3/5)"),
        ["tr"] = ("Başlamak için zile dokun", "Oyna", "Gün 3 (3/5)"),
        ["vi"] = ("Chạm vào chuông để bắt đầu", "Chơi", "Ngày 3 (3/5)"),
    };

    public static IReadOnlyCollection<string> Codes => byCode.Keys;

    /// <summary>The words for a language code; English for a code the demo does not know.</summary>
    public static (string prompt, string play, string day) For(string code)
    {
        if (byCode.TryGetValue(code, out var t)) return t;
        App.Warnings.Once($"no demo texts for language '{code}'; showing English.");
        // The "en" entry must stay in the table; without it this indexer would throw for every
        // unknown code.
        return byCode["en"];
    }
}

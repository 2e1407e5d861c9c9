using System.Globalization;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>
/// Mends loaded values that cannot be right to the nearest valid one, with one log line each, so that play never
/// meets them and no save writes them back.
/// </summary>
public static class SaveRepair
{
    /// <param name="findItem">The item of an id, or null for an unknown id; without it ids are not checked.</param>
    public static void Mend(SaveController.ProgressionContainer progression, SaveController.SettingsContainer settings,
        Func<int, ItemSO?>? findItem, Action<string> log)
    {
        MendProgression(progression, findItem, log);
        MendSettings(settings, log);
    }

    private static void MendProgression(SaveController.ProgressionContainer p, Func<int, ItemSO?>? findItem, Action<string> log)
    {
        if (p.Day < 1) p.Day = Mended(log, "Progression.Day", p.Day, 1);
        if (p.Coins < 0) p.Coins = Mended(log, "Progression.Coins", p.Coins, 0);
        // Inventory slots are fixed places, so a bad one becomes an empty slot; the chest only lists what it holds.
        var inventory = p.InventoryList;
        for (int i = 0; i < inventory.Count; i++)
        {
            string where = $"Progression.InventoryList[{i}]";
            var slot = inventory[i];
            if (slot == null)
            {
                log($"Saved {where} was missing; it is an empty slot now.");
                inventory[i] = new ItemStorageData();
            }
            else if (slot.itemID == -1)
            {
                if (slot.quantity != 0) slot.quantity = Mended(log, where + ".quantity", slot.quantity, 0);
            }
            else if (Fault(slot, findItem) is { } fault)
            {
                log($"Saved {where} {fault}; the slot is emptied.");
                slot.itemID = -1;
                slot.quantity = 0;
            }
            else
            {
                MendOverfull(slot, where, findItem, log);
            }
        }
        var chest = p.StorageList;
        for (int i = chest.Count - 1; i >= 0; i--)
        {
            string where = $"Progression.StorageList[{i}]";
            var stack = chest[i];
            string? why = stack == null ? "was missing" : stack.itemID == -1 ? "is an empty stack" : Fault(stack, findItem);
            if (why == null)
            {
                MendOverfull(stack!, where, findItem, log);
                continue;
            }
            log($"Saved {where} {why}; it was taken out of the chest.");
            chest.RemoveAt(i);
        }
    }

    /// <summary>Why a stack with an item id cannot hold items, or null when it can.</summary>
    private static string? Fault(ItemStorageData stack, Func<int, ItemSO?>? findItem)
    {
        if (stack.itemID < -1 || (findItem != null && findItem(stack.itemID) == null)) return $"names item {stack.itemID}, which does not exist";
        if (stack.quantity <= 0) return string.Create(CultureInfo.InvariantCulture, $"holds {stack.quantity} items");
        return null;
    }

    private static void MendOverfull(ItemStorageData stack, string where, Func<int, ItemSO?>? findItem, Action<string> log)
    {
        if (findItem?.Invoke(stack.itemID) is { maxItemCount: > 0 } item && stack.quantity > item.maxItemCount)
            stack.quantity = Mended(log, where + ".quantity", stack.quantity, item.maxItemCount);
    }

    private static void MendSettings(SaveController.SettingsContainer s, Action<string> log)
    {
        float sensitivity = float.IsNaN(s.Sensitivity)
            ? SaveController.SettingsContainer.DefaultSensitivity
            : Math.Clamp(s.Sensitivity, SaveController.SettingsContainer.MinSensitivity, SaveController.SettingsContainer.MaxSensitivity);
        if (!sensitivity.Equals(s.Sensitivity)) s.Sensitivity = Mended(log, "Settings.Sensitivity", s.Sensitivity, sensitivity);
        int quality = Math.Clamp(s.GraphicQuality, 0, RenderSettings.QualityNames.Count - 1);
        if (quality != s.GraphicQuality) s.GraphicQuality = Mended(log, "Settings.GraphicQuality", s.GraphicQuality, quality);
        // Any index but 0, 1 and 2 plays at 60 frames a second (index 1), so the record says so.
        if (s.TargetFrameRate is < 0 or > 2) s.TargetFrameRate = Mended(log, "Settings.TargetFrameRate", s.TargetFrameRate, 1);
        int language = Math.Clamp(s.LanguageIndex, 0, Locales.All.Count - 1);
        if (language != s.LanguageIndex) s.LanguageIndex = Mended(log, "Settings.LanguageIndex", s.LanguageIndex, language);
    }

    private static T Mended<T>(Action<string> log, string field, T was, T now) where T : IFormattable
    {
        log(string.Create(CultureInfo.InvariantCulture, $"Saved {field} {was} cannot be right; set to {now}."));
        return now;
    }
}

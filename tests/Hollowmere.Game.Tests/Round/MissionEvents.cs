/*
 * Turns a mission id into one world report that advances a row holding that mission, so that tests
 * can move rows along without playing. RaiseMatching sends some ids as events to the hub or the
 * teleport manager and passes the rest to CollectStuff with an item built by Item. One call adds
 * one count, so a mission with a higher target needs repeated calls.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>The world reports that count for each mission kind, for driving rows in tests.</summary>
public static class MissionEvents
{
    public static void RaiseMatching(int missionId, ObjectiveManager hub, TeleportManager teleports)
    {
        switch (missionId)
        {
            case 1: hub.OpenableOpened(OpenableType.Drawer); break;
            case 2: hub.OpenableOpened(OpenableType.Window); break;
            case 4: hub.EnteredArea(AreaType.Kitchen); break;
            case 7: teleports.FlushOut(); break;
            case 8: hub.KilledRoach(); break;
            case 9: hub.HurtHuman(); break;
            case 22: hub.KilledRat(); break;
            // Needs at least one mouse hole in the loaded scene, or the index throws.
            case 23: teleports.Teleport(teleports.mouseHoleList[0]); break;
            // Ids 3, 5, 6 and 10 to 21 are collection missions and end up here.
            default: hub.CollectStuff(Item(missionId), default); break;
        }
    }

    /// <summary>An item whose kinds match exactly one collection mission where possible.</summary>
    public static Collectible Item(int missionId)
    {
        var item = new GameObject("item").AddComponent<Collectible>();
        // No mission asks for Organic, but Hall is what mission 21 wants. An item that keeps the
        // default area therefore counts for 21 too: Item(3) is metal in the hall and matches both
        // 3 and 21.
        item.type = CollectibleType.Organic;
        item.areaType = AreaType.Hall;
        switch (missionId)
        {
            case 3: item.type = CollectibleType.Metal; break;
            case 5: item.type = CollectibleType.Plastic; break;
            case 6: item.areaType = AreaType.Bathroom; break;
            case 10: item.otherType = OtherType.Bottle; break;
            case 11: item.consumableType = ConsumableType.Drink; break;
            case 12: item.consumableType = ConsumableType.Food; break;
            case 13: item.type = CollectibleType.Wood; break;
            case 14: item.type = CollectibleType.Paper; break;
            case 15: item.type = CollectibleType.Glass; break;
            case 16: item.type = CollectibleType.Cloth; break;
            case 17: item.areaType = AreaType.Kitchen; break;
            case 18: item.areaType = AreaType.Bedroom; break;
            case 19: item.areaType = AreaType.LivingRoom; break;
            case 20: item.areaType = AreaType.DiningRoom; break;
            case 21: item.areaType = AreaType.Hall; break;
        }
        return item;
    }
}

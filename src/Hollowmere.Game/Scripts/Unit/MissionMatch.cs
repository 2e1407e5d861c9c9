/*
 * Decides, from a mission id, whether a collected item or an opened openable advances that
 * mission. Both lookups depend on their arguments alone, and ObjectiveTracker asks them before it
 * raises its count.
 */
namespace Hollowmere.Game;

/// <summary>Which collected items and opened openables count for which mission kind.</summary>
internal static class MissionMatch
{
    /// <summary>
    /// Each id tests one property, so a single pickup can serve several missions: a Metal item
    /// whose area is Kitchen matches both 3 and 17. Ids with no arm give false, among them the
    /// tracker's 0 for no mission.
    /// </summary>
    public static bool Collected(int missionId, Collectible item) => missionId switch
    {
        3 => item.type == CollectibleType.Metal,
        5 => item.type == CollectibleType.Plastic,
        6 => item.areaType == AreaType.Bathroom,
        10 => item.otherType == OtherType.Bottle,
        11 => item.consumableType == ConsumableType.Drink,
        12 => item.consumableType == ConsumableType.Food,
        13 => item.type == CollectibleType.Wood,
        14 => item.type == CollectibleType.Paper,
        15 => item.type == CollectibleType.Glass,
        16 => item.type == CollectibleType.Cloth,
        17 => item.areaType == AreaType.Kitchen,
        18 => item.areaType == AreaType.Bedroom,
        19 => item.areaType == AreaType.LivingRoom,
        20 => item.areaType == AreaType.DiningRoom,
        21 => item.areaType == AreaType.Hall,
        _ => false,
    };

    public static bool Opened(int missionId, OpenableType type) => missionId switch
    {
        1 => type is OpenableType.Drawer or OpenableType.Cabinet,
        2 => type == OpenableType.Window,
        _ => false,
    };
}

namespace Hollowmere.Engine.Navigation;

/// <summary>An axis-aligned rectangle of walkable floor at height <see cref="Y"/> (a room, a doorway strip, a porch).</summary>
public sealed class NavFloorRect
{
    public NavFloorRect() { }

    public NavFloorRect(float minX, float minZ, float maxX, float maxZ, float y = 0f)
    {
        MinX = minX; MinZ = minZ; MaxX = maxX; MaxZ = maxZ; Y = y;
    }

    public float MinX { get; set; }
    public float MinZ { get; set; }
    public float MaxX { get; set; }
    public float MaxZ { get; set; }
    public float Y { get; set; }

    public override string ToString() => $"floor x {MinX}..{MaxX} z {MinZ}..{MaxZ} y {Y}";
}

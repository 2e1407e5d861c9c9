namespace Hollowmere.Engine.Character;

/// <summary>One named framing of the follow camera.</summary>
public sealed class CameraState
{
    public string Name { get; set; } = "Strafing";
    /// <summary>Distance behind the pivot, in metres.</summary>
    public float Distance { get; set; } = 1.8f;
    /// <summary>Height of the pivot above the target's origin.</summary>
    public float Height { get; set; } = 0.55f;
    /// <summary>Sideways offset of the pivot; positive is to the right.</summary>
    public float Side { get; set; } = 0.25f;
    /// <summary>Pitch in degrees after an angle reset; positive looks down.</summary>
    public float DefaultPitch { get; set; } = 12f;
    public float MinPitch { get; set; } = -40f;
    public float MaxPitch { get; set; } = 70f;
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Degrees around the target from straight behind it (180 = in front, looking back); used by angle resets.</summary>
    public float YawOffset { get; set; }
    /// <summary>Whether the orbit turns with the target, keeping <see cref="YawOffset"/>, for a target the player does not steer.</summary>
    public bool FollowYaw { get; set; }
    /// <summary>Degrees per second a following orbit turns to keep up.</summary>
    public float FollowSpeed { get; set; } = 120f;

    public static List<CameraState> Defaults() => new()
    {
        new CameraState { Name = "Strafing" },
        new CameraState { Name = "Caught", Distance = 2.6f, Height = 0.7f, Side = 0f, DefaultPitch = 12f, YawOffset = 150f, FollowYaw = true },
        new CameraState { Name = "Death", Distance = 2.4f, Height = 0.4f, Side = 0f, DefaultPitch = 45f, MinPitch = 20f },
    };
}

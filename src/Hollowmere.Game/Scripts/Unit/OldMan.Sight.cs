using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

public sealed partial class OldMan
{
    /// <summary>
    /// Whether one ray from his eyes to the player's aim point reaches the player's body, within range and, when
    /// <paramref name="checkAngle"/> is set, within his view cone. A dead player, or one on his way through a
    /// teleport, is not noticed.
    /// </summary>
    internal bool CanSeePlayer(bool checkAngle)
    {
        if (eyeLevel == null || playerCenter == null || player == null) return false;
        if (PlayerIsDead) return false;
        // On his way through the pipes or a mouse hole the player is nowhere to be seen.
        if (TeleportManager.Instance is { IsMovingPlayer: true }) return false;
        var eye = eyeLevel.Position;
        var aim = playerCenter.Position;
        float d = Vector3.Distance(eye, aim);
        if (d > visionRange) return false;
        var dir = MathUtil.Normalize(aim - eye);
        if (checkAngle && MathUtil.Angle(dir, eyeLevel.Forward) > visionAngle) return false;
        // Room volumes and other triggers never hide him from the player.
        if (!PhysicsQuery.Raycast(eye, dir, d + 1f, detectionLayer, out RaycastHit hit, QueryTriggers.Ignore)) return false;
        return hit.Transform == player;
    }

    private static bool PlayerIsDead => PlayerController.Instance?.cc is { isDead: true };
}

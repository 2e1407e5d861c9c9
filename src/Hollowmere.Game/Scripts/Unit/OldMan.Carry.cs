using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

// The caught player in his hands: picked up, carried at the hold point, let go, and what he does when the
// player dies in his hands or is taken out of them.
public sealed partial class OldMan
{
    private void AttachPlayer()
    {
        var controller = PlayerController.Instance;
        controller?.ShowBody();
        if (player != null && playerHoldPoint != null && GameObject.IsAlive(player.GameObject))
        {
            player.SetParent(playerHoldPoint, worldPositionStays: false);
            player.LocalPosition = Vector3.Zero;
            player.LocalRotation = Quaternion.Identity;
            carrying = true;
        }
        HandsController.Instance?.HandsDown();
    }

    private void DetachPlayer()
    {
        LetGo();
        PlayerController.Instance?.HideBody();
    }

    private void DetachAndTeleportPlayer(Transform? spot)
    {
        DetachPlayer();
        if (spot == null || player == null) return;
        player.SetPositionAndRotation(spot.Position, spot.Rotation);
        // As after any teleport, the camera looks the way he is put.
        PlayerController.Instance?.input?.ResetCameraAngleWithoutSmooth();
    }

    /// <summary>Throws the let-go player out along his facing and up.</summary>
    private void ThrowPlayer()
        => PlayerController.Instance?.Throw(Transform.Forward * throwForce + Vector3.UnitY * throwUpForce);

    /// <summary>The player leaves his hold point and keeps his place in the world, back under his own parent.</summary>
    private void LetGo()
    {
        carrying = false;
        if (player == null || playerHoldPoint == null || !GameObject.IsAlive(player.GameObject) || player.Parent != playerHoldPoint) return;
        PlayerController.Instance?.ReturnToOwnParent();
    }

    /// <summary>
    /// While he catches or carries the player: a player who dies is laid down at his feet and one who was taken out
    /// of his hands (a respawn) is given up; either way the disposal ends and he idles.
    /// </summary>
    private void WatchCaughtPlayer()
    {
        bool dead = PlayerIsDead;
        if (!dead && (!carrying || player!.Parent == playerHoldPoint)) return;
        StopPlan();
        bool layDown = dead && carrying && player!.Parent == playerHoldPoint;
        LetGo();
        if (layDown) player!.Position = new Vector3(player.Position.X, Transform.Position.Y, player.Position.Z);
        EnableAgent();
        EnterIdle();
    }
}

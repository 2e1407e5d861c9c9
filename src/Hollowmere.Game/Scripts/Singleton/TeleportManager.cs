using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>
/// Moves the player behind a dip to black: sewage pipe to toilet, out of the toilet when flushed, and between
/// paired mouse holes. Each teleport counts for its mission at once.
/// </summary>
public sealed class TeleportManager : SceneSingleton<TeleportManager>
{
    public FaderUI? faderUI;
    public Transform? toiletTransform;
    public Transform? flushedOutTransform;
    public List<MouseHole> mouseHoleList = new();

    private int pendingMoves;

    /// <summary>True from a teleport's start until the player has been moved: he is in the pipes or the wall.</summary>
    public bool IsMovingPlayer => pendingMoves > 0;

    public event EventHandler? OnFlushedOut;
    public event EventHandler? OnTravelledThroughMouseHole;

    public void EnterToilet()
    {
        Begin(() => toiletTransform);
        OnFlushedOut?.Invoke(this, EventArgs.Empty);
    }

    public void FlushOut()
    {
        Begin(() => flushedOutTransform);
        OnFlushedOut?.Invoke(this, EventArgs.Empty);
    }

    public void Teleport(MouseHole mouseHole)
    {
        // The pair and its entrance are read when the move runs, not now.
        Begin(() => mouseHole.ConnectedMouseHole?.Entrance);
        OnTravelledThroughMouseHole?.Invoke(this, EventArgs.Empty);
    }

    public Vector3 GetRandomMouseHole()
    {
        int k = GameRandom.Shared.Range(0, mouseHoleList.Count);
        return mouseHoleList[k].Entrance?.Position ?? Vector3.Zero;
    }

    private void Begin(Func<Transform?> target)
    {
        HandsController.Instance?.HandsDown();
        faderUI?.Fade();
        pendingMoves++;
        Tweens.DelayedCall(GameObject, 1f, () =>
        {
            pendingMoves--;
            var t = target();
            if (t != null) MovePlayer(t.Position, t.Rotation);
        });
    }

    private static void MovePlayer(Vector3 position, Quaternion rotation)
    {
        var player = PlayerController.Instance;
        if (player == null) return;
        player.Transform.SetPositionAndRotation(position, rotation);
        player.input?.ResetCameraAngleWithoutSmooth();
    }
}

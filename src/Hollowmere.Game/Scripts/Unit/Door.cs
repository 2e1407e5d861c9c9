using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>
/// A door of the house that the old man opens on his way: he unlocks it and swings it to its open angle in one second.
/// It sits on the door leaf's body beside its <see cref="Openable"/>; once unlocked it stays open to him for the round.
/// </summary>
public sealed class Door : Component
{
    /// <summary>Seconds the swing takes.</summary>
    public const float OpenDuration = 1f;

    public Openable? openable;

    /// <summary>The leaf's local Y angle in degrees once opened.</summary>
    public float openRotY;

    // Made with the door, so that the old man's first walk through it costs his frame nothing.
    private Action<float>? turn;

    protected override void Awake() => turn = Turn;

    /// <summary>True exactly when the door's openable is not locked.</summary>
    public bool IsOpen => openable != null && !openable.IsLocked;

    /// <summary>Unlocks the door and swings it from its local Y angle (0..360, unwrapped) to <see cref="openRotY"/>.</summary>
    public void Open()
    {
        openable?.Unlock();
        Tweens.Value(GameObject, Transform.LocalEulerAngles.Y, openRotY, OpenDuration, turn ??= Turn);
    }

    private void Turn(float y) => Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, y, 0f);
}

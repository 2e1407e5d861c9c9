using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>Eases its object towards a hand origin every frame and takes the origin's rotation at once.</summary>
[ExecutionOrder(StartOrder.HandFollow)]
public sealed class HandFollow : Component
{
    public Transform? handOrigin;
    [SceneField] internal float followSpeed = 5f;

    protected override void Update()
    {
        if (handOrigin == null) return;
        float t = Math.Clamp(Time.DeltaTime * followSpeed, 0f, 1f);
        var current = Transform.Position;
        Transform.SetPositionAndRotation(current + (handOrigin.Position - current) * t, handOrigin.Rotation);
    }
}

using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

/// <summary>
/// The wind-up robot toy: a tap makes it walk straight ahead for five seconds, then it stands still again. A wall
/// or a piece of furniture in its way holds it back, its legs still going; loose things it pushes aside.
/// </summary>
public sealed class Robot : TappableProp
{
    public const string WalkTrigger = "Walk", IdleTrigger = "Idle";
    private const string interactionText = "interactionUI.TapToInteract";
    private const string itemName = "Robot";

    public Animator? animator;
    public Rigidbody? rb;
    public float walkSpeed = 1.5f;
    private bool isWalking;

    public override InteractionType InteractionType { get; set; } = InteractionType.Robot;

    public bool IsWalking => isWalking;

    protected override void Act()
    {
        if (isWalking) return;
        Play(AudioName.Interact);
        StartRoutine(Walk());
    }

    private IEnumerator Walk()
    {
        isWalking = true;
        animator?.SetTrigger(WalkTrigger);
        float counter = 0f;
        const float walkTimer = 5f;
        while (true)
        {
            float dt = Time.DeltaTime;
            // Forward is read every frame, so a toy turned mid-walk walks its new way.
            var step = Transform.Forward * walkSpeed * dt;
            if (rb != null && !Blocked(step)) rb.MovePosition(rb.Position + step);
            counter += dt;
            if (counter > walkTimer)
            {
                isWalking = false;
                animator?.SetTrigger(IdleTrigger);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Whether something fixed stands within one step ahead: a placed body would go through a thin wall.</summary>
    private bool Blocked(Vector3 step)
    {
        var body = GetComponent<Collider>();
        float length = step.Length();
        if (body == null || length <= 0f) return false;
        var bounds = body.Bounds;
        float radius = MathF.Min(bounds.Extents.X, bounds.Extents.Z);
        // Cast from the middle of the body's height, back by its radius so a wall already touched is met.
        var origin = bounds.Center - step / length * radius;
        return PhysicsQuery.SphereCast(origin, radius, step / length, length + radius, LayerMask.DefaultQuery, out var hit, QueryTriggers.Ignore, rb)
            && hit.Rigidbody == null;
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}

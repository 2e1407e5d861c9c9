using System.Collections;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>The wind-up robot toy: a tap makes it walk straight ahead for five seconds, then it stands still again.</summary>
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
            if (rb != null) rb.MovePosition(rb.Position + Transform.Forward * walkSpeed * dt);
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

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}

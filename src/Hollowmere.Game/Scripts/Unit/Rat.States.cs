/*
 * Carries out the rat's state changes: Update decides when to switch, and these methods set the
 * state, agent, timers and animation once on entry.
 */
namespace Hollowmere.Game;

public sealed partial class Rat
{
    private void EnterIdle()
    {
        currentState = State.Idle;
        animator?.SetTrigger(IdleTrigger);
    }

    private void EnterAlert()
    {
        currentState = State.Alert;
        animator?.SetTrigger(AlertTrigger);
        // Update adds frame time to this until it reaches alertTimer, so starting from zero gives
        // the full 2 s.
        alertCounter = 0f;
    }

    private void EnterChase()
    {
        currentState = State.Chasing;
        if (agent != null)
        {
            agent.IsStopped = false;
            agent.StoppingDistance = attackRadius;
        }
        animator?.SetTrigger(WalkTrigger);
    }

    private void EnterAttack()
    {
        currentState = State.Attacking;
        if (agent != null)
        {
            agent.IsStopped = true;
            agent.StoppingDistance = attackRadius;
        }
        attackTimer = 0f;
    }

    private void EnterLeave()
    {
        currentState = State.Leave;
        if (agent != null)
        {
            agent.IsStopped = false;
            // With attackRadius kept, the agent could halt short of the hole, and Update removes
            // the rat only within ArrivedDistance.
            agent.StoppingDistance = 0f;
        }
        attackTimer = 0f;
        animator?.SetTrigger(WalkTrigger);
        var manager = TeleportManager.Instance;
        if (agent != null && manager != null && manager.mouseHoleList.Count > 0) agent.SetDestination(manager.GetRandomMouseHole());
    }
}

/*
 * Holds the entry steps of the cockroach's three states, called from Update when the distance to
 * the player crosses a radius. Each sets the state, agent, sound and roam routine together.
 */
namespace Hollowmere.Game;

public sealed partial class Cockroach
{
    private void EnterChase()
    {
        currentState = State.Chasing;
        if (agent != null)
        {
            agent.IsStopped = false;
            agent.StoppingDistance = attackRadius;
        }
        animator?.SetTrigger(WalkTrigger);
        SetWalkSound(true);
        StopRoam();
    }

    private void EnterAttack()
    {
        currentState = State.Attacking;
        if (agent != null)
        {
            agent.IsStopped = true;
            agent.StoppingDistance = attackRadius;
        }
        // Zero makes the first attacking frame bite at once; AttackStep then waits the cooldown.
        attackTimer = 0f;
        SetWalkSound(false);
    }

    private void EnterRoam()
    {
        // Set before the routine starts, since RoamRoutine loops only while the state is Roaming.
        currentState = State.Roaming;
        if (agent != null)
        {
            agent.IsStopped = false;
            // Left at attackRadius (0.5), the agent would halt short of the 0.3 that HasArrived
            // needs, and the roam would never reach its pause.
            agent.StoppingDistance = 0f;
        }
        attackTimer = 0f;
        animator?.SetTrigger(WalkTrigger);
        SetWalkSound(true);
        StopRoam();
        roamRoutine = StartRoutine(RoamRoutine());
    }

    private void StopRoam()
    {
        StopRoutine(roamRoutine);
        roamRoutine = null;
    }
}

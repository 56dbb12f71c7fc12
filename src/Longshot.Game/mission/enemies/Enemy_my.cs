using System.Collections;
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// A wanderer that hears the shot: while <see cref="Gun.fired"/> is up, every frame queues a run one second
/// later, and each run queues the end of the alarm three seconds after it, when it lowers the flag for everyone.
/// </summary>
public sealed class Enemy_my : WanderingEnemy
{
    private const float RunDelay = 1f;
    private const float IdleDelay = 3f;
    private const string RunSequence = "run_afer", IdleSequence = "idle_afer";

    public Enemy_my() : base("run", "idle") { }

    protected override int GoalRange => 50;

    protected override void Act()
    {
        if (Gun.fired)
        {
            Run(run_afer(), RunSequence);
        }
        else
        {
            CrossFadeToIdle();
            moveDirection = Vector3.Zero;
        }
    }

    private IEnumerator run_afer()
    {
        yield return Wait.Seconds(RunDelay);
        CrossFadeToRun();
        SteerTowardsGoal();
        Run(idle_afer(), IdleSequence);
    }

    private IEnumerator idle_afer()
    {
        yield return Wait.Seconds(IdleDelay);
        Gun.fired = false;
        (Myself ?? Transform).Object.GetComponent<Animator>()?.SetTrigger(CharacterTriggers.idle);
        moveDirection = Vector3.Zero;
    }
}

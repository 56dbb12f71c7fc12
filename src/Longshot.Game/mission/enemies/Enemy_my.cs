using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A wanderer that hears the shot: while <see cref="Gun.fired"/> is up, every frame queues a run one second
/// later, and each run queues the end of the alarm three seconds after it, when it lowers the flag for everyone.
/// </summary>
public sealed class Enemy_my : WanderingEnemy
{
    private const float RunDelay = 1f;
    private const float IdleDelay = 3f;
    private const string RunSequence = nameof(run_afer), IdleSequence = nameof(idle_afer);

    /// <summary>
    /// Most delayed calls one guard has waiting at once at <paramref name="framesPerSecond"/>: a run queued on every
    /// alarmed frame, and the end of the alarm each run queues in turn.
    /// </summary>
    public static int PendingCallsAtMost(int framesPerSecond) => (int)MathF.Ceiling((RunDelay + IdleDelay) * framesPerSecond) + 1;

    public Enemy_my() : base("run", "idle") { }

    protected override int GoalRange => 50;

    protected override void OnStart()
    {
        base.OnStart();
        PrepareCall(RunSequence);
        PrepareCall(IdleSequence);
    }

    protected override void Act()
    {
        if (Gun.fired)
        {
            // Delayed calls by name, like timed sequences but with nothing to allocate on each alarmed frame.
            CallLater(RunSequence, RunDelay);
        }
        else
        {
            CrossFadeToIdle();
            moveDirection = Vector3.Zero;
        }
    }

    /// <summary>A second after an alarmed frame: run, and end the alarm three seconds on.</summary>
    private void run_afer()
    {
        CrossFadeToRun();
        SteerTowardsGoal();
        CallLater(IdleSequence, IdleDelay);
    }

    private void idle_afer()
    {
        Gun.fired = false;
        (Myself ?? Transform).Object.GetComponent<Animator>()?.SetTrigger(CharacterTriggers.idle);
        moveDirection = Vector3.Zero;
    }
}

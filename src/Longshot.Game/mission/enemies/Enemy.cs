using System.Numerics;

namespace Longshot.Game;

/// <summary>A wanderer deaf to the shot: with each new goal it picks at random to run towards it or to stand.</summary>
public sealed class Enemy : WanderingEnemy
{
    private const int Running = 0;

    public Enemy() : base("Run", "Idle") { }

    protected override int GoalRange => 200;

    protected override void Act()
    {
        if (state == Running)
        {
            CrossFadeToRun();
            SteerTowardsGoal();
        }
        else
        {
            CrossFadeToIdle();
            moveDirection = Vector3.Zero;
        }
    }
}

using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// Every mission, played as a careful sniper would: from the contract's nest, wait until the target's head is in
/// clear sight (nothing before it, no bystander close enough behind it to share the bullet's last stretch), aim at it
/// and fire once. The mission must complete with no civilian hit, paying the head-shot bonus.
/// </summary>
public sealed class MissionCheckTests
{
    private const float SightSeconds = 20f;

    private const int LeadFrames = 16;

    /// <summary>The rifle is up and ready this long after the mission starts.</summary>
    private const float ReadySeconds = 0.5f;

    private const float BulletSpeed = MissionSight.BulletSpeed;


    [Theory]
    [MemberData(nameof(MissionSceneTests.EveryMission), MemberType = typeof(MissionSceneTests))]
    public void A_clear_head_shot_from_the_nest_completes_the_mission_and_hits_no_civilian(int contract, int mission)
    {
        string name = $"mission {mission + 1} of contract {contract + 1}";
        using var run = new MissionSceneRun(contract, mission);
        int coins = run.State.xpPoints;
        var civilians = new List<civilian_vontroller>();
        run.Group.GetComponentsBelow(civilians);
        Assert.NotEmpty(civilians);
        var cars = new List<carEngine>();
        run.Game.contract_head[contract].GetComponentsBelow(cars);

        // The lead comes from the body's walk over the last quarter second; the head itself sways with every step.
        var trail = new Queue<Vector3>();
        bool clear = false;
        for (float waited = 0f; waited < SightSeconds && !clear; waited += MissionSceneRun.Frame)
        {
            run.Step();
            trail.Enqueue(run.Target.Transform.Position);
            if (trail.Count > LeadFrames) trail.Dequeue();
            if (waited < ReadySeconds) continue;
            Vector3 velocity = (run.Target.Transform.Position - trail.Peek()) / ((trail.Count - 1) * MissionSceneRun.Frame);
            Vector3 head = TargetAim.HeadPosition(run.World)!.Value;
            Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
            Vector3 aim = head + velocity * (Vector3.Distance(eye, head) / BulletSpeed);
            float reach = MissionSight.BulletReach(run.World, eye, aim, run.Player.Transform, run.Target.Transform);
            clear = reach > 0f && MissionSight.NoMoverReaches(eye, aim, reach, civilians, cars);
            if (clear) run.Motor.LookAlong(aim - eye);
        }
        Assert.True(clear, $"{name}: the target's head was never in clear sight in the first {SightSeconds} s");

        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1.5f);

        Assert.Empty(run.Problems());
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf, $"{name}: the clear shot did not complete it");
        Assert.False(run.Game.LevelFaild_panel.ActiveSelf, $"{name}: failed after the shot");
        Assert.DoesNotContain(civilians, c => c.my_self_killed!.civilian_killed);
        int[] rewards = contract switch { 0 => run.State.contract_reward_1, 1 => run.State.contract_reward_2, _ => run.State.contract_reward_3 };
        Assert.True(coins + rewards[mission] + 300 == run.State.xpPoints, $"{name}: paid {run.State.xpPoints - coins}, not the reward with the head-shot bonus");
    }
}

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

    /// <summary>How far past the head a bullet's last stretch reaches: a person standing there would be struck too.</summary>
    private const float BeyondHead = 20f;

    private const int LeadFrames = 16;

    /// <summary>The rifle is up and ready this long after the mission starts.</summary>
    private const float ReadySeconds = 0.5f;

    private static readonly RayHit[] Hits = new RayHit[32];

    /// <summary>The bullet's speed, for where movers will be when it passes them.</summary>
    private const float BulletSpeed = 790f;

    /// <summary>Room a bullet needs past a person's collider and past a car's middle.</summary>
    private const float PersonRoom = 0.35f, CarRoom = 3.3f;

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
            float reach = BulletReach(run, eye, aim);
            clear = reach > 0f && NoMoverReaches(eye, aim, reach, civilians, cars);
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

    /// <summary>
    /// How far along the line the bullet's strikes go when the first thing on it is the target: up to a wall or the
    /// ground behind it, or the bullet's last stretch past the head. 0 when something else comes first or a bystander
    /// stands within that reach.
    /// </summary>
    private static float BulletReach(MissionSceneRun run, Vector3 eye, Vector3 aim)
    {
        Vector3 line = aim - eye;
        float distance = line.Length();
        int count = run.World.Physics.Raycast(eye, line / distance, distance + BeyondHead, Hits);
        for (int i = 0; i < count; i++)
        {
            var hit = Hits[i];
            if (hit.Transform.IsChildOf(run.Player.Transform)) continue;
            bool onTarget = hit.Transform.IsChildOf(run.Target.Transform);
            if (hit.Distance < distance - 0.5f && !onTarget) return 0f;
            if (hit.Object.GetComponent<kill_civilian>() != null) return 0f;
            // A wall or the ground stops the bullet: nothing behind it matters.
            if (hit.Object.CompareTag(CityBuilder.SceneTag)) return hit.Distance;
        }
        return distance + BeyondHead;
    }

    /// <summary>
    /// No bystander and no car will be on the bullet's way when it passes: each mover is taken forward by the time
    /// the bullet needs to reach it. Bystanders count up to the bullet's reach, cars (which stop a bullet) only before
    /// the head.
    /// </summary>
    private static bool NoMoverReaches(Vector3 eye, Vector3 aim, float reach, List<civilian_vontroller> civilians, List<carEngine> cars)
    {
        Vector3 beyond = eye + Vector3.Normalize(aim - eye) * reach;
        foreach (var civilian in civilians)
        {
            if (!civilian.Object.ActiveInHierarchy) continue;
            var body = civilian.GetComponent<CapsuleCollider>()!;
            float scale = civilian.Transform.LossyScale.Y, radius = body.Radius * scale;
            Vector3 feet = civilian.Transform.Position;
            float speed = civilian.walk_bool ? (Gun.fired ? civilian.run_speed : civilian.walk_speed) : 0f;
            Vector3 moved = civilian.Transform.Forward * speed * (Vector3.Distance(eye, feet) / BulletSpeed);
            foreach (Vector3 at in new[] { feet, feet + moved })
            {
                Vector3 low = at + MathUtil.WorldUp * radius, high = at + MathUtil.WorldUp * (body.Height * scale - radius);
                if (SegmentGap(eye, beyond, low, high) < radius + PersonRoom) return false;
            }
        }
        foreach (var car in cars)
        {
            if (!car.Object.ActiveInHierarchy) continue;
            Vector3 middle = car.Transform.Position + new Vector3(0f, 0.8f, 0f);
            Vector3 velocity = car.GetComponent<Body>()!.Velocity;
            Vector3 then = middle + velocity * (Vector3.Distance(eye, middle) / BulletSpeed);
            if (MathUtil.DistanceToSegment(then, eye, aim) < CarRoom || MathUtil.DistanceToSegment(middle, eye, aim) < CarRoom) return false;
        }
        return true;
    }

    /// <summary>Closest distance between segments p0-p1 and q0-q1.</summary>
    private static float SegmentGap(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        Vector3 d1 = p1 - p0, d2 = q1 - q0, r = p0 - q0;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float c = Vector3.Dot(d1, r), b = Vector3.Dot(d1, d2), denominator = a * e - b * b;
        float s = denominator > 1e-9f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        float t = (b * s + f) / e;
        if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
        else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
        return Vector3.Distance(p0 + d1 * s, q0 + d2 * t);
    }
}

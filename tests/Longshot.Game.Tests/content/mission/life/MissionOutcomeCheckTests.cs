using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// Every mission, tried as a player who misses: a shot into the sky at the start, while the target walks and while it
/// stands must end the mission failed ("escaped") soon after the alarm, once, after a run in which the player had time
/// to shoot again. And a clean head shot that a bystander behind the target shares fails it ("civilian"), paying nothing.
/// </summary>
public sealed class MissionOutcomeCheckTests
{
    /// <summary>The longest a mission may go on after the alarm, and the least time a miss leaves for a second shot.</summary>
    private const float OutcomeSeconds = 20f, SecondShotSeconds = 4f;

    /// <summary>Longest a bystander may stand in the line of sight without closing the window for a second shot.</summary>
    private const float PasserBySeconds = 0.5f;

    /// <summary>The rifle is up and ready this long after the mission starts.</summary>
    private const float ReadySeconds = 0.5f;

    /// <summary>Longest wait for the target to walk or to stand; a target that does neither is shot at these fallbacks.</summary>
    private const float MomentSearchSeconds = 30f, MidRouteFallback = 5f, StopFallback = 3f;

    /// <summary>A target slower than this stands; one further than this from every waypoint is between two.</summary>
    private const float StillSpeed = 0.2f, OffWaypoint = 1.5f;

    private const float BulletSpeed = 790f;

    private const int LeadFrames = 16;

    private static readonly RayHit[] Hits = new RayHit[32];

    public enum Moment { Start, MidRoute, AtStop }

    public static TheoryData<int, int, Moment> EveryMissionAndMoment()
    {
        var cases = new TheoryData<int, int, Moment>();
        foreach (var row in MissionSceneTests.EveryMission())
            foreach (Moment moment in Enum.GetValues<Moment>()) cases.Add((int)row[0], (int)row[1], moment);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryMissionAndMoment))]
    public void A_shot_into_the_sky_ends_the_mission_once_as_an_escape_after_a_fair_chance_of_a_second_shot(int contract, int mission, Moment moment)
    {
        string name = $"mission {mission + 1} of contract {contract + 1}, shot at {moment}";
        using var run = new MissionSceneRun(contract, mission);
        WaitFor(run, moment);

        var (alarmAt, endedAt, window) = MissAndFollow(run, name, OutcomeSeconds);
        run.StepSeconds(2f);

        Assert.Empty(run.Problems());
        Assert.Equal(MissionOutcome.Failed, run.Game.Outcome);
        Assert.True(run.Game.LevelFaild_panel.ActiveSelf && !run.Game.LevelComplete_panel.ActiveSelf, $"{name}: not the failed screen alone");
        Assert.Contains("escaped", run.Game.failure_cause.Text);
        Assert.Equal(1, Count(run, line => line == "level Faild"));
        Assert.Equal(1, InterstitialsAskedFor(run));
        Assert.True(window >= SecondShotSeconds, $"{name}: the head was in clear sight for {window:F1} s at most after the alarm (escaped {endedAt - alarmAt:F1} s after it)");
    }

    /// <summary>Longest a Recruit's target may take from the alarm to its escape, and the least clear sight of its head meanwhile.</summary>
    private const float RecruitOutcomeSeconds = 40f, RecruitClearSightSeconds = 8f;

    [Theory]
    [MemberData(nameof(EveryMissionAndMoment))]
    public void On_recruit_a_shot_into_the_sky_leaves_the_head_in_clear_sight_for_eight_seconds_before_the_escape(int contract, int mission, Moment moment)
    {
        string name = $"mission {mission + 1} of contract {contract + 1} on Recruit, shot at {moment}";
        using var run = new MissionSceneRun(contract, mission, difficulty: Difficulty.Recruit);
        WaitFor(run, moment);
        var (alarmAt, endedAt, window) = MissAndFollow(run, name, RecruitOutcomeSeconds);

        Assert.Empty(run.Problems());
        Assert.Equal(MissionOutcome.Failed, run.Game.Outcome);
        Assert.Contains("escaped", run.Game.failure_cause.Text);
        Assert.True(window >= RecruitClearSightSeconds,
            $"{name}: the head was in clear sight for {window:F1} s at most after the alarm (escaped {endedAt - alarmAt:F1} s after it)");
    }

    /// <summary>
    /// A shot into the sky, then the player turns back to the target and follows it until the mission ends; a
    /// passer-by crossing the line for a moment leaves the window open, anything longer closes it. Returns when the
    /// alarm sounded and the mission ended, and the longest clear sight of the head in between.
    /// </summary>
    private static (float alarmAt, float endedAt, float window) MissAndFollow(MissionSceneRun run, string name, float outcomeSeconds)
    {
        run.Motor.LookAlong(new Vector3(0.1f, 1f, 0.2f));
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepUntil(() => Gun.npc_action, 2f, $"{name}: no alarm after the shot");
        float alarmAt = run.Time;

        float open = 0f, hidden = 0f, window = 0f;
        run.StepUntil(() =>
        {
            run.AimAtHead(Vector3.Zero);
            if (HeadInClearSight(run))
            {
                open += hidden + MissionSceneRun.Frame;
                hidden = 0f;
            }
            else if ((hidden += MissionSceneRun.Frame) > PasserBySeconds)
            {
                open = hidden = 0f;
            }
            window = MathF.Max(window, open);
            return run.Game.Outcome != MissionOutcome.None;
        }, outcomeSeconds, $"{name}: no outcome {outcomeSeconds} s after the alarm");
        return (alarmAt, run.Time, window);
    }

    [Theory]
    [MemberData(nameof(MissionSceneTests.EveryMission), MemberType = typeof(MissionSceneTests))]
    public void A_clean_head_shot_that_also_strikes_a_bystander_behind_the_target_fails_and_pays_nothing(int contract, int mission)
    {
        string name = $"mission {mission + 1} of contract {contract + 1}";
        using var run = new MissionSceneRun(contract, mission);
        int coins = run.State.xpPoints, frontier = run.State.current_mission[contract];
        var bystanders = new List<civilian_vontroller>();
        run.Group.GetComponentsBelow(bystanders);
        var bystander = bystanders.Find(b => b.Object.ActiveInHierarchy)!;
        Assert.NotNull(bystander);
        bystander.Enabled = false;
        // Out of the way until the bullet is on its way.
        bystander.Transform.Position += new Vector3(0f, -50f, 0f);

        // The lead comes from the body's walk over the last quarter second; the head itself sways with every step.
        var trail = new Queue<Vector3>();
        Vector3 velocity = Vector3.Zero, previous = Vector3.Zero;
        bool clear = false;
        for (float waited = 0f; waited < 20f && !clear; waited += MissionSceneRun.Frame)
        {
            run.Step();
            trail.Enqueue(run.Target.Transform.Position);
            if (trail.Count > LeadFrames) trail.Dequeue();
            if (waited < ReadySeconds || trail.Count < LeadFrames) continue;
            velocity = (run.Target.Transform.Position - trail.Peek()) / ((trail.Count - 1) * MissionSceneRun.Frame);
            Vector3 lately = (run.Target.Transform.Position - trail.ElementAt(trail.Count - 5)) / (4 * MissionSceneRun.Frame);
            previous = TargetAim.HeadPosition(run.World)!.Value;
            // A target that has just stopped or set off would be led wrongly.
            bool steady = Vector3.Distance(velocity, lately) < 0.2f;
            clear = steady && HeadInClearSight(run) && NothingBefore(run, previous, velocity) && RoomBehind(run, previous, velocity) > 0.8f;
        }
        Assert.True(clear, $"{name}: the head was never in clear sight");
        run.AimAtHead(velocity);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.Step();

        var bullet = run.World.FindFirst<Bullet>();
        Assert.NotNull(bullet);
        Vector3 from = bullet.Transform.Position, along = bullet.Transform.Forward;
        Vector3 aim = TargetAim.HeadPosition(run.World)!.Value + velocity * (Vector3.Distance(from, previous) / BulletSpeed);
        float distance = Vector3.Dot(aim - from, along);
        // The bullet strikes what lies on the ray of the step in which it first strikes; the bystander must be on that one.
        float room = RayEnd(bullet, distance - CharacterModel.HeadRadius) - distance;
        Assert.True(room > 0.35f, $"{name}: no room for a bystander behind the head on the bullet's ray ({room:F2} m)");
        float behind = Math.Clamp(room - 0.35f, 0.6f, 1.5f);
        var body = bystander.GetComponent<CapsuleCollider>()!;
        Vector3 spot = from + along * (distance + behind);
        bystander.Transform.Position = spot - new Vector3(0f, body.Height * bystander.Transform.LossyScale.Y * 0.8f, 0f);
        run.StepSeconds(1.5f);

        Assert.Empty(run.Problems());
        Assert.True(run.World.Log.Contains("head_shootTrue"), $"{name}: the head shot missed");
        Assert.True(bystander.my_self_killed!.civilian_killed, $"{name}: the bullet did not reach the bystander {behind:F2} m behind the head, {room:F2} m before its ray ended");
        Assert.Equal(MissionOutcome.Failed, run.Game.Outcome);
        Assert.True(run.Game.LevelFaild_panel.ActiveSelf && !run.Game.LevelComplete_panel.ActiveSelf);
        Assert.Contains("civilian", run.Game.failure_cause.Text);
        Assert.Equal((coins, frontier), (run.State.xpPoints, run.State.current_mission[contract]));
        Assert.Equal(1, InterstitialsAskedFor(run));
    }

    /// <summary>Steps the mission to the moment: its start, the target walking between waypoints, or standing after it walked.</summary>
    private static void WaitFor(MissionSceneRun run, Moment moment)
    {
        run.StepSeconds(ReadySeconds);
        if (moment == Moment.Start) return;
        var waypoints = (run.Target.GetComponent<IMarkedTarget>()!).Route;
        Vector3 last = run.Target.Transform.Position;
        bool walked = false;
        float still = 0f;
        for (float t = ReadySeconds; t < MomentSearchSeconds; t += MissionSceneRun.Frame)
        {
            run.Step();
            Vector3 now = run.Target.Transform.Position;
            float speed = Vector3.Distance(now, last) / MissionSceneRun.Frame;
            last = now;
            walked |= speed > StillSpeed;
            still = speed < StillSpeed ? still + MissionSceneRun.Frame : 0f;
            if (moment == Moment.MidRoute && speed > StillSpeed && Array.TrueForAll(waypoints, w => Vector3.Distance(w.Transform.Position, now) > OffWaypoint)) return;
            if (moment == Moment.MidRoute && !walked && t >= MidRouteFallback) return;
            if (moment == Moment.AtStop && walked && still >= 0.5f) return;
            if (moment == Moment.AtStop && !walked && t >= StopFallback) return;
        }
    }

    /// <summary>The first thing on the line from the eye to the head is the head: a second shot there would strike it.</summary>
    private static bool HeadInClearSight(MissionSceneRun run) =>
        MissionSight.HeadInClearSight(run.World, run.Motor.ViewCamera!.Transform.Position, run.Player.Transform);

    /// <summary>Nothing but the target lies on the line to where its head will be when a bullet fired now arrives.</summary>
    private static bool NothingBefore(MissionSceneRun run, Vector3 head, Vector3 velocity)
    {
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
        Vector3 line = head + velocity * (Vector3.Distance(eye, head) / BulletSpeed) - eye;
        float distance = line.Length();
        int count = run.World.Physics.Raycast(eye, line / distance, distance - 0.3f, Hits);
        for (int i = 0; i < count; i++)
            if (!Hits[i].Transform.IsChildOf(run.Player.Transform) && !Hits[i].Transform.IsChildOf(run.Target.Transform)) return false;
        return true;
    }

    /// <summary>How far from its start the ray reaches that first finds something at <paramref name="distance"/>.</summary>
    private static float RayEnd(Bullet bullet, float distance)
    {
        if (distance <= bullet.FirstRayLength) return bullet.FirstRayLength;
        float step = bullet.Speed * 0.02f;
        return (MathF.Floor(distance / step) + 1f) * step;
    }

    private static readonly Bullet Round = new();

    /// <summary>Room past the head on the ray that would strike it, for a shot from the eye now.</summary>
    private static float RoomBehind(MissionSceneRun run, Vector3 head, Vector3 velocity)
    {
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
        float distance = Vector3.Distance(eye, head + velocity * (Vector3.Distance(eye, head) / BulletSpeed));
        return RayEnd(Round, distance - CharacterModel.HeadRadius) - distance;
    }

    private static int Count(MissionSceneRun run, Func<string, bool> match) => run.World.Log.Lines.Count(match);

    /// <summary>Each call for an interstitial logs the chain's state, whether or not one was ready to show.</summary>
    private static int InterstitialsAskedFor(MissionSceneRun run) => Count(run, line => line.Contains("================================="));
}

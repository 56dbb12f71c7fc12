using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>How one mission fared in its trials: whether a clear head shot completed it, and the miss's run.</summary>
/// <param name="ClearSightSeconds">After a miss, the longest the head stayed in clear sight between the alarm and the escape.</param>
/// <param name="EscapeSeconds">From the alarm to the escape; infinity when the target never escaped.</param>
public sealed record MissionTrialResult(bool ShotCompletes, float ClearSightSeconds, float EscapeSeconds, string? Problem)
{
    public bool Passed => Problem == null;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"clear head shot {(ShotCompletes ? "completes" : "fails")}, head in clear sight {ClearSightSeconds:F1} s after the alarm, escaped {(float.IsFinite(EscapeSeconds) ? $"{EscapeSeconds:F1} s" : "never")} after it");
}

/// <summary>
/// Plays a mission of a contract headless, as a careful sniper and as one who misses, in worlds of its own over a
/// data folder of its own. A fair mission completes on a clear head shot from the nest; after a shot into the sky it
/// ends as "escaped" within <see cref="OutcomeSeconds"/> of the alarm, the head in clear sight for at least
/// <see cref="SecondShotSeconds"/> of that time. The game's flags are class-wide, so a host runs this in a process
/// that plays nothing else.
/// </summary>
public static class ContractTrial
{
    public const float OutcomeSeconds = 20f, SecondShotSeconds = 4f;

    /// <summary>Longest a bystander may stand in the line of sight without closing the window for a second shot.</summary>
    private const float PasserBySeconds = 0.5f;

    private const float Frame = 1f / 60f, ReadySeconds = 0.5f, SightSeconds = 20f;
    private const int LeadFrames = 16;

    public static MissionTrialResult Run(MissionContract contract, int mission)
    {
        bool completes = ClearShotCompletes(contract, mission, out string? shotProblem);
        var (window, escape, missProblem) = Miss(contract, mission);
        string? problem = shotProblem ?? missProblem;
        if (problem == null && window < SecondShotSeconds)
            problem = string.Create(CultureInfo.InvariantCulture, $"after a miss the head is in clear sight for {window:F1} s, less than {SecondShotSeconds:F0} s");
        return new MissionTrialResult(completes, window, escape, problem);
    }

    private static bool ClearShotCompletes(MissionContract contract, int mission, out string? problem)
    {
        using var run = new TrialRun(contract, mission);
        var civilians = new List<civilian_vontroller>();
        run.Group.GetComponentsBelow(civilians);
        var cars = new List<carEngine>();
        run.Game.contract_head[contract.Nest].GetComponentsBelow(cars);
        var trail = new Queue<Vector3>();
        bool clear = false;
        for (float waited = 0f; waited < SightSeconds && !clear; waited += Frame)
        {
            run.Step();
            trail.Enqueue(run.Target.Transform.Position);
            if (trail.Count > LeadFrames) trail.Dequeue();
            if (waited < ReadySeconds) continue;
            Vector3 velocity = (run.Target.Transform.Position - trail.Peek()) / ((trail.Count - 1) * Frame);
            Vector3 head = TargetAim.HeadPosition(run.World)!.Value;
            Vector3 eye = run.Eye;
            Vector3 aim = head + velocity * (Vector3.Distance(eye, head) / MissionSight.BulletSpeed);
            float reach = MissionSight.BulletReach(run.World, eye, aim, run.Player.Transform, run.Target.Transform);
            clear = reach > 0f && MissionSight.NoMoverReaches(eye, aim, reach, civilians, cars);
            if (clear) run.Motor.LookAlong(aim - eye);
        }
        if (!clear)
        {
            problem = $"the target's head is never in clear sight from the nest in the first {SightSeconds:F0} s";
            return false;
        }
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1.5f);
        bool completed = run.Game.Outcome == MissionOutcome.Completed && !civilians.Exists(c => c.my_self_killed!.civilian_killed);
        problem = run.Problem ?? (completed ? null : "a clear head shot from the nest does not complete the mission");
        return completed;
    }

    private static (float Window, float Escape, string? Problem) Miss(MissionContract contract, int mission)
    {
        using var run = new TrialRun(contract, mission);
        run.StepSeconds(ReadySeconds);
        run.Motor.LookAlong(new Vector3(0.1f, 1f, 0.2f));
        run.World.Input.Press(WeaponPaths.FireButton);
        for (float t = 0f; !Gun.npc_action; t += Frame)
        {
            if (t > 2f) return (0f, float.PositiveInfinity, "a shot into the sky raises no alarm");
            run.Step();
        }
        float alarmAt = run.World.Time.Time;
        float open = 0f, hidden = 0f, window = 0f;
        while (run.Game.Outcome == MissionOutcome.None)
        {
            if (run.World.Time.Time - alarmAt > OutcomeSeconds)
                return (window, float.PositiveInfinity, $"after a shot into the sky the target has not escaped {OutcomeSeconds:F0} s after the alarm");
            run.Step();
            run.AimAtHead();
            if (MissionSight.HeadInClearSight(run.World, run.Eye, run.Player.Transform))
            {
                open += hidden + Frame;
                hidden = 0f;
            }
            else if ((hidden += Frame) > PasserBySeconds)
            {
                open = hidden = 0f;
            }
            window = MathF.Max(window, open);
        }
        float escape = run.World.Time.Time - alarmAt;
        bool escaped = run.Game.Outcome == MissionOutcome.Failed && run.Game.failure_cause.Text.Contains("escaped", StringComparison.Ordinal);
        return (window, escape, run.Problem ?? (escaped ? null : $"after a shot into the sky the mission ends as \"{run.Game.failure_cause.Text}\", not as an escape"));
    }

    /// <summary>The mission scene playing the contract's mission in a world and a temporary data folder of its own.</summary>
    private sealed class TrialRun : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-trial-");
        private string? _problem;

        public TrialRun(MissionContract contract, int mission)
        {
            GameSingletons.Clear();
            World = new World(new WorldOptions { DataPath = _folder.FullName, Seed = 11 });
            World.Log.LineWritten += line =>
            {
                if (line.StartsWith("exception", StringComparison.Ordinal)) _problem ??= "the game failed while playing it: " + line;
            };
            var session = LongshotGame.Start(World);
            session.Custom = new CustomPlay(contract, mission, "trial");
            World.Scenes.BuildNow(MissionScene.Name);
            Step();
            Game = World.FindFirst<GamePlay>()!;
            Group = Game.custom_group!;
            Target = Group.Transform.Find(MissionGroupsBuilder.Target)!.Object;
            Player = Game.Player_Positions[contract.Nest].Transform.GetChild(0).Object;
            Motor = Player.GetComponent<FirstPersonMotor>()!;
        }

        public World World { get; }
        public GamePlay Game { get; }
        public SceneObject Group { get; }
        public SceneObject Target { get; }
        public SceneObject Player { get; }
        public FirstPersonMotor Motor { get; }
        public string? Problem => _problem;
        public Vector3 Eye => Motor.ViewCamera!.Transform.Position;

        public void Step() => World.Step(Frame);

        public void StepSeconds(float seconds)
        {
            for (float t = 0f; t < seconds - 1e-4f; t += Frame) Step();
        }

        public void AimAtHead()
        {
            Vector3 head = TargetAim.HeadPosition(World)!.Value;
            Motor.LookAlong(head - Eye);
        }

        public void Dispose()
        {
            GameSingletons.Clear();
            try { _folder.Delete(recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}

using System.Numerics;
using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>The real game behind the program: its scenes, a direct mission start, and the script's aim aid.</summary>
public sealed class GameHost : IGameHost
{
    private GameSession? _session;

    /// <summary>
    /// Holds bindings over fresh settings until Register swaps in the session's own, so a reference
    /// taken earlier goes stale.
    /// </summary>
    public ControlBindings Controls { get; private set; } = new(new DesktopSettings());

    public void Register(World world, LaunchOptions launch)
    {
        // A replay or a direct start shows a mission first: its content is made at once, beside the menu's.
        string first = launch.Replay != null ? GameSceneNames.Game : launch.Scene ?? LongshotGame.FirstScene;
        var session = _session = LongshotGame.Start(world, firstScene: first, showsPictures: !launch.Headless);
        Controls = session.Controls;
        session.CustomContracts.Trials = new ProcessContractTrials();
        if (launch.Contract is not int contract || launch.Mission is not int mission) return;
        string? problem = MissionDirectStart.Select(session.SaveData, contract, mission);
        if (problem != null) throw new CommandLineException(problem);
    }

    public string? LaunchProblem(LaunchOptions launch)
    {
        if (launch.Scene != null && launch.Scene != GameSceneNames.MainMenu && launch.Scene != GameSceneNames.Game)
            return $"no scene named '{launch.Scene}' (there are: {GameSceneNames.MainMenu}, {GameSceneNames.Game})";
        if (launch.Contract == null && launch.Mission == null) return null;
        if (launch.Scene != GameSceneNames.Game) return "--contract and --mission go with --scene Game";
        // Half a choice is refused rather than guessed: the mission asked for is the one played.
        if (launch.Contract is not int contract || launch.Mission is not int mission)
            return "--contract and --mission go together: give both (--scene Game alone plays the first mission)";
        GameContent content;
        // Damaged content is reported, with its own exit code, when the game starts.
        try { content = GameContent.Load(GameContent.DefaultFolder); }
        catch (ContentException) { return null; }
        return MissionDirectStart.Problem(content.SaveData.Total_contract, contract, mission);
    }

    /// <summary>Turns the view as look input of the next frame would, so a recording of the run keeps the aim.</summary>
    public string? Aim(World world, string target)
    {
        if (target != "target") return "only 'aim target' is known";
        var motor = world.FindFirst<FirstPersonMotor>();
        if (motor?.ViewCamera == null) return $"scene {world.Scenes.ActiveSceneName} has no player rig";
        if (TargetAim.HeadPosition(world) is not Vector3 head) return $"scene {world.Scenes.ActiveSceneName} has no live target";
        Vector2 look = motor.LookInputToward(head - motor.ViewCamera.Transform.Position);
        world.Input.AddAxis(WeaponPaths.LookPad, "Mouse X", look.X);
        world.Input.AddAxis(WeaponPaths.LookPad, "Mouse Y", look.Y);
        world.Log.Write("aimed at the target's head");
        return null;
    }

    public string PrepareReplay(World world, InputTimeline timeline)
    {
        var session = _session ?? throw new CommandLineException("the game has not started");
        string? problem = MissionReplay.Prepare(world, session, timeline);
        if (problem != null) throw new CommandLineException($"the replay does not fit this game: {problem}");
        return GameSceneNames.Game;
    }
}

using System.Numerics;
using Longshot.Engine;
using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>The real game behind the program: its scenes, a direct mission start, and the script's aim aid.</summary>
public sealed class GameHost : IGameHost
{
    public ControlBindings Controls { get; private set; } = new(new DesktopSettings());

    public void Register(World world, LaunchOptions launch)
    {
        var session = LongshotGame.Start(world);
        Controls = session.Controls;
        if (launch.Contract == null && launch.Mission == null) return;
        if (launch.Scene != GameSceneNames.Game)
            throw new CommandLineException("--contract and --mission go with --scene Game");
        string? problem = MissionDirectStart.Select(session.SaveData, launch.Contract ?? 1, launch.Mission ?? 1);
        if (problem != null) throw new CommandLineException(problem);
    }

    public string? Aim(World world, string target)
    {
        if (target != "target") return "only 'aim target' is known";
        var motor = world.FindFirst<FirstPersonMotor>();
        if (motor?.ViewCamera == null) return $"scene {world.Scenes.ActiveSceneName} has no player rig";
        if (TargetAim.HeadPosition(world) is not Vector3 head) return $"scene {world.Scenes.ActiveSceneName} has no live target";
        motor.LookAlong(head - motor.ViewCamera.Transform.Position);
        world.Log.Write("aimed at the target's head");
        return null;
    }
}

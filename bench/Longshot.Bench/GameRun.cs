using System.Diagnostics;
using System.Numerics;
using Longshot.Game;

namespace Longshot.Bench;

/// <summary>
/// One run of the real game in a world of its own with a fresh temporary data folder, as the desktop program
/// starts it headless. Several runs share this process, so the game's class-wide flags and singletons are
/// put back as a fresh process has them, and the folder is deleted, when the run is disposed.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));
    private readonly GameSession _session;
    private GamePlay? _game;

    public GameRun()
    {
        MissionFlags.Clear();
        World = new World(new WorldOptions { DataPath = _folder, Seed = 1 });
        _session = LongshotGame.Start(World);
        // Everything around the shot is on: a kill would be followed by the kill camera.
        _session.DesktopSettings.KillCamera = KillCameraMode.EveryKill;
    }

    public World World { get; }

    /// <summary>
    /// Builds the scene (a mission's numbers count from 0 here), in place of the one running, as a retry does, and
    /// runs its first frame, whose start steps switch the mission's groups on (and so build them); returns the cost
    /// of both in ms.
    /// </summary>
    public double Build(string scene, int contract, int mission)
    {
        _game = null;
        if (scene == GameSceneNames.Game)
        {
            string? problem = MissionDirectStart.Select(_session.SaveData, contract + 1, mission + 1);
            if (problem != null) throw new InvalidOperationException(problem);
        }
        long start = Stopwatch.GetTimestamp();
        World.Scenes.BuildNow(scene);
        World.Step(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>How busy the scene is: objects active in the hierarchy, and the live behaviours on them.</summary>
    public (int Objects, int Behaviours) Census()
    {
        int live = 0, behaviours = 0;
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy) continue;
            live++;
            var components = objects[i].Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Behaviour { IsActiveAndEnabled: true }) behaviours++;
        }
        return (live, behaviours);
    }

    /// <summary>Raises the scope and holds the breath, so the range readout and the breath meter work every frame.</summary>
    public void ScopeIn()
    {
        // The rig stands under its sniper position, which the mission switches on in its first frame.
        World.Step(1f / 60f);
        World.Step(1f / 60f);
        var handler = World.FindFirst<GunHanddle>() ?? throw new InvalidOperationException("the mission has no player rig");
        handler.Zoom();
        World.Input.SetHeld(WeaponPaths.BreathButton, true);
    }

    /// <summary>Turns the view straight up and presses fire: nobody is hit, but everyone hears the shot.</summary>
    public void FireIntoTheSky()
    {
        var motor = World.FindFirst<FirstPersonMotor>() ?? throw new InvalidOperationException("the mission has no player rig");
        motor.LookAlong(new Vector3(0f, 1f, 0.05f));
        World.Step(1f / 60f);
        World.Input.Press(WeaponPaths.FireButton);
    }

    /// <summary>The shot has been heard: civilians panic and the target flees.</summary>
    public static bool AlarmRaised => Gun.npc_action;

    /// <summary>Null while the mission is being played, else how it ended.</summary>
    public string? Outcome()
    {
        _game ??= World.FindFirst<GamePlay>();
        if (_game == null) return null;
        if (_game.LevelFaild_panel.ActiveSelf) return "failed";
        if (_game.LevelComplete_panel.ActiveSelf) return "completed";
        return null;
    }

    public void Dispose()
    {
        World.Shutdown();
        MissionFlags.Clear();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}

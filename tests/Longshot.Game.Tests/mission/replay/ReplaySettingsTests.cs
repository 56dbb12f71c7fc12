namespace Longshot.Game.Tests;

/// <summary>
/// A replay plays in a folder of its own, whose desktop settings are the defaults; the settings that change what
/// the world does with the same input come with the recording.
/// </summary>
public sealed class ReplaySettingsTests : IDisposable
{
    private readonly TempFolder _played = new();
    private readonly TempFolder _replayed = new();

    public void Dispose()
    {
        RunSingletons.Clear();
        _played.Dispose();
        _replayed.Dispose();
    }

    [Fact]
    public void The_scope_sensitivity_kill_camera_and_interface_scale_of_the_played_mission_steer_its_replay()
    {
        File.WriteAllText(_played.File(DesktopSettingsFile.FileName),
            """{ "scope_sensitivity": 0.4, "kill_camera": 1, "mouse_sensitivity": 2.5 }""");
        var played = new World(new WorldOptions { DataPath = _played.Path, Seed = 11, Log = new Log { EchoToStandardError = false } });
        played.Ui.InterfaceScale = 0.9f;
        var playedSession = LongshotGame.Start(played);
        Assert.Null(MissionDirectStart.Select(playedSession.SaveData, 1, 2));
        played.Scenes.BuildNow(MissionScene.Name);
        played.Step(1f / 60f);
        var timeline = played.Recording!.Timeline;
        RunSingletons.Clear();

        var replayed = new World(new WorldOptions { DataPath = _replayed.Path, Seed = 3, Log = new Log { EchoToStandardError = false } });
        var session = LongshotGame.Start(replayed);
        Assert.Null(MissionReplay.Prepare(replayed, session, timeline));
        replayed.Scenes.BuildNow(MissionScene.Name);
        replayed.Step(1f / 60f);

        Assert.Equal(0.4f, session.DesktopSettings.ScopeSensitivity);
        Assert.Equal(0.9f, replayed.Ui.InterfaceScale);
        Assert.Equal(KillCameraMode.HeadShots, replayed.FindFirst<GamePlay>()!.kill_camera!.Mode);
        Assert.Equal(0.4f, replayed.FindFirst<ScopeLook>()!.GetComponent<FirstPersonMotor>()!.ScopeLookFactor);
        // The mouse's own sensitivity is the window's, already in the recorded look: it stays the replaying player's.
        Assert.Equal(1f, session.DesktopSettings.MouseSensitivity);
    }
}

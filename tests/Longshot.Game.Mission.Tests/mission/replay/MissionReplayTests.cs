/*
 * Starts a mission in one world, takes the timeline from its running recording and hands it to a
 * second world with another folder and seed. MissionReplay.Prepare puts the recorded start and
 * settings into the new session, and has to run before the mission scene is built. The tests then
 * compare the state, the settings or the moment of a pause in the two worlds. Class-wide state is
 * cleared before the second world is made, so nothing reaches it except through the timeline. The
 * last test uses one world alone, to check a mission that is built while unfocused.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// A mission recorded in one world and replayed in another, as the desktop program does with its own folder for
/// the replay: what the host told the world besides the input, and the settings that steer play, come along.
/// </summary>
public sealed class MissionReplayTests : IDisposable
{
    /// <summary>
    /// Two folders, so settings and saves written by the played world can't be found by the
    /// replaying one.
    /// </summary>
    private readonly TempFolder _played = new();
    private readonly TempFolder _replayed = new();

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _played.Dispose();
        _replayed.Dispose();
    }

    private World NewWorld(TempFolder folder, int seed) =>
        new(new WorldOptions { DataPath = folder.Path, Seed = seed, Log = new Log { EchoToStandardError = false } });

    /// <summary>
    /// Each row gives the recording's member, the value put in and the start of the log line. The
    /// log uses the save file's own names, so Energy is reported as life_bar.
    /// </summary>
    [Theory]
    [InlineData("Energy", -5, "life_bar = -5 is outside 0..")]
    [InlineData("Energy", int.MaxValue, "life_bar = 2147483647 is outside 0..")]
    [InlineData("Coins", -1, "xp_points = -1 is outside 0..")]
    [InlineData("Level", int.MinValue, "exprience_level = -2147483648 is outside 0..")]
    public void A_start_state_out_of_range_is_brought_into_range_by_the_save_files_rules(string member, int value, string logged)
    {
        var played = NewWorld(_played, 11);
        var playedSession = LongshotGame.Start(played);
        Assert.Null(MissionDirectStart.Select(playedSession.SaveData, 1, 1));
        played.Scenes.BuildNow(MissionScene.Name);
        // One frame is enough: only the header is used here, and the timeline is taken while the
        // mission still runs.
        played.Step(1f / 60f);
        var timeline = played.Recording!.Timeline;
        // The header holds the start state as JSON text, so it is parsed, changed in one member
        // and written back.
        var start = System.Text.Json.Nodes.JsonNode.Parse(timeline.Header["start-state"])!;
        start[member] = value;
        timeline.Header["start-state"] = start.ToJsonString();
        WorldHarness.ClearClassWide();

        var replayed = NewWorld(_replayed, 3);
        var session = LongshotGame.Start(replayed);
        // Accepted in spite of the bad value: an out-of-range start is corrected and logged, not
        // refused.
        Assert.Null(MissionReplay.Prepare(replayed, session, timeline));

        var state = session.SaveData;
        Assert.InRange(state.life_bar, 0, GameLimits.MaxEnergy);
        Assert.True(state.xpPoints >= 0 && state.exprienve_level >= 0);
        Assert.Contains(replayed.Log.Lines, line => line.StartsWith("replay start: " + logged, StringComparison.Ordinal));
    }

    [Fact]
    public void The_scope_sensitivity_kill_camera_and_interface_scale_of_the_played_mission_steer_its_replay()
    {
        // Written before the world starts, so the session reads it. The replay's folder gets no
        // such file, so a matching value there must come from the timeline.
        File.WriteAllText(_played.File(DesktopSettingsFile.FileName),
            """{ "scope_sensitivity": 0.4, "kill_camera": 1, "mouse_sensitivity": 2.5 }""");
        var played = NewWorld(_played, 11);
        // Differs from the replayed world's starting scale, so the later check shows that the
        // recording carried it over.
        played.Ui.InterfaceScale = 0.9f;
        var playedSession = LongshotGame.Start(played);
        Assert.Null(MissionDirectStart.Select(playedSession.SaveData, 1, 2));
        played.Scenes.BuildNow(MissionScene.Name);
        played.Step(1f / 60f);
        var timeline = played.Recording!.Timeline;
        WorldHarness.ClearClassWide();

        var replayed = NewWorld(_replayed, 3);
        var session = LongshotGame.Start(replayed);
        Assert.Null(MissionReplay.Prepare(replayed, session, timeline));
        replayed.Scenes.BuildNow(MissionScene.Name);
        replayed.Step(1f / 60f);

        // Checked twice over: as settings in the session, and below as what the kill camera and
        // the motor actually use.
        Assert.Equal(0.4f, session.DesktopSettings.ScopeSensitivity);
        Assert.Equal(0.9f, replayed.Ui.InterfaceScale);
        Assert.Equal(KillCameraMode.HeadShots, replayed.FindFirst<GamePlay>()!.kill_camera!.Mode);
        Assert.Equal(0.4f, replayed.FindFirst<ScopeLook>()!.GetComponent<FirstPersonMotor>()!.ScopeLookFactor);
        // The mouse's own sensitivity is the window's, already in the recorded look: it stays the replaying player's.
        Assert.Equal(1f, session.DesktopSettings.MouseSensitivity);
    }

    [Fact]
    public void A_mission_paused_by_the_window_losing_focus_pauses_at_the_same_moment_in_its_replay()
    {
        const float frame = 1f / 60f;
        var played = NewWorld(_played, 11);
        var playedSession = LongshotGame.Start(played);
        Assert.Null(MissionDirectStart.Select(playedSession.SaveData, 1, 1));
        played.Scenes.BuildNow(MissionScene.Name);
        // Frames 0 to 19 run with the window focused; focus goes before frame 20, and the
        // remaining 20 steps run with the world paused.
        for (int i = 0; i < 40; i++)
        {
            // The desktop host's word for alt-tab, between two frames.
            if (i == 20)
            {
                played.Screen.Focused = false;
                played.SetPaused(true);
            }
            played.Step(frame);
        }
        Assert.True(played.FindFirst<MissionPause>()!.IsOpen);
        // Game time stands still while paused, so this is the moment of the pause. The replay must
        // reach exactly the same number, with no tolerance.
        double playedTime = played.Time.TimeExact;
        var timeline = played.Recording!.Timeline;
        WorldHarness.ClearClassWide();

        var replayed = NewWorld(_replayed, 3);
        var session = LongshotGame.Start(replayed);
        Assert.Null(MissionReplay.Prepare(replayed, session, timeline));
        replayed.Scenes.BuildNow(MissionScene.Name);
        // As the desktop program steps a replay: each recorded frame's length and screen.
        while (replayed.Playback!.NextFrame(out float seconds, out int width, out int height))
        {
            (replayed.Screen.Width, replayed.Screen.Height) = (width, height);
            replayed.Step(seconds);
        }

        Assert.True(replayed.FindFirst<MissionPause>()!.IsOpen);
        Assert.True(replayed.Time.Paused);
        Assert.Equal(playedTime, replayed.Time.TimeExact);
    }

    [Fact]
    public void A_mission_built_while_the_window_is_away_opens_paused()
    {
        var world = NewWorld(_played, 11);
        var session = LongshotGame.Start(world);
        Assert.Null(MissionDirectStart.Select(session.SaveData, 1, 1));
        // Focus is lost before the scene is built, so the mission gets no change of focus while it
        // runs and has to notice the state it opens in.
        world.Screen.Focused = false;
        world.SetPaused(true);
        world.Scenes.BuildNow(MissionScene.Name);
        for (int i = 0; i < 5; i++) world.Step(1f / 60f);

        Assert.True(world.FindFirst<MissionPause>()!.IsOpen);
        Assert.True(world.Time.Paused);
    }
}

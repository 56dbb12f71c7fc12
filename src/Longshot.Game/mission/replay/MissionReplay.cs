using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// Every mission is recorded from the moment its scene is built: the engine's input timeline (seed, game time,
/// each frame's input) with the mission's start state, stored settings, bests and the desktop settings that steer
/// play in its header, written as "last-mission.replay" in the data folder when the scene ends. A replay puts that start state back and plays
/// the timeline, so the same file gives the same outcome, payment and log on every run.
/// </summary>
public static class MissionReplay
{
    public const string FileName = "last-mission.replay";

    private const string StateKey = "start-state";
    private const string SettingsKey = "stored-settings";
    private const string BestKey = "personal-best";
    private const string PlayKey = "play-settings";

    /// <summary>
    /// The desktop settings that change what the world does with the same input, not only how it looks or sounds:
    /// the look's speed in the scope, the kill camera's slow motion, the canvas's scale that places the buttons, the
    /// held or toggled breath and scope, whether the touch controls showed (as Always or Never), the adverts between
    /// screens, the difficulty and the game speed. A recording from before any of these plays with their defaults.
    /// </summary>
    private sealed record PlaySettings(float ScopeSensitivity, KillCameraMode KillCamera, float InterfaceScale, bool BreathToggle = false,
        bool ScopeHold = false, TouchControlsMode TouchControls = TouchControlsMode.Automatic, bool AdvertsBetweenScreens = true,
        Difficulty Difficulty = Difficulty.Standard, float GameSpeed = 1f);

    /// <summary>Called as the mission scene is built: a replay waiting to start begins here; otherwise a recording does.</summary>
    public static void Begin(World world, GameSession session)
    {
        if (world.Playback is { Begun: false } playback) playback.Begin(world);
        else
        {
            world.Recording?.Stop();
            world.Recording = new InputRecording(world);
        }
        // The adverts draw from a stream of their own; it restarts from the mission's seed too.
        session.Providers.Random?.Reseed(world.Random.Range(0, int.MaxValue));
    }

    /// <summary>
    /// Notes the state the mission starts from in its recording. Called from the scene's creation steps, after the
    /// save manager of a run started straight in a mission has loaded the save file.
    /// </summary>
    public static void NoteStart(World world, GameSession session)
    {
        if (world.Recording is not { Stopped: false } recording) return;
        var header = recording.Timeline.Header;
        header[StateKey] = JsonSerializer.Serialize(MissionStartState.Of(session.SaveData));
        header[SettingsKey] = JsonSerializer.Serialize(world.Settings.All);
        var desktop = session.DesktopSettings;
        var touch = TouchControlsShown.ShownFor(desktop, world) ? TouchControlsMode.Always : TouchControlsMode.Never;
        header[PlayKey] = JsonSerializer.Serialize(new PlaySettings(desktop.ScopeSensitivity, desktop.KillCamera, world.Ui.InterfaceScale,
            desktop.BreathToggle, desktop.ScopeHold, touch, desktop.AdvertsBetweenScreens, desktop.Difficulty, desktop.GameSpeed));
        // The bests the mission was played against, so a replay announces the same new bests.
        if (session.Records.Best(session.SaveData.selected_contract, session.SaveData.selected_mission, desktop.Difficulty) is { } best)
            header[BestKey] = JsonSerializer.Serialize(best);
    }

    /// <summary>Ends the mission's recording and writes it; a file that cannot be written is one log line.</summary>
    public static void End(World world)
    {
        if (world.Recording is not { Stopped: false } recording) return;
        recording.Stop();
        try { AtomicFile.WriteText(Path.Combine(world.DataPath, FileName), recording.Timeline.ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"{FileName} could not be written: {e.Message}", e);
        }
    }

    /// <summary>
    /// Readies a replay in a world whose game has started but built no scene: the shared state and the stored
    /// settings as the mission found them; the mission scene's build then begins the playback. Returns null, or
    /// why the replay does not fit this game.
    /// </summary>
    public static string? Prepare(World world, GameSession session, InputTimeline timeline)
    {
        var state = session.SaveData;
        if (!timeline.Header.TryGetValue(StateKey, out var startText) || !timeline.Header.TryGetValue(SettingsKey, out var settingsText))
            return "it holds no mission's start";
        MissionStartState? start;
        Dictionary<string, int>? settings;
        MissionBest? best = null;
        PlaySettings? play = null;
        try
        {
            start = JsonSerializer.Deserialize<MissionStartState>(startText);
            settings = JsonSerializer.Deserialize<Dictionary<string, int>>(settingsText);
            if (timeline.Header.TryGetValue(BestKey, out var bestText)) best = JsonSerializer.Deserialize<MissionBest>(bestText);
            if (timeline.Header.TryGetValue(PlayKey, out var playText)) play = JsonSerializer.Deserialize<PlaySettings>(playText);
        }
        catch (JsonException e) { return $"its start is damaged: {e.Message}"; }
        if (start == null || settings == null || start.MaxZoom == null || start.Progress == null || start.UpgradeLevels == null
            || start.Magazines == null || start.Owned == null)
            return "its start is incomplete";
        if (start.Problem(state) is string problem) return problem;
        // Held to a save's rules: a hand-made start (energy -5) plays as a save holding it would, and says so.
        start = start.InRange(state, session.UpgradeTable, line => world.Log.Write($"replay start: {line}"));
        start.ApplyTo(state);
        foreach (var (key, value) in settings) world.Settings.SetInt(key, value);
        if (best != null)
            session.Records.Submit(start.Contract, start.Mission, best.LongestKill, best.FewestShots, best.FastestSeconds, play?.Difficulty ?? Difficulty.Standard);
        // The replay plays in a folder of its own, whose desktop settings are the defaults: the recorded ones that
        // steer the world are put back, or the same input would aim, slow and click elsewhere.
        if (play != null)
        {
            session.DesktopSettings.Change(s =>
            {
                s.ScopeSensitivity = play.ScopeSensitivity;
                s.KillCamera = play.KillCamera;
                s.InterfaceScale = play.InterfaceScale;
                s.Difficulty = play.Difficulty;
                s.GameSpeed = play.GameSpeed;
                s.BreathToggle = play.BreathToggle;
                s.ScopeHold = play.ScopeHold;
                s.TouchControls = play.TouchControls;
                s.AdvertsBetweenScreens = play.AdvertsBetweenScreens;
            });
            world.Ui.InterfaceScale = session.DesktopSettings.InterfaceScale;
        }
        world.Playback = new InputPlayback(timeline);
        return null;
    }
}

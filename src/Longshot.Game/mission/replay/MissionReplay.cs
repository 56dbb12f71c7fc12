using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Every mission is recorded from the moment its scene is built: the engine's input timeline (seed, game time,
/// each frame's input) with the mission's start state and stored settings in its header, written as
/// "last-mission.replay" in the data folder when the scene ends. A replay puts that start state back and plays
/// the timeline, so the same file gives the same outcome, payment and log on every run.
/// </summary>
public static class MissionReplay
{
    public const string FileName = "last-mission.replay";

    private const string StateKey = "start-state";
    private const string SettingsKey = "stored-settings";

    /// <summary>Called as the mission scene is built: a replay waiting to start begins here; otherwise a recording does.</summary>
    public static void Begin(World world, GameSession session)
    {
        if (world.Playback is { Begun: false } playback) playback.Begin(world);
        else
        {
            world.Recording?.Stop();
            var recording = new InputRecording(world);
            recording.Timeline.Header[StateKey] = JsonSerializer.Serialize(MissionStartState.Of(session.SaveData));
            recording.Timeline.Header[SettingsKey] = JsonSerializer.Serialize(world.Settings.All);
            world.Recording = recording;
        }
        // The adverts draw from a stream of their own; it restarts from the mission's seed too.
        session.Providers.Random?.Reseed(world.Random.Range(0, int.MaxValue));
    }

    /// <summary>Ends the mission's recording and writes it; a file that cannot be written is one log line.</summary>
    public static void End(World world)
    {
        if (world.Recording is not { Stopped: false } recording) return;
        recording.Stop();
        try { AtomicFile.WriteText(Path.Combine(world.DataPath, FileName), recording.Timeline.ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"{FileName} could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// Readies a replay in a world whose game has started but built no scene: the shared state and the stored
    /// settings as the mission found them; the mission scene's build then begins the playback. Returns null, or
    /// why the replay does not fit this game.
    /// </summary>
    public static string? Prepare(World world, SaveData state, InputTimeline timeline)
    {
        if (!timeline.Header.TryGetValue(StateKey, out var startText) || !timeline.Header.TryGetValue(SettingsKey, out var settingsText))
            return "it holds no mission's start";
        MissionStartState? start;
        Dictionary<string, int>? settings;
        try
        {
            start = JsonSerializer.Deserialize<MissionStartState>(startText);
            settings = JsonSerializer.Deserialize<Dictionary<string, int>>(settingsText);
        }
        catch (JsonException e) { return $"its start is damaged: {e.Message}"; }
        if (start == null || settings == null || start.MaxZoom == null || start.Progress == null || start.UpgradeLevels == null
            || start.Magazines == null || start.Owned == null)
            return "its start is incomplete";
        if (start.Problem(state) is string problem) return problem;
        start.ApplyTo(state);
        foreach (var (key, value) in settings) world.Settings.SetInt(key, value);
        world.Playback = new InputPlayback(timeline);
        return null;
    }
}

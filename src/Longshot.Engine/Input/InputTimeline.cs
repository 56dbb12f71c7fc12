using System.Text.Json;
using System.Text.Json.Serialization;

namespace Longshot.Engine;

/// <summary>
/// Everything a world received from its host over a stretch of frames: the seed its random numbers were given
/// and the game time at the start, then each frame's length, screen size and input. Replaying it in a world
/// built the same way gives the same frames. Text form: one JSON document; floats round-trip exactly.
/// </summary>
public sealed class InputTimeline
{
    public const int FormatVersion = 1;

    /// <summary>
    /// The longest frame a recording holds: hosts clamp a stalled frame to it (the desktop's window does), and a
    /// recording asking for a longer one was not made by the game.
    /// </summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>A recording keeps at most this many frames (over two hours at 240 frames a second)...</summary>
    public const long MaxFrames = 2_000_000;

    /// <summary>...and at most this much real time (four hours, pauses included); past either it stops.</summary>
    public const double MaxSeconds = 4 * 3600;

    /// <summary>The game time a recording may start at: far beyond any run of the game, short of where doubles lose the frame.</summary>
    private const double MaxStartSeconds = 1e9;

    public int Seed { get; set; }
    public TimeState StartTime { get; set; }

    /// <summary>The world's clock at the start (UTC) and the local time's offset from it, for a <see cref="ReplayClock"/>.</summary>
    public DateTime StartUtc { get; set; }
    public int LocalOffsetMinutes { get; set; }
    public List<RecordedFrame> Frames { get; } = new();
    public List<InputEvent> Events { get; } = new();

    /// <summary>Whatever the game keeps beside the input to rebuild its start (names and texts of its own).</summary>
    public Dictionary<string, string> Header { get; } = new(StringComparer.Ordinal);

    /// <summary>Frames in all, counting each run of repeats.</summary>
    public long FrameCount
    {
        get
        {
            long count = 0;
            for (int i = 0; i < Frames.Count; i++) count += Frames[i].Repeat;
            return count;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(new Document(FormatVersion, Seed, StartTime, StartUtc, LocalOffsetMinutes, Header, Frames, Events), Options);

    /// <summary>A clock that reads what the world's clock read when the recording began, and moves on with the replay.</summary>
    public ReplayClock Clock() => new(StartUtc, TimeSpan.FromMinutes(LocalOffsetMinutes), StartTime.RealTime);

    /// <summary>
    /// Reads a timeline; a document that is not one, or asks for more than a recording ever holds (frames, time, a
    /// frame's length, a start time), throws <see cref="FormatException"/> saying why.
    /// </summary>
    public static InputTimeline FromJson(string json)
    {
        Document? document;
        try { document = JsonSerializer.Deserialize<Document>(json, Options); }
        catch (JsonException e) { throw new FormatException($"not a recording: {e.Message}"); }
        if (document == null) throw new FormatException("not a recording: empty document");
        if (document.Version != FormatVersion) throw new FormatException($"recording format {document.Version} is not {FormatVersion}");
        if (StartProblem(document.StartTime, document.StartUtc) is string startProblem) throw new FormatException($"recording start {startProblem}");
        var timeline = new InputTimeline
        {
            Seed = document.Seed,
            StartTime = document.StartTime,
            StartUtc = DateTime.SpecifyKind(document.StartUtc, DateTimeKind.Utc),
            LocalOffsetMinutes = Math.Clamp(document.LocalOffsetMinutes, -24 * 60, 24 * 60),
        };
        foreach (var (key, value) in document.Header ?? new()) timeline.Header[key] = value ?? "";
        var events = document.Events ?? [];
        foreach (var e in events)
            timeline.Events.Add(e with { Name = e.Name ?? "", Detail = e.Detail ?? "" });
        long frames = 0;
        double seconds = 0;
        foreach (var frame in document.Frames ?? [])
        {
            int index = timeline.Frames.Count;
            if (frame.Repeat < 1 || frame.EventCount < 0 || frame.FirstEvent < 0 || (long)frame.FirstEvent + frame.EventCount > events.Count
                || !float.IsFinite(frame.Seconds) || frame.Seconds < 0f || frame.Width < 1 || frame.Height < 1)
                throw new FormatException($"recording frame {index} is out of range");
            if (frame.Seconds > MaxFrameSeconds)
                throw new FormatException($"recording frame {index} lasts {frame.Seconds} s; no recorded frame is longer than {MaxFrameSeconds} s");
            frames += frame.Repeat;
            seconds += (double)frame.Seconds * frame.Repeat;
            if (frames > MaxFrames)
                throw new FormatException($"recording holds more than the {MaxFrames} frames a recording keeps (frame {index} repeats {frame.Repeat} times)");
            if (seconds > MaxSeconds)
                throw new FormatException($"recording runs longer than the {MaxSeconds / 3600} hours a recording keeps (frame {index} repeats {frame.Repeat} times)");
            timeline.Frames.Add(frame);
        }
        return timeline;
    }

    /// <summary>Null when a recording can start at this game time and date, else what is wrong.</summary>
    private static string? StartProblem(TimeState start, DateTime startUtc)
    {
        if (!InRange(start.Time) || !InRange(start.RealTime) || !InRange(start.FixedTime) || start.FixedTime > start.Time + 1.0)
            return $"time {start.Time}, real time {start.RealTime}, fixed time {start.FixedTime} is out of range";
        if (start.FrameCount < 0) return $"frame count {start.FrameCount} is out of range";
        if (!float.IsFinite(start.TimeScale) || start.TimeScale < 0f || start.TimeScale > 100f) return $"time scale {start.TimeScale} is out of range";
        if (startUtc > DateTime.MaxValue.AddSeconds(-MaxSeconds).AddDays(-2)) return $"date {startUtc:O} is out of range";
        return null;
    }

    private static bool InRange(double seconds) => double.IsFinite(seconds) && seconds >= 0 && seconds <= MaxStartSeconds;

    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter() },
        IncludeFields = false,
    };

    private sealed record Document(int Version, int Seed, TimeState StartTime, DateTime StartUtc, int LocalOffsetMinutes, Dictionary<string, string>? Header,
        List<RecordedFrame>? Frames, List<InputEvent>? Events);
}

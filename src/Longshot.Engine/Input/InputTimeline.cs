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
    public int FrameCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Frames.Count; i++) count += Frames[i].Repeat;
            return count;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(new Document(FormatVersion, Seed, StartTime, StartUtc, LocalOffsetMinutes, Header, Frames, Events), Options);

    /// <summary>A clock that reads what the world's clock read when the recording began, and moves on with the replay.</summary>
    public ReplayClock Clock() => new(StartUtc, TimeSpan.FromMinutes(LocalOffsetMinutes), StartTime.RealTime);

    /// <summary>Reads a timeline; a document that is not one throws <see cref="FormatException"/> saying why.</summary>
    public static InputTimeline FromJson(string json)
    {
        Document? document;
        try { document = JsonSerializer.Deserialize<Document>(json, Options); }
        catch (JsonException e) { throw new FormatException($"not a recording: {e.Message}"); }
        if (document == null) throw new FormatException("not a recording: empty document");
        if (document.Version != FormatVersion) throw new FormatException($"recording format {document.Version} is not {FormatVersion}");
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
        foreach (var frame in document.Frames ?? [])
        {
            if (frame.Repeat < 1 || frame.EventCount < 0 || frame.FirstEvent < 0 || frame.FirstEvent + frame.EventCount > events.Count
                || !float.IsFinite(frame.Seconds) || frame.Seconds < 0f || frame.Width < 1 || frame.Height < 1)
                throw new FormatException($"recording frame {timeline.Frames.Count} is out of range");
            timeline.Frames.Add(frame);
        }
        return timeline;
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter() },
        IncludeFields = false,
    };

    private sealed record Document(int Version, int Seed, TimeState StartTime, DateTime StartUtc, int LocalOffsetMinutes, Dictionary<string, string>? Header,
        List<RecordedFrame>? Frames, List<InputEvent>? Events);
}

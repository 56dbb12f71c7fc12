using System.Buffers;
using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// Analytics that stay on this computer: each event collected is appended as one JSON line to
/// "analytics.jsonl" in the data folder, for example
/// <c>{"time":"2025-05-01T10:00:00.1234567Z","event":"level_start","parameters":{"level":0,"level_name":0}}</c>.
/// It depends on nothing, so its dependency check is done at once. The file is opened as the other player files
/// are: a FIFO is refused without waiting and a link in its place is not followed. A failed write drops the line
/// and is logged once, until a line is written again.
/// </summary>
public sealed class OfflineAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private readonly IClock _clock;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private bool _failing;

    public OfflineAnalytics(string dataFolder, Log log, IClock clock)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock;
    }

    public string FilePath { get; }

    /// <summary>Off until the game switches it on after the dependency check.</summary>
    public bool CollectionEnabled { get; private set; }

    public AnalyticsDependencyCheck CheckAndFixDependencies()
    {
        var check = new AnalyticsDependencyCheck();
        check.Complete(AnalyticsDependencyStatus.Available);
        return check;
    }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled)
            return;
        _line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_line))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.UtcNow);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (AnalyticsParameter parameter in parameters)
                json.WriteNumber(parameter.Name, parameter.Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        _line.Write("\n"u8);

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // One write of the whole line in append mode: lines from earlier runs are never rewritten.
            using var file = PlayerFile.OpenForAppending(FilePath);
            file.Write(_line.WrittenSpan);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) _log.Write($"analytics event {name} could not be written to {FileName}, nor will later ones until it can be: {e.Message}", e);
            _failing = true;
        }
    }
}

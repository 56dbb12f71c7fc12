/*
 * Checks the offline analytics log through the file it leaves in a temporary folder. Each test
 * builds the service on that folder with a fixed clock and a quiet log, sends events, then
 * compares the exact lines on disk or the error that was logged. The folder is deleted when the
 * test is disposed.
 */
namespace Longshot.Game.Tests;

public sealed class OfflineAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Lines are kept in memory for the asserts, and an expected error does not clutter the test
    /// output.
    /// </summary>
    private readonly Log _log = new() { EchoToStandardError = false };
    private readonly FixedClock _clock = new(new DateTime(2025, 5, 1, 10, 0, 0, DateTimeKind.Utc));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A file that was never created reads as no lines, so a test need not tell the two apart.
    /// </summary>
    private string[] Lines() =>
        File.Exists(_folder.File(OfflineAnalytics.FileName)) ? File.ReadAllLines(_folder.File(OfflineAnalytics.FileName)) : [];

    [Fact]
    public void Events_are_appended_as_json_lines_only_while_collection_is_enabled()
    {
        var analytics = new OfflineAnalytics(_folder.Path, _log, _clock);
        // Sent before collection is enabled. Its level 9 must be missing from the lines compared
        // below, which shows that it was dropped and not queued.
        analytics.LogEvent(AnalyticsNames.EventLevelStart, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 9));
        Assert.True(analytics.CheckAndFixDependencies().IsDone);

        analytics.SetCollectionEnabled(true);
        analytics.LogEvent(AnalyticsNames.EventLevelStart,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 0), new AnalyticsParameter(AnalyticsNames.ParameterLevelName, 0));
        // A later run appends to the same file.
        var nextRun = new OfflineAnalytics(_folder.Path, _log, _clock);
        nextRun.SetCollectionEnabled(true);
        // Moves the clock from 10:00 to 10:03, so the two expected lines carry different times.
        _clock.UtcNow = _clock.UtcNow.AddMinutes(3);
        nextRun.LogEvent(AnalyticsNames.EventLevelEnd,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 2), new AnalyticsParameter(AnalyticsNames.ParameterLevelName, 7));

        Assert.Equal(
        [
            """{"time":"2025-05-01T10:00:00Z","event":"level_start","parameters":{"level":0,"level_name":0}}""",
            """{"time":"2025-05-01T10:03:00Z","event":"level_end","parameters":{"level":2,"level_name":7}}""",
        ], Lines());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_game_goes_on()
    {
        // A directory under the log's own file name makes the write fail without relying on file
        // permissions.
        Directory.CreateDirectory(_folder.File(OfflineAnalytics.FileName));
        var analytics = new OfflineAnalytics(_folder.Path, _log, _clock);
        analytics.SetCollectionEnabled(true);

        analytics.LogEvent(AnalyticsNames.EventLevelStart, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 1));

        // Single also proves that one failed event logs one line. Only the start is compared,
        // because the rest may vary with the system's error text.
        Assert.StartsWith("analytics event level_start could not be written", Assert.Single(_log.Lines));
    }
}

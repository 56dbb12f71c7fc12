/*
 * Checks how OfflineAnalytics writes its event file, using a real temporary folder, a captured log
 * and a clock that only moves when a test sets it. xUnit builds a new instance of the class for
 * each test case, so the folder, log and clock are never shared between cases. Each test creates
 * the analytics object, switches collection on, logs events, and then judges the result by the
 * lines on disk and the lines in the log. Two of the tests put something other than a plain file
 * where the event file belongs.
 */
namespace Longshot.Game.Tests;

public sealed class OfflineAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };
    private readonly FixedClock _clock = new(new DateTime(2025, 5, 1, 10, 0, 0, DateTimeKind.Utc));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A missing file reads as an empty array, so a test that expected lines fails on its
    /// comparison and not on a file exception.
    /// </summary>
    private string[] Lines() =>
        File.Exists(_folder.File(OfflineAnalytics.FileName)) ? File.ReadAllLines(_folder.File(OfflineAnalytics.FileName)) : [];

    [Fact]
    public void Events_are_appended_as_json_lines_only_while_collection_is_enabled()
    {
        var analytics = new OfflineAnalytics(_folder.Path, _log, _clock);
        // This event comes before collection is switched on, so level 9 must be absent from the
        // file compared below.
        analytics.LogEvent(AnalyticsNames.EventLevelStart, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 9));
        Assert.True(analytics.CheckAndFixDependencies().IsDone);

        analytics.SetCollectionEnabled(true);
        analytics.LogEvent(AnalyticsNames.EventLevelStart,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 0), new AnalyticsParameter(AnalyticsNames.ParameterLevelName, 0));
        // A later run appends to the same file.
        var nextRun = new OfflineAnalytics(_folder.Path, _log, _clock);
        nextRun.SetCollectionEnabled(true);
        // The clock moves after the second instance was built, so the expected 10:03 stamp shows
        // that the time is read at each event and not once at construction.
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
        // A directory under the file's name makes the append fail without any change to
        // permissions.
        Directory.CreateDirectory(_folder.File(OfflineAnalytics.FileName));
        var analytics = new OfflineAnalytics(_folder.Path, _log, _clock);
        analytics.SetCollectionEnabled(true);

        analytics.LogEvent(AnalyticsNames.EventLevelStart, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 1));

        // Assert.Single returns the one element it found, so this checks both the number of log
        // lines and how that line begins.
        Assert.StartsWith("analytics event level_start could not be written", Assert.Single(_log.Lines));
    }

    public static TheoryData<string> PlantedFiles() => ["a pipe", "a link to a file outside", "a link to nowhere"];

    [PlatformTheory(TestPlatforms.Unix, "a named pipe and a symbolic link are made the Unix way")]
    [MemberData(nameof(PlantedFiles))]
    public async Task A_pipe_or_link_in_the_files_place_is_refused_at_once_logged_once_and_never_followed(string planted)
    {
        string path = _folder.File(OfflineAnalytics.FileName);
        using var outside = new TempFolder("outside");
        string target = outside.File("elsewhere.jsonl");
        switch (planted)
        {
            // Waiting for the command to end makes sure the pipe is in place before the first
            // event is written.
            case "a pipe": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "a link to a file outside":
                File.WriteAllText(target, "precious\n");
                File.CreateSymbolicLink(path, target);
                break;
            // The target is not created here, so the link dangles, and a write that followed it
            // would bring the target into being.
            default: File.CreateSymbolicLink(path, target); break;
        }
        var analytics = new OfflineAnalytics(_folder.Path, _log, _clock);
        analytics.SetCollectionEnabled(true);

        // A pipe without a reader would hold a blocking open here for ever.
        var events = Task.Run(() =>
        {
            // Both events fail, yet one log line is expected: the first failure is reported and
            // the second adds nothing.
            analytics.LogEvent(AnalyticsNames.EventLevelStart, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 1));
            analytics.LogEvent(AnalyticsNames.EventLevelEnd, new AnalyticsParameter(AnalyticsNames.ParameterLevel, 1));
        });
        // On a blocked open this throws after ten seconds, so the test fails instead of hanging
        // the run.
        await events.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.StartsWith("analytics event level_start could not be written to analytics.jsonl", Assert.Single(_log.Lines));
        if (planted == "a link to a file outside") Assert.Equal("precious\n", File.ReadAllText(target));
        else Assert.False(File.Exists(target));
    }
}

/*
 * Runs the program headless as a player would, then feeds it the replay file that the run left
 * behind. The first test plays a scripted mission in one data folder, replays it into two fresh
 * ones and compares save file, log and bests across the three. The second hands the program
 * damaged replay files and checks the exit code and the error text. Runs share nothing but the
 * files passed to them, so the folder names decide what is compared with what.
 */
namespace Longshot.Desktop.Tests;

/// <summary>A mission played headless by a script is recorded, and its recording played back headless.</summary>
public sealed class ReplayProgramTests : IDisposable
{
    private readonly TempFolder _temp = new("replay");

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Only builds the path. A test that writes into such a folder before the program runs must
    /// create it first.
    /// </summary>
    private string Folder(string name) => Path.Combine(_folder, name);

    [Theory]
    [InlineData(Difficulty.Standard)]
    [InlineData(Difficulty.Marksman)]
    public void A_recorded_mission_replayed_twice_gives_the_same_outcome_save_file_and_log_as_it_did(Difficulty difficulty)
    {
        Directory.CreateDirectory(Folder("played"));
        // Standard runs with no settings file, so that case also relies on it being the default.
        // The doubled dollar sign keeps single braces literal in the JSON, and the difficulty is
        // written as its number.
        if (difficulty != Difficulty.Standard)
            File.WriteAllText(Path.Combine(Folder("played"), DesktopSettingsFile.FileName), $$"""{ "difficulty": {{(int)difficulty}} }""");
        // The log text expected here is searched for again in the replay's log, so the two strings
        // must change together.
        File.WriteAllText(Folder("kill.txt"), """
            wait 1
            look 4 -1
            aim target
            button Fire1
            wait 4
            expect-log "target killd True"
            quit
            """);
        // Played twice: the recording kept is the second, played against the bests the first set.
        foreach (var _ in new[] { 1, 2 })
        {
            var played = ProgramRun.Headless("--headless", "--data-dir", Folder("played"), "--scene", "Game", "--contract", "1", "--mission", "2",
                "--script", Folder("kill.txt"));
            Assert.True(played.ExitCode == 0, played.Errors);
        }
        string replay = Path.Combine(Folder("played"), MissionReplay.FileName);
        Assert.True(File.Exists(replay));

        // Separate data folders keep the second replay from reading anything the first one wrote;
        // both read the same recording.
        foreach (var run in new[] { "first", "second" })
        {
            var result = ProgramRun.Headless("--headless", "--data-dir", Folder(run), "--replay", replay);
            Assert.True(result.ExitCode == 0, result.Errors);
        }
        // A replay writes its results to a "replay" folder inside its data folder, which is why
        // the last assertion looks one level up.
        string first = Path.Combine(Folder("first"), "replay"), second = Path.Combine(Folder("second"), "replay");
        Assert.Equal(File.ReadAllBytes(Path.Combine(first, SaveFile.FileName)), File.ReadAllBytes(Path.Combine(second, SaveFile.FileName)));
        var firstLog = File.ReadAllLines(Path.Combine(first, "longshot.log"));
        Assert.Equal(firstLog, File.ReadAllLines(Path.Combine(second, "longshot.log")));
        Assert.Contains("target killd True", firstLog);
        // The replay pays what the played mission paid: the same save file.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Folder("played"), SaveFile.FileName)), File.ReadAllBytes(Path.Combine(first, SaveFile.FileName)));
        // The same bests afterwards: the replay started from the bests the mission was played against.
        Assert.Equal(File.ReadAllText(Path.Combine(Folder("played"), MissionRecords.FileName)), File.ReadAllText(Path.Combine(first, MissionRecords.FileName)));
        // Both count towards the played difficulty's bests: the replay played at the recorded difficulty.
        Assert.Equal(difficulty == Difficulty.Marksman, File.ReadAllText(Path.Combine(first, MissionRecords.FileName)).Contains("-marksman"));
        // The player's own files are never touched by a replay.
        Assert.False(File.Exists(Path.Combine(Folder("first"), SaveFile.FileName)));
    }

    /// <summary>
    /// The later cases are valid JSON with one thing wrong each. The frame of 0.016 s repeated once
    /// is acceptable in itself, so it fails only for want of a mission's start; a Repeat of
    /// 2147483647, the largest int, exceeds the 2000000 frame limit, and 1e30 seconds exceeds 0.1.
    /// </summary>
    [Theory]
    [InlineData("not a replay at all", "cannot play the replay")]
    [InlineData("{\"Version\":7}", "recording format 7 is not 1")]
    [InlineData("{\"Version\":1,\"Frames\":[]}", "it holds no frames")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.016,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":0}]}", "it holds no mission's start")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":0.016,\"Width\":1280,\"Height\":720,\"Repeat\":2147483647,\"FirstEvent\":0,\"EventCount\":0}]}", "more than the 2000000 frames a recording keeps")]
    [InlineData("{\"Version\":1,\"Frames\":[{\"Seconds\":1e30,\"Width\":1280,\"Height\":720,\"Repeat\":1,\"FirstEvent\":0,\"EventCount\":0}]}", "no recorded frame is longer than 0.1 s")]
    public void A_damaged_replay_file_is_one_clear_line_and_exit_code_2(string content, string expected)
    {
        File.WriteAllText(Folder("bad.replay"), content);
        var run = ProgramRun.Headless("--headless", "--data-dir", Folder("data"), "--replay", Folder("bad.replay"));
        Assert.Equal(2, run.ExitCode);
        // Assert.Single returns the one matching line and fails on none or several, so the
        // expected text must be in the program's only "longshot: " line.
        Assert.Contains(expected, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("longshot: ", StringComparison.Ordinal)));
        // .NET stack trace lines begin this way, so an unhandled exception would show up here.
        Assert.DoesNotContain("   at ", run.Errors);
    }
}

/*
 * Checks how SaveFile keeps a backup beside the save and what Load does when one or both are
 * damaged or missing. Tests prepare files in a temporary folder, let NewRun stand for a restart of
 * the game, and compare the bytes on disk afterwards. The expected bytes come from SaveFileLayout,
 * which lays the records out by hand, so the writer is not checked against itself. Load fills the
 * state object it is given, which is why tests pass one in and inspect it later.
 */
namespace Longshot.Game.Tests;

/// <summary>Each good save keeps the one before it; a damaged save falls back to that backup.</summary>
public sealed class SaveFileBackupTests : IDisposable
{
    /// <summary>
    /// The time is fixed in UTC, while names of files kept aside carry local time, so the expected
    /// names are built with ToLocalTime and hold in any time zone.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 30, 5, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a SaveFile that shares the folder, log and clock with earlier ones but nothing they
    /// held in memory.
    /// </summary>
    private SaveFile NewRun() => new(_folder.Path, _log, new FixedClock(Morning));

    /// <summary>
    /// Known states that differ only in their coins, so the number tells which save a file holds.
    /// </summary>
    private static SaveData WithCoins(int coins)
    {
        SaveData state = SaveFileFormatTests.KnownState();
        state.xpPoints = coins;
        return state;
    }

    private static byte[] BytesOf(SaveData state) => SaveFileLayout.Canonical(SaveFileFormatTests.RecordOf(state));

    [Fact]
    public void The_backup_always_holds_the_file_the_last_save_replaced()
    {
        var file = NewRun();
        file.Save(WithCoins(1));
        // The first save replaces nothing, so there is nothing to keep yet.
        Assert.False(File.Exists(file.BackupPath));

        file.Save(WithCoins(2));
        Assert.Equal(BytesOf(WithCoins(1)), File.ReadAllBytes(file.BackupPath));

        var restarted = NewRun();
        restarted.Load(Authored.State());
        restarted.Save(WithCoins(3));
        // The rule holds across a restart: saves of 1, 2 and 3 coins leave 2 in the backup and 3
        // in the save.
        Assert.Equal(BytesOf(WithCoins(2)), File.ReadAllBytes(restarted.BackupPath));
        Assert.Equal(BytesOf(WithCoins(3)), File.ReadAllBytes(restarted.FilePath));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_good_backup_is_loaded()
    {
        var file = NewRun();
        file.Save(WithCoins(1));
        file.Save(WithCoins(2));
        // Dropping the last seven bytes leaves a file that begins correctly but ends too early, so
        // a check of its start alone would accept it.
        byte[] damaged = File.ReadAllBytes(file.FilePath)[..^7];
        File.WriteAllBytes(file.FilePath, damaged);
        SaveData state = Authored.State();

        var restarted = NewRun();
        SaveLoadResult result = restarted.Load(state);

        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, result.Outcome);
        // The backup is one save behind, so the player gets 1 coin back and not the 2 of the
        // damaged file.
        Assert.Equal(1, state.xpPoints);
        Assert.Equal(StateSnapshot.Of(WithCoins(1)), StateSnapshot.Of(state));
        string aside = _folder.File($"GameData.damaged-{Morning.ToLocalTime():yyyyMMdd-HHmmss}.dat");
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.StartsWith("Your save could not be read: progress restored from the backup", result.PlayerLine);

        // The next save writes the restored state and leaves the backup it came from alone.
        restarted.Save(state);
        Assert.Equal(BytesOf(WithCoins(1)), File.ReadAllBytes(restarted.FilePath));
        Assert.Equal(BytesOf(WithCoins(1)), File.ReadAllBytes(restarted.BackupPath));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    /// <summary>
    /// The backup is bad in both cases; they differ in whether a bad save lies beside it or none at
    /// all.
    /// </summary>
    public static TheoryData<string> DamagedPairs() => ["save damaged", "save missing"];

    [Theory]
    [MemberData(nameof(DamagedPairs))]
    public void With_no_good_file_a_new_game_starts_and_neither_file_is_lost(string save)
    {
        if (save == "save damaged") File.WriteAllBytes(_folder.File(SaveFile.FileName), [1, 2, 3]);
        File.WriteAllBytes(_folder.File(SaveFile.BackupFileName), [4, 5, 6]);
        SaveData state = Authored.State();
        // Taken before Load, because a failed load must leave the new game's state as it was, with
        // no half-read values.
        string before = StateSnapshot.Of(state);

        var file = NewRun();
        SaveLoadResult result = file.Load(state);
        // Two saves: the second would replace the backup with the first.
        file.Save(state);
        state.xpPoints += 10;
        file.Save(state);

        Assert.Equal(SaveLoadOutcome.StartedAfresh, result.Outcome);
        // The coins were raised by 10 for the second save, so they are set back to the authored
        // number first. Any other difference from the snapshot would then come from Load.
        Assert.Equal(before, StateSnapshot.Of(WithCoins(Authored.State().xpPoints, state)));
        string stamp = $"{Morning.ToLocalTime():yyyyMMdd-HHmmss}";
        Assert.Equal($"GameData.damaged-backup-{stamp}.dat", result.BackupKeptAs);
        // Still the same three bytes after two saves, so the bad backup was moved out of the way
        // before a save could replace it.
        Assert.Equal([4, 5, 6], File.ReadAllBytes(_folder.File(result.BackupKeptAs!)));
        if (save == "save damaged")
        {
            Assert.Equal([1, 2, 3], File.ReadAllBytes(_folder.File(result.KeptAs!)));
            Assert.Equal($"Your save could not be read and no backup was good: a new game starts; the damaged file is kept as {result.KeptAs}, "
                + $"the damaged backup is kept as {result.BackupKeptAs}.", result.PlayerLine);
        }
        else
            Assert.Equal($"Your save was missing and its backup could not be read: a new game starts; the damaged backup is kept as {result.BackupKeptAs}.",
                result.PlayerLine);
    }

    /// <summary>
    /// Unlike the other overload, this one changes the object passed in and returns that same
    /// object.
    /// </summary>
    private static SaveData WithCoins(int coins, SaveData state)
    {
        state.xpPoints = coins;
        return state;
    }

    /// <summary>
    /// The roads by which the save file goes missing while its backup is good, each ending in a new start: the
    /// progress in the backup is what that start plays, and the next saves keep it in both files.
    /// </summary>
    public static TheoryData<string> RoadsToAMissingSave() =>
    [
        "the save deleted",
        "killed after the damaged save was moved aside",
        "killed right after the backup was restored",
        "a full disk while the backup was restored",
    ];

    [Theory]
    [MemberData(nameof(RoadsToAMissingSave))]
    public void A_good_backup_is_never_left_as_the_only_copy_in_memory(string road)
    {
        byte[] progress = BytesOf(WithCoins(7));
        File.WriteAllBytes(_folder.File(SaveFile.BackupFileName), progress);
        string savePath = _folder.File(SaveFile.FileName);
        switch (road)
        {
            case "the save deleted": break;
            case "killed after the damaged save was moved aside":
                // The damaged copy already lies aside and the save is absent, as if the run had
                // ended between the move and the restore.
                File.WriteAllBytes(_folder.File("GameData.damaged-20261224-093005.dat"), [9, 9]);
                break;
            case "killed right after the backup was restored":
                File.WriteAllBytes(savePath, [9, 9]);
                // This run loads and ends without saving. The check below it shows that Load
                // itself had already put the backup's bytes in the save's place.
                NewRun().Load(Authored.State());
                Assert.Equal(progress, File.ReadAllBytes(savePath));
                break;
            default:
                // Nothing can be written in the save's place: the copy back and the next save fail as on a full disk.
                Directory.CreateDirectory(Path.Combine(savePath, "full"));
                var run = NewRun();
                SaveData restored = Authored.State();
                // The progress still reaches memory when it cannot be copied back to disk, and
                // Save then reports its failure by returning false.
                Assert.Equal(SaveLoadOutcome.RestoredFromBackup, run.Load(restored).Outcome);
                Assert.False(run.Save(restored));
                // The reason must name the save file and not the temporary file used on the way.
                Assert.DoesNotContain(".tmp", run.LastFailure);
                Assert.Contains(SaveFile.FileName, run.LastFailure);
                // Space returns; the run ends before another save.
                Directory.Delete(savePath, recursive: true);
                break;
        }

        SaveData state = Authored.State();
        var file = NewRun();
        SaveLoadResult result = file.Load(state);

        Assert.Equal(7, state.xpPoints);
        // On that road the earlier run has repaired the save already, so this load has nothing to
        // restore.
        if (road != "killed right after the backup was restored")
        {
            Assert.Equal(SaveLoadOutcome.RestoredFromBackup, result.Outcome);
            Assert.Equal("Your save was missing: progress restored from the backup.", result.PlayerLine);
        }
        // Checked before this run saves anything: the progress must be back in the save file as
        // soon as Load returns.
        Assert.Equal(progress, File.ReadAllBytes(savePath));
        state.xpPoints = 8;
        file.Save(state);
        state.xpPoints = 9;
        file.Save(state);
        // Saves of 8 and then 9 coins leave 8 in the backup, so normal rotation goes on after a
        // restore.
        Assert.Equal(BytesOf(WithCoins(8)), File.ReadAllBytes(file.BackupPath));
        Assert.Equal(BytesOf(WithCoins(9)), File.ReadAllBytes(savePath));
    }

    [Fact]
    public void Two_damaged_saves_in_the_same_second_are_both_kept()
    {
        var file = NewRun();
        File.WriteAllBytes(file.FilePath, [1]);
        string first = file.Load(Authored.State()).KeptAs!;
        File.WriteAllBytes(file.FilePath, [2]);
        // The clock stands still, so both copies get the same time stamp and the second needs
        // another name to spare the first.
        string second = NewRun().Load(Authored.State()).KeptAs!;

        Assert.NotEqual(first, second);
        Assert.Equal([1], File.ReadAllBytes(_folder.File(first)));
        Assert.Equal([2], File.ReadAllBytes(_folder.File(second)));
    }

    /// <summary>
    /// Opening a pipe to read normally waits until something opens it to write, so a load that did
    /// so would hang here.
    /// </summary>
    [PlatformFact(TestPlatforms.Unix, "mkfifo makes the named pipe")]
    public void A_save_that_is_not_a_regular_file_is_kept_aside_without_waiting_for_a_writer()
    {
        var file = NewRun();
        System.Diagnostics.Process.Start("mkfifo", file.FilePath).WaitForExit();
        SaveData state = Authored.State();

        SaveLoadResult result = file.Load(state);

        Assert.Equal(SaveLoadOutcome.StartedAfresh, result.Outcome);
        Assert.Contains(_log.Lines, line => line.Contains("not a regular file", StringComparison.Ordinal));
        // The save can only succeed if the pipe no longer stands in its path.
        Assert.True(file.Save(state));
    }
}

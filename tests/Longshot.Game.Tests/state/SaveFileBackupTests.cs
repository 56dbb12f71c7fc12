namespace Longshot.Game.Tests;

/// <summary>Each good save keeps the one before it; a damaged save falls back to that backup.</summary>
public sealed class SaveFileBackupTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 12, 24, 9, 30, 5, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    private SaveFile NewRun() => new(_folder.Path, _log, new FixedClock(Morning));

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
        Assert.False(File.Exists(file.BackupPath));

        file.Save(WithCoins(2));
        Assert.Equal(BytesOf(WithCoins(1)), File.ReadAllBytes(file.BackupPath));

        var restarted = NewRun();
        restarted.Load(Authored.State());
        restarted.Save(WithCoins(3));
        Assert.Equal(BytesOf(WithCoins(2)), File.ReadAllBytes(restarted.BackupPath));
        Assert.Equal(BytesOf(WithCoins(3)), File.ReadAllBytes(restarted.FilePath));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_good_backup_is_loaded()
    {
        var file = NewRun();
        file.Save(WithCoins(1));
        file.Save(WithCoins(2));
        byte[] damaged = File.ReadAllBytes(file.FilePath)[..^7];
        File.WriteAllBytes(file.FilePath, damaged);
        SaveData state = Authored.State();

        var restarted = NewRun();
        SaveLoadResult result = restarted.Load(state);

        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, result.Outcome);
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

    [Fact]
    public void With_both_files_damaged_a_new_game_starts_and_neither_file_is_lost()
    {
        File.WriteAllBytes(_folder.File(SaveFile.FileName), [1, 2, 3]);
        File.WriteAllBytes(_folder.File(SaveFile.BackupFileName), [4, 5, 6]);
        SaveData state = Authored.State();
        string before = StateSnapshot.Of(state);

        var file = NewRun();
        SaveLoadResult result = file.Load(state);
        file.Save(state);

        Assert.Equal(SaveLoadOutcome.StartedAfresh, result.Outcome);
        Assert.Equal(before, StateSnapshot.Of(state));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(file.BackupPath));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_folder.File(result.KeptAs!)));
    }

    [Fact]
    public void Two_damaged_saves_in_the_same_second_are_both_kept()
    {
        var file = NewRun();
        File.WriteAllBytes(file.FilePath, [1]);
        string first = file.Load(Authored.State()).KeptAs!;
        File.WriteAllBytes(file.FilePath, [2]);
        string second = NewRun().Load(Authored.State()).KeptAs!;

        Assert.NotEqual(first, second);
        Assert.Equal([1], File.ReadAllBytes(_folder.File(first)));
        Assert.Equal([2], File.ReadAllBytes(_folder.File(second)));
    }

    [PlatformFact(TestPlatforms.Unix, "mkfifo makes the named pipe")]
    public void A_save_that_is_not_a_regular_file_is_kept_aside_without_waiting_for_a_writer()
    {
        var file = NewRun();
        System.Diagnostics.Process.Start("mkfifo", file.FilePath).WaitForExit();
        SaveData state = Authored.State();

        SaveLoadResult result = file.Load(state);

        Assert.Equal(SaveLoadOutcome.StartedAfresh, result.Outcome);
        Assert.Contains(_log.Lines, line => line.Contains("not a regular file", StringComparison.Ordinal));
        Assert.True(file.Save(state));
    }
}

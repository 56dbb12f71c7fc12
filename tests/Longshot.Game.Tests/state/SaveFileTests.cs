/*
 * Runs the save file against a real temporary folder and checks what a load changes in the state,
 * what it leaves alone, and what remains after a write fails. Apart from the failed write, each
 * test loads into a state taken fresh from the authored content, so a member the file did not
 * supply still shows its authored value. The log is checked along with the state, because the save
 * file reports a missing file or a failed write there.
 */
namespace Longshot.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Makes a new SaveFile over the same folder at every use, so a save can reach a later load
    /// only through the disk. The name hides System.IO.File inside this class, hence the full names
    /// below.
    /// </summary>
    private SaveFile File => new(_folder.Path, _log);

    [Fact]
    public void Save_then_load_after_a_restart_restores_the_ten_members_and_only_those()
    {
        SaveData played = SaveFileFormatTests.KnownState();
        // These six changes are to fields outside the ten saved members; a load that brought one
        // of them back would fail the snapshot comparison at the end.
        played.selected_contract = 2;
        played.selected_mission = 5;
        played.doub_reward = 1;
        played.gunPrice[1] = 1;
        played.minZoom[0] = 30f;
        played.contract_1_info[0] = "changed";
        File.Save(played);

        // A new run: the state starts again from the authored content, then the file is loaded.
        SaveData restarted = Authored.State();
        File.Load(restarted);

        Assert.Empty(_log.Lines);
        Assert.Equal(played.maxZoom, restarted.maxZoom);
        Assert.Equal(played.selectedGun, restarted.selectedGun);
        Assert.Equal(played.GunUpgradeLeve, restarted.GunUpgradeLeve);
        Assert.Equal(played.bullits, restarted.bullits);
        Assert.Equal(played.gun_perchased, restarted.gun_perchased);
        Assert.Equal(played.xpPoints, restarted.xpPoints);
        Assert.Equal(played.current_mission, restarted.current_mission);
        Assert.Equal(played.exprienve_level, restarted.exprienve_level);
        Assert.Equal(played.exprience_bar, restarted.exprience_bar);
        Assert.Equal(played.life_bar, restarted.life_bar);

        // Every other field holds its authored value again.
        SaveData authored = Authored.State();
        // Puts the ten loaded members back to authored values, so one comparison of whole
        // snapshots covers everything else.
        restarted.maxZoom = authored.maxZoom;
        restarted.selectedGun = authored.selectedGun;
        restarted.GunUpgradeLeve = authored.GunUpgradeLeve;
        restarted.bullits = authored.bullits;
        restarted.gun_perchased = authored.gun_perchased;
        restarted.xpPoints = authored.xpPoints;
        restarted.current_mission = authored.current_mission;
        restarted.exprienve_level = authored.exprienve_level;
        restarted.exprience_bar = authored.exprience_bar;
        restarted.life_bar = authored.life_bar;
        Assert.Equal(StateSnapshot.Of(authored), StateSnapshot.Of(restarted));
    }

    [Fact]
    public void A_fresh_data_folder_logs_that_the_file_is_missing_and_keeps_the_authored_values()
    {
        SaveData state = Authored.State();
        // Taken as a string because Load changes the object in place.
        string before = StateSnapshot.Of(state);

        File.Load(state);

        Assert.Equal(["file doest exist"], _log.Lines);
        Assert.Equal(before, StateSnapshot.Of(state));
    }

    /// <summary>
    /// The loops below check five rifle entries and three contract entries, so the rows are too
    /// short, too long and empty. With (3, 2), maxZoom reads 10, 9, 8 and then two authored values,
    /// and current_mission reads 1, 2 and then one authored value.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 6)]
    [InlineData(0, 0)]
    public void Stored_arrays_of_other_lengths_fill_what_they_have_and_keep_the_rest(int rifleEntries, int contractEntries)
    {
        var stored = new GameData
        {
            maxzoom = Fill(rifleEntries, i => 10f - i),
            gun_upgrade_level = Fill(rifleEntries, i => 1),
            bullits = Fill(rifleEntries, i => 20 + i),
            gun_purchased = Fill(rifleEntries, i => 1),
            current_mission = Fill(contractEntries, j => j + 1),
            xp_points = 42,
            life_bar = 3,
        };
        // Written directly instead of through Save, so the stored arrays can have lengths that
        // differ from the state's.
        System.IO.File.WriteAllBytes(File.FilePath, SaveFileLayout.Canonical(stored));
        SaveData state = Authored.State();
        SaveData authored = Authored.State();

        File.Load(state);

        Assert.Empty(_log.Lines);
        for (int i = 0; i < 5; i++)
        {
            bool inFile = i < rifleEntries;
            Assert.Equal(inFile ? 10f - i : authored.maxZoom[i], state.maxZoom[i]);
            Assert.Equal(inFile ? 1 : authored.GunUpgradeLeve[i], state.GunUpgradeLeve[i]);
            Assert.Equal(inFile ? 20 + i : authored.bullits[i], state.bullits[i]);
            Assert.Equal(inFile ? 1 : authored.gun_perchased[i], state.gun_perchased[i]);
        }
        for (int j = 0; j < 3; j++)
            Assert.Equal(j < contractEntries ? j + 1 : authored.current_mission[j], state.current_mission[j]);
        Assert.Equal(42, state.xpPoints);
        Assert.Equal(3, state.life_bar);
    }

    [Fact]
    public void A_failed_write_logs_once_keeps_the_state_and_leaves_the_last_good_file_in_the_backup()
    {
        SaveData state = SaveFileFormatTests.KnownState();
        // Keeps one instance for the whole test: LastFailure is read from the object whose save
        // failed, and the File property would return a new one.
        var file = File;
        file.Save(state);
        byte[] previous = System.IO.File.ReadAllBytes(file.FilePath);
        // A folder in the save file's place makes the rename fail the way a full or read-only disk would.
        System.IO.File.Delete(file.FilePath);
        // The file has to be deleted first, since a folder cannot take the name of an existing
        // file. The inner folder keeps the outer one from being empty.
        Directory.CreateDirectory(Path.Combine(file.FilePath, "blocked"));
        state.xpPoints = 1;

        bool saved = file.Save(state);

        Assert.False(saved);
        Assert.Equal(previous, System.IO.File.ReadAllBytes(file.BackupPath));
        Assert.Single(_log.Lines);
        Assert.StartsWith("GameData.dat could not be saved", _log.Lines[0]);
        Assert.NotNull(file.LastFailure);
        Assert.Equal(1, state.xpPoints);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    /// <summary>
    /// Calls the function once per index, in rising order; a count of zero gives an empty array,
    /// not null.
    /// </summary>
    private static T[] Fill<T>(int count, Func<int, T> value)
    {
        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = value(i);
        return values;
    }
}

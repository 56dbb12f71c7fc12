/*
 * Feeds hand-built files to SaveFile.Load and checks the state, the log and the files left behind.
 * Cases and OutOfRange map a test name to its data, and a theory runs once per key. An entry in
 * Cases must end in StartedAfresh; one in OutOfRange is a readable record that must end in Loaded
 * with the bad value repaired. The bytes come from SaveFileLayout and RecordBytes instead of
 * SaveFile.Save, so a writer mistake cannot cancel out a reader mistake. The final test loads
 * progress that exceeds a lowered mission count.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// A save file that cannot be read is refused whole (no field changed, no exception) and kept aside
/// under a name that says so, so the next save cannot destroy it; the backup is loaded when it is good.
/// A record that reads cleanly but holds out-of-range values is taken, each such value brought into
/// range and logged.
/// </summary>
public sealed class SaveFileDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a new record with its own arrays on every read, so a case may change what it gets
    /// without affecting another case. Two reads give equal values but not the same object.
    /// </summary>
    private static GameData Good => SaveFileFormatTests.RecordOf(SaveFileFormatTests.KnownState());

    /// <summary>
    /// The change happens before the bytes are laid out, so array lengths and ids stay consistent
    /// and only the values are unusual.
    /// </summary>
    private static byte[] WithValues(Action<GameData> change)
    {
        GameData d = Good;
        change(d);
        return SaveFileLayout.Canonical(d);
    }

    /// <summary>
    /// The length must not exceed that of the canonical file, or the range throws before the load
    /// is reached.
    /// </summary>
    private static byte[] Truncated(int length) => SaveFileLayout.Canonical(Good)[..length];

    /// <summary>
    /// Changes the class declaration and leaves the member values to the caller, who must write
    /// them to fit it; arrays 3 to 7 and the end byte follow as usual. The "a member missing" case
    /// drops life_bar from the names, both type lists and the values, so the stream agrees with
    /// itself and only the set of members is wrong. In the long case, Int(1).Int(0) writes one
    /// 8-byte little-endian 1.
    /// </summary>
    private static byte[] WithMembers(string[] members, byte[] binaryTypes, byte[] primitiveTypes, Action<RecordBytes> values)
    {
        var r = SaveFileLayout.Preamble(new RecordBytes(), members: members, binaryTypes: binaryTypes, primitiveTypes: primitiveTypes);
        values(r);
        return SaveFileLayout.Arrays(r, Good).End().ToArray();
    }

    private static byte[] Edited(Func<byte[], byte[]> edit) => edit(SaveFileLayout.Canonical(Good));

    /// <summary>
    /// Holds factories, so a case's bytes are built when its test runs. The cut points follow from
    /// the layout: the header fills bytes 0 to 16, the library name bytes 23 to 90, and the second
    /// member name starts at 118, so lengths 10, 40 and 120 end inside those parts. Cutting 5 bytes
    /// off the member values removes life_bar and one byte of exprice_bar. Cutting 20 off the whole
    /// file leaves 3 bytes of the last array's 22-byte record.
    /// </summary>
    public static readonly Dictionary<string, Func<byte[]>> Cases = new()
    {
        ["empty file"] = () => [],
        ["one byte"] = () => [0],
        ["cut inside the header"] = () => Truncated(10),
        ["cut inside the library name"] = () => Truncated(40),
        ["cut inside the member names"] = () => Truncated(120),
        ["cut inside the member values"] = () => Truncated(SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good).Offset - 5),
        ["cut inside an array"] = () => Truncated(SaveFileLayout.Canonical(Good).Length - 20),
        ["message end missing"] = () => Truncated(SaveFileLayout.Canonical(Good).Length - 1),
        ["bytes after the message end"] = () => [.. SaveFileLayout.Canonical(Good), 0, 0, 0],
        ["no header"] = () => Edited(b => b[17..]),
        ["header of another format version"] = () => SaveFileLayout.Arrays(SaveFileLayout.MemberValues(
            new RecordBytes().Header(major: 2).Library(2, SaveFileLayout.LibraryName)
                .ClassWithMembersAndTypes(1, "GameData", SaveFileLayout.Members, SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes, 2), Good), Good).End().ToArray(),
        ["header names a root that is not there"] = () => SaveFileLayout.Arrays(SaveFileLayout.MemberValues(
            new RecordBytes().Header(rootId: 9).Library(2, SaveFileLayout.LibraryName)
                .ClassWithMembersAndTypes(1, "GameData", SaveFileLayout.Members, SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes, 2), Good), Good).End().ToArray(),
        ["library record missing"] = () => SaveFileLayout.Arrays(SaveFileLayout.MemberValues(
            new RecordBytes().Header()
                .ClassWithMembersAndTypes(1, "GameData", SaveFileLayout.Members, SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes, 2), Good), Good).End().ToArray(),
        ["another class"] = () => SaveFileLayout.Arrays(SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes(), className: "GameDato"), Good), Good).End().ToArray(),
        ["the class in a namespace"] = () => SaveFileLayout.Arrays(SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes(), className: "Longshot.Game.GameData"), Good), Good).End().ToArray(),
        ["the root is a string"] = () => new RecordBytes().Header().Byte(6).Int(1).String("GameData").End().ToArray(),
        ["the root is an array"] = () => new RecordBytes().Header().IntArray(1, 1, 2, 3).End().ToArray(),
        ["a member renamed"] = () => WithMembers(
            [.. SaveFileLayout.Members[..9], "life_bars"], SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes,
            r => SaveFileLayout.MemberValues(r, Good)),
        ["a member missing"] = () => WithMembers(
            SaveFileLayout.Members[..9], SaveFileLayout.BinaryTypes[..9], SaveFileLayout.PrimitiveTypes[..9],
            r => r.Reference(3).Int(3).Reference(4).Reference(5).Reference(6).Int(1).Reference(7).Int(1).Int(1)),
        ["an extra member"] = () => WithMembers(
            [.. SaveFileLayout.Members, "coins"], [.. SaveFileLayout.BinaryTypes, 0], [.. SaveFileLayout.PrimitiveTypes, 8],
            r => SaveFileLayout.MemberValues(r, Good).Int(5)),
        ["an int member stored as a float"] = () => WithMembers(
            SaveFileLayout.Members, SaveFileLayout.BinaryTypes, [11, 8, 8, 8, 8, 8, 8, 8, 8, 11],
            r => r.Reference(3).Int(3).Reference(4).Reference(5).Reference(6).Int(1).Reference(7).Int(1).Int(1).Float(5f)),
        ["an int member stored as a long"] = () => WithMembers(
            SaveFileLayout.Members, SaveFileLayout.BinaryTypes, [11, 8, 8, 8, 8, 9, 8, 8, 8, 8],
            r => r.Reference(3).Int(3).Reference(4).Reference(5).Reference(6).Int(1).Int(0).Reference(7).Int(1).Int(1).Int(5)),
        ["an array member stored as an int"] = () => WithMembers(
            SaveFileLayout.Members, [0, 0, 7, 7, 7, 0, 7, 0, 0, 0], [8, 8, 8, 8, 8, 8, 8, 8, 8, 8],
            r => r.Int(12).Int(3).Reference(4).Reference(5).Reference(6).Int(1).Reference(7).Int(1).Int(1).Int(5)),
        ["the zoom array declared and stored as ints"] = () =>
        {
            // Here the declaration and array 3 agree on ints, so the stream is consistent and the
            // load has to notice that maxzoom itself has the wrong type.
            var r = SaveFileLayout.Preamble(new RecordBytes(), primitiveTypes: [8, 8, 8, 8, 8, 8, 8, 8, 8, 8]);
            SaveFileLayout.MemberValues(r, Good).IntArray(3, 10, 10, 10, 10, 10);
            // Leaves out id 3 because the int array above already uses it; the default order would
            // define it twice and test a different fault.
            return SaveFileLayout.Arrays(r, Good, 4, 5, 6, 7).End().ToArray();
        },
        ["the zoom array stored as ints against its declaration"] = () =>
        {
            // The default declaration still says floats for maxzoom, so the array contradicts the
            // class record.
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good).IntArray(3, 10, 10, 10, 10, 10);
            return SaveFileLayout.Arrays(r, Good, 4, 5, 6, 7).End().ToArray();
        },
        ["a reference to an array that is not there"] = () =>
        {
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good);
            // The member values refer to ids 3 to 7, and without array 7 the reference for
            // current_mission points at nothing.
            return SaveFileLayout.Arrays(r, Good, 3, 4, 5, 6).End().ToArray();
        },
        ["two arrays with one id"] = () =>
        {
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good);
            // Every reference can be resolved here, which leaves the repeated id 4 as the one
            // fault.
            return SaveFileLayout.Arrays(r, Good, 3, 4, 4, 5, 6, 7).End().ToArray();
        },
        ["an absurd array length"] = () => SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good)
            .Byte(15).Int(3).Int(2_000_000_000).Byte(11).Float(1f).End().ToArray(),
        ["a negative array length"] = () => SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good)
            .Byte(15).Int(3).Int(-1).Byte(11).End().ToArray(),
        ["a long array of bullets"] = () => WithValues(d => d.bullits = Enumerable.Repeat(5, 65).ToArray()),
        ["random bytes"] = () =>
        {
            var bytes = new byte[400];
            // The fixed seed gives the same bytes on each run, so a failure can be repeated.
            new Random(7).NextBytes(bytes);
            return bytes;
        },
        ["random bytes after a good header"] = () =>
        {
            var bytes = new byte[400];
            new Random(8).NextBytes(bytes);
            // The valid 17 bytes in front take the reader past the header check before it meets
            // the noise.
            return [.. new RecordBytes().Header().ToArray(), .. bytes];
        },
        ["a huge file"] = () => new byte[100_000],
    };

    /// <summary>
    /// Passes names rather than byte arrays, so the test looks up its factory by key and a failure
    /// is reported under a readable name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    private static readonly DateTime Noon = new(2026, 12, 24, 10, 15, 0, DateTimeKind.Utc);

    /// <summary>
    /// Uses local time as the file name does, so the expected name holds in whatever time zone the
    /// tests run. In a zone at UTC the time part is 101500.
    /// </summary>
    private static string KeptAsideName => $"GameData.damaged-{Noon.ToLocalTime():yyyyMMdd-HHmmss}.dat";

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_unreadable_file_changes_nothing_is_kept_aside_and_the_next_save_writes_anew(string name)
    {
        var file = new SaveFile(_folder.Path, _log, new FixedClock(Noon));
        byte[] damaged = Cases[name]();
        File.WriteAllBytes(file.FilePath, damaged);
        SaveData state = Authored.State();
        // Gives the state a coin count of its own, so a load that overwrote or reset the coins
        // would not match the snapshot taken next.
        state.xpPoints = 999;
        string before = StateSnapshot.Of(state);

        SaveLoadResult result = file.Load(state);

        Assert.Equal(SaveLoadOutcome.StartedAfresh, result.Outcome);
        Assert.Equal(KeptAsideName, result.KeptAs);
        Assert.Contains(KeptAsideName, result.PlayerLine);
        Assert.Equal(before, StateSnapshot.Of(state));
        Assert.StartsWith("GameData.dat is damaged and was not loaded: ", _log.Lines[0]);
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(KeptAsideName)));
        // The damaged file has to be moved, not copied, or the next save would find it still in
        // place and could rotate it into the backup.
        Assert.False(File.Exists(file.FilePath));

        Assert.True(file.Save(state));
        Assert.Equal(SaveFileLayout.Canonical(SaveFileFormatTests.RecordOf(state)), File.ReadAllBytes(file.FilePath));
        // Checked again after the save, since keeping the file aside is worth nothing if writing
        // the new one replaces it.
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(KeptAsideName)));
    }

    /// <summary>Known-state values (upgrade levels 1 to 5, rifles 0, 1 and 3 owned) with one value out of range, and what the load makes of it.</summary>
    public static readonly Dictionary<string, (Action<GameData> change, Action<SaveData> expected, string member)> OutOfRange = new()
    {
        ["energy above full"] = (d => d.life_bar = 11, s => s.life_bar = 10, "life_bar"),
        ["negative energy"] = (d => d.life_bar = -1, s => s.life_bar = 0, "life_bar"),
        ["a rifle index past the last rifle"] = (d => d.selected_gun = 5, s => s.selectedGun = 0, "selected_gun"),
        ["a negative rifle index"] = (d => d.selected_gun = -1, s => s.selectedGun = 0, "selected_gun"),
        ["the equipped rifle not owned"] = (d => d.gun_purchased[3] = 0, s => { s.gun_perchased[3] = 0; s.selectedGun = 0; }, "selected_gun"),
        ["no rifle owned at all"] = (d => d.gun_purchased = [0, 0, 0, 0, 0],
            s => { s.gun_perchased = [1, 0, 0, 0, 0]; s.selectedGun = 0; }, "gun_purchased"),
        ["a purchased flag above one"] = (d => d.gun_purchased[1] = 7, s => s.gun_perchased[1] = 1, "gun_purchased[1]"),
        ["a negative purchased flag"] = (d => d.gun_purchased[2] = -3, s => s.gun_perchased[2] = 0, "gun_purchased[2]"),
        ["an upgrade level past five"] = (d => d.gun_upgrade_level[2] = 7, s => s.GunUpgradeLeve[2] = 5, "gun_upgrade_level[2]"),
        ["a negative upgrade level"] = (d => d.gun_upgrade_level[2] = -1, s => s.GunUpgradeLeve[2] = 0, "gun_upgrade_level[2]"),
        // Rifle 0 at level 1: the authored 5 bullets and the first upgrade's one more.
        ["an empty magazine"] = (d => d.bullits[0] = 0, s => s.bullits[0] = 6, "bullits[0]"),
        ["an absurd magazine"] = (d => d.bullits[4] = 100_000, s => s.bullits[4] = 5 + 5, "bullits[4]"),
        // Rifle 1 at level 2: the second upgrade's scope.
        ["a scope that is not a number"] = (d => d.maxzoom[1] = float.NaN, s => s.maxZoom[1] = 12f, "maxzoom[1]"),
        ["a scope wider than the rifle's widest view"] = (d => d.maxzoom[1] = 50f, s => s.maxZoom[1] = 12f, "maxzoom[1]"),
        ["a negative scope"] = (d => d.maxzoom[4] = -3f, s => s.maxZoom[4] = 3f, "maxzoom[4]"),
        ["progress past the contract's last mission"] = (d => d.current_mission[1] = 11, s => s.current_mission[1] = 10, "current_mission[1]"),
        ["negative progress"] = (d => d.current_mission[2] = -4, s => s.current_mission[2] = 0, "current_mission[2]"),
        ["negative coins"] = (d => d.xp_points = -1, s => s.xpPoints = 0, "xp_points"),
        ["a negative level"] = (d => d.exprience_level = -1, s => s.exprienve_level = 0, "exprience_level"),
        ["a negative experience bar"] = (d => d.exprice_bar = int.MinValue, s => s.exprience_bar = 0, "exprice_bar"),
    };

    /// <summary>
    /// The keys alone are passed because the entries hold delegates; the test fetches the entry by
    /// name.
    /// </summary>
    public static TheoryData<string> OutOfRangeNames() => new(OutOfRange.Keys);

    [Theory]
    [MemberData(nameof(OutOfRangeNames))]
    public void An_out_of_range_value_is_brought_into_range_and_the_rest_of_the_save_is_kept(string name)
    {
        var (change, expected, member) = OutOfRange[name];
        // The repaired magazine and scope values depend on upgrade levels, so the load gets the
        // authored upgrade table. For rifle 4 at level 5 the expected magazine is 5 + 5 = 10.
        var file = new SaveFile(_folder.Path, _log, upgrades: Authored.Load().UpgradeTable);
        GameData record = Good;
        change(record);
        File.WriteAllBytes(file.FilePath, SaveFileLayout.Canonical(record));
        SaveData state = Authored.State();
        SaveData want = SaveFileFormatTests.KnownState();
        // Starts from the same known state as the record and applies just the expected repair.
        // When rifle 3 loses its purchased flag, for example, the 0 itself is legal and kept, and
        // the selection falls back to rifle 0.
        expected(want);

        Assert.Equal(SaveLoadOutcome.Loaded, file.Load(state).Outcome);

        // Comparing whole snapshots also catches a repair that disturbs a neighbouring value.
        Assert.Equal(StateSnapshot.Of(want), StateSnapshot.Of(state));
        // Matches by prefix, so the line must name the member, with its index where the case gives
        // one, while the rest of the wording stays free.
        Assert.Contains(_log.Lines, line => line.StartsWith($"GameData.dat: {member}", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, line => line.Contains("damaged", StringComparison.Ordinal));
        // A repaired save counts as loaded, so its file must stay where it was and not be set
        // aside.
        Assert.True(File.Exists(file.FilePath));
    }

    [Fact]
    public void A_content_update_that_lowers_a_mission_count_keeps_the_save_and_caps_the_progress()
    {
        var file = new SaveFile(_folder.Path, _log);
        SaveData played = Authored.State();
        // Saved while the authored mission counts still apply; the second contract's 7 is the
        // value that the lower count will overtake.
        played.current_mission = [10, 7, 2];
        played.xpPoints = 4321;
        file.Save(played);
        SaveData updated = Authored.State();
        // Set before the load because the cap comes from the state being filled: 7 becomes 5,
        // while 10 and 2 are within their counts and stay.
        updated.Total_contract = [10, 5, 10];

        file.Load(updated);

        Assert.Equal([10, 5, 2], updated.current_mission);
        Assert.Equal(4321, updated.xpPoints);
    }
}

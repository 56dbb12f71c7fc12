/*
 * Pins the save format from both sides: what Save writes, byte for byte, and which other record
 * orders Load must accept. KnownState and RecordOf supply the sample state and its record form,
 * and the backup, damage and mutation tests build on them too, so a change to either reaches those
 * tests. The reader test assembles the same records in four orders and expects the same state from
 * each, with nothing logged.
 */
namespace Longshot.Game.Tests;

public sealed class SaveFileFormatTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    /// <summary>A state whose ten saved members all differ from each other and from the authored values.</summary>
    internal static SaveData KnownState()
    {
        SaveData state = Authored.State();
        state.maxZoom = [18.5f, 12f, 8f, 6.25f, 3f];
        // Rifle 3 has to be marked as owned in gun_perchased below; otherwise the load would fall
        // back to rifle 0 and log a line, and the tests that expect a clean load would fail.
        state.selectedGun = 3;
        state.GunUpgradeLeve = [1, 2, 3, 4, 5];
        // These magazines fit the upgrade levels above, as with rifle 0: 5 authored bullets plus
        // one at level 1 gives 6.
        state.bullits = [6, 7, 13, 15, 10];
        state.gun_perchased = [1, 1, 0, 1, 0];
        state.xpPoints = 123_456;
        state.current_mission = [10, 4, 0];
        state.exprienve_level = 7;
        state.exprience_bar = 3;
        state.life_bar = 9;
        return state;
    }

    /// <summary>
    /// Maps the state's names to the differently spelled names in the file. Arrays are cloned so
    /// that a test can damage the record without changing the state it came from.
    /// </summary>
    internal static GameData RecordOf(SaveData s) => new()
    {
        maxzoom = (float[])s.maxZoom.Clone(),
        selected_gun = s.selectedGun,
        gun_upgrade_level = (int[])s.GunUpgradeLeve.Clone(),
        bullits = (int[])s.bullits.Clone(),
        gun_purchased = (int[])s.gun_perchased.Clone(),
        xp_points = s.xpPoints,
        current_mission = (int[])s.current_mission.Clone(),
        exprience_level = s.exprienve_level,
        exprice_bar = s.exprience_bar,
        life_bar = s.life_bar,
    };

    [Fact]
    public void Save_writes_exactly_the_listed_records()
    {
        SaveData state = KnownState();
        var file = new SaveFile(_folder.Path, _log);

        Assert.True(file.Save(state));

        // Spelled out literally instead of through SaveFileLayout.Canonical, so a mistake in those
        // shared tables cannot pass here unnoticed.
        byte[] expected = new RecordBytes()
            .Header(rootId: 1, headerId: -1, major: 1, minor: 0)
            .Library(2, "Longshot.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")
            .ClassWithMembersAndTypes(1, "GameData",
                ["maxzoom", "selected_gun", "gun_upgrade_level", "bullits", "gun_purchased",
                 "xp_points", "current_mission", "exprience_level", "exprice_bar", "life_bar"],
                [7, 0, 7, 7, 7, 0, 7, 0, 0, 0],
                [11, 8, 8, 8, 8, 8, 8, 8, 8, 8],
                libraryId: 2)
            .Reference(3).Int(3).Reference(4).Reference(5).Reference(6).Int(123_456).Reference(7).Int(7).Int(3).Int(9)
            .FloatArray(3, 18.5f, 12f, 8f, 6.25f, 3f)
            .IntArray(4, 1, 2, 3, 4, 5)
            .IntArray(5, 6, 7, 13, 15, 10)
            .IntArray(6, 1, 1, 0, 1, 0)
            .IntArray(7, 10, 4, 0)
            .End()
            .ToArray();
        Assert.Equal(expected, File.ReadAllBytes(_folder.File("GameData.dat")));
        // A finished save must leave no temporary file behind.
        Assert.False(File.Exists(_folder.File("GameData.dat.tmp")));
    }

    /// <summary>
    /// Each name needs a matching case in the switch below; an unmatched one would leave a stream
    /// holding nothing but the end byte.
    /// </summary>
    public static TheoryData<string> LegalVariants() => ["arrays reversed", "arrays before the class", "arrays inline", "arrays shuffled after the header"];

    [Theory]
    [MemberData(nameof(LegalVariants))]
    public void Reader_accepts_other_legal_record_orders(string variant)
    {
        SaveData written = KnownState();
        GameData d = RecordOf(written);
        var r = new RecordBytes();
        switch (variant)
        {
            case "arrays reversed":
                // References and arrays are tied together by id alone, so descending order must
                // give the same members.
                SaveFileLayout.Arrays(SaveFileLayout.MemberValues(SaveFileLayout.Preamble(r), d), d, 7, 6, 5, 4, 3);
                break;
            case "arrays before the class":
                r.Header().Library(2, SaveFileLayout.LibraryName);
                // The arrays come before the class that refers to them, so the reader cannot count
                // on having seen a reference first.
                SaveFileLayout.Arrays(r, d, 5, 3, 7, 4, 6);
                r.ClassWithMembersAndTypes(1, "GameData", SaveFileLayout.Members, SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes, 2);
                SaveFileLayout.MemberValues(r, d);
                break;
            case "arrays inline":
                // Each array record stands where its reference would be, so no arrays follow the
                // class.
                SaveFileLayout.Preamble(r)
                    .FloatArray(3, d.maxzoom).Int(d.selected_gun).IntArray(4, d.gun_upgrade_level).IntArray(5, d.bullits)
                    .IntArray(6, d.gun_purchased).Int(d.xp_points).IntArray(7, d.current_mission)
                    .Int(d.exprience_level).Int(d.exprice_bar).Int(d.life_bar);
                break;
            case "arrays shuffled after the header":
                r.Header();
                SaveFileLayout.Arrays(r, d, 6, 4);
                r.Library(2, SaveFileLayout.LibraryName)
                    .ClassWithMembersAndTypes(1, "GameData", SaveFileLayout.Members, SaveFileLayout.BinaryTypes, SaveFileLayout.PrimitiveTypes, 2);
                SaveFileLayout.MemberValues(r, d);
                // Completes the set: 6 and 4 were written before the library, and repeating either
                // would make a duplicate id, which the load refuses.
                SaveFileLayout.Arrays(r, d, 7, 3, 5);
                break;
        }
        File.WriteAllBytes(_folder.File("GameData.dat"), r.End().ToArray());
        SaveData loaded = Authored.State();

        new SaveFile(_folder.Path, _log).Load(loaded);

        // An empty log shows that the file was neither refused nor repaired, which a matching
        // state alone would not prove.
        Assert.Empty(_log.Lines);
        Assert.Equal(StateSnapshot.Of(written), StateSnapshot.Of(loaded));
    }
}

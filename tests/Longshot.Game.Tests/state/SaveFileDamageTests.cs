using Longshot.Engine;

namespace Longshot.Game.Tests;

/// <summary>
/// A save file the game did not write is refused whole: one log line, no field changed, no
/// exception, and the next save replaces it.
/// </summary>
public sealed class SaveFileDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    private static GameData Good => SaveFileFormatTests.RecordOf(SaveFileFormatTests.KnownState());

    private static byte[] WithValues(Action<GameData> change)
    {
        GameData d = Good;
        change(d);
        return SaveFileLayout.Canonical(d);
    }

    private static byte[] Truncated(int length) => SaveFileLayout.Canonical(Good)[..length];

    private static byte[] WithMembers(string[] members, byte[] binaryTypes, byte[] primitiveTypes, Action<RecordBytes> values)
    {
        var r = SaveFileLayout.Preamble(new RecordBytes(), members: members, binaryTypes: binaryTypes, primitiveTypes: primitiveTypes);
        values(r);
        return SaveFileLayout.Arrays(r, Good).End().ToArray();
    }

    private static byte[] Edited(Func<byte[], byte[]> edit) => edit(SaveFileLayout.Canonical(Good));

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
            var r = SaveFileLayout.Preamble(new RecordBytes(), primitiveTypes: [8, 8, 8, 8, 8, 8, 8, 8, 8, 8]);
            SaveFileLayout.MemberValues(r, Good).IntArray(3, 10, 10, 10, 10, 10);
            return SaveFileLayout.Arrays(r, Good, 4, 5, 6, 7).End().ToArray();
        },
        ["the zoom array stored as ints against its declaration"] = () =>
        {
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good).IntArray(3, 10, 10, 10, 10, 10);
            return SaveFileLayout.Arrays(r, Good, 4, 5, 6, 7).End().ToArray();
        },
        ["a reference to an array that is not there"] = () =>
        {
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good);
            return SaveFileLayout.Arrays(r, Good, 3, 4, 5, 6).End().ToArray();
        },
        ["two arrays with one id"] = () =>
        {
            var r = SaveFileLayout.MemberValues(SaveFileLayout.Preamble(new RecordBytes()), Good);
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
            new Random(7).NextBytes(bytes);
            return bytes;
        },
        ["random bytes after a good header"] = () =>
        {
            var bytes = new byte[400];
            new Random(8).NextBytes(bytes);
            return [.. new RecordBytes().Header().ToArray(), .. bytes];
        },
        ["a huge file"] = () => new byte[100_000],
        ["energy above full"] = () => WithValues(d => d.life_bar = 11),
        ["negative energy"] = () => WithValues(d => d.life_bar = -1),
        ["a rifle index past the last rifle"] = () => WithValues(d => d.selected_gun = 5),
        ["a negative rifle index"] = () => WithValues(d => d.selected_gun = -1),
        ["the equipped rifle not owned"] = () => WithValues(d => d.gun_purchased[d.selected_gun] = 0),
        ["an upgrade level past five"] = () => WithValues(d => d.gun_upgrade_level[2] = 6),
        ["an empty magazine"] = () => WithValues(d => d.bullits[0] = 0),
        ["a scope that is not a number"] = () => WithValues(d => d.maxzoom[1] = float.NaN),
        ["a scope wider than the rifle's widest view"] = () => WithValues(d => d.maxzoom[1] = 50f),
        ["progress past the contract's last mission"] = () => WithValues(d => d.current_mission[1] = 11),
        ["negative coins"] = () => WithValues(d => d.xp_points = -1),
        ["a negative level"] = () => WithValues(d => d.exprience_level = -1),
    };

    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_damaged_file_changes_nothing_and_is_replaced_by_the_next_save(string name)
    {
        var file = new SaveFile(_folder.Path, _log);
        File.WriteAllBytes(file.FilePath, Cases[name]());
        SaveData state = Authored.State();
        state.xpPoints = 999;
        string before = StateSnapshot.Of(state);

        file.Load(state);

        Assert.Equal(before, StateSnapshot.Of(state));
        string line = Assert.Single(_log.Lines);
        Assert.StartsWith("GameData.dat is damaged and was not loaded: ", line);

        Assert.True(file.Save(state));
        Assert.Equal(SaveFileLayout.Canonical(SaveFileFormatTests.RecordOf(state)), File.ReadAllBytes(file.FilePath));
    }
}

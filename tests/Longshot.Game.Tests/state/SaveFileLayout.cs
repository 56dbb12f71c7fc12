namespace Longshot.Game.Tests;

/// <summary>The save file's record list written out by hand, with knobs for the variants tests need.</summary>
internal static class SaveFileLayout
{
    public const string LibraryName = "Longshot.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static readonly string[] Members =
    [
        "maxzoom", "selected_gun", "gun_upgrade_level", "bullits", "gun_purchased",
        "xp_points", "current_mission", "exprience_level", "exprice_bar", "life_bar",
    ];

    public static readonly byte[] BinaryTypes = [7, 0, 7, 7, 7, 0, 7, 0, 0, 0];

    public static readonly byte[] PrimitiveTypes = [11, 8, 8, 8, 8, 8, 8, 8, 8, 8];

    /// <summary>Header, library and the class record: everything before the member values.</summary>
    public static RecordBytes Preamble(RecordBytes r, string className = "GameData", string[]? members = null,
        byte[]? binaryTypes = null, byte[]? primitiveTypes = null) =>
        r.Header()
            .Library(2, LibraryName)
            .ClassWithMembersAndTypes(1, className, members ?? Members, binaryTypes ?? BinaryTypes, primitiveTypes ?? PrimitiveTypes, 2);

    /// <summary>The ten member values in file order: ints bare, arrays as references 3 to 7.</summary>
    public static RecordBytes MemberValues(RecordBytes r, GameData d) =>
        r.Reference(3).Int(d.selected_gun).Reference(4).Reference(5).Reference(6)
            .Int(d.xp_points).Reference(7).Int(d.exprience_level).Int(d.exprice_bar).Int(d.life_bar);

    public static RecordBytes Arrays(RecordBytes r, GameData d, params int[] order)
    {
        foreach (int id in order.Length == 0 ? [3, 4, 5, 6, 7] : order)
        {
            _ = id switch
            {
                3 => r.FloatArray(3, d.maxzoom),
                4 => r.IntArray(4, d.gun_upgrade_level),
                5 => r.IntArray(5, d.bullits),
                6 => r.IntArray(6, d.gun_purchased),
                7 => r.IntArray(7, d.current_mission),
                _ => throw new ArgumentOutOfRangeException(nameof(order)),
            };
        }
        return r;
    }

    /// <summary>The whole file exactly as the game writes it.</summary>
    public static byte[] Canonical(GameData d) => Arrays(MemberValues(Preamble(new RecordBytes()), d), d).End().ToArray();
}

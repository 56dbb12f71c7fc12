/*
 * Turns a GameData into save-file bytes by writing a fixed run of .NET binary serialisation
 * records. Write emits the class description and its ten values first, then the arrays those
 * values point to. Ids tie the two together: a reference among the values is resolved by the later
 * array record with the same id. SaveFile fills a memory buffer through it before touching the
 * disk.
 */
using System.Text;

namespace Longshot.Game;

/// <summary>
/// Writes a <see cref="GameData"/> as the exact record sequence of the save file: header, library,
/// class with members and types, the ten member values (arrays by reference), the five arrays,
/// message end. Only these records are ever needed, so a general serialiser would be dead weight.
/// </summary>
internal static class GameDataWriter
{
    /// <summary>
    /// Typed as bytes because BinaryWriter takes the width from the argument type: an int tag would
    /// fill four bytes and shift everything after it.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypePrimitiveArray = 7;

    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    public static void Write(Stream stream, GameData data)
    {
        // BinaryWriter is little-endian and writes strings with a 7-bit length prefix and UTF-8,
        // which is exactly the record format's length-prefixed string.
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

        w.Write(SerializedStreamHeader);
        w.Write(GameDataFormat.RootId);
        // Header id -1, then format version 1.0 as major and minor, each a four-byte integer.
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(BinaryLibrary);
        w.Write(GameDataFormat.LibraryId);
        w.Write(GameDataFormat.LibraryName);

        w.Write(ClassWithMembersAndTypes);
        w.Write(GameDataFormat.RootId);
        w.Write(GameDataFormat.ClassName);
        w.Write(GameDataFormat.MemberNames.Length);
        foreach (string name in GameDataFormat.MemberNames)
            w.Write(name);
        // The format wants every type tag before the first element type, so these two loops cannot
        // be merged. For maxzoom they write 7 and later 11, for an int array 7 and 8, for a plain
        // integer 0 and 8.
        foreach (string name in GameDataFormat.MemberNames)
            w.Write(IsArray(name) ? BinaryTypePrimitiveArray : BinaryTypePrimitive);
        foreach (string name in GameDataFormat.MemberNames)
            w.Write(name == GameDataFormat.maxzoom ? PrimitiveSingle : PrimitiveInt32);
        w.Write(GameDataFormat.LibraryId);

        // Values carry no names, so their order must match MemberNames; two swapped integers would
        // still read, but into the wrong members.
        WriteReference(w, GameDataFormat.MaxZoomId);
        w.Write(data.selected_gun);
        WriteReference(w, GameDataFormat.GunUpgradeLevelId);
        WriteReference(w, GameDataFormat.BullitsId);
        WriteReference(w, GameDataFormat.GunPurchasedId);
        w.Write(data.xp_points);
        WriteReference(w, GameDataFormat.CurrentMissionId);
        w.Write(data.exprience_level);
        w.Write(data.exprice_bar);
        w.Write(data.life_bar);

        WriteArrayHeader(w, GameDataFormat.MaxZoomId, data.maxzoom.Length, PrimitiveSingle);
        foreach (float value in data.maxzoom)
            w.Write(value);
        WriteIntArray(w, GameDataFormat.GunUpgradeLevelId, data.gun_upgrade_level);
        WriteIntArray(w, GameDataFormat.BullitsId, data.bullits);
        WriteIntArray(w, GameDataFormat.GunPurchasedId, data.gun_purchased);
        WriteIntArray(w, GameDataFormat.CurrentMissionId, data.current_mission);

        w.Write(MessageEnd);
    }

    /// <summary>
    /// Must cover the same members that Write passes to WriteReference, or a reference would be
    /// read as a plain number.
    /// </summary>
    private static bool IsArray(string member) =>
        member is GameDataFormat.maxzoom or GameDataFormat.gun_upgrade_level or GameDataFormat.bullits
            or GameDataFormat.gun_purchased or GameDataFormat.current_mission;

    private static void WriteReference(BinaryWriter w, int id)
    {
        w.Write(MemberReference);
        w.Write(id);
    }

    private static void WriteIntArray(BinaryWriter w, int id, int[] values)
    {
        WriteArrayHeader(w, id, values.Length, PrimitiveInt32);
        foreach (int value in values)
            w.Write(value);
    }

    /// <summary>
    /// Ten bytes in all, so an array of five integers takes 10 + 5 * 4 = 30.
    /// </summary>
    private static void WriteArrayHeader(BinaryWriter w, int id, int length, byte primitiveType)
    {
        w.Write(ArraySinglePrimitive);
        w.Write(id);
        w.Write(length);
        w.Write(primitiveType);
    }
}

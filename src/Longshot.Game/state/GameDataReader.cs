/*
 * Turns a save stream into a GameData, or throws. Decoding comes first, then the class name and
 * member set are checked, and only then is each member read with its type tested. Decoder failures
 * are rethrown as SaveFileException, so a caller has one kind to handle for a bad file. Values are
 * not checked for range: a negative xp_points passes.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Longshot.Game;

/// <summary>
/// Reads the save file's record with the standard decoder, so any legal record order is accepted:
/// members are matched by name and array references are resolved by id wherever the arrays sit.
/// Every member's type and every array's length is checked; the result is returned only when the
/// whole record is good, otherwise a <see cref="SaveFileException"/> says what is wrong.
/// </summary>
internal static class GameDataReader
{
    /// <summary>
    /// Reads from the stream's current position to its end and leaves it open for the caller. The
    /// stream must support Position and Length.
    /// </summary>
    public static GameData Read(Stream stream)
    {
        try
        {
            return ReadRecord(stream);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException
                                      or EndOfStreamException or ArgumentException or OverflowException
                                      or InvalidCastException or InvalidOperationException)
        {
            // The decoder resolves references lazily, so its complaints can come from any member read.
            throw new SaveFileException($"it is not a readable record stream ({e.Message})", e);
        }
    }

    private static GameData ReadRecord(Stream stream)
    {
        ClassRecord record = Decode(stream);

        // Only the type's full name is compared; the library name stored beside it plays no part.
        if (record.TypeName.FullName != GameDataFormat.ClassName)
            throw new SaveFileException($"the record is of class \"{record.TypeName.FullName}\", not {GameDataFormat.ClassName}");
        // The count and the name loop together prove the member set is exact. An eleventh member
        // fails the count; ten members with one renamed pass the count but fail the loop.
        int count = 0;
        foreach (string _ in record.MemberNames)
            count++;
        if (count != GameDataFormat.MemberNames.Length)
            throw new SaveFileException($"the record has {count} members, not {GameDataFormat.MemberNames.Length}");
        foreach (string name in GameDataFormat.MemberNames)
        {
            if (!record.HasMember(name))
                throw new SaveFileException($"the record has no member {name}");
        }

        // Members are read in the order written here, so the first bad one is the one reported,
        // and its exception means no half-filled record gets out.
        return new GameData
        {
            maxzoom = ReadArray<float>(record, GameDataFormat.maxzoom),
            selected_gun = ReadInt(record, GameDataFormat.selected_gun),
            gun_upgrade_level = ReadArray<int>(record, GameDataFormat.gun_upgrade_level),
            bullits = ReadArray<int>(record, GameDataFormat.bullits),
            gun_purchased = ReadArray<int>(record, GameDataFormat.gun_purchased),
            xp_points = ReadInt(record, GameDataFormat.xp_points),
            current_mission = ReadArray<int>(record, GameDataFormat.current_mission),
            exprience_level = ReadInt(record, GameDataFormat.exprience_level),
            exprice_bar = ReadInt(record, GameDataFormat.exprice_bar),
            life_bar = ReadInt(record, GameDataFormat.life_bar),
        };
    }

    private static ClassRecord Decode(Stream stream)
    {
        // The stream stays open because the next check still needs its position and length.
        SerializationRecord root = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        // A whole record followed by extra bytes is refused, even though the record itself
        // decoded.
        if (stream.Position != stream.Length)
            throw new SaveFileException($"{stream.Length - stream.Position} bytes follow the end of the record");
        if (root is not ClassRecord record)
            throw new SaveFileException($"the root is a {root.RecordType} record, not a class");
        return record;
    }

    private static int ReadInt(ClassRecord record, string member)
    {
        object? value = record.GetRawValue(member);
        // The pattern matches a boxed int exactly and converts nothing, so a number stored as a
        // short or a long is refused too.
        if (value is not int number)
            throw new SaveFileException($"member {member} is {Describe(value)}, not a 32-bit integer");
        return number;
    }

    private static T[] ReadArray<T>(ClassRecord record, string member) where T : unmanaged
    {
        object? value = record.GetRawValue(member);
        // A null member fails this pattern as well, as does an array with another element type,
        // such as int where float is expected.
        if (value is not SZArrayRecord<T> array)
            throw new SaveFileException($"member {member} is {Describe(value)}, not an array of {typeof(T).Name}");
        // 64 entries pass and 65 do not. Short and empty arrays are accepted, since the copy into
        // the state keeps the state's own values for missing entries.
        if (array.Length > GameDataFormat.MaxArrayLength)
            throw new SaveFileException($"member {member} has {array.Length} entries, more than {GameDataFormat.MaxArrayLength}");
        return array.GetArray();
    }

    /// <summary>
    /// Used only for error text. The null case comes first so that the last case can call GetType
    /// on the value.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        SerializationRecord r => $"a {r.RecordType} record of {r.TypeName.FullName}",
        _ => $"a value of type {value.GetType().Name}",
    };
}

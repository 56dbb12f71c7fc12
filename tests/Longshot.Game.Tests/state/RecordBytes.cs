/*
 * Appends values to one growing byte list and returns the same instance, so calls chain in file
 * order. The record methods write a type byte, then their fields through the primitive methods,
 * with numbers little-endian. Ids, counts and record order go unchecked, which lets tests build
 * streams a reader must refuse. End only appends its byte; it does not stop later appends.
 */
using System.Buffers.Binary;
using System.Text;

namespace Longshot.Game.Tests;

/// <summary>
/// Builds record streams byte by byte, independently of the game's writer, so tests can state the
/// expected file exactly and make damaged or reordered variants of it.
/// </summary>
internal sealed class RecordBytes
{
    private readonly List<byte> _bytes = new();

    public int Offset => _bytes.Count;

    public byte[] ToArray() => _bytes.ToArray();

    public RecordBytes Byte(byte value)
    {
        _bytes.Add(value);
        return this;
    }

    public RecordBytes Int(int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        _bytes.AddRange(buffer.ToArray());
        return this;
    }

    public RecordBytes Float(float value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(buffer, value);
        _bytes.AddRange(buffer.ToArray());
        return this;
    }

    /// <summary>A length-prefixed string: 7-bit variable-length length, then UTF-8.</summary>
    public RecordBytes String(string value)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(value);
        uint length = (uint)utf8.Length;
        // Seven bits go out per byte, lowest first, with the high bit set while more follow. A
        // length of 200 becomes 0xC8, 0x01; a length below 128 skips the loop and takes one byte.
        while (length >= 0x80)
        {
            _bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }
        _bytes.Add((byte)length);
        _bytes.AddRange(utf8);
        return this;
    }

    /// <summary>
    /// Takes 17 bytes, the type byte and four ints, which is the amount the "no header" damage case
    /// cuts off.
    /// </summary>
    public RecordBytes Header(int rootId = 1, int headerId = -1, int major = 1, int minor = 0) =>
        Byte(0).Int(rootId).Int(headerId).Int(major).Int(minor);

    public RecordBytes Library(int id, string name) => Byte(12).Int(id).String(name);

    /// <summary>
    /// Only the member count is written, so both type arrays need one entry per member for the
    /// record to be well formed.
    /// </summary>
    public RecordBytes ClassWithMembersAndTypes(int id, string className, string[] members, byte[] binaryTypes, byte[] primitiveTypes, int libraryId)
    {
        Byte(5).Int(id).String(className).Int(members.Length);
        foreach (string member in members)
            String(member);
        foreach (byte type in binaryTypes)
            Byte(type);
        foreach (byte type in primitiveTypes)
            Byte(type);
        return Int(libraryId);
    }

    public RecordBytes Reference(int id) => Byte(9).Int(id);

    public RecordBytes IntArray(int id, params int[] values)
    {
        Byte(15).Int(id).Int(values.Length).Byte(8);
        foreach (int value in values)
            Int(value);
        return this;
    }

    public RecordBytes FloatArray(int id, params float[] values)
    {
        Byte(15).Int(id).Int(values.Length).Byte(11);
        foreach (float value in values)
            Float(value);
        return this;
    }

    public RecordBytes End() => Byte(11);
}

/*
 * Builds an icon file in memory: a 6-byte header, one 16-byte entry per image, then the PNG data
 * in the same order. Encode sizes the whole buffer first, then fills each entry and copies its
 * image in one pass. The caller states each image's size, since the PNG bytes are not read to find
 * it.
 */
using System.Buffers.Binary;

namespace Longshot.Release;

/// <summary>A Windows icon file: one PNG image per size, as Windows has read them since Vista.</summary>
internal static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Encode(IReadOnlyList<(int size, byte[] png)> images)
    {
        // Image data starts right after the entries: with 7 images, at 6 + 16 × 7 = 118. The loop
        // then moves this on by each PNG's length.
        int offset = HeaderSize + EntrySize * images.Count;
        var file = new byte[offset + images.Sum(i => i.png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), $"an icon file holds sizes 1 to 256, not {size}");
            var entry = file.AsSpan(HeaderSize + i * EntrySize, EntrySize);
            entry[0] = (byte)(size & 0xFF); // 256 is written as 0
            entry[1] = (byte)(size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }
}

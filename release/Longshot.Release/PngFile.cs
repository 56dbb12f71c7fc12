/*
 * Writes a PNG as its signature followed by three chunks: IHDR with the dimensions and format,
 * IDAT with all the compressed rows, and IEND. Encode builds each chunk's data, and WriteChunk
 * frames it with a length and checksum. Everything is held in memory until the finished bytes are
 * returned.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Longshot.Release;

/// <summary>Encodes a picture as an 8-bit RGBA PNG file (no filtering; zlib does the squeezing).</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(TextureData picture)
    {
        using var file = new MemoryStream();
        file.Write(Signature);

        // The last three bytes stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // The inner block disposes the compressor before packed is read, since its final bytes are
        // written only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Byte 0 of each row is the filter type and stays 0 for none, so one buffer serves all
            // rows.
            var row = new byte[1 + picture.Width * 4];
            for (int y = 0; y < picture.Height; y++)
            {
                // Red is in a pixel's low byte: 0xFF332211 is written as 11 22 33 FF.
                for (int x = 0; x < picture.Width; x++)
                    BinaryPrimitives.WriteUInt32LittleEndian(row.AsSpan(1 + x * 4), picture.Pixels[y * picture.Width + x]);
                zlib.Write(row);
            }
        }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers the type and the data but not the length.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        file.Write(word);
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Longshot.Release;

/// <summary>A macOS icon file: PNG images tagged with the element types Finder and the Dock look for.</summary>
internal static class IcnsFile
{
    /// <summary>Element type by pixel size; the "@2x" types share a size with a larger plain one and are written too.</summary>
    public static readonly IReadOnlyList<(string type, int size)> Elements =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    public static byte[] Encode(Func<int, byte[]> pngOfSize)
    {
        var parts = Elements.Select(e => (e.type, png: pngOfSize(e.size))).ToList();
        int length = 8 + parts.Sum(p => 8 + p.png.Length);
        var file = new byte[length];
        Encoding.ASCII.GetBytes("icns").CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        int offset = 8;
        foreach (var (type, png) in parts)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(file, offset);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(offset + 4), 8 + png.Length);
            png.CopyTo(file, offset + 8);
            offset += 8 + png.Length;
        }
        return file;
    }
}

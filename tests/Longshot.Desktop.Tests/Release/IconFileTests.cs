/*
 * Draws the icon through IconSet and checks the result by decoding it again with PngImage. One
 * test samples colours at chosen points of single pictures; the other two walk the Windows and Mac
 * container files byte by byte, so that each stored size, offset and length is held against the
 * picture it leads to.
 */
using System.Buffers.Binary;
using System.Text;
using Longshot.Release;

namespace Longshot.Desktop.Tests;

/// <summary>The game's icon and the files the release builds carry it in, read back the way the platforms read them.</summary>
public class IconFileTests
{
    private static readonly IconSet Icons = new();

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    public void The_icon_reads_at_every_size_clear_corners_an_orange_ring_and_a_red_dot(int size)
    {
        var png = PngImage.Decode(Icons.Png(size), $"{size} px icon");

        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, png.Alpha(0, 0));
        Assert.Equal(0, png.Alpha(size - 1, size - 1));
        var centre = png.Pixel(size / 2, size / 2);
        Assert.True(centre.r > 180 && centre.g < 90 && centre.b < 90, $"centre rgb{centre}");
        // On the ring, just above the left arm of the crosshair.
        var ring = png.Pixel(size / 2 - (int)(size * 0.34f), size / 2 - size / 8);
        // For size 16 the point is x = 8 - 5 = 3 and y = 8 - 2 = 6, so it scales with the picture.
        Assert.True(ring.r > 180 && ring.g is > 80 and < 170 && ring.b < 60, $"ring rgb{ring}");
    }

    [Fact]
    public void The_windows_icon_file_lists_each_size_with_a_png_of_that_size()
    {
        byte[] ico = Icons.Ico();

        // An ICO file starts with a reserved 0, then type 1 for icons, then the number of entries,
        // all little-endian 16-bit values.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // Pictures start after the 6-byte header and 16 bytes per entry, at 54 for three entries.
        // From then on this is where the next picture must begin, so gaps and overlaps both fail.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The size has a single byte, which cannot hold 256; the format writes 0 for it.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            var png = PngImage.Decode(ico.AsSpan(offset, length).ToArray(), $"entry {i}");
            Assert.Equal((size, size), (png.Width, png.Height));
            sizes.Add(size);
            end = offset + length;
        }
        // The last picture must end exactly at the end of the file, with no bytes left over.
        Assert.Equal(ico.Length, end);
        Assert.Equal(IconSet.WindowsSizes, sizes);
    }

    [Fact]
    public void The_mac_icon_file_holds_every_element_finder_looks_for_up_to_1024_pixels()
    {
        byte[] icns = Icons.Icns();

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // ICNS numbers are big-endian, and this length counts the whole file, its 8-byte header
        // included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        // An element's length includes its own 8 bytes of type and length, so the picture takes
        // length - 8 bytes and the next element starts length bytes on.
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var png = PngImage.Decode(icns.AsSpan(at + 8, length - 8).ToArray(), type);
            Assert.Equal(png.Width, png.Height);
            found[type] = png.Width;
            at += length;
        }
        // Several types share a pixel size because the double-density variants have types of their
        // own: ic11 is 16 points at 32 pixels.
        Assert.Equal(new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["icp6"] = 64, ["ic12"] = 64, ["ic07"] = 128,
            ["ic08"] = 256, ["ic13"] = 256, ["ic09"] = 512, ["ic14"] = 512, ["ic10"] = 1024,
        }, found);
    }
}

using Longshot.Game;

namespace Longshot.Release;

/// <summary>The game's icon at every size the platforms ask for, drawn once per size and encoded as each platform wants.</summary>
internal sealed class IconSet
{
    /// <summary>The sizes of the freedesktop icon theme folders (hicolor/NxN/apps).</summary>
    public static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>What Explorer picks from for lists, tiles and the task bar.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    private readonly Dictionary<int, byte[]> _png = new();

    public byte[] Png(int size)
    {
        if (!_png.TryGetValue(size, out var png)) _png[size] = png = PngFile.Encode(GameIcon.Draw(size));
        return png;
    }

    public byte[] Ico() => IcoFile.Encode(WindowsSizes.Select(size => (size, Png(size))).ToList());

    public byte[] Icns() => IcnsFile.Encode(Png);
}

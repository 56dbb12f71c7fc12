namespace Longshot.Engine;

/// <summary>A picture made in code: RGBA pixels, row 0 at the top. Uploaded once by the host, keyed by <see cref="Id"/>.</summary>
public sealed class TextureData
{
    private static int _nextId;

    public TextureData(string name, int width, int height, uint[] rgbaPixels)
    {
        if (width <= 0 || height <= 0 || rgbaPixels.Length != width * height)
            throw new ArgumentException($"texture '{name}': {rgbaPixels.Length} pixels for {width} x {height}");
        Name = name;
        Width = width;
        Height = height;
        _pixels = rgbaPixels;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    private uint[]? _pixels;

    /// <summary>Pixels packed as 0xAABBGGRR (the byte order R, G, B, A in memory).</summary>
    public uint[] Pixels => _pixels ?? throw new InvalidOperationException($"texture '{Name}': its pixels were let go once it was uploaded");

    /// <summary>Lets go of the pixels once the host keeps the picture elsewhere (on the card) for as long as this object lives.</summary>
    public void ReleasePixels() => _pixels = null;

    /// <summary>Repeat the picture across uv space above 1 (walls, roads) instead of clamping (icons).</summary>
    public bool Repeat { get; init; } = true;

    /// <summary>Smooth scaling; off for pixel-exact pictures.</summary>
    public bool Filtered { get; init; } = true;

    public static uint Pack(Color c) =>
        (uint)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f)
        | (uint)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f) << 8
        | (uint)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f) << 16
        | (uint)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f) << 24;
}

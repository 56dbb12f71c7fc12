namespace Longshot.Engine;

/// <summary>
/// A picture made in code: RGBA pixels, row 0 at the top. Uploaded once by the host, keyed by <see cref="Id"/>.
/// A picture may be painted on first use instead (a large one that a run may never show, or that a run without a
/// window never draws); its size is known at once.
/// </summary>
public sealed class TextureData
{
    private static int _nextId;

    private readonly Lock _gate = new();
    private Func<uint[]>? _paint;
    private uint[]? _pixels;

    public TextureData(string name, int width, int height, uint[] rgbaPixels)
        : this(name, width, height)
    {
        if (rgbaPixels.Length != width * height)
            throw new ArgumentException($"texture '{name}': {rgbaPixels.Length} pixels for {width} x {height}");
        _pixels = rgbaPixels;
    }

    /// <summary>A picture painted by <paramref name="paint"/> when its pixels are first read, on whichever thread reads them.</summary>
    public TextureData(string name, int width, int height, Func<uint[]> paint)
        : this(name, width, height)
    {
        _paint = paint;
    }

    private TextureData(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture '{name}': {width} x {height} pixels");
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels packed as 0xAABBGGRR (the byte order R, G, B, A in memory).</summary>
    public uint[] Pixels
    {
        get
        {
            if (_pixels is { } pixels) return pixels;
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                if (_paint == null) throw new InvalidOperationException($"texture '{Name}': its pixels were let go once it was uploaded");
                var painted = _paint();
                if (painted.Length != Width * Height)
                    throw new InvalidOperationException($"texture '{Name}': {painted.Length} pixels painted for {Width} x {Height}");
                _paint = null;
                return _pixels = painted;
            }
        }
    }

    /// <summary>Lets go of the pixels once the host keeps the picture elsewhere (on the card) for as long as this object lives.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            _pixels = null;
            _paint = null;
        }
    }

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

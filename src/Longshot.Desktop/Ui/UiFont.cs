using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// One face loaded into an atlas (with mipmaps, so small labels stay smooth), a second atlas of the same glyphs
/// with their dark outline painted in (so an outlined label is drawn once, not five times), and its glyph metrics
/// in a table, so measuring text needs no calls into the library.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int AtlasSize = 72;

    /// <summary>Room around each glyph in the atlas, as the library gives a face it loads (it holds the outline).</summary>
    private const int GlyphPadding = 4;
    private const int TableSize = 0x2800;

    /// <summary>The outline's reach, as a part of the size, and how dark its shade is.</summary>
    public const float OutlineReach = 0.045f;
    public const float OutlineShade = 0.55f;

    private readonly int[] _glyphOf = new int[TableSize];
    private readonly bool _owned;

    /// <summary>Room left after each glyph, in the face's own pixels: the built-in face's glyphs fill their boxes edge to edge.</summary>
    private readonly int _spacing;

    public Font Font { get; }

    /// <summary>The same glyphs with the outline painted in: white glyphs in a dark rim, to be tinted; null for the built-in face.</summary>
    public Font? Outlined { get; }

    private UiFont(Font font, Font? outlined, bool owned, int spacing = 0)
    {
        Font = font;
        Outlined = outlined;
        _owned = owned;
        _spacing = spacing;
        Array.Fill(_glyphOf, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < TableSize) _glyphOf[cp] = i;
        }
    }

    /// <summary>
    /// The glyphs and both atlases of a face, made from its file on any thread (pure data in the library's memory,
    /// no call that needs the window); <see cref="Upload"/> takes them to the card on the main thread.
    /// </summary>
    public sealed class Prepared
    {
        internal Prepared(string path, Font? font, Image plain, Image outlined)
        {
            Path = path;
            Font = font;
            Plain = plain;
            Outlined = outlined;
        }

        public string Path { get; }

        /// <summary>The glyphs and their places in the atlases, without a texture yet; null when the file could not be read.</summary>
        internal Font? Font { get; }
        internal Image Plain { get; }
        internal Image Outlined { get; }
    }

    /// <summary>Reads a TrueType file and paints its atlases, on any thread; null for no file.</summary>
    public static Prepared? Prepare(string? path)
    {
        if (path == null) return null;
        int[] codepoints = Codepoints();
        int size = 0;
        byte* file = Raylib.LoadFileData(path, ref size);
        if (file == null || size == 0) return new Prepared(path, null, default, default);
        GlyphInfo* glyphs;
        fixed (int* wanted = codepoints) glyphs = Raylib.LoadFontData(file, size, AtlasSize, wanted, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(file);
        if (glyphs == null) return new Prepared(path, null, default, default);
        // As the library lays out a face it loads itself: the same padding, the same packing.
        var font = new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        font.Recs = recs;
        var (plain, outlined) = Atlases(atlas, font.BaseSize, font.GlyphPadding);
        return new Prepared(path, font, plain, outlined);
    }

    /// <summary>Puts a prepared face on the card (main thread), or gives the library's built-in face when there is none or it failed.</summary>
    public static UiFont Upload(Prepared? prepared, Engine.Log log)
    {
        if (prepared?.Font is Font font && prepared.Plain.Data != null)
        {
            var outlined = font;
            font.Texture = MippedTexture.Upload(prepared.Plain);
            outlined.Texture = MippedTexture.Upload(prepared.Outlined);
            return new UiFont(font, outlined, owned: true);
        }
        log.Write(prepared == null ? "no system font found; using the built-in font" : $"font {prepared.Path} could not be loaded; using the built-in font");
        return BuiltIn(Raylib.GetFontDefault());
    }

    /// <summary>
    /// The library's built-in face (owned by the library): its glyphs give no advance of their own and fill their
    /// boxes, so one pixel of the face is left after each, or "1.0" would read "10" with its dot against the digits.
    /// </summary>
    public static UiFont BuiltIn(Font face) => new(face, null, owned: false, spacing: 1);

    /// <summary>
    /// The atlas with mipmaps (so small labels stay smooth), and a second one with each glyph over
    /// four copies of itself in the dark shade, moved diagonally by the outline's reach, composited as drawing them
    /// one after another would: the glyph's share of each pixel is white, the outline's black, so the label's colour
    /// tints the glyph and leaves the rim dark. The glyphs' padding in the atlas holds the rim, so it never reaches
    /// a neighbour. Both are grey and alpha, as the library makes the first; the atlas image is freed.
    /// </summary>
    private static (Image Plain, Image Outlined) Atlases(Image image, int baseSize, int padding)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        int width = image.Width, height = image.Height;
        var plain = new ReadOnlySpan<byte>(image.Data, width * height * 2);
        int reach = Math.Clamp((int)MathF.Round(baseSize * OutlineReach), 1, Math.Max(1, padding));
        var outlined = new byte[width * height * 2];
        Outline((byte*)image.Data, outlined, width, height, reach);
        var atlases = (MippedTexture.Chain(plain, width, height, 2, PixelFormat.UncompressedGrayAlpha),
            MippedTexture.Chain(outlined, width, height, 2, PixelFormat.UncompressedGrayAlpha));
        Raylib.UnloadImage(image);
        return atlases;
    }

    /// <summary>Row by row on every core, compiled optimised at once: the atlas is millions of pixels and this runs at start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Outline(byte* source, byte[] target, int width, int height, int reach)
    {
        var grayAlpha = (nint)source;
        Parallel.For(0, height, y =>
        {
            byte* from = (byte*)grayAlpha;
            for (int x = 0; x < width; x++)
            {
                float glyph = Alpha(from, width, height, x, y);
                float clear = (1f - OutlineShade * Alpha(from, width, height, x + reach, y + reach))
                    * (1f - OutlineShade * Alpha(from, width, height, x - reach, y + reach))
                    * (1f - OutlineShade * Alpha(from, width, height, x + reach, y - reach))
                    * (1f - OutlineShade * Alpha(from, width, height, x - reach, y - reach));
                float alpha = glyph + (1f - clear) * (1f - glyph);
                int at = (y * width + x) * 2;
                target[at] = alpha > 0f ? (byte)MathF.Round(255f * glyph / alpha) : (byte)0;
                target[at + 1] = (byte)MathF.Round(255f * alpha);
            }
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Alpha(byte* grayAlpha, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? grayAlpha[(y * width + x) * 2 + 1] / 255f : 0f;

    /// <summary>
    /// Whether the face has the character. One it lacks (the notification title's drawn rifle in a Latin face) is
    /// left out of the line rather than shown as a '?', which would read as a fault in the text.
    /// </summary>
    public bool Has(int codepoint) => (uint)codepoint < TableSize && _glyphOf[codepoint] >= 0;

    /// <summary>How far the pen moves after a character, at a size; nothing for one the face lacks.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!Has(codepoint)) return 0f;
        int index = _glyphOf[codepoint];
        int advance = Font.Glyphs[index].AdvanceX;
        return ((advance != 0 ? advance : Font.Recs[index].Width) + _spacing) * size / Font.BaseSize;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        // Dashes, quotes, bullet, ellipsis, euro, arrows, star, tick and cross: what labels and briefings use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2717]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!_owned) return;
        Raylib.UnloadFont(Font);
        if (Outlined is { } outlined) Raylib.UnloadTexture(outlined.Texture);
    }
}

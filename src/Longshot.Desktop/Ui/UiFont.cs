using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// One face loaded into an atlas (with mipmaps, so small labels stay smooth), and its glyph metrics in a table,
/// so measuring text needs no calls into the library.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int AtlasSize = 72;
    private const int TableSize = 0x2800;
    private readonly int[] _glyphOf = new int[TableSize];
    private readonly bool _owned;

    public Font Font { get; }

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        Array.Fill(_glyphOf, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < TableSize) _glyphOf[cp] = i;
        }
    }

    /// <summary>Loads a TrueType file, or the library's built-in face when there is none or it fails.</summary>
    public static UiFont Load(string? path, Engine.Log log)
    {
        if (path != null)
        {
            int[] codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new UiFont(font, owned: true);
            }
            log.Write($"font {path} could not be loaded; using the built-in font");
        }
        else log.Write("no system font found; using the built-in font");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>The glyph of a character, '?' for one the face does not have.</summary>
    public int GlyphIndex(int codepoint)
    {
        int index = (uint)codepoint < TableSize ? _glyphOf[codepoint] : -1;
        if (index >= 0) return index;
        index = _glyphOf['?'];
        return index >= 0 ? index : 0;
    }

    /// <summary>How far the pen moves after a character, at a size.</summary>
    public float Advance(int codepoint, float size)
    {
        int index = GlyphIndex(codepoint);
        int advance = Font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[index].Width) * size / Font.BaseSize;
    }

    public int Codepoint(int codepoint) => Font.Glyphs[GlyphIndex(codepoint)].Value;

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
        if (_owned) Raylib.UnloadFont(Font);
    }
}

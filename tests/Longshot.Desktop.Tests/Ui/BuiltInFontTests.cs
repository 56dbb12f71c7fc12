using System.Runtime.InteropServices;
using Longshot.Desktop;
using Raylib_cs;

namespace Longshot.Desktop.Tests;

/// <summary>The face used where no system font is found: its glyphs fill their boxes and give no advance of their own.</summary>
public unsafe class BuiltInFontTests
{
    /// <summary>A face made like the library's built-in one, at its base size of 10, with these glyph widths.</summary>
    private static Font BuiltInLike((char Glyph, int Width)[] glyphs)
    {
        var font = new Font
        {
            BaseSize = 10,
            GlyphCount = glyphs.Length,
            Glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(glyphs.Length * sizeof(GlyphInfo))),
            Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(glyphs.Length * sizeof(Rectangle))),
        };
        for (int i = 0; i < glyphs.Length; i++)
        {
            font.Glyphs[i].Value = glyphs[i].Glyph;
            font.Recs[i] = new Rectangle(0, 0, glyphs[i].Width, 10);
        }
        return font;
    }

    [Theory]
    [InlineData("X 1.0", 10f)]
    [InlineData("X 1.0", 17f)]
    [InlineData("v1.0.0", 13.5f)]
    public void Every_glyph_of_a_line_stands_apart_from_the_next_so_no_dot_is_lost(string text, float size)
    {
        var face = BuiltInLike([('X', 5), (' ', 3), ('1', 3), ('.', 1), ('0', 4), ('v', 5)]);
        try
        {
            var font = UiFont.BuiltIn(face);
            float pen = 0f, previousEnd = float.NegativeInfinity;
            foreach (char c in text)
            {
                int index = Array.FindIndex(Enumerable.Range(0, face.GlyphCount).ToArray(), i => face.Glyphs[i].Value == c);
                float start = pen, end = pen + face.Recs[index].Width * size / face.BaseSize;
                if (c != ' ')
                {
                    // At least one pixel of the face between one glyph's ink and the next one's.
                    Assert.True(start - previousEnd >= size / face.BaseSize - 1e-4f, $"'{c}' in \"{text}\" starts {start - previousEnd:0.00} after the glyph before it");
                    previousEnd = end;
                }
                pen += font.Advance(c, size);
            }
        }
        finally
        {
            NativeMemory.Free(face.Glyphs);
            NativeMemory.Free(face.Recs);
        }
    }
}

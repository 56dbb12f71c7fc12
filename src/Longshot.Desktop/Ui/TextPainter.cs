using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Lays a label out in its rectangle (word wrap at the rectangle's width, line breaks, nine alignments)
/// and draws it with an optional dark outline, in canvas units. No allocation per frame.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const float LineSpacing = 1.18f;
    private readonly UiFont _regular;
    private readonly UiFont _bold;
    /// <summary>
    /// Start is inclusive, end exclusive, both indexes into the label's text; the width is in
    /// canvas units.
    /// </summary>
    private readonly List<(int start, int end, float width)> _lines = new();

    public TextPainter(UiFont regular, UiFont bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Draws a label in its rectangle, its size times <paramref name="scale"/> (a panel shrunk to fit the window).</summary>
    public void Draw(UiText label, ScreenRect rect, float scale)
    {
        string text = label.Text;
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0f) return;
        var color = label.Color;
        float alpha = color.A;
        if (alpha <= 0.003f) return;
        var font = label.Bold ? _bold : _regular;
        float size = label.FontSize * scale;
        Layout(font, text, size, rect.Width);

        float lineHeight = size * LineSpacing;
        float height = size + (_lines.Count - 1) * lineHeight;
        float y = label.Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Y + rect.Height - height,
            _ => rect.Y + (rect.Height - height) * 0.5f,
        };
        var tint = ColorConvert.ToRaylib(color);
        var shade = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(Math.Clamp(alpha * UiFont.OutlineShade, 0f, 1f) * 255f));
        float outline = MathF.Max(1f, size * UiFont.OutlineReach);
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            float x = label.Alignment switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            if (label.Shadow && font.Outlined is { } outlined) DrawLine(font, outlined, text, start, end, x, y, size, tint);
            else
            {
                // The built-in face has no outlined atlas: the outline is drawn as four shifted dark copies.
                if (label.Shadow)
                {
                    DrawLine(font, font.Font, text, start, end, x - outline, y - outline, size, shade);
                    DrawLine(font, font.Font, text, start, end, x + outline, y - outline, size, shade);
                    DrawLine(font, font.Font, text, start, end, x - outline, y + outline, size, shade);
                    DrawLine(font, font.Font, text, start, end, x + outline, y + outline, size, shade);
                }
                DrawLine(font, font.Font, text, start, end, x, y, size, tint);
            }
            y += lineHeight;
        }
    }

    private static void DrawLine(UiFont font, Font atlas, string text, int start, int end, float x, float y, float size, Raylib_cs.Color color)
    {
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            // A character the face lacks also advances by zero, so it leaves no gap.
            if (c != ' ' && c != '\t' && font.Has(c)) Raylib.DrawTextCodepoint(atlas, c, new Vector2(x, y), size, color);
            x += font.Advance(c, size);
        }
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> at spaces, and at its line breaks.</summary>
    private void Layout(UiFont font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        // A rectangle no wider than one font size turns wrapping off; only line breaks split the
        // text then.
        bool wrap = maxWidth > size;
        int lineStart = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            if (c == '\r') continue;
            float advance = font.Advance(c, size);
            if (c == ' ')
            {
                lastSpace = i;
                // Measured before the space is added, so a wrapped line's trailing space does not
                // shift right or centred text.
                widthAtSpace = width;
            }
            else if (wrap && width + advance > maxWidth && lastSpace >= lineStart)
            {
                // Lines break between words only; a single word wider than the rectangle runs over its edges.
                _lines.Add((lineStart, lastSpace, widthAtSpace));
                // Carries over the part of the word already measured. With advances of 10 and a
                // maximum of 45, "aa bb" breaks at the second b: the line is (0, 2, 20) and 40 -
                // (20 + 10) = 10 remains for the first b.
                width -= widthAtSpace + font.Advance(' ', size);
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // Added even when empty, so the list has at least one line and a final line break still
        // takes up height.
        _lines.Add((lineStart, text.Length, width));
    }

    /// <summary>
    /// The painter owns both faces it was given, so they must not be used after this.
    /// </summary>
    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }
}

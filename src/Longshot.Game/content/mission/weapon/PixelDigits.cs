namespace Longshot.Game;

/// <summary>A tiny 3 × 5 dot font for the numbers engraved on reticles and dials (no font file needed).</summary>
public static class PixelDigits
{
    // Rows top to bottom, three bits each (4 = left column).
    private static readonly int[][] _glyphs =
    {
        new[] { 7, 5, 5, 5, 7 }, new[] { 2, 6, 2, 2, 7 }, new[] { 7, 1, 7, 4, 7 }, new[] { 7, 1, 7, 1, 7 },
        new[] { 5, 5, 7, 1, 1 }, new[] { 7, 4, 7, 1, 7 }, new[] { 7, 4, 7, 5, 7 }, new[] { 7, 1, 2, 2, 2 },
        new[] { 7, 5, 7, 5, 7 }, new[] { 7, 5, 7, 1, 7 },
    };

    /// <summary>Draws the digits of <paramref name="text"/> with its top-left at (x, y), each dot a square of <paramref name="dot"/> pixels.</summary>
    public static void Draw(PixelCanvas canvas, string text, float x, float y, float dot, Color color)
    {
        float cursor = x;
        foreach (char ch in text)
        {
            if (ch >= '0' && ch <= '9')
            {
                int[] rows = _glyphs[ch - '0'];
                for (int r = 0; r < 5; r++)
                    for (int col = 0; col < 3; col++)
                        if ((rows[r] & (4 >> col)) != 0)
                            canvas.FillRect(cursor + col * dot, y + r * dot, cursor + (col + 1) * dot, y + (r + 1) * dot, color);
            }
            cursor += dot * 4f;
        }
    }
}

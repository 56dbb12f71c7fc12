namespace Longshot.Game;

/// <summary>Shared strokes of the city's pictures: grainy fills, glass panes, mortar grids.</summary>
public static class TexturePainter
{
    /// <summary>Varies every pixel's brightness by tiling noise of the given cell size (pixels) and strength.</summary>
    public static void Grain(PixelCanvas c, float cell, float strength, int seed)
    {
        int period = Math.Max(1, (int)(c.Width / cell));
        c.Shade((x, y, p) =>
        {
            float n = ArtNoise.Fractal(x / cell, y / cell, seed, 3, period) - 0.5f;
            float speck = (ArtNoise.Hash(x, y, seed + 7) - 0.5f) * 0.5f;
            float k = 1f + (n + speck * 0.5f) * strength;
            return new Color(p.R * k, p.G * k, p.B * k, p.A);
        });
    }

    /// <summary>A glass pane: sky reflected at the top fading to a dark interior, with a frame around it.</summary>
    public static void Pane(PixelCanvas c, float x0, float y0, float x1, float y1, Color frame, float frameWidth, int seed)
    {
        c.FillRect(x0 - frameWidth, y0 - frameWidth, x1 + frameWidth, y1 + frameWidth, frame);
        var top = new Color(0.42f, 0.52f, 0.62f);
        var bottom = new Color(0.1f, 0.13f, 0.17f);
        float tone = 0.85f + 0.3f * ArtNoise.Hash((int)x0, (int)y0, seed);
        for (int y = (int)y0; y < (int)y1; y++)
            for (int x = (int)x0; x < (int)x1; x++)
            {
                float v = (y - y0) / MathF.Max(1f, y1 - y0);
                float u = (x - x0) / MathF.Max(1f, x1 - x0);
                // A diagonal glint makes the flat pane read as glass.
                float glint = MathF.Max(0f, 1f - MathF.Abs(u * 0.8f + v - 0.55f) * 6f) * 0.18f;
                Color g = Color.Lerp(top, bottom, MathF.Pow(v, 0.7f)) * tone;
                c.Set(x, y, new Color(g.R + glint, g.G + glint, g.B + glint));
            }
    }

    /// <summary>Courses of bricks with mortar joints, each brick's colour varied a little.</summary>
    public static void Bricks(PixelCanvas c, float x0, float y0, float x1, float y1, float brickW, float brickH, Color brick, Color mortar, int seed)
    {
        c.FillRect(x0, y0, x1, y1, mortar);
        int rows = (int)MathF.Ceiling((y1 - y0) / brickH);
        for (int r = 0; r < rows; r++)
        {
            float offset = r % 2 == 0 ? 0f : brickW * 0.5f;
            for (float bx = x0 - offset; bx < x1; bx += brickW)
            {
                float v = 0.82f + 0.3f * ArtNoise.Hash((int)(bx * 3), r, seed);
                float by = y0 + r * brickH;
                c.FillRect(MathF.Max(x0, bx + 1), by + 1, MathF.Min(x1, bx + brickW - 1), MathF.Min(y1, by + brickH - 1), brick * v);
            }
        }
    }

    public static Color Hex(string hex) => Color.FromHex(hex);
}

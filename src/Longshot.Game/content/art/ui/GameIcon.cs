namespace Longshot.Game;

/// <summary>
/// The game's own icon, for the window and the release builds' icon files: a dusk skyline seen through a scope's
/// orange ring, crosshair and red dot, on a dark rounded tile. Drawn in proportion, so it reads from 16 pixels up.
/// </summary>
public static class GameIcon
{
    private static readonly Color TileTop = new(0.16f, 0.20f, 0.26f);
    private static readonly Color TileBottom = new(0.07f, 0.09f, 0.12f);
    private static readonly Color SkyTop = new(0.98f, 0.62f, 0.28f);
    private static readonly Color SkyBottom = new(0.99f, 0.86f, 0.55f);
    private static readonly Color Skyline = new(0.13f, 0.14f, 0.19f);
    private static readonly Color Ring = new(0.90f, 0.50f, 0.10f);
    private static readonly Color Reticle = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Dot = new(0.92f, 0.12f, 0.10f);

    /// <summary>Roof heights across the scope, left to right, in fractions of its radius below its centre (the crosshair stays in the sky).</summary>
    private static readonly float[] Roofs = [0.62f, 0.34f, 0.34f, 0.5f, 0.16f, 0.16f, 0.16f, 0.44f, 0.44f, 0.28f, 0.28f, 0.66f];

    public static TextureData Draw(int size)
    {
        float s = size;
        var canvas = new PixelCanvas(size, size, Color.Clear);
        canvas.FillRoundedRect(s * 0.03f, s * 0.03f, s * 0.97f, s * 0.97f, s * 0.2f, Color.White);
        canvas.Shade((x, y, c) => c.A <= 0f ? c : Color.Lerp(TileTop, TileBottom, y / s).WithAlpha(c.A));

        float cx = s * 0.5f, cy = s * 0.5f, radius = s * 0.34f;
        // The ring drawn next hides the view's hard edge.
        canvas.Shade((x, y, c) =>
        {
            float u = (x + 0.5f - cx) / radius, v = (y + 0.5f - cy) / radius;
            return u * u + v * v < 1f ? Scope(u, v) : c;
        });

        float line = MathF.Max(1.2f, s * 0.035f);
        float gap = radius * 0.28f;
        canvas.Bar(cx - radius, cy, cx - gap, cy, line, Reticle);
        canvas.Bar(cx + gap, cy, cx + radius, cy, line, Reticle);
        canvas.Bar(cx, cy - radius, cx, cy - gap, line, Reticle);
        canvas.Bar(cx, cy + gap, cx, cy + radius, line, Reticle);
        canvas.Ring(cx, cy, radius, MathF.Max(1.5f, s * 0.075f), Ring);
        canvas.FillCircle(cx, cy, MathF.Max(1f, s * 0.05f), Dot);
        return canvas.ToTexture("icon_game", repeat: false);
    }

    /// <summary>The view inside the scope at a point in units of its radius: sky, and below the roofs the city.</summary>
    private static Color Scope(float u, float v)
    {
        int column = Math.Clamp((int)((u + 1f) * 0.5f * Roofs.Length), 0, Roofs.Length - 1);
        if (v > Roofs[column]) return Skyline;
        return Color.Lerp(SkyTop, SkyBottom, Math.Clamp((v + 1f) * 0.5f, 0f, 1f));
    }
}

/*
 * Paints one 128-pixel star-burst texture on first use and shares it between the flash billboards,
 * which tint it and add it to the scene. AddTo reads Texture, whose lazy field runs BuildTexture
 * once. The painting goes from rays to core to fade, and the order matters because later steps
 * cover or dim earlier ones.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The muzzle flash: an additive billboard with a star-burst picture, hot white in the middle, orange at the tips.</summary>
public static class MuzzleFlashArt
{
    private static readonly Lazy<TextureData> _texture = new(BuildTexture);

    public static TextureData Texture => _texture.Value;

    /// <summary>Adds the flash's billboard to <paramref name="flash"/>.</summary>
    public static Billboard AddTo(SceneObject flash, float size = 0.28f)
    {
        var billboard = new Billboard { Texture = Texture, Color = new Color(1f, 0.9f, 0.7f, 1f), Size = size, Additive = true };
        flash.AddComponent(billboard);
        return billboard;
    }

    private static TextureData BuildTexture()
    {
        const int size = 128;
        var c = new PixelCanvas(size, size, Color.Clear);
        const float mid = size * 0.5f;
        var orange = new Color(1f, 0.55f, 0.15f, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f + 0.3f;
            float reach = (0.62f + 0.3f * ArtNoise.Hash(i, 1, 5)) * mid;
            var tip = new Vector2(mid + MathF.Cos(a) * reach, mid + MathF.Sin(a) * reach);
            // The ray's inner corners lie about 11.5 pixels from the centre, 0.28 radians either
            // side of its axis, so the 12.8-pixel white core painted later covers them.
            var left = new Vector2(mid + MathF.Cos(a + 0.28f) * mid * 0.18f, mid + MathF.Sin(a + 0.28f) * mid * 0.18f);
            var right = new Vector2(mid + MathF.Cos(a - 0.28f) * mid * 0.18f, mid + MathF.Sin(a - 0.28f) * mid * 0.18f);
            c.FillPolygon(new[] { left, tip, right, new Vector2(mid, mid) }, orange);
        }
        c.FillCircle(mid, mid, mid * 0.34f, new Color(1f, 0.75f, 0.35f, 0.9f));
        c.FillCircle(mid, mid, mid * 0.2f, new Color(1f, 0.97f, 0.85f, 1f));
        // Soften everything towards the rim so the billboard's square never shows.
        c.Shade((x, y, p) =>
        {
            float dx = (x + 0.5f - mid) / mid, dy = (y + 0.5f - mid) / mid;
            // Alpha stays whole up to distance 0.1, halves at 0.6 and is gone from 1.1, which
            // clears the square's corners at about 1.41.
            float fade = Math.Clamp(1.1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            return p.WithAlpha(p.A * fade);
        });
        return c.ToTexture("muzzle_flash", repeat: false);
    }
}

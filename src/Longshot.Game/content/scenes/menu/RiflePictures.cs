using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The armory's side view of each rifle, drawn in code: stock, receiver, barrel, scope, magazine and muzzle,
/// each rifle with its own colours and proportions.
/// </summary>
internal static class RiflePictures
{
    private const int Width = 512, Height = 160;

    private sealed record Look(Color Stock, Color Metal, float Barrel, float ScopeLength, float ScopeRadius, float Magazine, bool Brake, bool Thumbhole, bool Skeleton);

    private static readonly Look[] Looks =
    {
        // M40A3: olive stock, long heavy barrel, plain scope.
        new(new Color(0.33f, 0.36f, 0.24f), new Color(0.16f, 0.17f, 0.18f), 0.92f, 150f, 15f, 0f, false, false, false),
        // M24: sand stock, medium barrel, slim magazine.
        new(new Color(0.62f, 0.53f, 0.38f), new Color(0.14f, 0.14f, 0.15f), 0.86f, 140f, 14f, 22f, false, false, false),
        // SVD: wooden skeleton stock, long magazine, slotted muzzle.
        new(new Color(0.52f, 0.28f, 0.14f), new Color(0.20f, 0.20f, 0.21f), 0.95f, 110f, 12f, 40f, true, false, true),
        // AWP: green thumbhole stock, big scope, brake.
        new(new Color(0.22f, 0.38f, 0.24f), new Color(0.12f, 0.12f, 0.13f), 0.88f, 165f, 18f, 28f, true, true, false),
        // KSVK: black bullpup bulk, huge brake, thick barrel.
        new(new Color(0.10f, 0.10f, 0.11f), new Color(0.24f, 0.24f, 0.25f), 1.0f, 160f, 19f, 34f, true, true, true),
    };

    private static readonly Lazy<TextureData>[] Pictures = MakeAll();

    public static TextureData ForRifle(int rifle) => Pictures[(uint)rifle < (uint)Pictures.Length ? rifle : 0].Value;

    private static Lazy<TextureData>[] MakeAll()
    {
        var all = new Lazy<TextureData>[Looks.Length];
        for (int i = 0; i < all.Length; i++)
        {
            int rifle = i;
            all[i] = new Lazy<TextureData>(() => Draw(rifle, Looks[rifle]));
        }
        return all;
    }

    private static TextureData Draw(int rifle, Look look)
    {
        var c = new PixelCanvas(Width, Height, Color.Clear);
        var shade = look.Stock * 0.7f;
        float barrelEnd = 150f + 340f * look.Barrel;

        // Stock: butt, grip and fore-end as one polygon, a darker outline below.
        var stock = new[]
        {
            new Vector2(14, 78), new Vector2(30, 70), new Vector2(150, 80), new Vector2(260, 84), new Vector2(330, 86),
            new Vector2(330, 100), new Vector2(220, 100), new Vector2(190, 118), new Vector2(172, 120), new Vector2(160, 104),
            new Vector2(120, 104), new Vector2(40, 124), new Vector2(16, 124),
        };
        c.FillPolygon(stock, look.Stock);
        c.FillRoundedRect(12, 70, 24, 126, 4, shade);
        if (look.Skeleton) c.FillRoundedRect(52, 88, 112, 104, 8, Color.Clear);
        if (look.Thumbhole) c.FillRoundedRect(150, 92, 176, 104, 6, Color.Clear);

        // Receiver, barrel and bolt.
        c.FillRoundedRect(150, 70, 290, 86, 4, look.Metal);
        c.FillRoundedRect(286, 74, barrelEnd, 82, 3, look.Metal);
        c.FillRoundedRect(226, 64, 236, 74, 2, look.Metal * 1.4f);
        c.FillCircle(240, 92, 6, look.Metal * 1.4f);
        if (look.Brake)
        {
            c.FillRoundedRect(barrelEnd - 26, 70, barrelEnd, 86, 3, look.Metal * 1.3f);
            for (int s = 0; s < 3; s++) c.FillRect(barrelEnd - 22 + s * 7, 73, barrelEnd - 19 + s * 7, 83, new Color(0.05f, 0.05f, 0.05f));
        }

        // Magazine under the receiver.
        if (look.Magazine > 0f)
            c.FillPolygon(new[] { new Vector2(196, 86), new Vector2(222, 86), new Vector2(228, 86 + look.Magazine), new Vector2(202, 86 + look.Magazine) }, look.Metal * 1.2f);

        // Scope: tube, bells, turrets and a glint on the lens.
        float sx = 250f - look.ScopeLength * 0.5f, ex = 250f + look.ScopeLength * 0.5f, cy = 56f, r = look.ScopeRadius;
        c.FillRoundedRect(sx + 16, cy - r * 0.55f, ex - 16, cy + r * 0.55f, r * 0.5f, new Color(0.09f, 0.09f, 0.1f));
        c.FillRoundedRect(sx, cy - r * 0.8f, sx + 26, cy + r * 0.8f, 4, new Color(0.11f, 0.11f, 0.12f));
        c.FillRoundedRect(ex - 30, cy - r, ex, cy + r, 4, new Color(0.11f, 0.11f, 0.12f));
        c.FillRoundedRect(246, cy - r - 8, 258, cy - r * 0.4f, 2, new Color(0.16f, 0.16f, 0.17f));
        c.FillRect(ex - 3, cy - r * 0.7f, ex, cy + r * 0.7f, new Color(0.35f, 0.55f, 0.85f, 0.9f));
        c.FillRect(218, cy + r * 0.5f, 224, 70, look.Metal);
        c.FillRect(276, cy + r * 0.5f, 282, 70, look.Metal);

        // A soft top light so the picture does not look flat.
        c.Shade((x, y, p) => p.A <= 0f ? p : Color.Lerp(p, p * 1.35f, MathF.Max(0f, 1f - y / 90f) * 0.5f) with { A = p.A });
        return c.ToTexture("rifle_picture_" + rifle, repeat: false);
    }
}

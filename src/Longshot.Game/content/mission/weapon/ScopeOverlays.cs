namespace Longshot.Game;

/// <summary>
/// The scope overlay of each rifle (index 0 to 4): a square picture that is black outside the lens circle and
/// clear inside it, with the rifle's own reticle drawn in black. Shown over the whole view in the scope mode.
/// </summary>
public static class ScopeOverlays
{
    public const int Size = 1024;
    private const float Centre = Size * 0.5f;
    private const float LensRadius = 492f;

    /// <summary>The lens's share of the picture's half side: beyond it the picture is opaque.</summary>
    public const float OpenRadius = (LensRadius + 1f) / Centre;

    public const int Count = 5;

    /// <summary>Picture pixels from the centre to where the heavy posts stop, leaving only a fine cross between.</summary>
    public const float ThickPostClear = 110f;

    private static readonly Lazy<TextureData>[] _overlays =
    {
        new(() => Paint(0)), new(() => Paint(1)), new(() => Paint(2)), new(() => Paint(3)), new(() => Paint(4)),
    };

    /// <summary>The overlay of a rifle index; indices outside 0..4 fall back to rifle 0's.</summary>
    public static TextureData ForRifle(int rifle) => _overlays[Index(rifle)].Value;

    /// <summary>
    /// A fresh painting of a rifle's overlay (the shared ones are made once per run by this). Each is four
    /// megabytes and a mission shows one: it is painted when its pixels are first read, by the upload or the warm-up.
    /// </summary>
    public static TextureData Paint(int rifle) => Index(rifle) switch
    {
        1 => Lazy("scope_m24_mildot", MilDot),
        2 => Lazy("scope_svd_chevron", Chevron),
        3 => Lazy("scope_awp_fine", FineCross),
        4 => Lazy("scope_ksvk_post", ThickPost),
        _ => Lazy("scope_m40a3_duplex", Duplex),
    };

    private static TextureData Lazy(string name, Action<PixelCanvas, Color> reticle) =>
        new(name, Size, Size, () => Build(name, reticle).Pixels) { Repeat = false };

    private static int Index(int rifle) => (uint)rifle < Count ? rifle : 0;

    /// <summary>All five, in rifle order (the mission controller's <c>guns_scops</c>).</summary>
    public static TextureData[] All()
    {
        var result = new TextureData[_overlays.Length];
        for (int i = 0; i < result.Length; i++) result[i] = _overlays[i].Value;
        return result;
    }

    private static TextureData Build(string name, Action<PixelCanvas, Color> reticle)
    {
        var canvas = new PixelCanvas(Size, Size, Color.Clear);
        var ink = new Color(0.02f, 0.02f, 0.02f, 1f);
        // A faint tint and darkening towards the rim read as glass; outside the lens is the scope tube.
        canvas.Shade((x, y, _) =>
        {
            float dx = x + 0.5f - Centre, dy = y + 0.5f - Centre;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            if (r >= LensRadius + 1f) return new Color(0.01f, 0.01f, 0.012f, 1f);
            float rim = MathUtil.InverseLerp(LensRadius * 0.78f, LensRadius, r);
            float edge = Math.Clamp(r - LensRadius + 0.5f, 0f, 1f);
            float alpha = MathF.Max(rim * rim * 0.55f, edge);
            return new Color(0.02f, 0.03f, 0.04f, MathF.Max(alpha, 0.04f));
        });
        reticle(canvas, ink);
        canvas.Ring(Centre, Centre, LensRadius, 6f, new Color(0.05f, 0.05f, 0.06f));
        return canvas.ToTexture(name, repeat: false);
    }

    /// <summary>M40A3: thick outer posts that narrow to a fine cross at the centre.</summary>
    private static void Duplex(PixelCanvas c, Color ink)
    {
        const float thick = 14f, fine = 2.5f, inner = 150f;
        c.Bar(Centre - LensRadius, Centre, Centre - inner, Centre, thick, ink);
        c.Bar(Centre + inner, Centre, Centre + LensRadius, Centre, thick, ink);
        c.Bar(Centre, Centre + inner, Centre, Centre + LensRadius, thick, ink);
        c.Bar(Centre, Centre - LensRadius, Centre, Centre - inner, thick, ink);
        c.Bar(Centre - inner, Centre, Centre + inner, Centre, fine, ink);
        c.Bar(Centre, Centre - inner, Centre, Centre + inner, fine, ink);
    }

    /// <summary>M24: a fine cross with a dot every mil along both lines.</summary>
    private static void MilDot(PixelCanvas c, Color ink)
    {
        c.Bar(Centre - LensRadius, Centre, Centre + LensRadius, Centre, 2.5f, ink);
        c.Bar(Centre, Centre - LensRadius, Centre, Centre + LensRadius, 2.5f, ink);
        const float step = 44f;
        for (int i = 1; i <= 9; i++)
        {
            float o = i * step;
            float r = i == 5 ? 7f : 5.5f;
            c.FillCircle(Centre + o, Centre, r, ink);
            c.FillCircle(Centre - o, Centre, r, ink);
            c.FillCircle(Centre, Centre + o, r, ink);
            c.FillCircle(Centre, Centre - o, r, ink);
        }
    }

    /// <summary>SVD: an aiming chevron with three smaller ones below for range, side ticks and a range-finder curve.</summary>
    private static void Chevron(PixelCanvas c, Color ink)
    {
        var red = new Color(0.75f, 0.08f, 0.05f, 1f);
        DrawChevron(c, Centre, Centre, 26f, 4f, red);
        for (int i = 1; i <= 3; i++) DrawChevron(c, Centre, Centre + i * 58f, 16f, 3f, red);
        c.Bar(Centre, Centre + 3 * 58f + 10f, Centre, Centre + 300f, 3f, red);
        // Windage ticks on the horizontal line: long every fifth.
        for (int i = -10; i <= 10; i++)
        {
            if (i == 0) continue;
            float x = Centre + i * 26f;
            float h = i % 5 == 0 ? 22f : 12f;
            c.Bar(x, Centre - h * 0.5f, x, Centre + h * 0.5f, 3f, ink);
        }
        c.Bar(Centre - 290f, Centre, Centre - 44f, Centre, 3f, ink);
        c.Bar(Centre + 44f, Centre, Centre + 290f, Centre, 3f, ink);
        // The range-finder: a person 1.7 m tall fits between the base line and the curve at his distance.
        const float baseY = Centre + 200f;
        c.Bar(Centre - 300f, baseY, Centre - 120f, baseY, 3f, ink);
        for (int s = 0; s < 36; s++)
        {
            float t0 = s / 36f, t1 = (s + 1) / 36f;
            float x0 = Centre - 300f + t0 * 180f, x1 = Centre - 300f + t1 * 180f;
            float y0 = baseY - 30f / (0.2f + t0 * 0.8f) * 1.6f, y1 = baseY - 30f / (0.2f + t1 * 0.8f) * 1.6f;
            c.Line(x0, MathF.Max(y0, baseY - 240f), x1, MathF.Max(y1, baseY - 240f), 3f, ink);
        }
        string[] marks = { "2", "4", "6", "8", "10" };
        for (int i = 0; i < marks.Length; i++)
            PixelDigits.Draw(c, marks[i], Centre - 300f + i * 45f - 6f, baseY + 12f, 3f, ink);
        for (int i = 1; i <= 3; i++)
            PixelDigits.Draw(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Centre + 26f, Centre + i * 58f - 8f, 3f, ink);
    }

    /// <summary>AWP: one fine cross edge to edge with a small open centre.</summary>
    private static void FineCross(PixelCanvas c, Color ink)
    {
        const float gap = 6f, fine = 1.8f;
        c.Bar(Centre - LensRadius, Centre, Centre - gap, Centre, fine, ink);
        c.Bar(Centre + gap, Centre, Centre + LensRadius, Centre, fine, ink);
        c.Bar(Centre, Centre - LensRadius, Centre, Centre - gap, fine, ink);
        c.Bar(Centre, Centre + gap, Centre, Centre + LensRadius, fine, ink);
        c.FillCircle(Centre, Centre, 1.6f, ink);
    }

    /// <summary>
    /// KSVK: a heavy post rising from below and heavy side bars, all stopping short of the centre, where a fine cross
    /// leaves the target and the aim point in sight.
    /// </summary>
    private static void ThickPost(PixelCanvas c, Color ink)
    {
        const float clear = ThickPostClear, fine = 2.5f;
        c.FillPolygon(new[]
        {
            new System.Numerics.Vector2(Centre, Centre + clear),
            new System.Numerics.Vector2(Centre + 16f, Centre + clear + 40f),
            new System.Numerics.Vector2(Centre + 16f, Centre + LensRadius + 4f),
            new System.Numerics.Vector2(Centre - 16f, Centre + LensRadius + 4f),
            new System.Numerics.Vector2(Centre - 16f, Centre + clear + 40f),
        }, ink);
        c.Bar(Centre - LensRadius - 4f, Centre, Centre - clear, Centre, 24f, ink);
        c.Bar(Centre + clear, Centre, Centre + LensRadius + 4f, Centre, 24f, ink);
        c.Bar(Centre - clear, Centre, Centre + clear, Centre, fine, ink);
        c.Bar(Centre, Centre - clear, Centre, Centre + clear, fine, ink);
    }

    private static void DrawChevron(PixelCanvas c, float x, float y, float size, float width, Color ink)
    {
        c.Line(x - size, y + size, x, y, width, ink);
        c.Line(x, y, x + size, y + size, width, ink);
    }
}

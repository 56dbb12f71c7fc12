/*
 * Draws menu glyphs in code and hands them out as textures. Each public property reads a Lazy
 * field, so an icon is drawn on its first read and the cached result is returned after that. Make
 * supplies the shared path: a clear square canvas, one Draw method that paints it, then conversion
 * to a named, non-repeating texture. The Draw methods paint in layers, so shadows come first and
 * highlights or cut-outs last. Small helpers at the end supply arcs, star outlines, shifted copies
 * and transparent holes.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Icons for the menus and mission screens, 128 × 128 on a clear background. Coin, energy bolt and star are drawn in
/// their own colours; the other glyphs are white so an image's colour (or a button's tint) can colour them.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// The Draw methods use fixed pixel coordinates laid out for 128, so changing this number
    /// resizes the canvas but not the drawings on it.
    /// </summary>
    public const int Size = 128;
    private static readonly Color White = Color.White;
    /// <summary>
    /// Black at 35% opacity, painted beneath the bolt and the stars as a drop shadow, so it has to
    /// go down before the shape itself.
    /// </summary>
    private static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    private static readonly Lazy<TextureData> _coin = Make("icon_coin", DrawCoin);
    private static readonly Lazy<TextureData> _energy = Make("icon_energy", DrawEnergy);
    private static readonly Lazy<TextureData> _lock = Make("icon_lock", DrawLock);
    /// <summary>
    /// The full and empty stars share one Draw method and differ only in colour, so swapping one
    /// for the other on screen doesn't shift the outline.
    /// </summary>
    private static readonly Lazy<TextureData> _star = Make("icon_star", c => DrawStar(c, new Color(1f, 0.8f, 0.15f)));
    private static readonly Lazy<TextureData> _starEmpty = Make("icon_star_empty", c => DrawStar(c, new Color(0.35f, 0.35f, 0.38f)));
    private static readonly Lazy<TextureData> _play = Make("icon_play", DrawPlay);
    private static readonly Lazy<TextureData> _gear = Make("icon_gear", DrawGear);
    private static readonly Lazy<TextureData> _info = Make("icon_info", DrawInfo);
    private static readonly Lazy<TextureData> _back = Make("icon_back", DrawBack);
    private static readonly Lazy<TextureData> _soundOn = Make("icon_sound_on", c => DrawSpeaker(c, on: true));
    private static readonly Lazy<TextureData> _soundOff = Make("icon_sound_off", c => DrawSpeaker(c, on: false));
    private static readonly Lazy<TextureData> _musicOn = Make("icon_music_on", c => DrawNote(c, on: true));
    private static readonly Lazy<TextureData> _musicOff = Make("icon_music_off", c => DrawNote(c, on: false));
    private static readonly Lazy<TextureData> _cart = Make("icon_cart", DrawCart);
    private static readonly Lazy<TextureData> _close = Make("icon_close", DrawClose);
    private static readonly Lazy<TextureData> _retry = Make("icon_retry", DrawRetry);
    private static readonly Lazy<TextureData> _home = Make("icon_home", DrawHome);
    private static readonly Lazy<TextureData> _video = Make("icon_video", DrawVideo);

    public static TextureData Coin => _coin.Value;
    public static TextureData Energy => _energy.Value;
    public static TextureData Lock => _lock.Value;
    public static TextureData Star => _star.Value;
    public static TextureData StarEmpty => _starEmpty.Value;
    public static TextureData Play => _play.Value;
    public static TextureData Gear => _gear.Value;
    public static TextureData Info => _info.Value;
    public static TextureData Back => _back.Value;
    public static TextureData SoundOn => _soundOn.Value;
    public static TextureData SoundOff => _soundOff.Value;
    public static TextureData MusicOn => _musicOn.Value;
    public static TextureData MusicOff => _musicOff.Value;
    public static TextureData Cart => _cart.Value;
    public static TextureData Close => _close.Value;
    public static TextureData Retry => _retry.Value;
    public static TextureData Home => _home.Value;
    public static TextureData Video => _video.Value;

    /// <summary>
    /// The lambda captures the name and draw action and runs on the first read of Value. Lazy's
    /// default mode lets one thread draw while others wait, and if drawing throws, the same
    /// exception is thrown again on later reads instead of a new attempt.
    /// </summary>
    private static Lazy<TextureData> Make(string name, Action<PixelCanvas> draw) => new(() =>
    {
        var canvas = new PixelCanvas(Size, Size, Color.Clear);
        draw(canvas);
        return canvas.ToTexture(name, repeat: false);
    });

    private static void DrawCoin(PixelCanvas c)
    {
        // The dark disc sits 6 pixels lower than the bright one, so only a crescent of it shows
        // below and reads as the coin's thickness.
        c.FillCircle(64, 68, 54, new Color(0.55f, 0.36f, 0.05f));
        c.FillCircle(64, 62, 54, new Color(0.98f, 0.76f, 0.18f));
        c.Ring(64, 62, 42, 5, new Color(0.85f, 0.58f, 0.08f));
        c.FillCircle(52, 48, 14, new Color(1f, 0.93f, 0.6f, 0.55f));
        // An embossed star in the middle.
        c.FillPolygon(StarPoints(64, 63, 26, 11), new Color(0.86f, 0.6f, 0.1f));
    }

    private static void DrawEnergy(PixelCanvas c)
    {
        Vector2[] bolt = { new(76, 6), new(26, 72), new(58, 72), new(46, 122), new(102, 50), new(68, 50), new(86, 6) };
        // The shadow is a copy moved 3 right and 4 down. Its lowest point lands at y = 126, still
        // inside the canvas.
        c.FillPolygon(Offset(bolt, 3, 4), Shade);
        c.FillPolygon(bolt, new Color(1f, 0.85f, 0.1f));
        c.FillPolygon(new Vector2[] { new(76, 10), new(34, 68), new(48, 68), new(80, 12) }, new Color(1f, 0.97f, 0.7f, 0.7f));
    }

    private static void DrawLock(PixelCanvas c)
    {
        // The shackle is a whole ring; the body drawn next starts at y = 56 and covers its lower
        // part, leaving just the arch.
        c.Ring(64, 50, 26, 12, White);
        c.FillRoundedRect(24, 56, 104, 120, 10, White);
        c.FillCircle(64, 82, 9, new Color(0, 0, 0, 0.6f));
        c.FillRect(60, 84, 68, 104, new Color(0, 0, 0, 0.6f));
    }

    private static void DrawStar(PixelCanvas c, Color colour)
    {
        c.FillPolygon(StarPoints(66, 70, 58, 24), Shade);
        c.FillPolygon(StarPoints(64, 66, 58, 24), colour);
        // A smaller, faint white star set up and to the left gives the face a soft shine, opposite
        // the shadow's side.
        c.FillPolygon(StarPoints(60, 60, 26, 11), new Color(1f, 1f, 1f, 0.25f));
    }

    private static void DrawPlay(PixelCanvas c) =>
        c.FillPolygon(new Vector2[] { new(36, 16), new(112, 64), new(36, 112) }, White);

    private static void DrawGear(PixelCanvas c)
    {
        const int teeth = 8;
        // Four points per tooth: base, tip, tip, base, in order of growing angle so the outline
        // never crosses itself. A tooth's base spans 0.64 radians and the pitch is Tau / 8, about
        // 0.785. Nine teeth would still fit, but ten give a pitch of 0.628 and neighbouring bases
        // would overlap.
        var points = new Vector2[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            const float w = 0.2f;
            points[i * 4] = Polar(64, 64, 44, a - w * 1.6f);
            points[i * 4 + 1] = Polar(64, 64, 58, a - w);
            points[i * 4 + 2] = Polar(64, 64, 58, a + w);
            points[i * 4 + 3] = Polar(64, 64, 44, a + w * 1.6f);
        }
        c.FillPolygon(points, White);
        // The disc is one pixel wider than the tooth bases, which hides the straight edges between
        // teeth. The hole must be cut after it, or the disc would fill it again.
        c.FillCircle(64, 64, 45, White);
        CutCircle(c, 64, 64, 18);
    }

    private static void DrawInfo(PixelCanvas c)
    {
        c.Ring(64, 64, 54, 10, White);
        c.FillCircle(64, 36, 8, White);
        c.FillRoundedRect(56, 52, 72, 98, 4, White);
    }

    private static void DrawBack(PixelCanvas c)
    {
        c.FillPolygon(new Vector2[] { new(12, 64), new(60, 20), new(60, 46), new(116, 46), new(116, 82), new(60, 82), new(60, 108) }, White);
    }

    private static void DrawSpeaker(PixelCanvas c, bool on)
    {
        c.FillPolygon(new Vector2[] { new(12, 46), new(36, 46), new(66, 18), new(66, 110), new(36, 82), new(12, 82) }, White);
        if (on)
        {
            // Angle 0 points right, so 0.9 radians either way opens the waves away from the
            // speaker. The outer one reaches x = 114, counting half its width.
            Arc(c, 70, 64, 20, -0.9f, 0.9f, 8);
            Arc(c, 70, 64, 40, -0.9f, 0.9f, 8);
        }
        else
        {
            c.Line(80, 42, 116, 86, 10, White);
            c.Line(116, 42, 80, 86, 10, White);
        }
    }

    private static void DrawNote(PixelCanvas c, bool on)
    {
        c.FillCircle(38, 98, 18, White);
        c.FillCircle(94, 86, 18, White);
        // The stems' right edges at 56 and 112 match the right edges of the heads (38 + 18 and 94
        // + 18), so stem and head join flush.
        c.FillRect(46, 22, 56, 98, White);
        c.FillRect(102, 12, 112, 86, White);
        c.FillPolygon(new Vector2[] { new(46, 22), new(112, 8), new(112, 30), new(46, 44) }, White);
        if (!on) StrikeThrough(c);
    }

    private static void DrawCart(PixelCanvas c)
    {
        c.Line(8, 22, 26, 22, 9, White);
        c.Line(26, 22, 42, 86, 9, White);
        c.FillPolygon(new Vector2[] { new(30, 34), new(120, 34), new(106, 76), new(40, 76) }, White);
        c.Line(42, 88, 104, 88, 8, White);
        c.FillCircle(50, 108, 10, White);
        c.FillCircle(98, 108, 10, White);
    }

    private static void DrawClose(PixelCanvas c)
    {
        c.Line(26, 26, 102, 102, 16, White);
        c.Line(102, 26, 26, 102, 16, White);
    }

    private static void DrawRetry(PixelCanvas c)
    {
        // Runs clockwise from the upper left over the top to the lower left, 4.8 radians in all,
        // leaving a gap on the left. The arrowhead is placed at the start angle, so change -2.6 in
        // both lines together; its corners are fixed offsets and don't turn with the angle.
        Arc(c, 64, 66, 40, -2.6f, 2.2f, 14);
        Vector2 tip = Polar(64, 66, 40, -2.6f);
        c.FillPolygon(new Vector2[] { new(tip.X - 22, tip.Y - 4), new(tip.X + 20, tip.Y - 14), new(tip.X + 4, tip.Y + 24) }, White);
    }

    private static void DrawHome(PixelCanvas c)
    {
        c.FillPolygon(new Vector2[] { new(64, 10), new(122, 62), new(6, 62) }, White);
        // The walls start 4 pixels above the roof's lower edge so no seam shows between them.
        c.FillRect(22, 58, 106, 118, White);
        CutRect(c, 52, 80, 76, 119);
    }

    private static void DrawVideo(PixelCanvas c)
    {
        c.FillRoundedRect(8, 32, 88, 98, 10, White);
        c.FillPolygon(new Vector2[] { new(92, 56), new(122, 36), new(122, 94), new(92, 74) }, White);
        c.FillPolygon(new Vector2[] { new(38, 48), new(64, 65), new(38, 82) }, new Color(0, 0, 0, 0.55f));
    }

    private static void StrikeThrough(PixelCanvas c)
    {
        // The wider dark line goes first and leaves 3.5 pixels showing on each side of the white
        // one; without it the white stroke would vanish against the white note.
        c.Line(14, 14, 114, 114, 16, new Color(0, 0, 0, 0.8f));
        c.Line(14, 14, 114, 114, 9, White);
    }

    private static void Arc(PixelCanvas c, float cx, float cy, float radius, float from, float to, float width)
    {
        // Approximates the curve with 24 straight strokes, each starting where the last ended. For
        // the retry arrow that is 0.2 radians a stroke, which strays only about 0.2 pixels from a
        // true circle of radius 40.
        const int steps = 24;
        for (int i = 0; i < steps; i++)
        {
            Vector2 a = Polar(cx, cy, radius, from + (to - from) * i / steps);
            Vector2 b = Polar(cx, cy, radius, from + (to - from) * (i + 1) / steps);
            c.Line(a.X, a.Y, b.X, b.Y, width, White);
        }
    }

    /// <summary>Punches a clear hole (alpha 0) so the background shows through.</summary>
    private static void CutCircle(PixelCanvas c, float cx, float cy, float radius)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                // Softens the rim over one pixel, measured from pixel centres. With radius 18, a
                // distance of 17.5 is fully cut, 18 is half cut and 18.5 is untouched.
                float coverage = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (coverage > 0f) c.Set(x, y, c.Get(x, y).WithAlpha(c.Get(x, y).A * (1f - coverage)));
            }
    }

    /// <summary>
    /// Clears a hard-edged rectangle. x1 and y1 are exclusive and limited to the canvas; x0 and y0
    /// are used as given, so pass non-negative values.
    /// </summary>
    private static void CutRect(PixelCanvas c, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1 && y < c.Height; y++)
            for (int x = x0; x < x1 && x < c.Width; x++)
                c.Set(x, y, Color.Clear);
    }

    /// <summary>
    /// Angles are in radians and y grows downwards, so 0 is right, -π/2 is up and growing angles
    /// turn clockwise on screen.
    /// </summary>
    private static Vector2 Polar(float cx, float cy, float r, float angle) => new(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);

    /// <summary>
    /// Alternates outer and inner corners every 36 degrees, starting straight up. A star at (64,
    /// 66) with outer radius 58 has its first tip at (64, 8).
    /// </summary>
    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
            points[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, -MathF.PI / 2f + i * MathF.PI / 5f);
        return points;
    }

    /// <summary>
    /// Returns a new array, leaving the input unchanged so the caller can still fill the unshifted
    /// shape.
    /// </summary>
    private static Vector2[] Offset(Vector2[] points, float dx, float dy)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = points[i] + new Vector2(dx, dy);
        return result;
    }
}

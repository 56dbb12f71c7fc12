/*
 * Paints anti-aliased shapes into an array of colours and packs the result as a texture. The shape
 * methods describe themselves as a signed distance and a bounding box and hand both to FillShape,
 * which turns distance into coverage and passes it to Blend. Order matters, as each shape goes
 * over what is already painted. Set and Shade skip the blending and replace colours outright.
 * ToTexture comes last, because later painting does not reach a texture already made.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A picture being drawn in code: shapes are painted with soft (anti-aliased) edges and blended over what is
/// there, then packed into a <see cref="TextureData"/>. Coordinates are pixels, (0,0) the top-left corner, y down.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Row by row from the top: pixel (x, y) is at y * Width + x.
    /// </summary>
    private readonly Color[] _pixels;

    public PixelCanvas(int width, int height, Color background)
    {
        // Each side is tested by itself, since two negative sizes would multiply to a valid array
        // length.
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs at least one pixel");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, background);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// The caller must stay inside the canvas, as nothing is clipped here. With a width of 10,
    /// Get(10, 0) reads index 10, the first pixel of the next row.
    /// </summary>
    public Color Get(int x, int y) => _pixels[y * Width + x];

    public void Set(int x, int y, Color color)
    {
        // The cast turns a negative coordinate into a huge number, so one comparison checks both
        // ends. Points off the canvas are ignored.
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) _pixels[y * Width + x] = color;
    }

    /// <summary>Paints <paramref name="color"/> over a pixel with a coverage of 0..1 ("over" blending, straight alpha).</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float sa = color.A * Math.Clamp(coverage, 0f, 1f);
        if (sa <= 0f) return;
        ref Color dst = ref _pixels[y * Width + x];
        float da = dst.A * (1f - sa);
        float oa = sa + da;
        if (oa <= 1e-6f) { dst = Color.Clear; return; }
        // Dividing by the resulting alpha keeps the colour unpremultiplied. Opaque red at coverage
        // 0.25 over a fully transparent pixel stays full red with alpha 0.25; over an opaque pixel
        // it gives a quarter red and three quarters of the old colour.
        dst = new Color((color.R * sa + dst.R * da) / oa, (color.G * sa + dst.G * da) / oa, (color.B * sa + dst.B * da) / oa, oa);
    }

    /// <summary>Fills the shape whose signed distance (negative inside, in pixels) is given, inside a bounding box.</summary>
    public void FillShape(float minX, float minY, float maxX, float maxY, Func<float, float, float> signedDistance, Color color)
    {
        // The box grows by a pixel because soft edges reach half a pixel beyond the shape, then is
        // cut to the canvas. A shape wholly outside leaves an empty range and paints nothing.
        // Anything the distance function describes beyond the box is cut off.
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Sampled at the pixel's centre. A distance of -0.5 gives full coverage, 0 gives
                // half and 0.5 none, so the edge is one pixel wide, provided the function returns
                // true pixel distances.
                float d = signedDistance(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
    }

    /// <summary>
    /// Edges on whole coordinates come out crisp: with x0 = 2, pixel 2 has its centre 0.5 inside
    /// and is full, while pixel 1 is 0.5 outside and stays untouched.
    /// </summary>
    public void FillRect(float x0, float y0, float x1, float y1, Color color) => FillRoundedRect(x0, y0, x1, y1, 0f, color);

    public void FillRoundedRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        // Absolute half sizes let the corners come in either order. The radius is then held to the
        // shorter half side: a 20 by 10 box asked for radius 8 gets 5.
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = MathF.Abs(x1 - x0) * 0.5f, hy = MathF.Abs(y1 - y0) * 0.5f;
        float r = MathF.Min(radius, MathF.Min(hx, hy));
        FillShape(cx - hx, cy - hy, cx + hx, cy + hy, (x, y) => RoundedBoxDistance(x - cx, y - cy, hx, hy, r), color);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> pixels wide, centred on its edge.</summary>
    public void StrokeRoundedRect(float x0, float y0, float x1, float y1, float radius, float width, Color color)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = MathF.Abs(x1 - x0) * 0.5f, hy = MathF.Abs(y1 - y0) * 0.5f;
        float r = MathF.Min(radius, MathF.Min(hx, hy));
        float half = width * 0.5f;
        // Taking the absolute distance and subtracting half the width turns the filled shape into
        // a band on both sides of its edge, so the box must grow by that half too.
        FillShape(cx - hx - half, cy - hy - half, cx + hx + half, cy + hy + half,
            (x, y) => MathF.Abs(RoundedBoxDistance(x - cx, y - cy, hx, hy, r)) - half, color);
    }

    public void FillCircle(float cx, float cy, float radius, Color color) =>
        FillShape(cx - radius, cy - radius, cx + radius, cy + radius, (x, y) => Distance(x - cx, y - cy) - radius, color);

    /// <summary>A circle's outline of <paramref name="width"/> pixels centred on <paramref name="radius"/>.</summary>
    public void Ring(float cx, float cy, float radius, float width, Color color)
    {
        float outer = radius + width * 0.5f;
        FillShape(cx - outer, cy - outer, cx + outer, cy + outer,
            (x, y) => MathF.Abs(Distance(x - cx, y - cy) - radius) - width * 0.5f, color);
    }

    /// <summary>A round-capped line segment of <paramref name="width"/> pixels.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        float half = width * 0.5f;
        // A segment of no length still paints a round dot, unlike Bar, which paints nothing.
        FillShape(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half,
            (x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - half, color);
    }

    /// <summary>A square-capped line (crisp ends for reticle posts and ticks).</summary>
    public void Bar(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        Vector2 along = b - a;
        float length = along.Length();
        // Without a length there is no direction, and the division below would give NaN.
        if (length < 1e-5f) return;
        Vector2 dir = along / length;
        Vector2 mid = (a + b) * 0.5f;
        float hx = length * 0.5f, hy = width * 0.5f;
        // Half length plus half width is never less than the half diagonal, so the square box
        // holds the bar at any angle: halves of 3 and 4 need 5 and get 7.
        float reach = hx + hy;
        FillShape(mid.X - reach, mid.Y - reach, mid.X + reach, mid.Y + reach, (x, y) =>
        {
            var p = new Vector2(x, y) - mid;
            // Turns the point into the bar's own axes, u along and v across, so an upright box
            // distance serves any slope.
            float u = Vector2.Dot(p, dir), v = dir.X * p.Y - dir.Y * p.X;
            return RoundedBoxDistance(u, v, hx, hy, 0f);
        }, color);
    }

    /// <summary>Fills a polygon given by its corners in order (either winding).</summary>
    public void FillPolygon(Vector2[] corners, Color color)
    {
        if (corners.Length < 3) return;
        Vector2 min = corners[0], max = corners[0];
        for (int i = 1; i < corners.Length; i++) { min = Vector2.Min(min, corners[i]); max = Vector2.Max(max, corners[i]); }
        FillShape(min.X, min.Y, max.X, max.Y, (x, y) => PolygonDistance(corners, x, y), color);
    }

    /// <summary>Changes every pixel through a function of its position and colour (noise, gradients).</summary>
    public void Shade(Func<int, int, Color, Color> shade)
    {
        // The function gets whole pixel indices, not centres, and its result replaces the pixel,
        // alpha included.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                _pixels[y * Width + x] = shade(x, y, _pixels[y * Width + x]);
    }

    public TextureData ToTexture(string name, bool repeat = true, bool filtered = true)
    {
        var packed = new uint[_pixels.Length];
        for (int i = 0; i < packed.Length; i++) packed[i] = TextureData.Pack(_pixels[i]);
        return new TextureData(name, Width, Height, packed) { Repeat = repeat, Filtered = filtered };
    }

    private static float Distance(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float RoundedBoxDistance(float px, float py, float hx, float hy, float r)
    {
        // Measures to a box shrunk by r, then takes r off again to round the corners. With hx =
        // 10, hy = 5, r = 2, the point (10, 0) gives 2 + 0 - 2 = 0, on the edge, and the centre
        // gives 0 - 3 - 2 = -5.
        float qx = MathF.Abs(px) - (hx - r), qy = MathF.Abs(py) - (hy - r);
        float outside = Distance(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float lengthSq = dx * dx + dy * dy;
        // Clamping t to the segment makes the ends round. A near-zero length uses the start point,
        // avoiding a division by zero.
        float t = lengthSq < 1e-10f ? 0f : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSq, 0f, 1f);
        return Distance(px - (ax + dx * t), py - (ay + dy * t));
    }

    private static float PolygonDistance(Vector2[] v, float px, float py)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            best = MathF.Min(best, SegmentDistance(px, py, v[j].X, v[j].Y, v[i].X, v[i].Y));
            // Counts edges crossed by a ray towards +x; an odd count means inside, whatever the
            // winding. The two strict comparisons must differ, so a level edge never reaches the
            // division and a shared corner is not counted twice.
            if ((v[i].Y > py) != (v[j].Y > py) && px < (v[j].X - v[i].X) * (py - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -best : best;
    }
}

namespace Longshot.Game;

/// <summary>The on-screen crosshairs: the normal view's open cross and the scope view's centre dot.</summary>
public static class Crosshairs
{
    private static readonly Lazy<TextureData> _normal = new(BuildNormal);
    private static readonly Lazy<TextureData> _zoom = new(BuildZoom);
    private static readonly Lazy<TextureData> _hitMarker = new(BuildHitMarker);

    /// <summary>White open cross with a dark outline, readable on sky and on walls (64 × 64).</summary>
    public static TextureData Normal => _normal.Value;

    /// <summary>A small red dot in a thin ring for the scope view's centre (64 × 64).</summary>
    public static TextureData Zoom => _zoom.Value;

    /// <summary>Four short white strokes pointing at the centre, diagonally, with a dark outline (64 × 64).</summary>
    public static TextureData HitMarker => _hitMarker.Value;

    private static TextureData BuildHitMarker()
    {
        var c = new PixelCanvas(64, 64, Color.Clear);
        foreach ((Color colour, float width) in new[] { (new Color(0f, 0f, 0f, 0.7f), 5f), (new Color(1f, 1f, 1f, 1f), 2.5f) })
        {
            c.Bar(10, 10, 24, 24, width, colour);
            c.Bar(54, 10, 40, 24, width, colour);
            c.Bar(10, 54, 24, 40, width, colour);
            c.Bar(54, 54, 40, 40, width, colour);
        }
        return c.ToTexture("hit_marker", repeat: false);
    }

    private static TextureData BuildNormal()
    {
        var c = new PixelCanvas(64, 64, Color.Clear);
        var outline = new Color(0f, 0f, 0f, 0.7f);
        var white = new Color(1f, 1f, 1f, 0.95f);
        foreach ((Color colour, float width) in new[] { (outline, 5f), (white, 2.5f) })
        {
            c.Bar(8, 32, 24, 32, width, colour);
            c.Bar(40, 32, 56, 32, width, colour);
            c.Bar(32, 8, 32, 24, width, colour);
            c.Bar(32, 40, 32, 56, width, colour);
            c.FillCircle(32, 32, width * 0.6f, colour);
        }
        return c.ToTexture("crosshair", repeat: false);
    }

    private static TextureData BuildZoom()
    {
        var c = new PixelCanvas(64, 64, Color.Clear);
        c.Ring(32, 32, 9f, 1.5f, new Color(0.9f, 0.15f, 0.1f, 0.8f));
        c.FillCircle(32, 32, 3.2f, new Color(0f, 0f, 0f, 0.5f));
        c.FillCircle(32, 32, 2.4f, new Color(1f, 0.12f, 0.08f, 1f));
        return c.ToTexture("crosshair_zoom", repeat: false);
    }
}

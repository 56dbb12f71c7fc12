namespace Longshot.Game;

/// <summary>
/// The zoom dial's two pictures, 128 × 128: a dark face with a grey track and tick marks, and the gold arc that
/// lies on the track (the screen shows a growing slice of it, from twelve o'clock clockwise, as magnification rises).
/// </summary>
public static class ZoomDialArt
{
    public const int Size = 128;
    private const float Centre = Size / 2f, TrackRadius = 50f, TrackWidth = 12f;

    private static readonly Lazy<TextureData> _face = new(() => Draw("zoom_dial_face", DrawFace));
    private static readonly Lazy<TextureData> _arc = new(() => Draw("zoom_dial_arc", DrawArc));

    public static TextureData Face => _face.Value;
    public static TextureData Arc => _arc.Value;

    private static TextureData Draw(string name, Action<PixelCanvas> paint)
    {
        var canvas = new PixelCanvas(Size, Size, Color.Clear);
        paint(canvas);
        return canvas.ToTexture(name, repeat: false);
    }

    private static void DrawFace(PixelCanvas c)
    {
        c.FillCircle(Centre, Centre, 62f, new Color(0.05f, 0.06f, 0.07f, 0.72f));
        c.Ring(Centre, Centre, TrackRadius, TrackWidth, new Color(1f, 1f, 1f, 0.18f));
        // Twelve ticks inside the track, the quarter ones longer.
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            float inner = i % 3 == 0 ? 28f : 34f;
            var d = new System.Numerics.Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            c.Line(Centre + d.X * inner, Centre + d.Y * inner, Centre + d.X * 40f, Centre + d.Y * 40f, i % 3 == 0 ? 4f : 2.5f,
                new Color(1f, 1f, 1f, 0.7f));
        }
        c.FillCircle(Centre, Centre, 6f, new Color(1f, 1f, 1f, 0.8f));
    }

    private static void DrawArc(PixelCanvas c) => c.Ring(Centre, Centre, TrackRadius, TrackWidth, new Color(0.98f, 0.78f, 0.22f));
}

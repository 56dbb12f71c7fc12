namespace Longshot.Engine;

/// <summary>
/// Shrinks a widget and everything inside it, positions, sizes and text alike, just enough to fit inside the canvas
/// less the margins, when the player's interface scale or a small window would leave it too big; it never grows one.
/// A rectangle of fixed size is shrunk to the room and then moved into it; one stretched across its parent (a bar)
/// is shrunk by how much narrower it is than <see cref="NeedsWidth"/>.
/// </summary>
public sealed class UiFit : Component
{
    /// <summary>Canvas units kept clear at each edge of the canvas (a header above, a back button beside).</summary>
    public float Left { get; set; }
    public float Top { get; set; }
    public float Right { get; set; }
    public float Bottom { get; set; }

    /// <summary>For a stretched rectangle: the width its content needs at full size; 0 for a rectangle of fixed size.</summary>
    public float NeedsWidth { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The factor (at most 1) that fits <paramref name="rect"/>, placed at its full size, inside <paramref name="canvas"/>
    /// less the margins: a fixed-size rectangle by its size against the room, a stretched one by its width against
    /// <see cref="NeedsWidth"/>.
    /// </summary>
    internal float Factor(ScreenRect rect, System.Numerics.Vector2 canvas, float outerScale)
    {
        if (NeedsWidth > 0f) return Math.Clamp(rect.Width / (NeedsWidth * outerScale), 0.05f, 1f);
        float wide = (canvas.X - Left - Right) / MathF.Max(1f, rect.Width);
        float high = (canvas.Y - Top - Bottom) / MathF.Max(1f, rect.Height);
        return Math.Clamp(MathF.Min(wide, high), 0.05f, 1f);
    }

    /// <summary>How far to move <paramref name="rect"/> so it lies inside the room, where it can (a rectangle bigger than the room keeps its top left in it).</summary>
    internal System.Numerics.Vector2 Shift(ScreenRect rect, System.Numerics.Vector2 canvas)
    {
        if (NeedsWidth > 0f) return default;
        return new System.Numerics.Vector2(Into(rect.X, rect.Width, Left, canvas.X - Right), Into(rect.Y, rect.Height, Top, canvas.Y - Bottom));
    }

    private static float Into(float start, float length, float low, float high)
    {
        if (start + length > high) return MathF.Max(low, high - length) - start;
        return start < low ? low - start : 0f;
    }
}

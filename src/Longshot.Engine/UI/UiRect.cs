using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Where a widget sits on its canvas, in reference units (the canvas is 1280 x 720 units high-adjusted to the window).
/// Anchors are fractions of the parent's rectangle, (0,0) top-left and (1,1) bottom-right. With both anchors at one
/// point, <see cref="Position"/> offsets the pivot from it and <see cref="Size"/> is the size; with anchors apart,
/// the rectangle stretches between them and <see cref="Size"/> is added to the stretched size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Extra scale about the pivot (pulsing buttons, popping panels).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;
}

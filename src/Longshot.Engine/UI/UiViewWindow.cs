namespace Longshot.Engine;

/// <summary>
/// Marks a widget whose surroundings are covered by opaque widgets while it is active (a scope's black mask around
/// its lens): the scene behind need be drawn only inside the widget's rectangle, and the host draws no more.
/// </summary>
public sealed class UiViewWindow : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Above zero, only the ellipse inscribed in the rectangle, scaled by this, is open (a round lens): the corners
    /// beyond it are covered too.
    /// </summary>
    public float Ellipse { get; set; }
}

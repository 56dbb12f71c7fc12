namespace Longshot.Engine;

public enum FillMethod
{
    /// <summary>The whole picture, whatever the fill amount.</summary>
    None,
    /// <summary>Shows the left part, as wide as the fill amount.</summary>
    Horizontal,
    /// <summary>Shows the bottom part, as high as the fill amount.</summary>
    Vertical,
    /// <summary>Shows a pie slice from the top, clockwise.</summary>
    Radial,
}

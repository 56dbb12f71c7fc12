namespace Longshot.Engine;

/// <summary>The root of a tree of widgets drawn over the 3-D view. Higher sort orders draw, and take pointers, on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Dimmed, and deaf to the pointer, while a dimming panel (<see cref="UiDim"/>) is open on a canvas beneath it (an advert banner).</summary>
    public bool DimmedWithPanels { get; set; }
}

namespace Longshot.Engine;

/// <summary>The root of a tree of widgets drawn over the 3-D view. Higher sort orders draw, and take pointers, on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public bool Enabled { get; set; } = true;
}

namespace Longshot.Desktop;

/// <summary>Near-to-far (opaque: hidden pixels are rejected before shading) or far-to-near (blended) order.</summary>
internal sealed class DrawItemOrder(bool nearFirst) : IComparer<DrawItem>
{
    public static readonly DrawItemOrder NearFirst = new(true);
    public static readonly DrawItemOrder FarFirst = new(false);

    public int Compare(DrawItem a, DrawItem b) => nearFirst ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
}

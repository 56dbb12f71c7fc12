namespace Longshot.Desktop;

/// <summary>
/// Orders of draw items: by batch (material, then mesh) and near to far within it, for opaque meshes, whose
/// hidden pixels are then rejected before shading; or far to near, for blended ones.
/// </summary>
internal sealed class DrawItemOrder(bool byBatch) : IComparer<DrawItem>
{
    public static readonly DrawItemOrder ByBatch = new(true);
    public static readonly DrawItemOrder FarFirst = new(false);

    public int Compare(DrawItem a, DrawItem b)
    {
        if (!byBatch) return b.Distance.CompareTo(a.Distance);
        int c = a.MaterialHash.CompareTo(b.MaterialHash);
        if (c != 0) return c;
        c = a.MeshId.CompareTo(b.MeshId);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    }
}

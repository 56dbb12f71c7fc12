namespace Longshot.Desktop;

/// <summary>
/// Orders of draw items: by batch (material, then mesh) and near to far within it, for opaque meshes, whose
/// hidden pixels are then rejected before shading; or far to near, for blended ones. Kept as delegates made once,
/// because sorting with a comparer object makes a new delegate on every call.
/// </summary>
internal static class DrawItemOrder
{
    public static readonly Comparison<DrawItem> ByBatch = (a, b) =>
    {
        int c = a.MaterialHash.CompareTo(b.MaterialHash);
        if (c != 0) return c;
        c = a.MeshId.CompareTo(b.MeshId);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    };

    public static readonly Comparison<DrawItem> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Batches near to far by their nearest member.</summary>
    public static readonly Comparison<DrawBatch> BatchesNearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
}

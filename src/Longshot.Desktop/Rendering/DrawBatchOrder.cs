namespace Longshot.Desktop;

/// <summary>Batches near to far by their nearest member.</summary>
internal sealed class DrawBatchOrder : IComparer<DrawBatch>
{
    public static readonly DrawBatchOrder NearFirst = new();

    public int Compare(DrawBatch a, DrawBatch b) => a.Distance.CompareTo(b.Distance);
}

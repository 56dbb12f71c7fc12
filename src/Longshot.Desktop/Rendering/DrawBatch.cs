namespace Longshot.Desktop;

/// <summary>A run of draw items sharing material and mesh, and the distance of its nearest one.</summary>
internal struct DrawBatch
{
    public int Start;
    public int Count;
    public float Distance;

    /// <summary>Where this batch's model matrices start in the instance buffer, in instances; -1 when drawn one by one.</summary>
    public int InstanceOffset;
}

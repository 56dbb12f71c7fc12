using System.Numerics;

namespace Longshot.Desktop;

/// <summary>
/// One mesh to draw this frame: what, where, and how far from the camera (for ordering). The material's identity
/// hash and the mesh id bring copies of one mesh in one material together, for instancing.
/// </summary>
internal struct DrawItem
{
    public Material Material;
    public GpuMesh Mesh;
    public Matrix4x4 World;
    public float Distance;
    public int MaterialHash;
    public int MeshId;

    /// <summary>Same material and same mesh: the two can share one instanced draw.</summary>
    public readonly bool SameBatch(in DrawItem other) => ReferenceEquals(Material, other.Material) && MeshId == other.MeshId;
}

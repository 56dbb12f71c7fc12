using System.Numerics;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>One mesh to draw this frame: what, where, and how far from the camera (for ordering).</summary>
internal struct DrawItem
{
    public Material Material;
    public GpuMesh Mesh;
    public Matrix4x4 World;
    public float Distance;
}

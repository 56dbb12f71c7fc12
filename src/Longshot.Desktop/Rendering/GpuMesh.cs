namespace Longshot.Desktop;

/// <summary>
/// A mesh on the graphics card: one or more parts, because the library indexes with 16 bits and a merged
/// city block can hold more than 65,535 vertices.
/// </summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] parts, WeakReference<Engine.Mesh> source)
{
    public Raylib_cs.Mesh[] Parts { get; } = parts;
    public WeakReference<Engine.Mesh> Source { get; } = source;
}

namespace Longshot.Engine;

/// <summary>Draws a mesh with a material at the object's transform, when the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Whether a camera saw it in the last drawn frame, kept up to date by the host's renderer (clip players
    /// that do not animate off screen pause while none of theirs is seen). Stays true where nothing draws.
    /// </summary>
    public bool IsVisible { get; set; } = true;
}

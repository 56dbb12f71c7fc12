namespace Longshot.Game;

/// <summary>Materials shared by every model whose colours live in its vertices (cars, people, rifles).</summary>
public static class SharedMaterials
{
    private static readonly Lazy<Material> _vertexColored = new(() => new Material(Color.White));
    private static readonly Lazy<Material> _glow = new(() => new Material(Color.White) { Unlit = true });

    /// <summary>White and lit: the mesh's vertex colours show as they are.</summary>
    public static Material VertexColored => _vertexColored.Value;

    /// <summary>Unlit vertex colours for things that shine (lamps, muzzle glow, markers).</summary>
    public static Material Glow => _glow.Value;
}

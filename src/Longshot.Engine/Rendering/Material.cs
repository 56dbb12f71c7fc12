using System.Numerics;

namespace Longshot.Engine;

/// <summary>How a mesh looks: a colour, an optional picture, lit or unlit, opaque or see-through.</summary>
public sealed class Material
{
    public Material(Color color) { Color = color; }

    public Color Color { get; set; }
    public TextureData? Texture { get; set; }

    /// <summary>How often the picture repeats across the mesh's uv range.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off by itself (lit windows, lamps); added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without sun or fog (sky, muzzle flash, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by opacity and drawn after opaque meshes.</summary>
    public bool Transparent { get; set; }

    /// <summary>Not culled from behind (leaves, flat signs).</summary>
    public bool DoubleSided { get; set; }
}

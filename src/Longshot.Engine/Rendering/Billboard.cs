namespace Longshot.Engine;

/// <summary>A flat quad that always faces the camera: muzzle flashes, dust, puffs. Unlit, blended.</summary>
public sealed class Billboard : Component
{
    public Color Color { get; set; } = Color.White;
    public float Size { get; set; } = 0.5f;
    public TextureData? Texture { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Adds its light instead of covering what is behind (flashes and sparks).</summary>
    public bool Additive { get; set; }
}

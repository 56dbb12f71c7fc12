namespace Longshot.Game;

/// <summary>
/// One shared <see cref="Material"/> per <see cref="CityMaterial"/>. Pictures are white-balanced so vertex colours
/// tint them (one facade picture serves buildings of many colours); uvs are laid in tiles by the builders.
/// </summary>
public static class CityMaterials
{
    private static readonly Lazy<Material>[] _materials = Create();

    public static Material Get(CityMaterial kind) => _materials[(int)kind].Value;

    private static Lazy<Material>[] Create()
    {
        var all = new Lazy<Material>[Enum.GetValues<CityMaterial>().Length];
        for (int i = 0; i < all.Length; i++)
        {
            var kind = (CityMaterial)i;
            all[i] = new Lazy<Material>(() => Make(kind));
        }
        return all;
    }

    private static Material Make(CityMaterial kind) => kind switch
    {
        CityMaterial.FacadeOffice => Textured(FacadeTextures.Office.Texture),
        CityMaterial.FacadeResidential => Textured(FacadeTextures.Residential.Texture),
        CityMaterial.FacadeBrick => Textured(FacadeTextures.Brick.Texture),
        CityMaterial.Shopfront => Textured(FacadeTextures.Shopfront),
        // Lit panes add a warm glow of their own on top of the daylight, and still fade into the haze far off.
        CityMaterial.LitWindow => new Material(Color.White) { Texture = SurfaceTextures.LitWindow, Emission = new Color(0.3f, 0.23f, 0.12f) },
        // Lamp heads shine at full brightness whatever the sun does.
        CityMaterial.Lamp => new Material(Color.White) { Unlit = true },
        CityMaterial.Roof => Textured(SurfaceTextures.Roof),
        CityMaterial.Road => Textured(SurfaceTextures.Road),
        CityMaterial.Crossing => Textured(SurfaceTextures.Crossing),
        CityMaterial.Asphalt => Textured(SurfaceTextures.Asphalt),
        CityMaterial.Parking => Textured(SurfaceTextures.Parking),
        CityMaterial.Sidewalk => Textured(SurfaceTextures.Sidewalk),
        CityMaterial.Plaza => Textured(SurfaceTextures.Plaza),
        CityMaterial.Grass => Textured(SurfaceTextures.Grass),
        CityMaterial.Concrete => Textured(SurfaceTextures.Concrete),
        CityMaterial.Brick => Textured(SurfaceTextures.Brick),
        CityMaterial.Leaves => Textured(SurfaceTextures.Leaves),
        CityMaterial.Bark => Textured(SurfaceTextures.Bark),
        CityMaterial.Water => Textured(SurfaceTextures.Water),
        _ => new Material(Color.White),
    };

    private static Material Textured(TextureData texture) => new(Color.White) { Texture = texture };
}

namespace Longshot.Game;

/// <summary>The city's shared looks; static geometry is merged into one mesh per district and look.</summary>
public enum CityMaterial
{
    FacadeOffice,
    FacadeResidential,
    FacadeBrick,
    Shopfront,
    LitWindow,
    Roof,
    Road,
    Crossing,
    Asphalt,
    Parking,
    Sidewalk,
    Plaza,
    Grass,
    Concrete,
    Brick,
    Leaves,
    Bark,
    Water,
    Painted,
    Lamp,
}

namespace Longshot.Game;

/// <summary>
/// How tall and in what style the ordinary blocks build: towers downtown (north-west), mixed mid-rise in the middle,
/// low brick and flats towards the edges.
/// </summary>
internal static class CityZones
{
    private static readonly Color[] FlatTints =
    {
        new(1f, 0.97f, 0.92f), new(1f, 0.88f, 0.78f), new(0.86f, 0.9f, 0.95f), new(0.9f, 0.96f, 0.86f),
        new(1f, 0.84f, 0.8f), new(0.95f, 0.93f, 0.86f), new(0.98f, 0.92f, 0.7f),
    };

    private static readonly Color[] OfficeTints =
    {
        new(1f, 1f, 1f), new(0.85f, 0.9f, 0.96f), new(0.96f, 0.92f, 0.84f), new(0.8f, 0.82f, 0.86f),
    };

    public static bool IsDowntown(float x, float z) => x < -40f && z > 0f;

    public static bool IsEdge(float x, float z) => x < -160f || x > 190f || z < -190f || z > 180f;

    /// <summary>Height in metres of a building of the given seed at (x, z): floors of 3 m on a 4 m shop floor.</summary>
    public static float Height(float x, float z, int seed)
    {
        float r = ArtNoise.Hash(seed, 11, 3);
        int floors = IsDowntown(x, z) ? 6 + (int)(r * r * 14f) : IsEdge(x, z) ? 2 + (int)(r * 4f) : 3 + (int)(r * 7f);
        return FacadeTextures.ShopHeight + floors * FacadeTextures.FloorHeight;
    }

    public static CityMaterial Facade(float x, float z, int seed)
    {
        float r = ArtNoise.Hash(seed, 12, 3);
        if (IsDowntown(x, z)) return r < 0.7f ? CityMaterial.FacadeOffice : CityMaterial.FacadeBrick;
        if (IsEdge(x, z)) return r < 0.5f ? CityMaterial.FacadeBrick : CityMaterial.FacadeResidential;
        return r < 0.25f ? CityMaterial.FacadeOffice : r < 0.55f ? CityMaterial.FacadeBrick : CityMaterial.FacadeResidential;
    }

    public static Color Tint(CityMaterial facade, int seed)
    {
        float r = ArtNoise.Hash(seed, 13, 3);
        return facade switch
        {
            CityMaterial.FacadeOffice => OfficeTints[(int)(r * OfficeTints.Length) % OfficeTints.Length],
            CityMaterial.FacadeBrick => Color.Lerp(new Color(0.85f, 0.85f, 0.85f), Color.White, r),
            _ => FlatTints[(int)(r * FlatTints.Length) % FlatTints.Length],
        };
    }
}

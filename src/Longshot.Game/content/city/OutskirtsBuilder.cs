using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Beyond the last avenues and streets: an outer sidewalk, a ring of plain tall buildings that closes the skyline,
/// and open ground out to the fog.
/// </summary>
internal static class OutskirtsBuilder
{
    private const float Band = 60f;

    public static void Build(CityDraft draft)
    {
        float e = RoadGrid.HalfCarriageway, s = RoadGrid.Setback;
        float x0 = RoadGrid.MinX, x1 = RoadGrid.MaxX, z0 = RoadGrid.MinZ, z1 = RoadGrid.MaxZ;
        // Outer sidewalk and the ground of the ring, as four strips, and open ground out to the haze.
        Strip(draft, x0 - s - Band, z1 + e, x1 + s + Band, z1 + s + Band);
        Strip(draft, x0 - s - Band, z0 - s - Band, x1 + s + Band, z0 - e);
        Strip(draft, x0 - s - Band, z0 - e, x0 - e, z1 + e);
        Strip(draft, x1 + e, z0 - e, x1 + s + Band, z1 + e);
        draft.Ground(CityMaterial.Asphalt, -1500f, -1500f, 1500f, 1500f, -0.05f, 12f, new Color(1.25f, 1.25f, 1.2f), 100f, oneMesh: true);
        int seed = 900;
        for (float x = x0 - s - Band; x < x1 + s + Band - 1f; x += 30f)
        {
            Tower(draft, x, z1 + s + 2f, x + 28f, z1 + s + 26f, seed++);
            Tower(draft, x, z0 - s - 26f, x + 28f, z0 - s - 2f, seed++);
        }
        for (float z = z0 - s; z < z1 + s - 1f; z += 30f)
        {
            Tower(draft, x0 - s - 26f, z, x0 - s - 2f, z + 28f, seed++);
            Tower(draft, x1 + s + 2f, z, x1 + s + 26f, z + 28f, seed++);
        }
        FarRing(draft, x0 - s - Band, z0 - s - Band, x1 + s + Band, z1 + s + Band);
    }

    /// <summary>
    /// Plainer blocks out to about 250 m past the edge, so the city runs on into the haze instead of stopping at a
    /// field: every other 40 m cell holds a building, taller towards downtown.
    /// </summary>
    private static void FarRing(CityDraft draft, float x0, float z0, float x1, float z1)
    {
        const float cell = 40f, depth = 200f;
        int seed = 2000;
        for (float x = x0 - depth; x < x1 + depth; x += cell)
            for (float z = z0 - depth; z < z1 + depth; z += cell)
            {
                bool inside = x >= x0 - cell && x < x1 && z >= z0 - cell && z < z1;
                if (inside || ArtNoise.Hash((int)x, (int)z, 43) < 0.35f) continue;
                float inset = 4f + 6f * ArtNoise.Hash((int)x, (int)z, 44);
                Tower(draft, x + inset, z + inset, x + cell - inset, z + cell - 4f, seed++);
            }
    }

    private static void Strip(CityDraft draft, float x0, float z0, float x1, float z1)
    {
        draft.Ground(CityMaterial.Sidewalk, x0, z0, x1, z1, CityLayout.KerbY, SurfaceTextures.MetresPerTile, new Color(0.85f, 0.85f, 0.85f));
        draft.Mesh(CityMaterial.Sidewalk, new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f)).AddBoxMinMax(new Vector3(x0, 0f, z0),
            new Vector3(x1, CityLayout.KerbY, z1), new Color(0.85f, 0.85f, 0.85f), 1f / SurfaceTextures.MetresPerTile, BoxFaces.Sides);
    }

    private static void Tower(CityDraft draft, float x0, float z0, float x1, float z1, int seed)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        bool tall = cx < 0f && cz > 0f;
        float height = FacadeTextures.ShopHeight + FacadeTextures.FloorHeight * ((tall ? 8 : 3) + (int)(ArtNoise.Hash(seed, 1, 41) * (tall ? 14 : 8)));
        CityMaterial facade = ArtNoise.Hash(seed, 2, 41) < 0.5f ? CityMaterial.FacadeOffice : CityMaterial.FacadeResidential;
        draft.Buildings.Add(new BuildingPlan($"outskirt_{(int)cx}_{(int)cz}", x0, z0, x1, z1, height, facade, false,
            CityZones.Tint(facade, seed), seed, 0.15f, RoofClutter: false));
    }
}

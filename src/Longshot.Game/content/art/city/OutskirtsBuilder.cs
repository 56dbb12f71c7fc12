/*
 * Surrounds the road grid with pavement, grass and a ring of towers. Build writes the flat
 * surfaces straight into the draft's meshes, while Tower only adds a BuildingPlan to the draft's
 * list. Sizes and facades come from hashed seeds, so the same grid gives the same skyline each
 * time.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Beyond the last avenues and streets: an outer sidewalk, a ring of plain tall buildings that closes the skyline,
/// and open ground out to the fog.
/// </summary>
internal static class OutskirtsBuilder
{
    /// <summary>
    /// Width of the paved ring beyond the setback; the tower rows, which end 26 beyond it, need it
    /// to be wider than that.
    /// </summary>
    private const float Band = 60f;

    public static void Build(CityDraft draft)
    {
        float e = RoadGrid.HalfCarriageway, s = RoadGrid.Setback;
        float x0 = RoadGrid.MinX, x1 = RoadGrid.MaxX, z0 = RoadGrid.MinZ, z1 = RoadGrid.MaxZ;
        // Outer sidewalk and the ground of the ring, as four strips.
        Strip(draft, new Vector3(x0 - s - Band, 0, z1 + e), new Vector3(x1 + s + Band, CityLayout.KerbY, z1 + s + Band));
        // This strip and the one before it run the full width, corners included; the next two fill
        // only the sides between them, so none overlap.
        Strip(draft, new Vector3(x0 - s - Band, 0, z0 - s - Band), new Vector3(x1 + s + Band, CityLayout.KerbY, z0 - e));
        Strip(draft, new Vector3(x0 - s - Band, 0, z0 - e), new Vector3(x0 - e, CityLayout.KerbY, z1 + e));
        Strip(draft, new Vector3(x1 + e, 0, z0 - e), new Vector3(x1 + s + Band, CityLayout.KerbY, z1 + e));
        // Lies 5 cm below zero, clear of the surfaces at road level.
        var ground = new Vector3(0, -0.05f, 0);
        draft.Mesh(CityMaterial.Grass, ground).AddQuad(Matrix4x4.Identity, ground, Vector3.UnitY, Vector3.UnitZ, 3000f, 3000f,
            new Color(0.9f, 0.9f, 0.85f), Vector2.Zero, new Vector2(300f, 300f));
        // Counts up through both loops, so adding or removing a tower changes the look of those
        // after it.
        int seed = 900;
        // Towers are 28 wide on a step of 30, leaving gaps of 2. The 1 taken off the limit stops
        // rounding from adding an extra tower when the span is a multiple of 30.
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
    }

    private static void Strip(CityDraft draft, Vector3 min, Vector3 max) =>
        draft.Mesh(CityMaterial.Sidewalk, (min + max) * 0.5f).AddBoxMinMax(min, max, new Color(0.85f, 0.85f, 0.85f),
            1f / SurfaceTextures.MetresPerTile, BoxFaces.Top | BoxFaces.Sides);

    private static void Tower(CityDraft draft, float x0, float z0, float x1, float z1, int seed)
    {
        float cx = (x0 + x1) * 0.5f, cz = (z0 + z1) * 0.5f;
        // Only the quarter with negative x and positive z gets the high skyline.
        bool tall = cx < 0f && cz > 0f;
        // With a hash of 0.5 a tall tower gets 8 + 7 = 15 floors above the shop level, and another
        // gets 3 + 4 = 7.
        float height = FacadeTextures.ShopHeight + FacadeTextures.FloorHeight * ((tall ? 8 : 3) + (int)(ArtNoise.Hash(seed, 1, 41) * (tall ? 14 : 8)));
        CityMaterial facade = ArtNoise.Hash(seed, 2, 41) < 0.5f ? CityMaterial.FacadeOffice : CityMaterial.FacadeResidential;
        draft.Buildings.Add(new BuildingPlan($"outskirt_{(int)cx}_{(int)cz}", x0, z0, x1, z1, height, facade, false,
            CityZones.Tint(facade, seed), seed, 0.15f, RoofClutter: false));
    }
}

/*
 * Dresses one city block: Ring builds the raised sidewalk and fills the ground inside it, while
 * Lamps and Trees stand props on that sidewalk at KerbY. All three treat the block's X0 to Z1 as
 * road centre lines and step inwards from them by half a carriageway plus their own margin. They
 * share no state, but the props only meet the ground if Ring uses the same KerbY.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The raised sidewalk ring around a block, with its kerb, and the block's inner ground.</summary>
internal static class SidewalkBuilder
{
    public static void Ring(CityDraft draft, CityBlock b, CityMaterial inner)
    {
        float e = RoadGrid.HalfCarriageway, y = CityLayout.KerbY;
        // The outer edge lies where the carriageway ends, 4 m in from the road's centre line.
        float ox0 = b.X0 + e, oz0 = b.Z0 + e, ox1 = b.X1 - e, oz1 = b.Z1 - e;
        float ix0 = b.InnerX0, iz0 = b.InnerZ0, ix1 = b.InnerX1, iz1 = b.InnerZ1;
        (Vector3, Vector3)[] strips =
        {
            (new Vector3(ox0, 0, oz0), new Vector3(ox1, y, iz0)),
            (new Vector3(ox0, 0, iz1), new Vector3(ox1, y, oz1)),
            (new Vector3(ox0, 0, iz0), new Vector3(ix0, y, iz1)),
            (new Vector3(ix1, 0, iz0), new Vector3(ox1, y, iz1)),
        };
        // The first two strips run the full width and the other two fit between them, so each
        // corner is covered once. Bottom faces are left out because the boxes rest at y = 0.
        foreach ((Vector3 min, Vector3 max) in strips)
            draft.Mesh(CityMaterial.Sidewalk, (min + max) * 0.5f).AddBoxMinMax(min, max, Color.White, 1f / SurfaceTextures.MetresPerTile,
                BoxFaces.Sides | BoxFaces.Top);
        // Plaza and grass pictures are stretched to 6 m per repeat; other grounds use the usual 4
        // m.
        float tile = inner == CityMaterial.Plaza || inner == CityMaterial.Grass ? 6f : SurfaceTextures.MetresPerTile;
        draft.Ground(inner, ix0, iz0, ix1, iz1, y, tile, Color.White);
    }

    /// <summary>Street lamps along the sidewalk, every <paramref name="spacing"/> m, half a metre in from the kerb.</summary>
    public static void Lamps(CityDraft draft, CityBlock b, float spacing)
    {
        float e = RoadGrid.HalfCarriageway + 0.5f;
        float x0 = b.X0 + e, z0 = b.Z0 + e, x1 = b.X1 - e, z1 = b.Z1 - e;
        // Rounding down keeps lamps at least the spacing apart. A 60 m side leaves 51 m; at a
        // spacing of 20 that is two parts, so one lamp stands at 25.5 m. A single part gives no
        // lamp.
        int nx = Math.Max(1, (int)((x1 - x0) / spacing)), nz = Math.Max(1, (int)((z1 - z0) / spacing));
        for (int i = 1; i < nx; i++)
        {
            // Counting from 1 to nx - 1 leaves the corners free. The yaws below turn each arm
            // outwards, over the road.
            float x = x0 + (x1 - x0) * i / nx;
            StreetProps.Lamp(draft, new Vector3(x, CityLayout.KerbY, z0), 180f);
            StreetProps.Lamp(draft, new Vector3(x, CityLayout.KerbY, z1), 0f);
        }
        for (int i = 1; i < nz; i++)
        {
            float z = z0 + (z1 - z0) * i / nz;
            StreetProps.Lamp(draft, new Vector3(x0, CityLayout.KerbY, z), 270f);
            StreetProps.Lamp(draft, new Vector3(x1, CityLayout.KerbY, z), 90f);
        }
    }

    /// <summary>Street trees on some sides of a block, in pits 1.2 m in from the kerb, between the lamps.</summary>
    public static void Trees(CityDraft draft, CityBlock b, int seed)
    {
        float e = RoadGrid.HalfCarriageway + 1.2f;
        float x0 = b.X0 + e, z0 = b.Z0 + e, x1 = b.X1 - e, z1 = b.Z1 - e;
        for (int side = 0; side < 4; side++)
        {
            // One hash per side decides for both its trees, which are planted when it is at most
            // 0.45.
            if (ArtNoise.Hash(seed, side, 61) > 0.45f) continue;
            for (int i = 0; i < 2; i++)
            {
                float f = i == 0 ? 0.27f : 0.73f;
                Vector3 at = side switch
                {
                    0 => new Vector3(x0 + (x1 - x0) * f, CityLayout.KerbY, z0),
                    1 => new Vector3(x0 + (x1 - x0) * f, CityLayout.KerbY, z1),
                    2 => new Vector3(x0, CityLayout.KerbY, z0 + (z1 - z0) * f),
                    _ => new Vector3(x1, CityLayout.KerbY, z0 + (z1 - z0) * f),
                };
                // side * 2 + i runs from 0 to 7, so multiplying the seed by 8 gives every tree its
                // own number: seed 3 yields 24 to 31, seed 4 starts at 32.
                TreeProps.Tree(draft, at, 5.5f + 2f * ArtNoise.Hash(seed, side * 2 + i, 62), seed * 8 + side * 2 + i);
            }
        }
    }
}

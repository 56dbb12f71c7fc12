namespace Longshot.Game;

/// <summary>
/// Fills an ordinary block: its sidewalk ring, and lots of 12 to 25 m built edge to edge with shops at street level,
/// a service alley between some of them.
/// </summary>
internal static class BlockFiller
{
    public static void Fill(CityDraft draft, CityBlock block)
    {
        SidewalkBuilder.Ring(draft, block, CityMaterial.Concrete);
        Buildings(draft, block, block.InnerX0, block.InnerZ0, block.InnerX1, block.InnerZ1);
    }

    /// <summary>Plans buildings over a rectangle of the block, split into two or three columns and two rows.</summary>
    public static void Buildings(CityDraft draft, CityBlock block, float x0, float z0, float x1, float z1)
    {
        int seed = (int)(block.X0 * 7f + block.Z0 * 13f + x0 * 3f + z0);
        int columns = x1 - x0 > 42f ? 3 : 2;
        int rows = z1 - z0 > 28f ? 2 : 1;
        float[] xs = Splits(x0, x1, columns, seed);
        float[] zs = Splits(z0, z1, rows, seed + 1);
        int index = 0;
        for (int i = 0; i < columns; i++)
            for (int j = 0; j < rows; j++)
            {
                int s = seed * 31 + index * 17;
                float bx0 = xs[i], bx1 = xs[i + 1], bz0 = zs[j], bz1 = zs[j + 1];
                // Some joints between columns become alleys of 4 m.
                if (i > 0 && ArtNoise.Hash(seed, i, 5) < 0.35f) bx0 += 2f;
                if (i + 1 < columns && ArtNoise.Hash(seed, i + 1, 5) < 0.35f) bx1 -= 2f;
                float cx = (bx0 + bx1) * 0.5f, cz = (bz0 + bz1) * 0.5f;
                CityMaterial facade = CityZones.Facade(cx, cz, s);
                draft.Buildings.Add(new BuildingPlan($"building_{(int)cx}_{(int)cz}", bx0, bz0, bx1, bz1, CityZones.Height(cx, cz, s),
                    facade, ArtNoise.Hash(s, 9, 5) < 0.75f, CityZones.Tint(facade, s), s));
                index++;
            }
    }

    /// <summary>Cut points dividing a span into parts of varied width.</summary>
    private static float[] Splits(float from, float to, int parts, int seed)
    {
        var weights = new float[parts];
        float total = 0f;
        for (int i = 0; i < parts; i++) total += weights[i] = 0.7f + 0.6f * ArtNoise.Hash(seed, i, 9);
        var cuts = new float[parts + 1];
        cuts[0] = from;
        float acc = 0f;
        for (int i = 0; i < parts; i++)
        {
            acc += weights[i];
            cuts[i + 1] = from + (to - from) * acc / total;
        }
        cuts[parts] = to;
        return cuts;
    }
}

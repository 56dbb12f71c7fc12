namespace Longshot.SampleProgram;

/// <summary>Pictures made in code for the sample scenes.</summary>
internal static class SampleTextures
{
    /// <summary>Paving: two greys in a checker with darker joints.</summary>
    public static TextureData Paving()
    {
        const int size = 64;
        var pixels = new uint[size * size];
        uint light = TextureData.Pack(new Color(0.62f, 0.64f, 0.58f)), dark = TextureData.Pack(new Color(0.48f, 0.52f, 0.46f));
        uint joint = TextureData.Pack(new Color(0.30f, 0.32f, 0.29f));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool edge = x % 32 == 0 || y % 32 == 0;
                pixels[y * size + x] = edge ? joint : ((x / 32 + y / 32) % 2 == 0 ? light : dark);
            }
        return new TextureData("paving", size, size, pixels);
    }

    /// <summary>A facade: rows of windows, a few lit, on a white wall the material tints.</summary>
    public static TextureData Windows()
    {
        const int size = 64;
        var pixels = new uint[size * size];
        uint wall = TextureData.Pack(Color.White), glass = TextureData.Pack(new Color(0.20f, 0.26f, 0.34f));
        uint lit = TextureData.Pack(new Color(0.95f, 0.86f, 0.55f));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int cx = x % 16, cy = y % 16;
                bool window = cx >= 4 && cx < 12 && cy >= 3 && cy < 12;
                bool on = (x / 16 * 7 + y / 16 * 3) % 5 == 0;
                pixels[y * size + x] = window ? (on ? lit : glass) : wall;
            }
        return new TextureData("windows", size, size, pixels);
    }

    /// <summary>A white disc with a soft rim on transparent ground (gauges, round buttons).</summary>
    public static TextureData Disc()
    {
        const int size = 128;
        var pixels = new uint[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size * 0.5f, dy = y + 0.5f - size * 0.5f;
                float alpha = Math.Clamp(size * 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                pixels[y * size + x] = TextureData.Pack(new Color(1f, 1f, 1f, alpha));
            }
        return new TextureData("disc", size, size, pixels) { Repeat = false };
    }
}

/*
 * Paints the repeating pictures for ground, walls, foliage and water, plus one lit window that
 * does not repeat. A static field per picture hands a name, a size and a Build method to
 * LazyPicture.Of, and a public property returns that same shared object to callers. The Build
 * method fills a PixelCanvas with a base colour, lays shapes, grain or per-pixel shading over it,
 * and turns the canvas into a texture. Name, size and repeat flag stand both in the field and in
 * the Build method, so change them together.
 */
namespace Longshot.Game;

/// <summary>
/// Pictures for the ground and plain surfaces, each with the size in metres that one repeat covers
/// (<see cref="MetresPerTile"/>) so builders can set uvs from lengths.
/// </summary>
public static class SurfaceTextures
{
    private static readonly TextureData _asphalt = LazyPicture.Of("asphalt", 256, 256, BuildAsphalt);
    private static readonly TextureData _road = LazyPicture.Of("road", 256, 256, BuildRoad);
    private static readonly TextureData _crossing = LazyPicture.Of("crossing", 256, 128, BuildCrossing);
    private static readonly TextureData _sidewalk = LazyPicture.Of("sidewalk", 256, 256, BuildSidewalk);
    private static readonly TextureData _plaza = LazyPicture.Of("plaza", 256, 256, BuildPlaza);
    private static readonly TextureData _grass = LazyPicture.Of("grass", 256, 256, BuildGrass);
    private static readonly TextureData _leaves = LazyPicture.Of("leaves", 256, 256, BuildLeaves);
    private static readonly TextureData _bark = LazyPicture.Of("bark", 64, 128, BuildBark);
    private static readonly TextureData _brick = LazyPicture.Of("brick", 256, 256, BuildBrick);
    private static readonly TextureData _concrete = LazyPicture.Of("concrete", 256, 256, BuildConcrete);
    private static readonly TextureData _roof = LazyPicture.Of("roof", 256, 256, BuildRoof);
    private static readonly TextureData _water = LazyPicture.Of("water", 128, 128, BuildWater);
    private static readonly TextureData _parking = LazyPicture.Of("parking", 128, 256, BuildParking);
    private static readonly TextureData _litWindow = LazyPicture.Of("lit_window", 32, 32, BuildLitWindow, repeat: false);

    /// <summary>Metres of surface that one repeat of the ground pictures covers (road: along the road).</summary>
    public const float MetresPerTile = 4f;

    /// <summary>Plain asphalt.</summary>
    public static TextureData Asphalt => _asphalt;

    /// <summary>A two-lane carriageway: u spans its whole width (edge lines at both sides), v runs along it with a dashed centre line; one repeat is 8 m long.</summary>
    public static TextureData Road => _road;

    /// <summary>Zebra crossing stripes on asphalt: u across the road, v along the crossing's 4 m depth.</summary>
    public static TextureData Crossing => _crossing;

    /// <summary>Square paving slabs of 0.5 m.</summary>
    public static TextureData Sidewalk => _sidewalk;

    /// <summary>Warm stone setts for squares and plazas.</summary>
    public static TextureData Plaza => _plaza;

    public static TextureData Grass => _grass;

    /// <summary>Dense foliage for tree crowns and hedges.</summary>
    public static TextureData Leaves => _leaves;

    public static TextureData Bark => _bark;
    public static TextureData Brick => _brick;
    public static TextureData Concrete => _concrete;

    /// <summary>Tar-and-gravel flat roof.</summary>
    public static TextureData Roof => _roof;

    public static TextureData Water => _water;

    /// <summary>Asphalt with white bay lines: u spans one 2.5 m bay, v its 5 m depth.</summary>
    public static TextureData Parking => _parking;

    /// <summary>A lit room seen through a pane: bright ceiling light fading down, a frame bar, a dark piece of furniture.</summary>
    public static TextureData LitWindow => _litWindow;

    /// <summary>
    /// The shading ignores the pixel already there, so it has to run first; the frame bar and
    /// furniture would be lost if drawn before it.
    /// </summary>
    private static TextureData BuildLitWindow()
    {
        var c = new PixelCanvas(32, 32, Color.White);
        c.Shade((x, y, p) =>
        {
            // v goes from 0 at the ceiling to 1 at the floor and u from about -0.97 to 0.97
            // across, so light is about 1 at the top middle and 0.32 in the bottom corners (1 -
            // 0.45 - 0.23).
            float v = y / 31f, u = (x - 15.5f) / 16f;
            float light = 1f - 0.45f * v - 0.25f * u * u;
            return new Color(light, light * 0.97f, light * 0.92f);
        });
        c.FillRect(15, 0, 17, 32, new Color(0.35f, 0.3f, 0.25f));
        c.FillRect(3, 22, 12, 32, new Color(0.45f, 0.38f, 0.3f));
        return c.ToTexture("lit_window", repeat: false);
    }

    private static TextureData BuildAsphalt()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#3e4044"));
        TexturePainter.Grain(c, 6f, 0.35f, 21);
        return c.ToTexture("asphalt");
    }

    /// <summary>
    /// Lines are painted before the wear is shaded, so the tyre bands darken paint and asphalt
    /// alike. Base colour and the first two grain numbers equal those in BuildCrossing, which keeps
    /// the two surfaces matched.
    /// </summary>
    private static TextureData BuildRoad()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#3b3d41"));
        TexturePainter.Grain(c, 6f, 0.35f, 22);
        var paint = new Color(0.92f, 0.92f, 0.88f, 0.92f);
        // 8 m across 256 px: edge lines 0.15 m wide at 0.35 m in, a 3 m dash every 8 m (the picture's length).
        c.FillRect(10, 0, 15, 256, paint);
        // Mirror of the left line: both stop 10 px, about 0.3 m, short of the picture's side.
        c.FillRect(241, 0, 246, 256, paint);
        // The half pixels centre a 5 px line on x = 128. The dash is 96 px or 3 m long, and the
        // 120 px after it join the 40 px before the next one into a 5 m gap across the repeat.
        c.FillRect(125.5f, 40, 130.5f, 136, paint);
        // Tyre-worn darker bands in each lane.
        c.Shade((x, y, p) =>
        {
            // Position within the lane, 0 to just under 1, starting again at x = 128 so both lanes
            // get the same bands.
            float lane = (x % 128) / 128f;
            // Two narrow bell curves, one per wheel track, peaking near x = 38 and 92 of each
            // lane. At a lane's edge the nearer one has dropped to about exp(-9) or less, so no
            // step shows between lanes or repeats.
            float wear = MathF.Exp(-MathF.Pow((lane - 0.3f) * 10f, 2f)) + MathF.Exp(-MathF.Pow((lane - 0.72f) * 10f, 2f));
            // At a peak wear is about 1, so the surface keeps 88 per cent of its brightness.
            float k = 1f - 0.12f * wear;
            return new Color(p.R * k, p.G * k, p.B * k, 1f);
        });
        return c.ToTexture("road");
    }

    private static TextureData BuildCrossing()
    {
        var c = new PixelCanvas(256, 128, TexturePainter.Hex("#3b3d41"));
        TexturePainter.Grain(c, 6f, 0.35f, 23);
        var paint = new Color(0.93f, 0.93f, 0.9f, 0.95f);
        // Stripes and gaps are both 16 px: the first covers 8 to 24, the last 232 to 248. The 8 px
        // left at either side add up to one normal gap when the picture repeats.
        for (int s = 0; s < 8; s++) c.FillRect(8 + s * 32, 10, 24 + s * 32, 118, paint);
        return c.ToTexture("crossing");
    }

    private static TextureData BuildSidewalk()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#8f8d88"));
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                // Gives each slab its own brightness: a hash of 0.5 makes 0.9 + 0.09 = 0.99.
                float v = 0.9f + 0.18f * ArtNoise.Hash(x, y, 31);
                // A slab's cell is 32 px, 0.5 m at 4 m per repeat. The 1 px inset on all sides
                // leaves 2 px joints of base colour, also across the picture's edge.
                c.FillRect(x * 32 + 1, y * 32 + 1, x * 32 + 31, y * 32 + 31, TexturePainter.Hex("#b9b6ae") * v);
            }
        // Comes after the slabs so the grain lies on them as well as on the joints.
        TexturePainter.Grain(c, 5f, 0.12f, 32);
        return c.ToTexture("sidewalk");
    }

    private static TextureData BuildPlaza()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#8a7b68"));
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                // Odd rows shift by half a 16 px sett, so the upright joints are staggered.
                float off = y % 2 == 0 ? 0f : 8f;
                float v = 0.85f + 0.3f * ArtNoise.Hash(x, y, 41);
                c.FillRoundedRect(x * 16 + off + 1, y * 16 + 1, x * 16 + off + 15, y * 16 + 15, 3, TexturePainter.Hex("#c2ae92") * v);
                // In a shifted row the last sett runs from 249 to 263, past the edge at 256. Its
                // remainder is drawn at the left, in the space before the first sett at 9, with
                // the same v so both pieces match in brightness.
                if (off > 0f && x == 15) c.FillRoundedRect(1, y * 16 + 1, 7, y * 16 + 15, 3, TexturePainter.Hex("#c2ae92") * v);
            }
        TexturePainter.Grain(c, 6f, 0.1f, 42);
        return c.ToTexture("plaza");
    }

    private static TextureData BuildGrass()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#4f7a34"));
        c.Shade((x, y, p) =>
        {
            // Broad patches choose between the two greens, while the per-pixel hash below adds
            // fine speckle; a blade of 0.5 leaves the green unchanged.
            float patch = ArtNoise.Fractal(x / 48f, y / 48f, 51, 3, 5);
            float blade = ArtNoise.Hash(x, y, 52);
            Color g = Color.Lerp(TexturePainter.Hex("#41692a"), TexturePainter.Hex("#6f9a45"), patch);
            return g * (0.85f + 0.3f * blade);
        });
        return c.ToTexture("grass");
    }

    private static TextureData BuildLeaves()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#2d4f22"));
        for (int i = 0; i < 900; i++)
        {
            // The second argument (1 to 4) separates the hashes for x, y, radius and colour;
            // reusing one would tie two of these together.
            float x = ArtNoise.Hash(i, 1, 61) * 256f, y = ArtNoise.Hash(i, 2, 61) * 256f;
            float r = 3f + ArtNoise.Hash(i, 3, 61) * 5f;
            Color leaf = Color.Lerp(TexturePainter.Hex("#2f5a22"), TexturePainter.Hex("#6e9a3c"), ArtNoise.Hash(i, 4, 61));
            // Drawn again across the edges so the picture tiles.
            for (int wx = -1; wx <= 1; wx++)
                for (int wy = -1; wy <= 1; wy++)
                    if (x + wx * 256f > -10 && x + wx * 256f < 266 && y + wy * 256f > -10 && y + wy * 256f < 266)
                        c.FillCircle(x + wx * 256f, y + wy * 256f, r, leaf);
        }
        return c.ToTexture("leaves");
    }

    private static TextureData BuildBark()
    {
        var c = new PixelCanvas(64, 128, TexturePainter.Hex("#5a4431"));
        // Dividing x by 3 and y by 24 stretches the noise eight times along the trunk, which turns
        // it into upright streaks.
        c.Shade((x, y, p) => p * (0.75f + 0.5f * ArtNoise.Fractal(x / 3f, y / 24f, 71, 3, 0)));
        return c.ToTexture("bark");
    }

    private static TextureData BuildBrick()
    {
        var c = new PixelCanvas(256, 256, Color.White);
        // 32 and 12.8 go into 256 exactly 8 and 20 times, so the pattern ends on a whole step at
        // the edges.
        TexturePainter.Bricks(c, 0, 0, 256, 256, 32f, 12.8f, TexturePainter.Hex("#a0513a"), TexturePainter.Hex("#bdb19f"), 81);
        TexturePainter.Grain(c, 20f, 0.12f, 82);
        return c.ToTexture("brick");
    }

    private static TextureData BuildConcrete()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#a8a6a0"));
        TexturePainter.Grain(c, 20f, 0.16f, 91);
        // Joints lie on only two sides because the repeat supplies the others; four would double
        // their width. Drawn after the grain, they keep an even colour.
        c.FillRect(0, 0, 256, 2, TexturePainter.Hex("#8d8b86"));
        c.FillRect(0, 0, 2, 256, TexturePainter.Hex("#8d8b86"));
        return c.ToTexture("concrete");
    }

    private static TextureData BuildRoof()
    {
        var c = new PixelCanvas(256, 256, TexturePainter.Hex("#6b6a67"));
        TexturePainter.Grain(c, 4f, 0.4f, 101);
        // Multiplies the grained pixel, so broad light and dark patches keep the gravel visible.
        c.Shade((x, y, p) => p * (0.9f + 0.2f * ArtNoise.Fractal(x / 64f, y / 64f, 102, 2, 4)));
        return c.ToTexture("roof");
    }

    private static TextureData BuildWater()
    {
        var c = new PixelCanvas(128, 128, TexturePainter.Hex("#3d6f86"));
        c.Shade((x, y, p) =>
        {
            float n = ArtNoise.Fractal(x / 16f, y / 16f, 111, 3, 8);
            // The eighth power leaves thin bright lines where the sine nears 1 or -1, for instance
            // at n = 0.39; at n = 0.5 the ripple is practically 0.
            float ripple = MathF.Pow(MathF.Abs(MathF.Sin(n * 12f)), 8f);
            return Color.Lerp(p * (0.8f + 0.3f * n), TexturePainter.Hex("#b9dbe6"), ripple * 0.5f);
        });
        return c.ToTexture("water");
    }

    private static TextureData BuildParking()
    {
        var c = new PixelCanvas(128, 256, TexturePainter.Hex("#404246"));
        TexturePainter.Grain(c, 6f, 0.3f, 121);
        var paint = new Color(0.92f, 0.92f, 0.88f, 0.9f);
        // Half of a bay line: 4 px here meet the 4 px at the neighbouring bay's side, giving 8 px
        // or about 0.16 m.
        c.FillRect(0, 0, 4, 256, paint);
        c.FillRect(124, 0, 128, 256, paint);
        return c.ToTexture("parking");
    }
}

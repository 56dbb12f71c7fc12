/*
 * Paints the wall pictures procedurally and pairs each upper-floor picture with the measurements
 * that locate its windows. A style property triggers its Build method through a Lazy on first
 * read, and that method hands LazyPicture a Paint callback together with the picture's name and
 * pixel size. One window rectangle goes both to the painter, which walks the bays through
 * ForEachBay, and to the FacadeStyle, so panes laid over the wall later match the painted ones.
 * The shopfront has no bay grid, so it is a bare texture outside this scheme.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The wall pictures of the city's buildings. Each upper-floor style tiles every 12 m across and 6 m up (four bays
/// of 3 m, two floors of 3 m); the shopfront tiles every 12 m across one 4 m ground floor.
/// </summary>
public static class FacadeTextures
{
    /// <summary>
    /// Building heights elsewhere are computed from these metres: three floors over a shop give 4 +
    /// 3 × 3 = 13 m. The Build methods repeat the tile as literals (12 m over 4 bays, 6 m over 2
    /// floors), so a change here must be made there too.
    /// </summary>
    public const float BayWidth = 3f;
    public const float FloorHeight = 3f;
    public const float ShopHeight = 4f;

    private static readonly Lazy<FacadeStyle> _office = new(BuildOffice);
    private static readonly Lazy<FacadeStyle> _residential = new(BuildResidential);
    private static readonly Lazy<FacadeStyle> _brick = new(BuildBrick);
    private static readonly TextureData _shopfront = LazyPicture.Of("facade_shopfront", 512, 170, BuildShopfront);

    /// <summary>Glass ribbons between pale spandrel bands.</summary>
    public static FacadeStyle Office => _office.Value;

    /// <summary>Plastered wall with punched windows, sills and curtains.</summary>
    public static FacadeStyle Residential => _residential.Value;

    /// <summary>Red brick with white-framed windows under stone lintels.</summary>
    public static FacadeStyle Brick => _brick.Value;

    /// <summary>Ground-floor shops: a sign band, display windows and doors (12 m × 4 m).</summary>
    public static TextureData Shopfront => _shopfront;

    /// <summary>
    /// Reading all three properties creates every style, and each call returns a fresh array, so a
    /// caller may alter its copy.
    /// </summary>
    public static FacadeStyle[] Styles() => new[] { Office, Residential, Brick };

    private static FacadeStyle BuildOffice()
    {
        // Fractions of one bay, which is 128 × 128 pixels here: the glass spans about x 5 to 123
        // and y 36 to 123, leaving the pale band above it.
        var window = new Vector4(0.04f, 0.28f, 0.96f, 0.96f);
        return new FacadeStyle("office", LazyPicture.Of("facade_office", 512, 256, () => PaintOffice(window)), 12f, 6f, 4, 2, window);
    }

    private static TextureData PaintOffice(Vector4 window)
    {
        var c = new PixelCanvas(512, 256, TexturePainter.Hex("#d9dcdf"));
        TexturePainter.Grain(c, 16f, 0.08f, 3);
        ForEachBay(c, window, (x0, y0, x1, y1, bay, floor) =>
        {
            // Two panes leave a 4-pixel mullion of bare wall between them. The last argument
            // differs for all sixteen panes, since the right-hand one adds 3 to its neighbour's
            // number.
            float mid = (x0 + x1) * 0.5f;
            TexturePainter.Pane(c, x0, y0, mid - 2, y1, TexturePainter.Hex("#5b6168"), 2f, bay * 7 + floor);
            TexturePainter.Pane(c, mid + 2, y0, x1, y1, TexturePainter.Hex("#5b6168"), 2f, bay * 7 + floor + 3);
        });
        return c.ToTexture("facade_office");
    }

    private static FacadeStyle BuildResidential()
    {
        var window = new Vector4(0.27f, 0.24f, 0.73f, 0.78f);
        return new FacadeStyle("residential", LazyPicture.Of("facade_residential", 512, 256, () => PaintResidential(window)), 12f, 6f, 4, 2, window);
    }

    private static TextureData PaintResidential(Vector4 window)
    {
        var c = new PixelCanvas(512, 256, TexturePainter.Hex("#efe6d6"));
        TexturePainter.Grain(c, 10f, 0.12f, 5);
        Color[] curtains = { TexturePainter.Hex("#c9b79a"), TexturePainter.Hex("#a7423a"), TexturePainter.Hex("#6a8fb0"), TexturePainter.Hex("#e8e2d0") };
        ForEachBay(c, window, (x0, y0, x1, y1, bay, floor) =>
        {
            TexturePainter.Pane(c, x0, y0, x1, y1, TexturePainter.Hex("#fafafa"), 3f, bay * 5 + floor * 11);
            c.FillRect((x0 + x1) * 0.5f - 1.5f, y0, (x0 + x1) * 0.5f + 1.5f, y1, TexturePainter.Hex("#fafafa"));
            // Picks run 0 to 4 but there are four curtain colours, so a pick of 4 leaves the
            // window bare. In this grid that happens once, at bay 3 of floor 0: 9 % 5 = 4.
            int pick = (bay * 3 + floor * 2) % 5;
            if (pick < curtains.Length)
            {
                float w = (x1 - x0) * 0.22f;
                c.FillRect(x0, y0, x0 + w, y1, curtains[pick]);
                c.FillRect(x1 - w, y0, x1, y1, curtains[pick]);
            }
            // Sill with its shadow on the wall below.
            c.FillRect(x0 - 6, y1 + 3, x1 + 6, y1 + 8, TexturePainter.Hex("#cfc8bb"));
            c.FillRect(x0 - 6, y1 + 8, x1 + 6, y1 + 12, new Color(0f, 0f, 0f, 0.12f));
        });
        return c.ToTexture("facade_residential");
    }

    private static FacadeStyle BuildBrick()
    {
        var window = new Vector4(0.3f, 0.26f, 0.7f, 0.8f);
        return new FacadeStyle("brick", LazyPicture.Of("facade_brick", 512, 256, () => PaintBrick(window)), 12f, 6f, 4, 2, window);
    }

    private static TextureData PaintBrick(Vector4 window)
    {
        var c = new PixelCanvas(512, 256, Color.White);
        // The bricks cover the whole canvas, so they must come before the lintels, panes and sills
        // drawn over them.
        TexturePainter.Bricks(c, 0, 0, 512, 256, 16f, 6.4f, TexturePainter.Hex("#9a4a33"), TexturePainter.Hex("#b8aa98"), 9);
        TexturePainter.Grain(c, 24f, 0.1f, 10);
        ForEachBay(c, window, (x0, y0, x1, y1, bay, floor) =>
        {
            // The lintel sits above the pane, from 14 to 4 pixels over its top edge; with the
            // window starting at 0.26 of the floor (about 33 pixels) it stays inside its own
            // floor.
            c.FillRect(x0 - 7, y0 - 14, x1 + 7, y0 - 4, TexturePainter.Hex("#d8d0c2"));
            TexturePainter.Pane(c, x0, y0, x1, y1, TexturePainter.Hex("#f4f1ea"), 4f, bay * 13 + floor);
            c.FillRect(x0, (y0 + y1) * 0.45f - 1.5f, x1, (y0 + y1) * 0.45f + 1.5f, TexturePainter.Hex("#f4f1ea"));
            c.FillRect(x0 - 5, y1 + 4, x1 + 5, y1 + 9, TexturePainter.Hex("#d8d0c2"));
        });
        return c.ToTexture("facade_brick");
    }

    private static TextureData BuildShopfront()
    {
        var c = new PixelCanvas(512, 170, TexturePainter.Hex("#3b3f45"));
        Color[] signs = { TexturePainter.Hex("#b83b2e"), TexturePainter.Hex("#2f6f9f"), TexturePainter.Hex("#2f7d4f"), TexturePainter.Hex("#c9902a") };
        for (int shop = 0; shop < 2; shop++)
        {
            float x0 = shop * 256f;
            // Each shop takes two neighbouring colours, one for the sign and the next for the
            // awning: shop 0 uses entries 0 and 1, shop 1 uses 2 and 3. A third shop would run
            // past the array.
            c.FillRect(x0 + 6, 6, x0 + 250, 34, signs[shop * 2]);
            c.FillRect(x0 + 40, 14, x0 + 216, 26, new Color(1f, 1f, 1f, 0.75f));
            // Awning stripes over the display window.
            for (int s = 0; s < 12; s++)
                c.FillRect(x0 + 8 + s * 20, 36, x0 + 18 + s * 20, 48, s % 2 == 0 ? signs[shop * 2 + 1] : TexturePainter.Hex("#f2efe6"));
            TexturePainter.Pane(c, x0 + 12, 58, x0 + 176, 160, TexturePainter.Hex("#202326"), 4f, 40 + shop);
            // Goods behind the glass.
            for (int g = 0; g < 6; g++)
                c.FillRect(x0 + 20 + g * 26, 124 - (g % 3) * 10, x0 + 38 + g * 26, 158, Color.Lerp(signs[(g + shop) % 4], Color.White, 0.3f));
            c.FillRect(x0 + 192, 62, x0 + 244, 168, TexturePainter.Hex("#202326"));
            TexturePainter.Pane(c, x0 + 198, 68, x0 + 238, 164, TexturePainter.Hex("#202326"), 0f, 50 + shop);
            c.FillRect(x0 + 230, 112, x0 + 234, 124, TexturePainter.Hex("#d0d0d0"));
        }
        // Grain goes on last here, so it also covers glass and signs; the upper-floor painters
        // apply it before their windows.
        TexturePainter.Grain(c, 8f, 0.06f, 12);
        return c.ToTexture("facade_shopfront");
    }

    /// <summary>Runs <paramref name="draw"/> for each of the 4 × 2 window rectangles, in pixels.</summary>
    private static void ForEachBay(PixelCanvas c, Vector4 window, Action<float, float, float, float, int, int> draw)
    {
        // The 4 and 2 must agree with the bay and floor counts given to FacadeStyle. Floor 0 is
        // the top row, as y grows downwards. For the residential window, bay 1 of floor 1 starts
        // at x = 128 + 0.27 × 128 = 162.56 and y = 128 + 0.24 × 128 = 158.72.
        float bw = c.Width / 4f, fh = c.Height / 2f;
        for (int floor = 0; floor < 2; floor++)
            for (int bay = 0; bay < 4; bay++)
                draw(bay * bw + window.X * bw, floor * fh + window.Y * fh, bay * bw + window.Z * bw, floor * fh + window.W * fh, bay, floor);
    }
}

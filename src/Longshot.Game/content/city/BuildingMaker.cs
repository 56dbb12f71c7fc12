using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds a <see cref="BuildingPlan"/> into the draft: shop ground floor, tiled upper walls, cornice, roof with
/// parapet and rooftop plant, panes of lit windows over the picture's windows, and its solid boxes (the body up to
/// the roof, each parapet wall apart so people can stand on the roof).
/// </summary>
internal static class BuildingMaker
{
    private const float ParapetHeight = 0.9f;
    private const float ParapetThickness = 0.3f;

    public static void Add(CityDraft draft, BuildingPlan b)
    {
        var centre = new Vector3((b.MinX + b.MaxX) * 0.5f, b.BaseY + b.Height * 0.5f, (b.MinZ + b.MaxZ) * 0.5f);
        float upperBase = b.BaseY;
        if (b.Shops)
        {
            upperBase = b.BaseY + MathF.Min(b.Height, FacadeTextures.ShopHeight);
            Walls(draft.Mesh(CityMaterial.Shopfront, centre), b, b.BaseY, upperBase, 12f, FacadeTextures.ShopHeight, Color.White);
            // A thin canopy ledge between shops and flats.
            draft.Block(null, CityMaterial.Concrete, new Vector3(b.MinX - 0.25f, upperBase - 0.1f, b.MinZ - 0.25f),
                new Vector3(b.MaxX + 0.25f, upperBase + 0.15f, b.MaxZ + 0.25f), Color.Lerp(b.Tint, Color.White, 0.5f) * 0.9f, 0.5f);
        }
        FacadeStyle style = StyleOf(b.Facade);
        if (b.RoofY - upperBase > 0.5f)
        {
            Walls(draft.Mesh(b.Facade, centre), b, upperBase, b.RoofY, style.TileWidth, style.TileHeight, b.Tint);
            LitWindows(draft.Mesh(CityMaterial.LitWindow, centre), b, style, upperBase);
        }
        Color trim = Color.Lerp(b.Tint, new Color(0.78f, 0.77f, 0.74f), 0.6f);
        // The cornice marks the roof line.
        draft.Block(null, CityMaterial.Concrete, new Vector3(b.MinX - 0.3f, b.RoofY - 0.45f, b.MinZ - 0.3f),
            new Vector3(b.MaxX + 0.3f, b.RoofY, b.MaxZ + 0.3f), trim, 0.5f, BoxFaces.Sides | BoxFaces.Bottom);
        draft.Mesh(CityMaterial.Roof, centre).AddBoxMinMax(new Vector3(b.MinX, b.RoofY - 0.01f, b.MinZ), new Vector3(b.MaxX, b.RoofY, b.MaxZ),
            Color.White, 0.25f, BoxFaces.Top);
        // A roof people stand on (a nest) keeps its parapets apart; elsewhere one box holds body and parapet.
        float top = b.KeepHeight ? b.RoofY : b.RoofY + ParapetHeight;
        draft.Solid(b.Name, new Vector3(b.MinX, b.BaseY - 0.15f, b.MinZ), new Vector3(b.MaxX, top, b.MaxZ));
        Parapets(draft, b, trim, separateSolids: b.KeepHeight);
        if (b.RoofClutter) RoofPlant(draft, b);
    }

    public static FacadeStyle StyleOf(CityMaterial facade) => facade switch
    {
        CityMaterial.FacadeOffice => FacadeTextures.Office,
        CityMaterial.FacadeBrick => FacadeTextures.Brick,
        _ => FacadeTextures.Residential,
    };

    /// <summary>The four walls between two heights; v runs from the top of the wall down so floors line up with the roof.</summary>
    private static void Walls(MeshBuilder mesh, BuildingPlan b, float y0, float y1, float tileW, float tileH, Color tint)
    {
        float h = y1 - y0;
        float cy = (y0 + y1) * 0.5f;
        foreach ((Vector3 n, Vector3 c, float w) in Sides(b, cy))
            mesh.AddQuad(Matrix4x4.Identity, c, n, MathUtil.WorldUp, w, h, tint, Vector2.Zero, new Vector2(w / tileW, h / tileH));
    }

    private static (Vector3 Normal, Vector3 Centre, float Width)[] Sides(BuildingPlan b, float y)
    {
        float cx = (b.MinX + b.MaxX) * 0.5f, cz = (b.MinZ + b.MaxZ) * 0.5f;
        float sx = b.MaxX - b.MinX, sz = b.MaxZ - b.MinZ;
        return new[]
        {
            (Vector3.UnitX, new Vector3(b.MaxX, y, cz), sz),
            (-Vector3.UnitX, new Vector3(b.MinX, y, cz), sz),
            (Vector3.UnitZ, new Vector3(cx, y, b.MaxZ), sx),
            (-Vector3.UnitZ, new Vector3(cx, y, b.MinZ), sx),
        };
    }

    /// <summary>Warm panes laid 3 cm in front of a share of the picture's windows, chosen by the building's seed.</summary>
    private static void LitWindows(MeshBuilder mesh, BuildingPlan b, FacadeStyle style, float upperBase)
    {
        if (b.LitFraction <= 0f) return;
        Vector4 win = style.WindowInBay;
        float bw = style.BayWidth, fh = style.FloorHeight;
        int floors = (int)((b.RoofY - upperBase) / fh);
        int side = 0;
        foreach ((Vector3 n, Vector3 c, float w) in Sides(b, 0f))
        {
            side++;
            Vector3 right = Vector3.Cross(n, MathUtil.WorldUp);
            int bays = (int)(w / bw);
            for (int floor = 0; floor < floors; floor++)
                for (int bay = 0; bay < bays; bay++)
                {
                    if (ArtNoise.Hash(bay + side * 101, floor, b.Seed) >= b.LitFraction) continue;
                    float top = b.RoofY - floor * fh;
                    float y0 = top - win.W * fh, y1 = top - win.Y * fh;
                    float along0 = -w * 0.5f + bay * bw + win.X * bw, along1 = -w * 0.5f + bay * bw + win.Z * bw;
                    Vector3 mid = new Vector3(c.X, (y0 + y1) * 0.5f, c.Z) + right * ((along0 + along1) * 0.5f) + n * 0.03f;
                    float warmth = ArtNoise.Hash(bay, floor + side * 37, b.Seed + 5);
                    var glow = Color.Lerp(new Color(1f, 0.8f, 0.48f), new Color(0.82f, 0.86f, 0.9f), warmth * warmth * warmth);
                    mesh.AddQuad(Matrix4x4.Identity, mid, n, MathUtil.WorldUp, along1 - along0, y1 - y0, glow * 0.85f, Vector2.Zero, Vector2.One);
                }
        }
    }

    private static void Parapets(CityDraft draft, BuildingPlan b, Color trim, bool separateSolids)
    {
        float y0 = b.RoofY, y1 = b.RoofY + ParapetHeight, t = ParapetThickness;
        (Vector3 Min, Vector3 Max)[] walls =
        {
            (new Vector3(b.MinX, y0, b.MinZ), new Vector3(b.MaxX, y1, b.MinZ + t)),
            (new Vector3(b.MinX, y0, b.MaxZ - t), new Vector3(b.MaxX, y1, b.MaxZ)),
            (new Vector3(b.MinX, y0, b.MinZ + t), new Vector3(b.MinX + t, y1, b.MaxZ - t)),
            (new Vector3(b.MaxX - t, y0, b.MinZ + t), new Vector3(b.MaxX, y1, b.MaxZ - t)),
        };
        for (int i = 0; i < walls.Length; i++)
            draft.Block(separateSolids ? $"{b.Name}/parapet{i}" : null, CityMaterial.Concrete, walls[i].Min, walls[i].Max, trim, 0.5f);
    }

    /// <summary>Tallest thing the roof plant puts on a roof (the water tank), for keeping sight lines clear.</summary>
    public const float PlantHeight = 5f;

    /// <summary>Air-conditioning boxes, a stair housing and sometimes a water tank, placed from the seed.</summary>
    private static void RoofPlant(CityDraft draft, BuildingPlan b)
    {
        float sx = b.MaxX - b.MinX, sz = b.MaxZ - b.MinZ;
        if (sx < 8f || sz < 8f) return;
        float y = b.RoofY;
        var grey = new Color(0.62f, 0.63f, 0.64f);
        int units = 1 + (int)(ArtNoise.Hash(1, 2, b.Seed) * 3f);
        for (int i = 0; i < units; i++)
        {
            float x = b.MinX + 2f + ArtNoise.Hash(i, 3, b.Seed) * (sx - 5f);
            float z = b.MinZ + 2f + ArtNoise.Hash(i, 4, b.Seed) * (sz - 5f);
            var min = new Vector3(x, y, z);
            // Too small to matter to a shot from the nests: drawn, not solid.
            draft.Block(null, CityMaterial.Painted, min, min + new Vector3(1.6f, 1.1f, 1.2f), grey, 0.5f);
            draft.Mesh(CityMaterial.Painted, min).AddCylinder(Matrix4x4.Identity, min + new Vector3(0.8f, 1.12f, 0.6f), 0.45f, 0.45f, 0.04f, 10, new Color(0.2f, 0.2f, 0.22f));
        }
        float hx = b.MinX + sx * (0.25f + 0.5f * ArtNoise.Hash(5, 5, b.Seed)), hz = b.MinZ + sz * (0.25f + 0.5f * ArtNoise.Hash(6, 6, b.Seed));
        draft.Block($"{b.Name}/stairs", CityMaterial.Concrete, new Vector3(hx - 1.5f, y, hz - 1.5f), new Vector3(hx + 1.5f, y + 2.6f, hz + 1.5f),
            Color.Lerp(b.Tint, Color.White, 0.4f) * 0.85f, 0.5f);
        if (ArtNoise.Hash(7, 7, b.Seed) < 0.35f)
        {
            var tank = new Vector3(b.MaxX - 3f, y, b.MaxZ - 3f);
            MeshBuilder m = draft.Mesh(CityMaterial.Painted, tank);
            var wood = new Color(0.45f, 0.33f, 0.22f);
            for (int leg = 0; leg < 4; leg++)
                m.AddBoxMinMax(tank + new Vector3(leg % 2 * 1.6f - 0.9f, 0f, leg / 2 * 1.6f - 0.9f), tank + new Vector3(leg % 2 * 1.6f - 0.7f, 2f, leg / 2 * 1.6f - 0.7f), new Color(0.25f, 0.25f, 0.25f));
            m.AddCylinder(Matrix4x4.Identity, tank + new Vector3(0f, 3.2f, 0f), 1.2f, 1.2f, 2.4f, 12, wood);
            m.AddCylinder(Matrix4x4.Identity, tank + new Vector3(0f, 4.7f, 0f), 1.3f, 0.1f, 0.6f, 12, new Color(0.3f, 0.3f, 0.32f));
            draft.Solid($"{b.Name}/tank", tank + new Vector3(-1.2f, 0f, -1.2f), tank + new Vector3(1.2f, 5f, 1.2f));
        }
    }
}

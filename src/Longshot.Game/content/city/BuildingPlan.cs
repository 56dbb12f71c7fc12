namespace Longshot.Game;

/// <summary>
/// One building of the city: an axis-aligned footprint on the block's ground, its height to the roof, the look of
/// its upper floors, whether the ground floor has shops, a wall tint and how many windows are lit.
/// </summary>
internal sealed record BuildingPlan(
    string Name,
    float MinX,
    float MinZ,
    float MaxX,
    float MaxZ,
    float Height,
    CityMaterial Facade,
    bool Shops,
    Color Tint,
    int Seed,
    float LitFraction = 0.22f,
    bool RoofClutter = true)
{
    public float BaseY { get; init; } = CityLayout.KerbY;

    /// <summary>Never lowered to clear a nest's view (the nests' own buildings).</summary>
    public bool KeepHeight { get; init; }
    public float RoofY => BaseY + Height;
}

namespace Longshot.Game;

/// <summary>The ground between four roads, given by the centre lines around it; the buildable part is inset by the setback.</summary>
internal readonly record struct CityBlock(float X0, float Z0, float X1, float Z1)
{
    public float InnerX0 => X0 + RoadGrid.Setback;
    public float InnerZ0 => Z0 + RoadGrid.Setback;
    public float InnerX1 => X1 - RoadGrid.Setback;
    public float InnerZ1 => Z1 - RoadGrid.Setback;
    public float CenterX => (X0 + X1) * 0.5f;
    public float CenterZ => (Z0 + Z1) * 0.5f;

    public bool Is(float x0, float z0, float x1, float z1) => X0 == x0 && Z0 == z0 && X1 == x1 && Z1 == z1;

    /// <summary>Every block of the grid, with the two park blocks joined into one.</summary>
    public static List<CityBlock> All()
    {
        var blocks = new List<CityBlock>();
        for (int i = 0; i + 1 < RoadGrid.Avenues.Length; i++)
            for (int j = 0; j + 1 < RoadGrid.Streets.Length; j++)
            {
                float x0 = RoadGrid.Avenues[i], x1 = RoadGrid.Avenues[i + 1], z0 = RoadGrid.Streets[j], z1 = RoadGrid.Streets[j + 1];
                if (RoadGrid.IsStreetRemoved(z1, x0, x1)) z1 = RoadGrid.Streets[j + 2];
                else if (RoadGrid.IsStreetRemoved(z0, x0, x1)) continue;
                blocks.Add(new CityBlock(x0, z0, x1, z1));
            }
        return blocks;
    }
}

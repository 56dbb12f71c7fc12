using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The city while it is being planned and built: merged geometry, solid boxes, named places and routes. The
/// district builders write into it; <see cref="ToLayout"/> publishes the data the missions use.
/// </summary>
internal sealed class CityDraft
{
    private readonly List<(string District, string Name, CitySpotKind Kind, Vector3 Position)> _places = new();
    private readonly List<(string District, Vector3 Position, float Yaw)> _seats = new();

    public CityMeshSet Meshes { get; } = new();
    public List<CityBox> Solids { get; } = new();
    public Dictionary<string, CityRoute> Routes { get; } = new();

    /// <summary>Buildings planned so far; they are built after every district is planned, once the nests' views are cleared.</summary>
    public List<BuildingPlan> Buildings { get; } = new();

    public IEnumerable<(string District, string Name, CitySpotKind Kind, Vector3 Position)> Places => _places;

    public MeshBuilder Mesh(CityMaterial material, Vector3 at) => Meshes.For(material, at);

    public void Solid(string name, Vector3 min, Vector3 max) => Solids.Add(new CityBox(name, Vector3.Min(min, max), Vector3.Max(min, max)));

    /// <summary>A box drawn with one material and, when <paramref name="name"/> is given, solid.</summary>
    public void Block(string? name, CityMaterial material, Vector3 min, Vector3 max, Color color, float uvPerMetre = 0.25f, BoxFaces faces = BoxFaces.All)
    {
        Mesh(material, (min + max) * 0.5f).AddBoxMinMax(min, max, color, uvPerMetre, faces);
        if (name != null) Solid(name, min, max);
    }

    /// <summary>
    /// A flat ground surface from (x0, z0) to (x1, z1) at height <paramref name="y"/>, cut into cells of at most
    /// <paramref name="cell"/> metres: the renderer fogs by vertex, so a face must not reach from near to far.
    /// The picture repeats every <paramref name="metresPerTile"/>, continuous across the cells.
    /// </summary>
    /// <remarks>With <paramref name="oneMesh"/> every cell goes into a single mesh (the open ground, always in view).</remarks>
    public void Ground(CityMaterial material, float x0, float z0, float x1, float z1, float y, float metresPerTile, Color color, float cell = 60f,
        bool oneMesh = false)
    {
        MeshBuilder? single = oneMesh ? Mesh(material, new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f)) : null;
        int nx = Math.Max(1, (int)MathF.Ceiling((x1 - x0) / cell)), nz = Math.Max(1, (int)MathF.Ceiling((z1 - z0) / cell));
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                float ax = x0 + (x1 - x0) * i / nx, bx = x0 + (x1 - x0) * (i + 1) / nx;
                float az = z0 + (z1 - z0) * j / nz, bz = z0 + (z1 - z0) * (j + 1) / nz;
                var centre = new Vector3((ax + bx) * 0.5f, y, (az + bz) * 0.5f);
                // Seen from above with +Z up the picture: its top-left corner is (min x, max z).
                (single ?? Mesh(material, centre)).AddQuad(Matrix4x4.Identity,
                    new Vector3(ax, y, bz), new Vector3(bx, y, bz), new Vector3(bx, y, az), new Vector3(ax, y, az), color,
                    new Vector2(ax / metresPerTile, -bz / metresPerTile), new Vector2(bx / metresPerTile, -az / metresPerTile));
            }
    }

    public void Place(string district, string name, CitySpotKind kind, Vector3 position)
    {
        foreach (var p in _places)
            if (p.Name == name && p.District == district) throw new InvalidOperationException($"place '{name}' is in '{district}' twice");
        _places.Add((district, name, kind, position));
    }

    /// <summary>A bench for a district, with the seat it offers a seated person.</summary>
    public void Bench(string district, Vector3 at, float yaw)
    {
        StreetProps.Bench(this, at, yaw);
        Vector3 forward = new(MathF.Sin(yaw * MathUtil.Deg2Rad), 0f, MathF.Cos(yaw * MathUtil.Deg2Rad));
        _seats.Add((district, at + forward * 0.2f, yaw));
    }

    public void Route(string name, CityRouteKind kind, Vector3[] nodes, int contract = -1)
    {
        if (nodes.Length < 2) throw new ArgumentException($"route '{name}' needs at least two nodes");
        Routes.Add(name, new CityRoute(name, kind, nodes, contract));
    }

    public CityLayout ToLayout(IReadOnlyList<SniperNest> nests)
    {
        var list = new List<SniperNest>(nests);
        foreach (SniperNest nest in list)
        {
            foreach (var p in _places)
                if (p.District == nest.District)
                    nest.Spots.Add(new CitySpot(p.Name, p.Kind, p.Position, Vector3.Distance(nest.Eye, p.Position)));
            foreach (CityRoute route in Routes.Values)
                if (route.Kind == CityRouteKind.Walk && route.Contract == nest.Contract) nest.Routes.Add(route.Name);
        }
        var layout = new CityLayout(list, Routes, Solids);
        foreach (SniperNest nest in list)
            foreach (var seat in _seats)
                if (seat.District == nest.District)
                {
                    // A seated person's head and shoulders; the bench itself is not in the way of its own sitter.
                    Vector3 head = seat.Position + new Vector3(0f, 1.15f, 0f);
                    bool clear = true;
                    foreach (CityBox box in layout.SolidsBetween(nest.Eye, head))
                        if (box.Name != "bench" || Vector3.Distance(box.Center, seat.Position) > 1.2f) clear = false;
                    nest.Seats.Add(new CitySeat(seat.Position, seat.Yaw, Vector3.Distance(nest.Eye, seat.Position), clear));
                }
        return layout;
    }
}

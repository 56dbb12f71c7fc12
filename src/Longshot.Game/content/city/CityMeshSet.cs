using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Collects the city's static geometry into one <see cref="MeshBuilder"/> per district cell and material, so the
/// whole city draws in a few dozen calls, and each cell can still be culled when it is out of view.
/// </summary>
public sealed class CityMeshSet
{
    /// <summary>Side of a square cell of merged geometry in the city, in metres.</summary>
    public const float CellSize = 160f;

    /// <summary>Beyond this distance from the centre (the outskirts, always far off) cells are four times wider.</summary>
    public const float CoreHalfSize = 320f;

    private readonly Dictionary<(int X, int Z, CityMaterial Material), MeshBuilder> _builders = new();

    public MeshBuilder For(CityMaterial material, Vector3 at)
    {
        bool core = MathF.Abs(at.X) < CoreHalfSize && MathF.Abs(at.Z) < CoreHalfSize;
        float size = core ? CellSize : CellSize * 4f;
        // Outskirt cells get their own key range so they never share a builder with a core cell.
        int offset = core ? 0 : 10000;
        var key = ((int)MathF.Floor(at.X / size) + offset, (int)MathF.Floor(at.Z / size) + offset, material);
        if (!_builders.TryGetValue(key, out MeshBuilder? builder))
        {
            builder = new MeshBuilder();
            _builders.Add(key, builder);
        }
        return builder;
    }

    /// <summary>
    /// One finished mesh per non-empty builder, named after its material and cell, with its material; each may let its
    /// arrays go once uploaded. The set is empty afterwards.
    /// </summary>
    public List<(Mesh Mesh, CityMaterial Material)> Finish()
    {
        var meshes = new List<(Mesh, CityMaterial)>(_builders.Count);
        // Each builder is let go once its mesh is made, so the city never holds every builder and every mesh at once.
        foreach (var key in _builders.Keys.ToArray())
        {
            _builders.Remove(key, out MeshBuilder? builder);
            if (builder!.IsEmpty) continue;
            var mesh = builder.ToMesh($"{key.Material}_{key.X}_{key.Z}");
            // Drawn and culled by its bounds only: once on the card its arrays are not needed in memory.
            mesh.Releasable = true;
            meshes.Add((mesh, key.Material));
        }
        return meshes;
    }
}

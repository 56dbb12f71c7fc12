using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The bench's yardstick: the same visible meshes drawn with the library's plain mesh call and its default
/// material (picture × colour, no lighting, no fog, no sky).
/// </summary>
internal sealed unsafe class BarePass : IDisposable
{
    private Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
    private readonly GpuCache _cache;

    public BarePass(GpuCache cache) { _cache = cache; }

    public void Draw(DrawList list)
    {
        uint white = Rlgl.GetTextureIdDefault();
        var items = list.Items;
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref items[i];
            var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
            map->Texture = item.Material.Texture != null ? _cache.Texture(item.Material.Texture) : new Texture2D { Id = white, Width = 1, Height = 1, Mipmaps = 1 };
            map->Color = ColorConvert.ToRaylib(item.Material.Color);
            var transform = System.Numerics.Matrix4x4.Transpose(item.World);
            var parts = item.Mesh.Parts;
            for (int p = 0; p < parts.Length; p++) Raylib.DrawMesh(parts[p], _material, transform);
        }
    }

    public void Dispose()
    {
        // The default material's picture is the library's own; only the map array is ours to free.
        Raylib.MemFree(_material.Maps);
    }
}

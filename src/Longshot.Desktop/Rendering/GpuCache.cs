using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Longshot.Engine.Mesh;

namespace Longshot.Desktop;

/// <summary>
/// Meshes and pictures uploaded once, keyed by their ids. Entries whose engine object has been collected are
/// released when a scene is built, so reloading a mission does not grow the card's memory.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private readonly Dictionary<int, GpuMesh> _meshes = new();
    private readonly Dictionary<int, (Texture2D texture, WeakReference<TextureData> source)> _textures = new();
    private readonly List<int> _stale = new();
    private readonly bool _releaseUploadedData;

    /// <param name="releaseUploadedData">
    /// Let each picture's pixels and each releasable mesh's arrays go once they are on the card (the window's one
    /// cache does; nothing is then uploaded again, as its entry lives as long as the picture or mesh).
    /// </param>
    public GpuCache(bool releaseUploadedData = false) { _releaseUploadedData = releaseUploadedData; }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh.Id, out var found)) return found;
        var uploaded = new GpuMesh(MeshUploader.Upload(mesh), new WeakReference<EngineMesh>(mesh));
        _meshes.Add(mesh.Id, uploaded);
        if (_releaseUploadedData) mesh.ReleaseData();
        return uploaded;
    }

    public Texture2D Texture(TextureData picture)
    {
        if (_textures.TryGetValue(picture.Id, out var found)) return found.texture;
        var texture = Upload(picture);
        _textures.Add(picture.Id, (texture, new WeakReference<TextureData>(picture)));
        if (_releaseUploadedData) picture.ReleasePixels();
        return texture;
    }

    /// <summary>Releases what no engine object refers to any more.</summary>
    public void ReleaseCollected()
    {
        _stale.Clear();
        foreach (var pair in _meshes)
            if (!pair.Value.Source.TryGetTarget(out _)) _stale.Add(pair.Key);
        foreach (int id in _stale)
        {
            foreach (var part in _meshes[id].Parts) Raylib.UnloadMesh(part);
            _meshes.Remove(id);
        }
        _stale.Clear();
        foreach (var pair in _textures)
            if (!pair.Value.source.TryGetTarget(out _)) _stale.Add(pair.Key);
        foreach (int id in _stale)
        {
            Raylib.UnloadTexture(_textures[id].texture);
            _textures.Remove(id);
        }
    }

    private static Texture2D Upload(TextureData picture)
    {
        // 0xAABBGGRR words are the bytes R, G, B, A in memory: the library's RGBA layout, row 0 at the top.
        var bytes = MemoryMarshal.AsBytes(picture.Pixels.AsSpan());
        Texture2D texture;
        if (picture.Filtered) texture = MippedTexture.Load(bytes, picture.Width, picture.Height, 4, PixelFormat.UncompressedR8G8B8A8);
        else
        {
            fixed (byte* data = bytes)
            {
                var image = new Image { Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8, Data = data };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, picture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            foreach (var part in mesh.Parts) Raylib.UnloadMesh(part);
        foreach (var (texture, _) in _textures.Values) Raylib.UnloadTexture(texture);
        _meshes.Clear();
        _textures.Clear();
    }
}

using Raylib_cs;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop;

/// <summary>
/// Draws meshes with the surface shader straight through the library's vertex arrays. Opaque meshes go in batches
/// of one material and one mesh, nearest batch first; a batch of several copies (a street of identical blocks)
/// is one instanced draw, a lone mesh a plain one with its model matrix as a uniform. Blended meshes go one by one,
/// far to near. Material state is set only when it changes.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    /// <summary>From this many copies on, one instanced draw is cheaper than separate draws.</summary>
    private const int InstancingThreshold = 3;

    private readonly LitShader _single = new(instanced: false);
    private readonly LitShader _instanced = new(instanced: true);
    private readonly InstanceBuffer _instances = new();
    private readonly GpuCache _cache;
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private DrawBatch[] _batches = new DrawBatch[256];
    private uint _texture;
    private bool _culling;

    public MeshPass(GpuCache cache) { _cache = cache; }

    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame's counting and its instance matrices.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        _instances.BeginFrame();
    }

    public void DrawOpaque(DrawList list, in CameraView view, EnvironmentSettings environment)
    {
        if (list.Count == 0) return;
        int batches = Batch(list);
        Begin(view, environment);
        var items = list.Items;
        LitShader? bound = null;
        for (int b = 0; b < batches; b++)
        {
            ref var batch = ref _batches[b];
            var shader = batch.InstanceOffset >= 0 ? _instanced : _single;
            if (shader != bound)
            {
                shader.Use();
                bound = shader;
            }
            ref var first = ref items[batch.Start];
            Prepare(shader, first.Material);
            if (batch.InstanceOffset >= 0) DrawInstanced(first.Mesh, batch.InstanceOffset, batch.Count);
            else
                for (int i = batch.Start; i < batch.Start + batch.Count; i++) DrawSingle(items[i]);
        }
        End();
    }

    public void DrawInOrder(DrawList list, in CameraView view, EnvironmentSettings environment)
    {
        if (list.Count == 0) return;
        Begin(view, environment);
        _single.Use();
        var items = list.Items;
        for (int i = 0; i < list.Count; i++)
        {
            Prepare(_single, items[i].Material);
            DrawSingle(items[i]);
        }
        End();
    }

    /// <summary>Splits the batch-ordered list into runs, queues the matrices of instanced runs, and orders runs near to far.</summary>
    private int Batch(DrawList list)
    {
        var items = list.Items;
        int count = 0;
        for (int start = 0; start < list.Count;)
        {
            int end = start + 1;
            while (end < list.Count && items[end].SameBatch(items[start])) end++;
            if (count == _batches.Length) Array.Resize(ref _batches, count * 2);
            ref var batch = ref _batches[count++];
            batch.Start = start;
            batch.Count = end - start;
            batch.Distance = items[start].Distance;
            batch.InstanceOffset = -1;
            if (batch.Count >= InstancingThreshold)
            {
                batch.InstanceOffset = _instances.Add(items[start].World);
                for (int i = start + 1; i < end; i++) _instances.Add(items[i].World);
            }
            start = end;
        }
        _instances.Upload();
        _batches.AsSpan(0, count).Sort(DrawItemOrder.BatchesNearFirst);
        return count;
    }

    private void Begin(in CameraView view, EnvironmentSettings environment)
    {
        _single.Begin(view, environment);
        _instanced.Begin(view, environment);
        _texture = uint.MaxValue;
        _culling = true;
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
    }

    private void Prepare(LitShader shader, Material material)
    {
        if (ReferenceEquals(shader.CurrentMaterial, material)) return;
        shader.SetMaterial(material);
        uint texture = material.Texture != null ? _cache.Texture(material.Texture).Id : _white;
        if (texture != _texture)
        {
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
        if (material.DoubleSided == _culling)
        {
            _culling = !material.DoubleSided;
            if (_culling) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
        }
    }

    private void DrawSingle(in DrawItem item)
    {
        _single.SetModel(item.World);
        var parts = item.Mesh.Parts;
        for (int p = 0; p < parts.Length; p++)
        {
            Rlgl.EnableVertexArray(parts[p].VaoId);
            Rlgl.DrawVertexArrayElements(0, parts[p].TriangleCount * 3, null);
            DrawCalls++;
        }
    }

    private void DrawInstanced(GpuMesh mesh, int firstInstance, int count)
    {
        uint location = (uint)_instanced.InstanceAttribute;
        int offset = firstInstance * sizeof(System.Numerics.Matrix4x4);
        var parts = mesh.Parts;
        for (int p = 0; p < parts.Length; p++)
        {
            Rlgl.EnableVertexArray(parts[p].VaoId);
            Rlgl.EnableVertexBuffer(_instances.Id);
            for (uint column = 0; column < 4; column++)
            {
                Rlgl.SetVertexAttribute(location + column, 4, Rlgl.FLOAT, false, sizeof(System.Numerics.Matrix4x4), offset + (int)column * 16);
                Rlgl.EnableVertexAttribute(location + column);
                Rlgl.SetVertexAttributeDivisor(location + column, 1);
            }
            Rlgl.DrawVertexArrayElementsInstanced(0, parts[p].TriangleCount * 3, null, count);
            // The mesh's vertex array goes back to what single draws expect.
            for (uint column = 0; column < 4; column++) Rlgl.DisableVertexAttribute(location + column);
            DrawCalls++;
        }
    }

    private void End()
    {
        _single.Forget();
        _instanced.Forget();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        _single.Dispose();
        _instanced.Dispose();
        _instances.Dispose();
    }
}

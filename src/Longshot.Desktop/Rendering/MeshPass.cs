using Raylib_cs;
using Longshot.Engine;
using Material = Longshot.Engine.Material;

namespace Longshot.Desktop;

/// <summary>
/// Draws a list of meshes with the surface shader straight through the library's vertex arrays: one model
/// matrix upload per mesh, material state only when it changes.
/// </summary>
internal sealed unsafe class MeshPass(LitShader shader, GpuCache cache)
{
    private readonly uint _white = Rlgl.GetTextureIdDefault();

    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    public void Draw(DrawList list, in CameraView view, EnvironmentSettings environment)
    {
        if (list.Count == 0) return;
        shader.Begin(view, environment);
        Material? current = null;
        bool culling = true;
        Rlgl.EnableBackfaceCulling();
        var items = list.Items;
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref items[i];
            if (!ReferenceEquals(item.Material, current))
            {
                current = item.Material;
                uint texture = current.Texture != null ? cache.Texture(current.Texture).Id : _white;
                shader.SetMaterial(current, texture);
                if (current.DoubleSided == culling)
                {
                    culling = !current.DoubleSided;
                    if (culling) Rlgl.EnableBackfaceCulling();
                    else Rlgl.DisableBackfaceCulling();
                }
            }
            shader.SetModel(item.World);
            var parts = item.Mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                Rlgl.EnableVertexArray(parts[p].VaoId);
                Rlgl.DrawVertexArrayElements(0, parts[p].TriangleCount * 3, null);
                DrawCalls++;
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
    }
}

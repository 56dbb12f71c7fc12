using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineMesh = Longshot.Engine.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace Longshot.Desktop;

/// <summary>Copies an engine mesh into library meshes of at most 65,535 vertices each and uploads them.</summary>
internal static unsafe class MeshUploader
{
    private const int MaxPartVertices = ushort.MaxValue;

    public static Mesh[] Upload(EngineMesh source)
    {
        if (source.Vertices.Length <= MaxPartVertices) return [UploadPart(source, source.Indices, null)];
        return UploadSplit(source);
    }

    private static Mesh[] UploadSplit(EngineMesh source)
    {
        var parts = MeshSplitter.Split(source.Indices, source.Vertices.Length, MaxPartVertices);
        var uploaded = new Mesh[parts.Count];
        for (int i = 0; i < parts.Count; i++) uploaded[i] = UploadPart(source, parts[i].indices, parts[i].vertexMap);
        return uploaded;
    }

    /// <param name="vertexMap">Which source vertex each part vertex is; null when the part is the whole mesh.</param>
    private static Mesh UploadPart(EngineMesh source, int[] indices, int[]? vertexMap)
    {
        int vertexCount = vertexMap?.Length ?? source.Vertices.Length;
        var mesh = new Mesh(vertexCount, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < vertexCount; i++)
        {
            int v = vertexMap?[i] ?? i;
            positions[i] = source.Vertices[v];
            normals[i] = source.Normals[v];
            uvs[i] = source.Uvs[v];
            // Colours are always uploaded (white when absent) so the shader's colour input never depends on shared defaults.
            colors[i] = source.Colors == null ? Color.White : ColorConvert.ToRaylib(source.Colors[v]);
        }
        // The view's flip of Z keeps the picture, so a face that shows clockwise in the world shows clockwise on the
        // library's screen too, where front faces are counter-clockwise: each triangle is stored turned around.
        var target = mesh.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            target[i] = (ushort)indices[i];
            target[i + 1] = (ushort)indices[i + 2];
            target[i + 2] = (ushort)indices[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        // The card holds the buffers now; the library's copy in our memory would only be freed with the mesh.
        FreeCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>Frees the arrays the library keeps beside an uploaded mesh; drawing reads only the card's buffers.</summary>
    private static void FreeCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = null;
    }
}

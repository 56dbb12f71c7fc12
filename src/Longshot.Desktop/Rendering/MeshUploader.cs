using System.Numerics;
using Raylib_cs;
using EngineMesh = Longshot.Engine.Mesh;

namespace Longshot.Desktop;

/// <summary>Copies an engine mesh into library meshes of at most 65,535 vertices each and uploads them.</summary>
internal static unsafe class MeshUploader
{
    private const int MaxPartVertices = ushort.MaxValue;

    public static Mesh[] Upload(EngineMesh source)
    {
        if (source.Vertices.Length <= MaxPartVertices) return [UploadPart(source, source.Indices, 0, source.Indices.Length, null)];
        return UploadSplit(source);
    }

    private static Mesh[] UploadSplit(EngineMesh source)
    {
        // Walk the triangles in order and start a new part whenever the next one would not fit in 16-bit indices.
        var parts = new List<Mesh>();
        var remap = new int[source.Vertices.Length];
        var partVertices = new List<int>();
        var partIndices = new List<int>();
        Array.Fill(remap, -1);
        int[] indices = source.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (remap[indices[t + k]] < 0) fresh++;
            if (partVertices.Count + fresh > MaxPartVertices) Flush();
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = partVertices.Count;
                    partVertices.Add(v);
                }
                partIndices.Add(remap[v]);
            }
        }
        Flush();
        return parts.ToArray();

        void Flush()
        {
            if (partIndices.Count == 0) return;
            parts.Add(UploadPart(source, partIndices.ToArray(), 0, partIndices.Count, partVertices.ToArray()));
            foreach (int v in partVertices) remap[v] = -1;
            partVertices.Clear();
            partIndices.Clear();
        }
    }

    /// <param name="vertexMap">Which source vertex each part vertex is; null when the part is the whole mesh.</param>
    private static Mesh UploadPart(EngineMesh source, int[] indices, int start, int count, int[]? vertexMap)
    {
        int vertexCount = vertexMap?.Length ?? source.Vertices.Length;
        var mesh = new Mesh(vertexCount, count / 3);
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
        for (int i = 0; i < count; i += 3)
        {
            target[i] = (ushort)indices[start + i];
            target[i + 1] = (ushort)indices[start + i + 2];
            target[i + 2] = (ushort)indices[start + i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

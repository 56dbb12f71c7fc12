namespace Longshot.Desktop;

/// <summary>
/// Splits a triangle list into parts that each use at most a given number of distinct vertices (the library
/// indexes with 16 bits), keeping the triangles in order. Each part lists which source vertex each of its
/// vertices is, and its triangles in part-local indices.
/// </summary>
internal static class MeshSplitter
{
    public static List<(int[] vertexMap, int[] indices)> Split(int[] indices, int vertexCount, int maxVertices)
    {
        var parts = new List<(int[] vertexMap, int[] indices)>();
        var remap = new int[vertexCount];
        Array.Fill(remap, -1);
        var partVertices = new List<int>();
        var partIndices = new List<int>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (remap[indices[t + k]] < 0) fresh++;
            if (partVertices.Count + fresh > maxVertices) Flush();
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
        return parts;

        void Flush()
        {
            if (partIndices.Count == 0) return;
            parts.Add((partVertices.ToArray(), partIndices.ToArray()));
            foreach (int v in partVertices) remap[v] = -1;
            partVertices.Clear();
            partIndices.Clear();
        }
    }
}

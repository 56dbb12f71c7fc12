/*
 * Splits random triangle lists under a vertex limit and puts them back together to show that
 * nothing was lost or reordered.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public class MeshSplitterTests
{
    [Theory]
    [InlineData(10, 30, 100)]
    [InlineData(70_000, 50_000, 65_535)]
    [InlineData(200_000, 120_000, 65_535)]
    [InlineData(9, 20, 3)]
    public void Parts_fit_the_limit_and_keep_every_triangle_in_order(int vertexCount, int triangles, int limit)
    {
        // Seeding with the vertex count gives each case the same indices on every run.
        var random = new Random(vertexCount);
        var indices = new int[triangles * 3];
        for (int i = 0; i < indices.Length; i++) indices[i] = random.Next(vertexCount);

        var parts = MeshSplitter.Split(indices, vertexCount, limit);

        var rebuilt = new List<int>();
        foreach (var (vertexMap, local) in parts)
        {
            Assert.InRange(vertexMap.Length, 1, limit);
            Assert.Equal(vertexMap.Length, vertexMap.Distinct().Count());
            Assert.All(local, index => Assert.InRange(index, 0, vertexMap.Length - 1));
            // A local index points into its part's vertexMap, which holds the original index: with
            // map [7, 2, 9], local 2 stands for vertex 9.
            rebuilt.AddRange(local.Select(index => vertexMap[index]));
        }
        Assert.Equal(indices, rebuilt);
    }
}

using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>The nearest point of a segment: along it, held at either end, and a segment shrunk to a point.</summary>
public sealed class SegmentDistanceTests
{
    public static TheoryData<Vector3, Vector3, Vector3, float, float> Cases() => new()
    {
        // point, a, b, parameter, distance
        { new(5f, 3f, 0f), Vector3.Zero, new(10f, 0f, 0f), 0.5f, 3f },
        { new(-4f, 3f, 0f), Vector3.Zero, new(10f, 0f, 0f), 0f, 5f },
        { new(13f, 0f, 4f), Vector3.Zero, new(10f, 0f, 0f), 1f, 5f },
        { new(0f, 0f, 2f), new(1f, 1f, 1f), new(1f, 1f, 1f), 0f, MathF.Sqrt(3f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_nearest_point_is_found_along_the_segment_or_at_its_end(Vector3 p, Vector3 a, Vector3 b, float parameter, float distance)
    {
        Assert.Equal(parameter, MathUtil.ClosestOnSegment(a, b, p), 5);
        Assert.Equal(distance, MathUtil.DistanceToSegment(p, a, b), 4);
    }
}

/*
 * Turns the RoadGrid plan into flat road quads and named traffic routes in the city draft. Build
 * lays a square at every junction, then calls Segment for each pair of neighbouring junctions
 * along the avenues and along the streets, and finally registers the loops. Junction squares,
 * crossings and lanes meet edge to edge, so their sizes all hang on HalfCarriageway and
 * CrossingDepth.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Lays the carriageways with their lane markings, the junctions with zebra crossings on every arm, and the traffic
/// loops that cars follow.
/// </summary>
internal static class RoadBuilder
{
    /// <summary>
    /// Metres of road that each crossing takes from both ends of a segment; Segment shortens the
    /// lanes by the same amount, so the two never overlap.
    /// </summary>
    private const float CrossingDepth = 4f;

    public static void Build(CityDraft draft)
    {
        float h = RoadGrid.HalfCarriageway;
        foreach (float x in RoadGrid.Avenues)
            foreach (float z in RoadGrid.Streets)
            {
                var c = new Vector3(x, CityLayout.RoadY, z);
                draft.Mesh(CityMaterial.Asphalt, c).AddQuad(Matrix4x4.Identity, c, MathUtil.WorldUp, Vector3.UnitZ, 2 * h, 2 * h, Color.White,
                    Vector2.Zero, new Vector2(2 * h / SurfaceTextures.MetresPerTile, 2 * h / SurfaceTextures.MetresPerTile));
            }
        // Stopping at j + 1 pairs each junction with its next neighbour, so nine streets give
        // eight pieces per avenue.
        for (int i = 0; i < RoadGrid.Avenues.Length; i++)
            for (int j = 0; j + 1 < RoadGrid.Streets.Length; j++)
                Segment(draft, new Vector3(RoadGrid.Avenues[i], 0, RoadGrid.Streets[j]), new Vector3(RoadGrid.Avenues[i], 0, RoadGrid.Streets[j + 1]));
        for (int j = 0; j < RoadGrid.Streets.Length; j++)
            for (int i = 0; i + 1 < RoadGrid.Avenues.Length; i++)
            {
                // Skips just the piece from x = 124 to 190 at z = -130; the junction squares at
                // its ends are still laid.
                if (RoadGrid.IsStreetRemoved(RoadGrid.Streets[j], RoadGrid.Avenues[i], RoadGrid.Avenues[i + 1])) continue;
                Segment(draft, new Vector3(RoadGrid.Avenues[i], 0, RoadGrid.Streets[j]), new Vector3(RoadGrid.Avenues[i + 1], 0, RoadGrid.Streets[j]));
            }
        TrafficLoops(draft);
    }

    /// <summary>The road between two junction centres: a crossing at each end and lanes between.</summary>
    private static void Segment(CityDraft draft, Vector3 a, Vector3 b)
    {
        float h = RoadGrid.HalfCarriageway;
        Vector3 dir = Vector3.Normalize(b - a);
        // Lanes begin past the junction half (4 m) and the crossing (4 m). Junctions 60 m apart
        // leave 60 - 16 = 44 m, or 5.5 picture repeats. The points must be over 16 m apart, or
        // start passes end.
        Vector3 start = a + dir * (h + CrossingDepth), end = b - dir * (h + CrossingDepth);
        float laneLength = Vector3.Distance(start, end);
        Vector3 mid = (start + end) * 0.5f;
        // The road picture repeats every 8 m along the road; u spans the carriageway.
        draft.Mesh(CityMaterial.Road, mid).AddQuad(Matrix4x4.Identity, mid, MathUtil.WorldUp, dir, 2 * h, laneLength, Color.White,
            Vector2.Zero, new Vector2(1f, laneLength / 8f));
        // Each crossing is centred 4 + 2 = 6 m from its junction, covering 4 to 8 m.
        foreach (Vector3 at in new[] { a + dir * (h + CrossingDepth * 0.5f), b - dir * (h + CrossingDepth * 0.5f) })
            draft.Mesh(CityMaterial.Crossing, at).AddQuad(Matrix4x4.Identity, at, MathUtil.WorldUp, dir, 2 * h, CrossingDepth, Color.White,
                Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Corners must be grid centre lines, low x and z first: swapping one pair reverses the drive
    /// and puts cars in the outer lane. Loop(14, 60, 70, 120) starts at (16, 0, 62), 2 m inside
    /// both roads.
    /// </summary>
    private static void TrafficLoops(CityDraft draft)
    {
        draft.Route("traffic_market", CityRouteKind.Traffic, RoadGrid.Loop(14, 60, 70, 120));
        draft.Route("traffic_market_wide", CityRouteKind.Traffic, RoadGrid.Loop(-40, -10, 124, 180));
        draft.Route("traffic_park", CityRouteKind.Traffic, RoadGrid.Loop(124, -190, 190, -70));
        draft.Route("traffic_park_east", CityRouteKind.Traffic, RoadGrid.Loop(190, -250, 250, -10));
        draft.Route("traffic_downtown", CityRouteKind.Traffic, RoadGrid.Loop(-160, 60, -100, 180));
        draft.Route("traffic_downtown_wide", CityRouteKind.Traffic, RoadGrid.Loop(-220, -10, -40, 240));
        draft.Route("traffic_crosstown", CityRouteKind.Traffic, RoadGrid.Loop(-100, -70, 190, 60));
    }
}

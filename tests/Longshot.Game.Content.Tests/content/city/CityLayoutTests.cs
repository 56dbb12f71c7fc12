/*
 * Checks the planned city as plain geometry, without building a world: nests, spots, seats and
 * routes are measured against the list of solid boxes. The layout is planned on first use and
 * shared by the tests. Sight and walking checks trace a straight line and ask which solids lie on
 * it, so an empty result means the way is clear. Routes are closed loops, so their last node is
 * always joined to the first.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class CityLayoutTests
{
    private static readonly Lazy<CityLayout> Layout = new(CityBuilder.PlanLayout);

    [Theory]
    [InlineData(0, 40f, 15f, 16f)]
    [InlineData(1, 139f, 15f, -31f)]
    [InlineData(2, -12f, 43f, 47f)]
    public void Nest_stands_on_its_roof_behind_a_parapet(int contract, float x, float y, float z)
    {
        SniperNest nest = Layout.Value.Nest(contract);
        Assert.Equal(new Vector3(x, y, z), nest.Position);
        // The roof is a solid whose top is a metre below the player position, right under the player.
        CityBox roof = Assert.Single(Layout.Value.Solids, b => b.Name.StartsWith("nest_") && !b.Name.Contains('/') && Contains2D(b, nest.Position));
        // The filter above must leave exactly one box: its name starts with "nest_", has no slash,
        // and the player stands over it. For y = 15 its top must be at 14, to two decimals.
        Assert.Equal(y - 1f, roof.Max.Y, 2);
        // Nothing solid where the player stands, and a parapet within a few metres on the side the nest faces.
        Assert.True(Layout.Value.HasLineOfSight(nest.Position + new Vector3(0, -0.9f, 0), nest.Eye));
        // Yaw is turned into a flat direction: 0 degrees faces +Z and 90 degrees faces +X.
        Vector3 facing = new(MathF.Sin(nest.FacingYaw * MathUtil.Deg2Rad), 0f, MathF.Cos(nest.FacingYaw * MathUtil.Deg2Rad));
        // Half a metre below the player position is half a metre above the roof. The parapet top
        // is required to lie between y - 0.2 and y + 0.01, so a line at y - 0.5 runs into it
        // instead of passing over.
        Vector3 waist = nest.Position - new Vector3(0f, 0.5f, 0f);
        List<CityBox> ahead = Layout.Value.SolidsBetween(waist, waist + facing * 4f);
        Assert.Contains(ahead, b => b.Name.Contains("parapet") && b.Max.Y <= y + 0.01f && b.Max.Y >= y - 0.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_spot_of_a_nest_is_in_range_and_in_clear_view(int contract)
    {
        SniperNest nest = Layout.Value.Nest(contract);
        Assert.True(nest.Spots.Count >= 6, $"contract {contract} has only {nest.Spots.Count} spots");
        foreach (CitySpot spot in nest.Spots)
        {
            Assert.InRange(spot.DistanceFromNest, 60f, 250f);
            // The line ends at chest height, 1.3 m above the spot, so low things that hide only
            // the legs are accepted.
            Vector3 chest = spot.Position + new Vector3(0f, 1.3f, 0f);
            List<CityBox> between = Layout.Value.SolidsBetween(nest.Eye, chest);
            Assert.True(between.Count == 0, $"contract {contract} '{spot.Name}' is hidden by {(between.Count > 0 ? between[0].Name : "")}");
            // The spot is on open ground, not inside a solid.
            Assert.DoesNotContain(Layout.Value.Solids, b => Inside(b, spot.Position + new Vector3(0, 0.5f, 0)));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_nest_overlooks_benches_for_seated_people(int contract)
    {
        SniperNest nest = Layout.Value.Nest(contract);
        // Only seats in view count towards the two required, but the distance limit below applies
        // to all seats of the nest.
        Assert.True(nest.Seats.FindAll(s => s.InView).Count >= 2, $"contract {contract}: too few seats in view");
        Assert.All(nest.Seats, s => Assert.InRange(s.DistanceFromNest, 60f, 250f));
    }

    [Fact]
    public void Later_contracts_look_farther()
    {
        // Takes the entry at Count / 2 after sorting, which for an even count is the upper of the
        // two middle values: with six spots, the fourth shortest distance. The list must not be
        // empty.
        float Median(int c)
        {
            var d = new List<float>();
            foreach (CitySpot s in Layout.Value.Nest(c).Spots) d.Add(s.DistanceFromNest);
            d.Sort();
            return d[d.Count / 2];
        }
        Assert.True(Median(0) < Median(1) && Median(1) < Median(2), $"{Median(0)} {Median(1)} {Median(2)}");
    }

    [Fact]
    public void Routes_are_walkable_loops_of_their_kind()
    {
        Assert.NotEmpty(Layout.Value.TrafficRoutes);
        foreach (CityRoute route in Layout.Value.Routes.Values)
        {
            Assert.True(route.Nodes.Length >= 2, route.Name);
            for (int i = 0; i < route.Nodes.Length; i++)
            {
                // The modulo adds the closing leg: three nodes give the legs 0-1, 1-2 and 2-0.
                Vector3 a = route.Nodes[i], b = route.Nodes[(i + 1) % route.Nodes.Length];
                // Nodes closer than the arrival radius of 1 m would let a walker reach the next
                // node without moving.
                Assert.True(Vector3.Distance(a, b) > 1f, $"{route.Name}: nodes {i} and {i + 1} closer than the arrival radius");
                // Legs of a route never pass through a solid more than knee high.
                Vector3 lift = new(0f, route.Kind == CityRouteKind.Traffic ? 0.9f : 0.7f, 0f);
                // Each leg is traced at a single height, 0.9 m for traffic and 0.7 m otherwise, so
                // solids that end below it, such as kerbs, do not block a route.
                List<CityBox> hit = Layout.Value.SolidsBetween(a + lift, b + lift);
                Assert.True(hit.Count == 0, $"{route.Name} leg {i} runs into {(hit.Count > 0 ? hit[0].Name : "")}");
            }
        }
        foreach (SniperNest nest in Layout.Value.Nests) Assert.True(nest.Routes.Count >= 3, $"contract {nest.Contract} has {nest.Routes.Count} walking routes");
    }

    [Fact]
    public void Traffic_keeps_to_the_right_hand_lane()
    {
        foreach (CityRoute route in Layout.Value.TrafficRoutes)
            for (int i = 0; i < route.Nodes.Length; i++)
            {
                Vector3 a = route.Nodes[i], b = route.Nodes[(i + 1) % route.Nodes.Length];
                Vector3 dir = Vector3.Normalize(b - a);
                // The flat direction turned to the right: heading +Z gives +X, and heading +X
                // gives -Z.
                Vector3 right = new(dir.Z, 0f, -dir.X);
                // The road's centre line is 2 m to the left of the lane centre: it lies on an avenue or a street line.
                Vector3 centre = (a + b) * 0.5f - right * 2f;
                // A leg with no X part runs along an avenue, so the X of its centre line is looked
                // up. Heading +Z at x = 16 gives 16 - 2 = 14, which is in the list; the wrong lane
                // at x = 12 would give 10, which is not.
                bool onAvenue = MathF.Abs(dir.X) < 0.01f && Array.Exists(new[] { -220f, -160f, -100f, -40f, 14f, 70f, 124f, 190f, 250f }, x => MathF.Abs(centre.X - x) < 0.01f);
                // The same for streets, which run along X: heading +X at z = -12 gives a centre
                // line at z = -10.
                bool onStreet = MathF.Abs(dir.Z) < 0.01f && Array.Exists(new[] { -250f, -190f, -130f, -70f, -10f, 60f, 120f, 180f, 240f }, z => MathF.Abs(centre.Z - z) < 0.01f);
                Assert.True(onAvenue || onStreet, $"{route.Name} leg {i} from {a} to {b} is not on a right-hand lane");
            }
    }

    /// <summary>
    /// Looks at the box from above and ignores height. The comparisons are strict, so a point
    /// exactly on an edge is outside.
    /// </summary>
    private static bool Contains2D(CityBox b, Vector3 p) => p.X > b.Min.X && p.X < b.Max.X && p.Z > b.Min.Z && p.Z < b.Max.Z;

    private static bool Inside(CityBox b, Vector3 p) => Contains2D(b, p) && p.Y > b.Min.Y && p.Y < b.Max.Y;
}

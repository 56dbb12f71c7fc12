/*
 * Exercises ray casts, sphere overlaps and collider bounds on a small street whose answers can be
 * worked out by hand. BuildStreet returns a fresh world to each test, and the two tables feed rays
 * to the theories. Tests look objects up and compare hits by name, so the names are part of the
 * expectations. Many rays run along +Z at height 1.45 and meet the zone, A_head, A_body and the
 * wall in that order, so moving one object changes the expected results of several tests.
 */
using System.Numerics;
using static Longshot.Engine.Tests.PhysicsScene;

namespace Longshot.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Two characters, a turned crate, a wall, a scaled pole, a trigger zone and two colliders that must not be seen
    /// (one on an inactive object, one switched off).
    /// </summary>
    private static World BuildStreet()
    {
        var world = new World();
        // Character A faces the shooter: its head sticks out in front of its body.
        var a = Capsule(world, "A_body", new Vector3(0f, 0.9f, 10f), 0.3f, 1.8f);
        // The position is in world space although the head is a child. Its front is at Z 9.45 and
        // the body's at 9.7, which fixes the order of the two hits.
        Sphere(world, "A_head", a.Transform.Position + new Vector3(0f, 0.55f, -0.4f), 0.15f, a.Transform);
        // Character B stands upright, its origin at its feet, its head on top of its body.
        var b = world.CreateObject("B");
        b.Transform.Position = new Vector3(5f, 0f, 10f);
        var bBody = world.CreateObject("B_body", b.Transform).AddComponent<CapsuleCollider>();
        bBody.Center = new Vector3(0f, 0.9f, 0f);
        bBody.Radius = 0.3f;
        bBody.Height = 1.8f;
        var bHead = world.CreateObject("B_head", b.Transform).AddComponent<SphereCollider>();
        bHead.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        bHead.Radius = 0.15f;
        // The body sits on the root while the colliders sit on children, so a hit on the head has
        // to find it up the hierarchy.
        b.AddComponent<Body>().IsKinematic = true;

        var crate = Box(world, "crate", new Vector3(-5f, 1f, 10f), new Vector3(2f, 2f, 2f));
        crate.Transform.Rotation = MathUtil.Euler(0f, 45f, 0f);
        // The near face is at Z 19.75, and the wall covers heights 0 to 4.
        Box(world, "wall", new Vector3(0f, 2f, 20f), new Vector3(8f, 4f, 0.5f));
        var pole = Capsule(world, "pole", new Vector3(10f, 3f, 10f), 0.25f, 2f);
        // Scale turns radius 0.25 into 0.5 and height 2 into 6, so the pole reaches from 0 to 6.
        pole.Transform.LocalScale = new Vector3(2f, 3f, 2f);
        Box(world, "zone", new Vector3(0f, 2f, 5f), new Vector3(4f, 4f, 4f)).IsTrigger = true;
        // This sphere and the next lie right on the 1.45 line between A and the wall, so seeing
        // either by mistake adds a name to the expected list.
        Sphere(world, "ghost", new Vector3(0f, 1.45f, 15f), 1f).Object.SetActive(false);
        Sphere(world, "off", new Vector3(0f, 1.45f, 17f), 1f).Enabled = false;
        return world;
    }

    /// <summary>
    /// Columns are the reason, origin, direction, length, whether triggers count, and the expected
    /// names nearest first. The shot from above drops 20 while going 20 forward, so it crosses the
    /// middle of B's head at height 1.9, then passes 0.28 from the centre of the body's top cap,
    /// just inside its radius of 0.3. A ray that starts inside a shape does not report that shape.
    /// The pole rows at height 5.2 and X 10.45 hit only because of the scale: unscaled, it would
    /// end at 4 and reach 10.25. Length 9 stops before the head at 9.45.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, bool, string> Rays => new()
    {
        { "head in front of body comes first", new(0f, 1.45f, 0f), Vector3.UnitZ, 100f, false, "A_head,A_body,wall" },
        { "triggers only when asked", new(0f, 1.45f, 0f), Vector3.UnitZ, 100f, true, "zone,A_head,A_body,wall" },
        { "shot from above: head, then body", new(5f, 21.9f, -10f), new(0f, -1f, 1f), 100f, false, "B_head,B_body" },
        { "turned box from outside", new(-5f, 1f, 0f), Vector3.UnitZ, 100f, false, "crate" },
        { "from inside a box", new(-5f, 1f, 10f), Vector3.UnitZ, 100f, false, "" },
        { "from inside a capsule", new(0f, 1f, 10f), Vector3.UnitZ, 100f, false, "wall" },
        { "capsule stretched by scale", new(10f, 5.2f, 0f), Vector3.UnitZ, 100f, false, "pole" },
        { "capsule widened by scale", new(10.45f, 3f, 0f), Vector3.UnitZ, 100f, false, "pole" },
        { "over everything", new(0f, 10f, 0f), Vector3.UnitZ, 100f, false, "" },
        { "too short to reach", new(0f, 1.45f, 0f), Vector3.UnitZ, 9f, false, "" },
        { "pointing away", new(0f, 1.45f, 0f), -Vector3.UnitZ, 100f, true, "" },
        { "unlimited length", new(0f, 1.45f, 0f), Vector3.UnitZ, float.PositiveInfinity, false, "A_head,A_body,wall" },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Ray_casts_return_every_hit_nearest_first(string why, Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, string expected)
    {
        var world = BuildStreet();
        // Sixteen slots for ten colliders, so no hit can be cut off.
        var results = new RayHit[16];
        int count = world.Physics.Raycast(origin, direction, maxDistance, results, hitTriggers);

        var names = string.Join(",", results.Take(count).Select(h => h.Object.Name));
        Assert.True(expected == names, $"{why}: expected [{expected}] got [{names}]");
        // Directions in the table need not have length one, yet distances are in world units, so
        // the point is rebuilt from the unit vector.
        var unit = Vector3.Normalize(direction);
        for (int i = 0; i < count; i++)
        {
            var hit = results[i];
            if (i > 0) Assert.True(hit.Distance >= results[i - 1].Distance, why);
            Assert.True(Vector3.Distance(origin + unit * hit.Distance, hit.Point) < 1e-3f, why);
            Assert.InRange(hit.Normal.Length(), 0.999f, 1.001f);
            // The normal must face the shooter; the small allowance covers grazing hits.
            Assert.True(Vector3.Dot(hit.Normal, unit) <= 1e-4f, $"{why}: normal of {hit.Object.Name} faces along the ray");
        }
        // The single-hit overload has to agree with the list, both on whether something was hit
        // and on what came first.
        Assert.Equal(count > 0, world.Physics.Raycast(origin, direction, maxDistance, out RayHit nearest, hitTriggers));
        if (count > 0) Assert.Same(results[0].Collider, nearest.Collider);
    }

    [Fact]
    public void A_hit_reports_the_exact_point_normal_and_distance_and_what_was_struck()
    {
        var world = BuildStreet();
        var results = new RayHit[4];

        Assert.True(world.Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitZ, 100f, out RayHit crate));
        // Turned by 45 degrees, the crate points an edge at the ray, half a diagonal (1.414) in
        // front of its centre, so the distance is about 8.586.
        Assert.Equal(10f - MathF.Sqrt(2f), crate.Distance, 3);

        // A direction of length 5 must not scale the distance. Height 3 clears both of A's
        // colliders, leaving the wall alone.
        Assert.Equal(1, world.Physics.Raycast(new Vector3(0f, 3f, 0f), Vector3.UnitZ * 5f, 100f, results));
        var wall = results[0];
        Assert.Equal("wall", wall.Object.Name);
        Assert.Same(wall.Object.Transform, wall.Transform);
        Assert.Null(wall.Body);
        Assert.Equal(19.75f, wall.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 19.75f), wall.Point) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, wall.Normal) < 1e-4f);

        Assert.Equal(1, world.Physics.Raycast(new Vector3(10f, 5.2f, 0f), Vector3.UnitZ, 100f, results));
        // The pole's centre is at Z 10 and its scaled radius is 0.5.
        Assert.Equal(9.5f, results[0].Distance, 3);

        Assert.True(world.Physics.Raycast(new Vector3(5f, 21.9f, -10f), new Vector3(0f, -1f, 1f), 100f, out RayHit head));
        Assert.Equal("B_head", head.Object.Name);
        Assert.NotNull(head.Body);
        Assert.Same(world.Find("B")!.GetComponent<Body>(), head.Body);
    }

    [Fact]
    public void A_short_buffer_keeps_the_nearest_hits()
    {
        var world = BuildStreet();
        // Three colliders lie on this ray. With two slots the wall has to drop out, whatever order
        // the colliders were tested in.
        var results = new RayHit[2];
        Assert.Equal(2, world.Physics.Raycast(new Vector3(0f, 1.45f, 0f), Vector3.UnitZ, 100f, results));
        Assert.Equal("A_head", results[0].Object.Name);
        Assert.Equal("A_body", results[1].Object.Name);
    }

    /// <summary>
    /// Each row spoils one input: a non-finite origin or direction, a zero direction, or a length
    /// that is NaN or negative. Positive infinity is a valid length and belongs to the other table.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> BadRays => new()
    {
        { new(float.NaN, 0f, 0f), Vector3.UnitZ, 100f },
        { new(0f, float.PositiveInfinity, 0f), Vector3.UnitZ, 100f },
        { new(0f, 1.45f, 0f), new(0f, float.NaN, 1f), 100f },
        { new(0f, 1.45f, 0f), new(float.NegativeInfinity, 0f, 1f), 100f },
        { new(0f, 1.45f, 0f), Vector3.Zero, 100f },
        { new(0f, 1.45f, 0f), Vector3.UnitZ, float.NaN },
        { new(0f, 1.45f, 0f), Vector3.UnitZ, -5f },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void Rays_that_are_not_finite_find_nothing(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var world = BuildStreet();
        // Triggers are switched on to make a hit as easy as possible.
        Assert.Equal(0, world.Physics.Raycast(origin, direction, maxDistance, new RayHit[8], true));
        Assert.False(world.Physics.Raycast(origin, direction, maxDistance, out _, true));
    }

    [Fact]
    public void Ray_casts_follow_colliders_that_move_turn_resize_or_switch_on()
    {
        // The world is never stepped in this test, so each cast must notice the preceding change
        // by itself.
        var world = BuildStreet();
        var results = new RayHit[8];
        var ray = (origin: new Vector3(0f, 1.45f, 0f), direction: Vector3.UnitZ);
        Assert.Equal(3, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));

        // The character walks out of the line of fire; its head follows as a child.
        world.Find("A_body")!.Transform.Position += new Vector3(3f, 0f, 0f);
        // Three units aside clears the radius of 0.3, and only the wall is left.
        Assert.Equal(1, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));

        world.Find("ghost")!.SetActive(true);
        world.Find("off")!.GetComponent<SphereCollider>()!.Enabled = true;
        // Now the ghost's front is at 14, the other sphere's at 16 and the wall at 19.75.
        Assert.Equal(3, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));
        Assert.Equal("ghost", results[0].Object.Name);

        world.Find("ghost")!.GetComponent<SphereCollider>()!.Radius = 0.1f;
        Assert.Equal(3, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));
        // The centre stays at Z 15, so a radius of 0.1 puts the front at 14.9.
        Assert.Equal(14.9f, results[0].Distance, 3);

        // Turned on its side the pole lies across the ray.
        var pole = world.Find("pole")!.Transform;
        pole.Position = new Vector3(0f, 1.45f, 12f);
        pole.Rotation = MathUtil.Euler(0f, 0f, 90f);
        Assert.Equal(4, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));
        Assert.Equal("pole", results[0].Object.Name);
        // Lying along X, the pole shows its side: centre 12 less the scaled radius 0.5.
        Assert.Equal(11.5f, results[0].Distance, 3);

        world.RemoveNow(world.Find("ghost")!);
        Assert.Equal(3, world.Physics.Raycast(ray.origin, ray.direction, 100f, results));
        Assert.Equal("pole", results[0].Object.Name);
    }

    [Fact]
    public void Overlap_sphere_finds_the_shapes_it_touches()
    {
        var world = BuildStreet();
        var found = new Collider[8];

        // The head's centre is 0.4 away, within 0.3 + 0.15, while the body's surface is 0.5 away.
        // A radius of 0.6 reaches both.
        int count = world.Physics.OverlapSphere(new Vector3(0f, 1.45f, 9.2f), 0.3f, found);
        Assert.Equal(new[] { "A_head" }, found.Take(count).Select(c => c.Object.Name).ToArray());

        count = world.Physics.OverlapSphere(new Vector3(0f, 1.45f, 9.2f), 0.6f, found);
        // Names are sorted because the order of overlap results is not part of the check.
        Assert.Equal(new[] { "A_body", "A_head" }, found.Take(count).Select(c => c.Object.Name).OrderBy(n => n).ToArray());

        // The crate is turned 45 degrees: its corner reaches 1.41 from its centre, its face only 1.
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(-5f, 1f, 8.5f), 0.2f, found));
        // This point is inside the crate's axis-aligned bounds but 1.70 from its centre straight
        // out from a face, so 0.70 clear of the shape. Testing bounds alone would wrongly report
        // it.
        Assert.Equal(0, world.Physics.OverlapSphere(new Vector3(-6.2f, 1f, 8.8f), 0.2f, found));
        // A radius of zero still counts as touching when the point is inside.
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(-5f, 1f, 10f), 0f, found));

        Assert.Equal(0, world.Physics.OverlapSphere(new Vector3(0f, 2f, 5f), 0.5f, found));
        Assert.Equal(1, world.Physics.OverlapSphere(new Vector3(0f, 2f, 5f), 0.5f, found, hitTriggers: true));
        // The sphere reaches both the inactive ghost and the disabled collider at Z 17, so zero
        // shows that each is skipped.
        Assert.Equal(0, world.Physics.OverlapSphere(new Vector3(0f, 1.45f, 15f), 2f, found));
        Assert.Equal(0, world.Physics.OverlapSphere(new Vector3(float.NaN, 0f, 0f), 1f, found, true));
    }

    [Fact]
    public void Bounds_wrap_the_turned_and_scaled_shape()
    {
        var world = BuildStreet();
        var crate = world.Find("crate")!.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(-5f - MathF.Sqrt(2f), crate.Min.X, 3);
        // A turn about Y leaves the height alone: centre 1 plus half of 2.
        Assert.Equal(2f, crate.Max.Y, 3);
        var pole = world.Find("pole")!.GetComponent<CapsuleCollider>()!.Bounds;
        Assert.Equal(new Vector3(9.5f, 0f, 9.5f), pole.Min);
        Assert.Equal(new Vector3(10.5f, 6f, 10.5f), pole.Max);
    }
}

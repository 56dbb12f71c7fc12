/*
 * Runs rigid bodies through small scenes and compares the outcome with mechanics worked out by
 * hand. FreeBody makes a falling box, PhysicsScene supplies the ground, walls and the Run helper
 * that advances the world, and ContactRecorder keeps the collisions and trigger entries its object
 * is told of. The first tests look at motion alone: gravity, frozen axes, force kinds, torque and
 * drag. The later ones add contacts and check where bodies come to rest and how often a touch is
 * reported. Recorders are attached before Run, since they only know what they were told.
 */
using System.Numerics;
using static Longshot.Engine.Tests.PhysicsScene;

namespace Longshot.Engine.Tests;

public class BodyTests
{
    private static Body FreeBody(World world, Vector3 position)
    {
        var obj = world.CreateObject("body");
        obj.Transform.Position = position;
        // The cube reaches 0.25 to either side of its centre, the number behind the resting
        // heights and stopping distances below.
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return obj.AddComponent<Body>();
    }

    [Fact]
    public void Gravity_accelerates_a_free_body_and_a_kinematic_one_stays_put()
    {
        var world = new World();
        var falling = FreeBody(world, new Vector3(0f, 100f, 0f));
        var kinematic = FreeBody(world, new Vector3(5f, 100f, 0f));
        kinematic.IsKinematic = true;
        var weightless = FreeBody(world, new Vector3(10f, 100f, 0f));
        weightless.UseGravity = false;

        Run(world, 1f);

        Assert.Equal(-9.81f, falling.Velocity.Y, 2);
        // The exact fall is 9.81 / 2 = 4.905 m. Stepping at 0.02 s gives about 5.0 m when speed is
        // updated before position and 4.81 m the other way round, and the band takes both.
        Assert.InRange(falling.Transform.Position.Y, 100f - 5.1f, 100f - 4.8f);
        Assert.Equal(new Vector3(5f, 100f, 0f), kinematic.Transform.Position);
        Assert.Equal(new Vector3(10f, 100f, 0f), weightless.Transform.Position);

        world.Physics.Gravity = new Vector3(0f, 0f, 2f);
        // The speed gained so far is cleared, so that what is read next comes from the new gravity
        // alone: 2 m/s after one second.
        falling.Velocity = Vector3.Zero;
        Run(world, 1f);
        Assert.Equal(2f, falling.Velocity.Z, 2);
    }

    public static TheoryData<BodyConstraints, Vector3, Vector3, bool, bool> Constraints => new()
    {
        // constraints, push, torque, expect moving down, expect turning
        { BodyConstraints.None, new(3f, 0f, 0f), new(0f, 2f, 0f), true, true },
        { BodyConstraints.FreezePositionY, new(3f, 0f, 0f), new(0f, 2f, 0f), false, true },
        { BodyConstraints.FreezeRotationY, new(3f, 0f, 0f), new(0f, 2f, 0f), true, false },
        { BodyConstraints.FreezeRotation, new(3f, 0f, 0f), new(1f, 2f, 1f), true, false },
        { BodyConstraints.FreezeAll, new(3f, 3f, 3f), new(1f, 2f, 1f), false, false },
    };

    [Theory]
    [MemberData(nameof(Constraints))]
    public void Frozen_axes_neither_move_nor_turn(BodyConstraints constraints, Vector3 push, Vector3 torque, bool falls, bool turns)
    {
        var world = new World();
        var body = FreeBody(world, new Vector3(0f, 50f, 0f));
        body.Constraints = constraints;
        // VelocityChange leaves mass out, so a push of 3 is 3 m/s and carries a free body 1.5 m in
        // the half second.
        body.AddForce(push, ForceKind.VelocityChange);
        body.AddTorque(torque, ForceKind.VelocityChange);
        Run(world, 0.5f);

        var position = body.Transform.Position;
        // Half a second of free fall is about 1.2 m, which takes the body from 50 to below 49.
        Assert.Equal(falls, position.Y < 49f);
        Assert.Equal(turns, MathUtil.Angle(body.Transform.Rotation, Quaternion.Identity) > 1f);
        // The flags are tested by bit because FreezeAll holds the X flag together with others;
        // comparing for equality would miss it.
        bool xFree = (constraints & BodyConstraints.FreezePositionX) == 0;
        Assert.Equal(xFree ? 1.5f : 0f, position.X, 2);
        // A frozen height is compared exactly: gravity and the upward push of the FreezeAll row
        // may not shift it even by a rounding error.
        if ((constraints & BodyConstraints.FreezePositionY) != 0) Assert.Equal(50f, position.Y);
    }

    public static TheoryData<ForceKind, float> Kinds => new()
    {
        // A push of 10 on a 2 kg body, read after one 0.02 s step without gravity.
        { ForceKind.Force, 10f / 2f * 0.02f },
        { ForceKind.Acceleration, 10f * 0.02f },
        { ForceKind.Impulse, 10f / 2f },
        { ForceKind.VelocityChange, 10f },
    };

    /// <summary>
    /// By the table, Force gives 10 / 2 * 0.02 = 0.1 m/s, Acceleration 0.2, Impulse 5 and
    /// VelocityChange 10. Only the first two depend on the step length, and only Force and Impulse
    /// on the mass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Force_kinds_scale_by_mass_and_step_as_named(ForceKind kind, float expectedSpeed)
    {
        var world = new World();
        var body = FreeBody(world, Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), kind);
        Run(world, Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        // A push is spent by the step that applies it. Were it kept, this second step would double
        // the speed.
        Run(world, Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_force_off_the_centre_turns_the_body_about_its_centre_of_mass()
    {
        var world = new World();
        var body = FreeBody(world, Vector3.Zero);
        body.UseGravity = false;
        // Pushing the nose to the right turns the body right (positive about Y).
        body.AddForceAtPosition(new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 1f));
        Run(world, Step);
        // The torque is the arm crossed with the force: (0, 0, 1) x (0.5, 0, 0) = (0, 0.5, 0),
        // positive about Y.
        Assert.True(body.AngularVelocity.Y > 0f);
        Assert.True(body.Velocity.X > 0f);
        Run(world, 0.2f);
        Assert.True(body.Transform.Forward.X > 0.01f);
        // At the centre of mass the arm is zero, so the spin adds nothing and the point moves at
        // the body's own velocity.
        Assert.True(Vector3.Distance(body.GetPointVelocity(body.WorldCenterOfMass), body.Velocity) < 1e-5f);
    }

    [Fact]
    public void Drag_slows_a_moving_body()
    {
        var world = new World();
        var body = FreeBody(world, Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 2f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        Run(world, 1f);
        // Drag of 2 leaves about 10 * e^-2 = 1.35 m/s after one second. The wide band allows for
        // the way the stepping approximates that curve.
        Assert.InRange(body.Velocity.X, 0.5f, 3f);
    }

    [Fact]
    public void Bad_numbers_are_ignored_rather_than_spreading()
    {
        var world = new World();
        var body = FreeBody(world, new Vector3(1f, 2f, 3f));
        body.UseGravity = false;
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f), ForceKind.Impulse);
        body.AddTorque(new Vector3(0f, float.NaN, 0f));
        body.Mass = float.NaN;
        body.Mass = -3f;
        Run(world, 0.1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        // A comparison with NaN is false, so this catches a stored NaN as well as the negative
        // mass.
        Assert.True(body.Mass > 0f);
    }

    public static TheoryData<string, float> Shapes => new()
    {
        // shape, height of its centre when resting on the ground
        { "box", 0.25f },
        { "sphere", 0.3f },
        { "capsule standing", 0.5f },
        { "casing", 0.05f },
    };

    /// <summary>
    /// The resting height is the distance from centre to lowest point: half the box's side, the
    /// sphere's radius, half the standing capsule's height, and only the radius for the casing on
    /// its side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Dropped_bodies_come_to_rest_on_the_ground_and_report_one_collision(string shape, float restHeight)
    {
        var world = new World();
        var ground = Ground(world);
        var obj = world.CreateObject(shape);
        obj.Transform.Position = new Vector3(0f, 2f, 0f);
        switch (shape)
        {
            case "box": obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f); break;
            case "sphere": obj.AddComponent<SphereCollider>().Radius = 0.3f; break;
            case "capsule standing":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.2f;
                capsule.Height = 1f;
                break;
            default:
                // A spent casing lying on its side, flung out spinning.
                obj.Transform.Rotation = MathUtil.Euler(0f, 0f, 90f);
                var casing = obj.AddComponent<CapsuleCollider>();
                casing.Radius = 0.05f;
                casing.Height = 0.3f;
                break;
        }
        var body = obj.AddComponent<Body>();
        var log = obj.AddComponent<ContactRecorder>();
        var groundLog = ground.Object.AddComponent<ContactRecorder>();
        if (shape == "casing")
        {
            body.Mass = 0.01f;
            // With X and Z frozen the casing stays lying down and the torque can only turn it flat
            // about Y.
            body.Constraints = BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ;
            body.AddForce(new Vector3(2f, 0f, 0f));
            body.AddTorque(new Vector3(0f, 3f, 0f));
        }
        // A standing capsule balances on a round end and would topple, so its rotation is frozen
        // to keep the expected height.
        if (shape == "capsule standing") body.Constraints = BodyConstraints.FreezeRotation;

        Run(world, 4f);

        Assert.InRange(obj.Transform.Position.Y, restHeight - 0.01f, restHeight + 0.01f);
        Assert.True(body.Velocity.Length() < 0.2f, $"still moving at {body.Velocity}");
        Assert.True(body.AngularVelocity.Length() < 0.5f, $"still spinning at {body.AngularVelocity}");
        // Resting contact goes on for many steps, but only the first touch counts as a collision.
        Assert.Single(log.Collisions);
        Assert.Same(ground, log.Collisions[0].Collider);
        Assert.True(log.Collisions[0].Normal.Y > 0.9f);
        // The reported speed is the one before the impact was resolved. A fall of at least 1.5 m
        // arrives at over 5 m/s, while a resting body would show about zero.
        Assert.True(log.Collisions[0].RelativeVelocity.Y < -1f);
        Assert.Single(groundLog.Collisions);
        Assert.Same(obj, groundLog.Collisions[0].Object);
    }

    [Fact]
    public void A_casing_flung_out_spinning_settles_on_the_ground()
    {
        // The seed fixes the random spin, so the casing tumbles the same way in each run of the
        // test.
        var world = new World(new WorldOptions { Seed = 3 });
        Ground(world);
        var casing = Capsule(world, "casing", new Vector3(0f, 1.5f, 0f), 0.01f, 0.05f);
        var body = casing.Object.AddComponent<Body>();
        body.Mass = 0.02f;
        body.AddForce(new Vector3(2f, 0f, 0f));
        var spin = MathUtil.ToEuler(world.Random.Rotation) * 10f;
        body.AddTorque(spin);
        Run(world, Step);
        // Guards the test itself: without a real spin at the start, settling would prove nothing.
        Assert.True(body.AngularVelocity.Length() > 10f);
        Run(world, 5f);
        Assert.InRange(casing.Transform.Position.Y, 0.005f, 0.03f);
        Assert.True(body.Velocity.Length() < 0.2f && body.AngularVelocity.Length() < 0.5f);
    }

    [Fact]
    public void A_body_that_bounces_off_and_lands_again_reports_a_new_collision()
    {
        var world = new World();
        Ground(world);
        var body = FreeBody(world, new Vector3(0f, 0.3f, 0f));
        var log = body.Object.AddComponent<ContactRecorder>();
        Run(world, 0.5f);
        Assert.Single(log.Collisions);
        // At 5 m/s upwards the body is in the air for about 2 * 5 / 9.81 = 1.02 s, so it lands
        // again well within the 2 s run.
        body.Velocity = new Vector3(0f, 5f, 0f);
        Run(world, 2f);
        Assert.Equal(2, log.Collisions.Count);
    }

    [Fact]
    public void A_body_slides_down_against_a_wall_and_stops_at_it()
    {
        var world = new World();
        Ground(world);
        Box(world, "wall", new Vector3(3f, 2f, 0f), new Vector3(1f, 4f, 10f));
        var body = FreeBody(world, new Vector3(0f, 0.25f, 0f));
        body.Velocity = new Vector3(8f, 0f, 0f);
        Run(world, 2f);
        // The wall's near face is at 3 - 0.5 = 2.5 and the body reaches 0.25 ahead of its centre,
        // so it stops at 2.25.
        Assert.InRange(body.Transform.Position.X, 2.2f, 2.26f);
    }

    [Fact]
    public void Two_moving_bodies_push_each_other_apart()
    {
        var world = new World();
        var left = FreeBody(world, new Vector3(-2f, 0f, 0f));
        var right = FreeBody(world, new Vector3(2f, 0f, 0f));
        left.UseGravity = right.UseGravity = false;
        left.Velocity = new Vector3(2f, 0f, 0f);
        right.Velocity = new Vector3(-2f, 0f, 0f);
        var log = left.Object.AddComponent<ContactRecorder>();
        Run(world, 2f);
        // The boxes touch with their centres 0.5 apart, after about (4 - 0.5) / 4 = 0.88 s. The
        // limit of 0.49 leaves 1 cm for overlap.
        Assert.True(right.Transform.Position.X - left.Transform.Position.X >= 0.49f);
        Assert.Single(log.Collisions);
        Assert.Same(right.GetComponent<BoxCollider>(), log.Collisions[0].Collider);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_contact_reaches_the_body_and_its_child_collider_whichever_of_them_listens(bool bodyListens, bool colliderListens)
    {
        var world = new World();
        Ground(world);
        var car = world.CreateObject("car");
        car.Transform.Position = new Vector3(0f, 0.6f, 0f);
        var shell = world.CreateObject("shell", car.Transform);
        shell.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 2f);
        car.AddComponent<Body>();
        // The body and its collider sit on different objects, so a contact has two possible
        // listeners; null marks the one left out in this case.
        var onBody = bodyListens ? car.AddComponent<ContactRecorder>() : null;
        var onCollider = colliderListens ? shell.AddComponent<ContactRecorder>() : null;

        Run(world, 1f);

        foreach (var log in new[] { onBody, onCollider })
        {
            if (log == null) continue;
            Assert.Single(log.Collisions);
            Assert.Equal("ground", log.Collisions[0].Object.Name);
            Assert.True(log.Collisions[0].Normal.Y > 0.9f);
        }
    }
    [Fact]
    public void A_shape_that_is_not_solid_is_found_by_rays_but_rests_on_nothing_enters_no_trigger_and_stops_no_mover()
    {
        var world = new World();
        Ground(world);
        var zone = Box(world, "zone", new Vector3(0f, 0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        zone.IsTrigger = true;
        var zoneLog = zone.Object.AddComponent<ContactRecorder>();
        // A small solid ball, and an outline round it reaching down into the zone and the ground.
        var faller = world.CreateObject("faller");
        faller.Transform.Position = new Vector3(0f, 3f, 0f);
        faller.AddComponent<SphereCollider>().Radius = 0.2f;
        var outline = faller.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(3f, 3f, 1f), Solid = false });
        faller.AddComponent<Body>();

        Run(world, 3f);

        // It rests on its ball, its outline sunk through the ground; the zone never saw the outline enter.
        Assert.InRange(faller.Transform.Position.Y, 0.15f, 0.25f);
        Assert.DoesNotContain(outline, zoneLog.Entered);
        // The ray runs at x = 1.4, inside the outline's half width of 1.5 but well clear of the
        // ball. It enters the zone at z = -3, before it meets the outline, so the hit also shows
        // that this ray passes over triggers.
        Assert.True(world.Physics.Raycast(new Vector3(1.4f, 0.1f, -5f), Vector3.UnitZ, 10f, out var hit));
        Assert.Same(outline, hit.Collider);

        var walker = world.CreateObject("walker");
        walker.Transform.Position = new Vector3(1.1f, 0.1f, -3f);
        var mover = walker.AddComponent<CharacterMover>();
        // Thirty moves of 0.2 take the walker from z = -3 to 3 when nothing is in the way. The
        // outline begins near z = -0.5, so a mover it blocked would stay far short of 2.
        for (int i = 0; i < 30; i++) mover.Move(new Vector3(0f, 0f, 0.2f));
        Assert.True(walker.Transform.Position.Z > 2f, $"the mover stopped at z = {walker.Transform.Position.Z}");
    }
}

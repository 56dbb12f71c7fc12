/*
 * Tests how CharacterMover.Move deals with falls, ledges, walls, slopes, the character's own
 * colliders and unusable motion. Each test lays ground with its top at height zero, places a
 * character by its feet, and then calls Move directly or lets Walk step the world and move it
 * frame by frame. The checks read the returned flags, IsGrounded, Velocity and the final position.
 * xunit makes a new instance per test, so _world is never shared between them.
 */
using System.Numerics;
using static Longshot.Engine.Tests.PhysicsScene;

namespace Longshot.Engine.Tests;

public class CharacterMoverTests
{
    private readonly World _world = new();

    /// <summary>A character whose origin is at its feet, with its own capsule collider for rays and triggers.</summary>
    private CharacterMover Character(Vector3 feet)
    {
        var obj = _world.CreateObject("character");
        obj.Transform.Position = feet;
        var mover = obj.AddComponent<CharacterMover>();
        // The tests read the origin as the feet, so changing this centre would shift each expected
        // resting height.
        mover.Center = new Vector3(0f, 1f, 0f);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Center = mover.Center;
        return mover;
    }

    /// <summary>Moves every frame like a game character: a walking speed plus a fall that grows while airborne.</summary>
    private static void Walk(CharacterMover mover, Vector3 walk, float seconds, World world, float frame = 1f / 60f)
    {
        float fall = 0f;
        for (float t = 0f; t < seconds; t += frame)
        {
            world.Step(frame);
            // IsGrounded still holds the outcome of the previous Move. On the ground a steady -1
            // keeps pressing the character down so that the next Move meets the floor again; in
            // the air the speed grows by about 0.16 per frame at 60 frames a second.
            fall = mover.IsGrounded ? -1f : fall - 9.81f * frame;
            mover.Move((walk + new Vector3(0f, fall, 0f)) * frame);
        }
    }

    [Fact]
    public void A_falling_character_lands_on_the_ground_and_stays_grounded()
    {
        Ground(_world);
        var mover = Character(new Vector3(0f, 3f, 0f));
        Assert.Equal(MoveResult.None, mover.Move(new Vector3(0f, -0.1f, 0f)));
        Assert.False(mover.IsGrounded);

        // Falling the remaining 2.9 units takes about 0.77 s, so 1.5 s covers the landing and a
        // stretch of standing.
        Walk(mover, Vector3.Zero, 1.5f, _world);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);

        // Standing still on the ground with no motion at all is still standing on it.
        Assert.Equal(MoveResult.Below, mover.Move(Vector3.Zero));
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_fall_far_longer_than_the_character_does_not_pass_through_the_ground()
    {
        Ground(_world);
        var mover = Character(new Vector3(0f, 10f, 0f));
        // The target lies 50 units under the surface of a slab only 1 thick, so testing the end
        // position alone would miss it. The sideways half unit must survive the landing.
        var result = mover.Move(new Vector3(0.5f, -60f, 0f));
        Assert.True((result & MoveResult.Below) != 0);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
        Assert.Equal(0.5f, mover.Transform.Position.X, 2);
    }

    public static TheoryData<float, bool> Steps => new()
    {
        // ledge height, climbed with the default step offset 0.3
        { 0.1f, true },
        { 0.25f, true },
        { 0.5f, false },
        { 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Walking_climbs_ledges_up_to_the_step_offset_and_is_stopped_by_higher_ones(float height, bool climbs)
    {
        Ground(_world);
        // The ledge covers Z 3 to 7 with its top exactly at the given height.
        Box(_world, "ledge", new Vector3(0f, height * 0.5f, 5f), new Vector3(10f, height, 4f));
        var mover = Character(Vector3.Zero);
        // Settles the character first, so that the walk starts grounded.
        Walk(mover, Vector3.Zero, 0.2f, _world);

        // Two units a second for 3 s is 6 units, which ends on top of the ledge, between Z 5 and
        // 7, if nothing stops it.
        Walk(mover, new Vector3(0f, 0f, 2f), 3f, _world);

        var feet = mover.Transform.Position;
        Assert.True(mover.IsGrounded);
        if (climbs)
        {
            Assert.Equal(height, feet.Y, 2);
            Assert.InRange(feet.Z, 5f, 7f);
        }
        else
        {
            Assert.Equal(0f, feet.Y, 2);
            // Blocked, the capsule's side rests against the near face at Z 3, so its centre stays
            // one radius short.
            Assert.Equal(3f - mover.Radius, feet.Z, 2);
            Assert.True((mover.Move(new Vector3(0f, -0.01f, 0.05f)) & MoveResult.Sides) != 0);
        }
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        Ground(_world);
        // The near face is at Z 2.5. Only the Z part of the walk is blocked: X still gains 1 unit
        // a second and ends near 3.
        Box(_world, "wall", new Vector3(0f, 2f, 3f), new Vector3(20f, 4f, 1f));
        var mover = Character(Vector3.Zero);
        Walk(mover, new Vector3(1f, 0f, 2f), 3f, _world);
        var feet = mover.Transform.Position;
        Assert.Equal(2.5f - mover.Radius, feet.Z, 2);
        Assert.InRange(feet.X, 2.8f, 3.1f);
    }

    [Fact]
    public void Walking_goes_up_a_gentle_slope_but_not_up_a_steep_one()
    {
        Ground(_world);
        var gentle = Box(_world, "gentle", new Vector3(-5f, 0f, 8f), new Vector3(4f, 1f, 12f));
        // The 20 degree ramp leaves the ground near Z 6.5 and is about 1.26 high at Z 10, which is
        // why more than 1 counts as climbed.
        gentle.Transform.Rotation = MathUtil.Euler(-20f, 0f, 0f);
        var steep = Box(_world, "steep", new Vector3(5f, 0f, 8f), new Vector3(4f, 1f, 12f));
        steep.Transform.Rotation = MathUtil.Euler(-60f, 0f, 0f);
        var walker = Character(new Vector3(-5f, 0f, 0f));
        var climber = Character(new Vector3(5f, 0f, 0f));
        // 300 frames of 2/60 ask for 10 units forward. Both characters share one world step per
        // frame, so Walk, which steps the world itself, is not used.
        for (int i = 0; i < 300; i++)
        {
            _world.Step(1f / 60f);
            walker.Move(new Vector3(0f, walker.IsGrounded ? -0.05f : -0.15f, 2f / 60f));
            climber.Move(new Vector3(0f, climber.IsGrounded ? -0.05f : -0.15f, 2f / 60f));
        }
        Assert.True(walker.Transform.Position.Y > 1f, $"stuck at {walker.Transform.Position}");
        Assert.True(climber.Transform.Position.Y < 0.3f, $"climbed to {climber.Transform.Position}");
    }

    [Fact]
    public void Velocity_is_the_distance_moved_over_the_frame_time()
    {
        Ground(_world);
        var mover = Character(Vector3.Zero);
        // The step has to come first, as it sets the frame time: 0.1 units in 0.05 s is 2 units a
        // second.
        _world.Step(0.05f);
        mover.Move(new Vector3(0.1f, 0f, 0f));
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), mover.Velocity) < 0.01f, $"{mover.Velocity}");
    }

    [Fact]
    public void The_character_ignores_its_own_colliders_but_is_seen_by_rays()
    {
        Ground(_world);
        var mover = Character(Vector3.Zero);
        // The head overlaps the mover's own shape, so it would block the move below if it counted
        // as an obstacle.
        var head = Sphere(_world, "head", new Vector3(0f, 1.9f, 0f), 0.2f, mover.Transform);
        head.Object.AddComponent<ContactRecorder>();
        mover.Move(new Vector3(1f, 0f, 0f));
        Assert.Equal(1f, mover.Transform.Position.X, 3);
        // At height 1 the ray passes under the head, whose lowest point is 1.7, and meets the
        // capsule at its new X of 1.
        Assert.True(_world.Physics.Raycast(new Vector3(1f, 1f, -5f), Vector3.UnitZ, 10f, out RayHit hit));
        Assert.Same(mover.GetComponent<CapsuleCollider>(), hit.Collider);
    }

    [Fact]
    public void Bad_motion_changes_nothing()
    {
        Ground(_world);
        var mover = Character(new Vector3(1f, 0f, 1f));
        Assert.Equal(MoveResult.None, mover.Move(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(MoveResult.None, mover.Move(new Vector3(0f, float.NegativeInfinity, 0f)));
        // Compared without tolerance: a rejected motion must not even nudge the position.
        Assert.Equal(new Vector3(1f, 0f, 1f), mover.Transform.Position);
    }
}

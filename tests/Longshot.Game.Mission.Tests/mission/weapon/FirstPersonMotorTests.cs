/*
 * Tests how the first-person motor turns look input, recoil and roll offsets into the camera's
 * direction. Each test builds a WeaponWorld, in most cases lets half a game second pass first,
 * changes the motor or the rifle, and then steps before reading the camera, because a change
 * reaches the camera's transform during a step. Step counts frames while StepGameSeconds counts
 * game time, a difference that matters when the time scale is zero.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class FirstPersonMotorTests
{
    [Fact]
    public void A_shot_kicks_the_view_up_and_the_kick_dies_away()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        Vector3 before = w.Camera.Transform.Forward;
        w.Gun.Shoot();
        // The kick is set inside Shoot itself, while the camera shows it only after the next step.
        Assert.Equal(w.Gun.KickPower, w.Motor.Kick);
        w.Step();
        Assert.True(w.Camera.Transform.Forward.Y > before.Y + 0.02f, "the view jumps up");

        w.StepGameSeconds(2f);
        Assert.Equal(0f, w.Motor.Kick);
        Assert.True(MathUtil.Angle(w.Camera.Transform.Forward, before) < 0.01f, "and comes back");
    }

    [Fact]
    public void The_camera_offset_eases_back_only_as_physics_steps_run()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        w.Motor.CameraOffset = new Vector3(0f, 0f, 20f);
        // At time scale 0 frames still run but physics steps do not, so the offset holds at 20
        // while the camera already shows the roll.
        w.World.Time.TimeScale = 0f;
        w.Step(10);
        Assert.Equal(20f, w.Motor.CameraOffset.Z);
        Assert.Equal(20f, MathUtil.WrapSigned(w.Camera.Transform.LocalEulerAngles.Z), 2);

        w.World.Time.TimeScale = 1f;
        w.StepGameSeconds(0.1f);
        // After a tenth of a second the offset must be on its way down but not yet gone, which
        // rules out a snap to zero.
        Assert.InRange(w.Motor.CameraOffset.Z, 5f, 19f);
        w.StepGameSeconds(3f);
        Assert.Equal(Vector3.Zero, w.Motor.CameraOffset);
    }

    [Fact]
    public void The_bolt_rolls_the_scope_view_and_the_casing_rocks_it_back()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        var gun = w.Gun;
        gun.Zoom();
        w.Step();
        // An empty chamber count sends the ready rifle into its bolt cycle on the next step,
        // without a shot and its kick.
        gun.AmmoIn = 0;
        w.Step();
        Assert.Equal(Gun.StateBolt, gun.gunState);
        Assert.Equal(20f, w.Motor.CameraOffset.Z, 0);
        // The second condition ends the run if the bolt cycle finishes without the casing, so the
        // roll check below then fails.
        w.RunUntil(() => gun.boltout || gun.gunState != Gun.StateBolt);
        Assert.Equal(-5f, w.Motor.CameraOffset.Z, 0);
    }

    [Fact]
    public void The_view_change_since_the_last_frame_follows_the_look_input()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        w.World.Input.AddAxis("Touchpad0", "Mouse X", 10f);
        w.Step();
        float turned = w.Motor.ViewDelta.Y;
        Assert.True(turned > 0f);
        // Turning scales with the field of view against 60 degrees: at 60 the factor is 1, at 30
        // the same input turns half as far.
        Assert.Equal(10f * w.Motor.LookSpeed * w.Camera.FieldOfView / 60f, turned, 3);
        // The added axis input lasts one frame, so the next frame reports no change.
        w.Step();
        Assert.Equal(Vector2.Zero, w.Motor.ViewDelta);
    }

    [Fact]
    public void Looking_along_a_direction_points_the_camera_there()
    {
        var w = new WeaponWorld();
        w.Step();
        var direction = Vector3.Normalize(new Vector3(-3f, -1f, 2f));
        w.Motor.LookAlong(direction);
        w.Step();
        Assert.True(MathUtil.Angle(w.Camera.Transform.Forward, direction) < 0.05f);
    }

    [Fact]
    public void A_rig_placed_under_a_turned_sniper_position_looks_the_way_it_faces()
    {
        var w = new WeaponWorld();
        var nest = w.World.CreateObject("nest");
        nest.Transform.Rotation = MathUtil.Euler(0f, 120f, 0f);
        w.Rig.Transform.SetParent(nest.Transform);
        w.Step();
        Assert.True(MathUtil.Angle(w.Camera.Transform.Forward, nest.Transform.Forward) < 0.05f);
    }
}

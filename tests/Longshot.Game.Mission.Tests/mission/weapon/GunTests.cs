/*
 * Tests a single rifle's cycle of ready, cooling, bolt, reload due and reloading, together with
 * its bullets, casings, sounds, scope and alarm. Ready builds a world with the chosen rifle
 * equipped and settled, and the tests then call Shoot, Reload or Zoom directly and step the world
 * until the state they want is reached. AmmoIn counts rounds ready to fire, Clip the loads left in
 * the rifle and AmmoPack the reserve, so most ammunition checks follow how counts move between
 * these three. Gun.fired and Gun.npc_action are static, so a test that waits for them twice must
 * clear them in between.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class GunTests
{
    /// <summary>
    /// The edit runs before the world is built, because the rifles take their values from the save
    /// data at start. An edit made afterwards would have to go to the rifle itself.
    /// </summary>
    private static WeaponWorld Ready(int rifle = 0, Action<SaveData>? edit = null)
    {
        var save = WeaponWorld.NewSaveData();
        save.selectedGun = rifle;
        edit?.Invoke(save);
        var w = new WeaponWorld(save);
        // Past the first fire-rate window, with the rifle risen into place.
        w.StepGameSeconds(0.5f);
        return w;
    }

    [Fact]
    public void A_refused_fire_command_still_raises_the_alarm_a_second_later()
    {
        var w = Ready(rifle: 2);
        var gun = w.Gun;
        Assert.True(gun.SemiAuto);

        gun.Shoot();
        float first = w.World.Time.Time;
        w.StepGameSeconds(0.1f);
        // This command comes 0.1 seconds after the first and is refused, which the single bullet
        // below confirms. It still schedules an alarm of its own.
        gun.Shoot();
        float second = w.World.Time.Time;
        w.Step();
        Assert.Single(w.Bullets());

        w.RunUntil(() => Gun.fired);
        // The flag can be seen only after a whole step, so up to one and a half frames are allowed
        // on top of the one-second delay.
        Assert.InRange(w.World.Time.Time - first, 1f, 1f + WeaponWorld.Frame * 1.5f);
        Assert.True(Gun.npc_action);

        // Both flags are still set from the first alarm, and without clearing them the next wait
        // would end at once.
        Gun.fired = Gun.npc_action = false;
        w.RunUntil(() => Gun.fired);
        Assert.InRange(w.World.Time.Time - second, 1f, 1f + WeaponWorld.Frame * 1.5f);
        Assert.True(Gun.npc_action);
    }

    [Fact]
    public void A_bolt_action_shot_cools_down_then_works_the_bolt_ejecting_the_casing_at_its_bolt_time()
    {
        var w = Ready(rifle: 0);
        var gun = w.Gun;
        var clips = gun.GetComponent<ClipPlayer>()!;
        Assert.Equal(1, gun.AmmoLoad);
        int loads = gun.Clip;

        gun.Shoot();
        float shot = w.World.Time.Time;
        Assert.Equal(Gun.StateCooling, gun.gunState);
        Assert.Equal(0, gun.AmmoIn);

        // Fire is refused all through the cool-down and the bolt cycle.
        w.RunUntil(() => gun.gunState != Gun.StateCooling);
        Assert.InRange(w.World.Time.Time - shot, gun.CooldownTime, gun.CooldownTime + WeaponWorld.Frame * 1.5f);
        w.RunUntil(() => gun.gunState == Gun.StateBolt, limitSeconds: 0.1f);
        // The load leaves the clip when the bolt starts working, not when the shot is fired.
        Assert.Equal(loads - 1, gun.Clip);
        Assert.Equal(gun.BoltPose, clips.CurrentClip);

        // The casing comes out within a frame of the bolt clip passing its bolt time, never before.
        float previousStart = 0f;
        bool ejected = false;
        while (gun.gunState == Gun.StateBolt)
        {
            float start = clips.NormalizedTime;
            int casings = w.CountObjects("Shell");
            // A fire command in each frame of the bolt cycle must be refused, so the bullet count
            // stays at 1.
            gun.Shoot();
            Assert.Equal(1, w.BulletsFired());
            w.Step();
            if (!ejected && w.CountObjects("Shell") > casings)
            {
                ejected = true;
                // In the pass that sees the casing, previousStart is the clip time at the start of
                // the frame before this one. If it had already passed BoltTime, the casing should
                // have come out a frame earlier.
                Assert.True(previousStart <= gun.BoltTime, $"casing late: clip was at {previousStart} two frames before");
                // The clip time is read on both sides of the step and the greater one counts, so a
                // step that ends the bolt clip and moves on to another does not look like an early
                // casing.
                Assert.True(MathF.Max(start, clips.NormalizedTime) > gun.BoltTime, $"casing early at {start}");
            }
            previousStart = start;
        }
        Assert.True(gun.boltout);
        Assert.Equal(1, w.CountObjects("Shell"));
        Assert.Equal(Gun.StateReady, gun.gunState);
        Assert.Equal(1, gun.AmmoIn);
        Assert.Equal(gun.IdlePose, clips.CurrentClip);

        w.StepGameSeconds(0.3f);
        gun.Shoot();
        Assert.Equal(2, w.BulletsFired());
    }

    [Fact]
    public void Without_spread_every_bullet_leaves_along_the_camera_axis_plus_the_offset()
    {
        var w = Ready(rifle: 2);
        w.Motor.LookAlong(new Vector3(0.3f, -0.1f, 1f));
        w.Step();
        var gun = w.Gun;
        // The offset is in thousandths and is added to the forward vector on the world axes before
        // normalising, so (3, -2) becomes (0.003, -0.002, 0).
        gun.Offset = new Vector2(3f, -2f);
        gun.BulletNum = 3;
        gun.Shoot();

        Vector3 expected = Vector3.Normalize(w.Camera.Transform.Forward + new Vector3(0.003f, -0.002f, 0f));
        var bullets = w.Bullets();
        Assert.Equal(3, bullets.Count);
        foreach (var b in bullets)
            Assert.True(MathUtil.Angle(b.Transform.Forward, expected) < 1e-3f);
    }

    [Fact]
    public void Spread_adds_whole_thousandths_from_minus_spread_up_to_spread_minus_one_on_each_axis()
    {
        var w = Ready(rifle: 2);
        var gun = w.Gun;
        gun.Spread = 5;
        gun.BulletNum = 300;
        // Range takes a start and a count, so this is -5 to 4: the lower bound is included and the
        // upper one is not. With ten equally likely values, 300 bullets miss a given one with a
        // chance of about 0.9^300, far below one in a billion.
        var allowed = Enumerable.Range(-5, 10).ToHashSet();

        // Looking along +Z the x and y thousandths show as slopes; looking along +X the z ones do.
        var (x, y) = Slopes(w, Vector3.UnitZ, d => (d.X / d.Z, d.Y / d.Z));
        var (z, _) = Slopes(w, Vector3.UnitX, d => (d.Z / d.X, d.Y / d.X));
        Assert.Equal(allowed, x);
        Assert.Equal(allowed, y);
        Assert.Equal(allowed, z);
    }

    /// <summary>
    /// Fires one volley along look and returns the thousandths seen on two axes. Bullets left from
    /// an earlier volley are removed first, or they would be measured against the wrong axis. The
    /// half second gives the fire rate time to pass and the camera time to turn.
    /// </summary>
    private static (HashSet<int> first, HashSet<int> second) Slopes(WeaponWorld w, Vector3 look, Func<Vector3, (float, float)> slopes)
    {
        foreach (var old in w.Bullets()) w.World.RemoveNow(old.Object);
        w.Motor.LookAlong(look);
        w.StepGameSeconds(0.5f);
        w.Gun.Shoot();
        var first = new HashSet<int>();
        var second = new HashSet<int>();
        foreach (var bullet in w.Bullets())
        {
            // Dividing by the main axis undoes the normalising. An offset of -5 with a main axis
            // of 0.995 gives -5.025 thousandths, which rounds back to -5.
            var (a, b) = slopes(bullet.Transform.Forward);
            // The third axis only stretches the direction, which shifts a slope by well under a tenth of a unit.
            Assert.True(MathF.Abs(a * 1000f - MathF.Round(a * 1000f)) < 0.1f && MathF.Abs(b * 1000f - MathF.Round(b * 1000f)) < 0.1f);
            first.Add((int)MathF.Round(a * 1000f));
            second.Add((int)MathF.Round(b * 1000f));
        }
        return (first, second);
    }

    [Theory]
    [InlineData(1081, 721, 540, 360)]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1, 1, 0, 0)]
    public void Bullets_leave_from_the_screen_centre_pixel_at_the_camera(int width, int height, int x, int y)
    {
        // Halving is whole-number division: 1081 gives 540, 721 gives 360 and a one-pixel screen
        // gives 0.
        Assert.Equal((x, y), Gun.SpawnPixel(width, height));

        var w = Ready(rifle: 2);
        w.World.Screen.Width = width;
        w.World.Screen.Height = height;
        w.Gun.Shoot();
        var bullet = Assert.Single(w.Bullets());
        Assert.True(Vector3.Distance(w.Camera.Transform.Position, bullet.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void The_point_at_depth_lies_on_the_ray_through_its_pixel()
    {
        var w = Ready();
        var camera = w.Camera;
        Vector3 point = CameraMath.ScreenToWorldPoint(camera, 200f, 500f, 30f, 1280, 720);
        Vector3 ray = camera.ScreenPointToDirection(200f, 500f, 1280, 720);
        Vector3 from = camera.Transform.Position;
        Assert.True(MathUtil.Angle(point - from, ray) < 1e-3f);
        // Depth is measured along the camera's forward axis, not along the ray. For a pixel away
        // from the centre the point is therefore more than 30 units from the camera.
        Assert.Equal(30f, Vector3.Dot(point - from, camera.Transform.Forward), 3);
    }

    [Fact]
    public void The_semi_automatic_shot_that_empties_the_clip_makes_the_reload_due_and_the_next_frame_leaves_the_scope()
    {
        var w = Ready(rifle: 2);
        var gun = w.Gun;
        // One load is left, so the next shot is the one that empties the clip.
        gun.Clip = 1;
        gun.Zooming = true;
        w.Step();

        gun.Shoot();
        Assert.Equal(0, gun.Clip);
        Assert.Equal(Gun.StateReloadDue, gun.gunState);
        // The semi-automatic rifle refills its ready rounds and ejects the casing within Shoot,
        // even though the reload is already due.
        Assert.Equal(gun.AmmoLoad, gun.AmmoIn);
        Assert.Equal(1, w.CountObjects("Shell"));

        w.Step();
        Assert.Equal(Gun.StateReloading, gun.gunState);
        Assert.False(gun.Zooming);

        w.RunUntil(() => gun.gunState == Gun.StateReady);
        Assert.Equal(gun.ClipSize, gun.Clip);
    }

    [Fact]
    public void A_reload_from_a_short_ammo_pack_takes_what_is_left_and_then_no_reload_happens()
    {
        var w = Ready(rifle: 0);
        var gun = w.Gun;
        // The pack holds 20 for a clip of 30, so the reload can move only 20 and leaves the pack
        // at 0.
        gun.InfinityAmmo = false;
        gun.AmmoPack = 20;
        gun.ClipSize = 30;

        gun.Reload();
        Assert.Equal(Gun.StateReloadDue, gun.gunState);
        // Asking for a reload drops the ready rounds at once; the clip is filled only when the
        // reloading state ends.
        Assert.Equal(0, gun.AmmoIn);
        w.Step();
        Assert.Equal(Gun.StateReloading, gun.gunState);
        w.RunUntil(() => gun.gunState == Gun.StateReady);
        Assert.Equal(20, gun.Clip);
        Assert.Equal(0, gun.AmmoPack);

        // The reload is followed by a bolt cycle that makes the magazine ready.
        w.RunUntil(() => gun.gunState == Gun.StateReady && gun.AmmoIn == gun.AmmoLoad);

        // With the pack empty the second reload still discards the 20 loads in the clip, and the
        // rifle falls back to ready with nothing to fire.
        gun.Reload();
        w.Step();
        Assert.Equal(Gun.StateReady, gun.gunState);
        Assert.Equal(0, gun.Clip);

        // No shot is ready and no load is left: the rifle keeps refusing.
        for (int i = 0; i < 5; i++)
        {
            w.StepGameSeconds(0.3f);
            gun.Shoot();
        }
        Assert.Equal(0, w.BulletsFired());
    }

    /// <summary>
    /// The dry click sounds only where the rifle takes a fire command and has no round ready for it; a command refused
    /// for the fire rate or a busy cycle is silent, and a shot never clicks.
    /// </summary>
    [Theory]
    [InlineData("a round ready", false, 1)]
    [InlineData("no round ready and no load left", true, 0)]
    [InlineData("no round ready yet, the bolt not worked", true, 0)]
    [InlineData("inside the fire rate, no round ready", false, 0)]
    [InlineData("cooling down, no round ready", false, 0)]
    [InlineData("working the bolt", false, 0)]
    [InlineData("reloading", false, 0)]
    public void The_empty_magazine_clicks_only_when_the_rifle_refuses_for_want_of_a_round(string rifle, bool clicks, int bullets)
    {
        var w = Ready(rifle: 0);
        var gun = w.Gun;
        // The case "a round ready" has no branch, since Ready already leaves the rifle that way.
        switch (rifle)
        {
            case "no round ready and no load left":
                gun.InfinityAmmo = false;
                gun.AmmoPack = 0;
                gun.Reload();
                // Waiting for both counts to be 0 in the ready state makes sure that the failed
                // reload is over and the click is due to the missing round.
                w.RunUntil(() => gun.gunState == Gun.StateReady && gun.AmmoIn == 0 && gun.Clip == 0);
                break;
            case "no round ready yet, the bolt not worked":
                // No step follows, so the rifle is still in its ready state and has not begun to
                // work the bolt.
                gun.AmmoIn = 0;
                break;
            case "inside the fire rate, no round ready":
                gun.AmmoIn = 0;
                // Setting the last fire time to now puts the next command inside the fire-rate
                // window.
                gun.timefire = w.World.Time.Time;
                break;
            case "cooling down, no round ready":
                gun.Shoot();
                w.StepGameSeconds(0.3f);
                break;
            case "working the bolt":
                gun.Shoot();
                w.RunUntil(() => gun.gunState == Gun.StateBolt);
                break;
            case "reloading":
                gun.Reload();
                w.RunUntil(() => gun.gunState == Gun.StateReloading);
                break;
        }
        // Some cases fire a shot while setting up. Taking the count here and clearing the sound
        // history leaves only the effect of the final command.
        int before = w.BulletsFired();
        w.World.Audio.ClearHistory();

        gun.Shoot();

        Assert.Equal(clicks, w.World.Audio.WasPlayed(SoundBank.DryClick.Name));
        Assert.Equal(bullets, w.BulletsFired() - before);
    }

    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(35f, 35f)]
    public void Leaving_the_scope_view_sends_the_slider_back_to_forty_or_the_top_of_its_range(float widest, float expected)
    {
        // minZoom is the top of the slider's range. With 40 the return value of forty fits, and
        // with 35 it is held to 35.
        var w = Ready(rifle: 1, edit: s => s.minZoom[1] = widest);
        var gun = w.Gun;
        gun.Zoom();
        w.Step();
        Assert.True(w.Hud.Slider.Object.ActiveSelf);
        Assert.True(w.Hud.CrosshairZoom.Object.ActiveSelf);
        Assert.False(w.Hud.Crosshair.Object.ActiveSelf);

        // A value away from the top is set first, so the return on leaving the scope is a visible
        // change.
        w.Hud.Slider.Value = 20f;
        Assert.Equal(20f, w.Camera.FieldOfView);

        gun.Zoom();
        w.Step();
        Assert.Equal(expected, w.Hud.Slider.Value);
        Assert.Equal(expected, w.Camera.FieldOfView);
        Assert.False(w.Hud.Slider.Object.ActiveSelf);
        Assert.True(w.Hud.Crosshair.Object.ActiveSelf);
    }

    /// <summary>
    /// The pitch equals the time scale down to a floor of 0.5: 0.7 stays 0.7, while 0.2 is raised
    /// to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(1f, 1f)]
    public void The_rifle_sounds_follow_slow_motion_down_to_half_pitch(float timeScale, float pitch)
    {
        var w = Ready();
        w.World.Time.TimeScale = timeScale;
        w.Step();
        Assert.Equal(pitch, w.Gun.GetComponent<AudioSource>()!.Pitch, 5);
    }

    [Fact]
    public void A_rifle_taken_up_starts_low_and_rises_to_rest_just_above_its_place()
    {
        var w = Ready();
        var gun = w.Gun;
        // The rifle has already risen, and activating it again puts it back one unit below its
        // place to rise anew. It comes to rest 0.015 above positionTemp, with x unchanged.
        gun.SetActive(true);
        Assert.Equal(gun.positionTemp.Y - 1f, gun.Transform.LocalPosition.Y, 4);
        w.StepGameSeconds(4f);
        Assert.Equal(gun.positionTemp.Y + 0.015f, gun.Transform.LocalPosition.Y, 3);
        Assert.Equal(gun.positionTemp.X, gun.Transform.LocalPosition.X, 4);
    }
}

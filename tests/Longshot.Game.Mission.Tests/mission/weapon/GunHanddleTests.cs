/*
 * Tests the handler that owns the rifles: which one is equipped, how commands from the input reach
 * it, and how the scope slider is bound to the camera. The save data is prepared first and passed
 * to WeaponWorld, which builds the rig from it; stepping then lets the handler pick its rifle and
 * read input. Commands come either through World.Input, which needs a step to be read, or by
 * calling the handler directly.
 */
namespace Longshot.Game.Tests;

public sealed class GunHanddleTests
{
    [Fact]
    public void With_no_rifles_set_the_handler_fills_its_list_but_keeps_none_active_and_ignores_commands()
    {
        // The list is emptied before the handler starts. It then finds the five rifles by itself,
        // but equips none of them.
        var w = new WeaponWorld(adjustRig: rig => rig.GetComponent<GunHanddle>()!.Guns = []);
        w.StepGameSeconds(0.5f);
        Assert.Equal(5, w.Handler.Guns.Length);
        Assert.Null(w.Handler.CurrentGun);

        w.World.Input.Press("Fire1");
        w.World.Input.Press("Reload");
        w.Step();
        w.Handler.ZoomToggle();
        w.StepGameSeconds(1.2f);
        Assert.Equal(0, w.BulletsFired());
        Assert.False(Gun.fired);
        foreach (var gun in w.Handler.Guns) Assert.Equal(w.Camera, gun.NormalCamera);
    }

    [Fact]
    public void Only_the_equipped_rifle_is_active_and_it_cycles_with_its_own_magazine()
    {
        var save = WeaponWorld.NewSaveData();
        save.selectedGun = 3;
        // Rifle 3 alone has a load of 4, so reading 4 below proves that the load is taken by the
        // selected index.
        save.bullits = [1, 1, 1, 4, 1];
        var w = new WeaponWorld(save);
        w.StepGameSeconds(0.5f);

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 3, w.Handler.Guns[i].Object.ActiveSelf);
            Assert.Equal(i == 3, w.Handler.Guns[i].Active);
        }
        var gun = w.Gun;
        Assert.Same(w.Handler.Guns[3], gun);
        Assert.Equal(4, gun.AmmoLoad);

        // Emptying the chamber starts a bolt cycle, and its end refills AmmoIn from AmmoLoad, here
        // 4.
        gun.AmmoIn = 0;
        w.RunUntil(() => gun.gunState == Gun.StateBolt);
        w.RunUntil(() => gun.gunState == Gun.StateReady);
        Assert.Equal(4, gun.AmmoIn);
    }

    [Fact]
    public void The_slider_spans_the_equipped_rifles_scope_and_sets_the_view_cameras_field_of_view()
    {
        var save = WeaponWorld.NewSaveData();
        save.selectedGun = 1;
        // The names run against the numbers: minZoom holds the widest field of view and maxZoom
        // the narrowest, so the slider's minimum of 10 comes from maxZoom.
        save.minZoom[1] = 40f;
        save.maxZoom[1] = 10f;
        var w = new WeaponWorld(save);
        w.StepGameSeconds(0.2f);
        Assert.Equal(10f, w.Hud.Slider.MinValue);
        Assert.Equal(40f, w.Hud.Slider.MaxValue);

        w.Handler.Zoom();
        w.Step();
        w.Hud.Slider.Value = 25f;
        Assert.Equal(25f, w.Camera.FieldOfView);
        Assert.Equal("25", w.World.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(0, Gun.StateCooling, false)]
    [InlineData(2, Gun.StateReloading, true)]
    public void Fire_and_reload_in_one_frame_fire_first_and_the_reload_follows_only_a_ready_rifle(int rifle, int state, bool reloaded)
    {
        // Rifle 0 goes into its cool-down with the shot, so the reload is ignored and the clip
        // keeps its count. Rifle 2 is still ready after firing, so the reload goes ahead and
        // empties the clip at once.
        var save = WeaponWorld.NewSaveData();
        save.selectedGun = rifle;
        var w = new WeaponWorld(save);
        w.StepGameSeconds(0.5f);
        int loads = w.Gun.Clip;

        w.World.Input.Press("Fire1");
        w.World.Input.Press("Reload");
        w.Step();

        Assert.Equal(1, w.BulletsFired());
        Assert.Equal(state, w.Gun.gunState);
        Assert.Equal(reloaded ? 0 : loads, w.Gun.Clip);
    }

    [Fact]
    public void Switching_past_the_last_rifle_wraps_to_the_first()
    {
        var w = new WeaponWorld();
        w.Step();
        w.Handler.SwitchGun(4);
        Assert.Equal(4, w.Handler.GunIndex);
        w.Handler.SwitchGun();
        Assert.Equal(0, w.Handler.GunIndex);
        Assert.True(w.Handler.Guns[0].Object.ActiveSelf);
        Assert.False(w.Handler.Guns[4].Object.ActiveSelf);

        // An index past the list switches the rifles off but is not stored. GunIndex was 0 before
        // the call and still is.
        w.Handler.SwitchGun(7);
        foreach (var gun in w.Handler.Guns) Assert.False(gun.Object.ActiveSelf);
        Assert.Equal(0, w.Handler.GunIndex);
    }

    [Fact]
    public void The_pad_drives_the_look_and_the_scope_button_toggles_the_scope()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        float yaw = w.Motor.Yaw;
        w.World.Input.AddAxis("Touchpad0", "Mouse X", 4f);
        w.World.Input.AddAxis("Touchpad0", "Mouse Y", 2f);
        w.World.Input.Press("Fire2");
        w.Step();

        Assert.True(w.Motor.Yaw > yaw);
        Assert.True(w.Motor.Pitch < 0f, "dragging up looks up");
        Assert.True(w.Gun.Zooming);
        // Zooming is set in the frame of the button press; the sensitivity, the wobble and the gun
        // camera are checked one frame later.
        w.Step();
        Assert.Equal(w.Gun.MouseSensitiveZoom, w.Motor.SensitivityX);
        Assert.True(w.Motor.AimWobble);
        Assert.False(w.Motor.GunCamera!.Enabled);
    }

    [Fact]
    public void Holding_the_breath_steadies_the_scope_wobble()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        w.Handler.HoldBreath(0);
        w.StepGameSeconds(3f);
        Assert.True(w.Motor.Breath < 0.01f);
    }
}

/*
 * Guards the wiring between the player rig, the HUD and the code that looks things up in them by
 * child position, path or button name. The first test inspects the template from PlayerRigBuilder
 * without running it; the others use a WeaponWorld, where the last one sends pointer events and
 * steps the world to see a shot and a turn come out.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class PlayerRigBuilderTests
{
    [Fact]
    public void The_rig_template_has_what_the_mission_controller_and_the_rifles_look_for()
    {
        var rig = PlayerRigBuilder.Build(WeaponWorld.NewSaveData(), new WeaponArt());
        Assert.True(rig.IsTemplate);
        Assert.NotNull(rig.GetComponent<FirstPersonMotor>());
        Assert.NotNull(rig.GetComponent<GunHanddle>());
        Assert.NotNull(rig.GetComponent<FPSInputController>());

        // The view is reached by position, as first child of the first child, so another child
        // inserted ahead of either breaks this lookup.
        var view = rig.Transform.GetChild(0).GetChild(0).Object;
        var camera = view.GetComponent<Camera>()!;
        Assert.NotNull(view.GetComponent<AudioListener>());
        // No shared bit means the view camera skips the layer the rifles are put on.
        Assert.Equal(0, camera.CullingMask & PlayerRigBuilder.RifleLayerMask);

        var guns = rig.GetComponent<GunHanddle>()!.Guns;
        Assert.Equal(5, guns.Length);
        for (int i = 0; i < guns.Length; i++)
        {
            var gun = guns[i];
            // Only the rifle at index 2 is semi-automatic, so the order of Guns matters.
            Assert.Equal(i == 2, gun.SemiAuto);
            Assert.Same(camera, gun.NormalCamera);
            Assert.Equal(PlayerRigBuilder.RifleLayer, gun.Object.Layer);
            var clips = gun.GetComponent<ClipPlayer>()!;
            foreach (var pose in new[] { gun.IdlePose, gun.ShootPose, gun.BoltPose, gun.ReloadPose })
                Assert.NotNull(clips.GetClip(pose));
            Assert.NotNull(gun.Shell!.GetComponent<ShellDrop>());
            Assert.NotNull(gun.Bullets!.GetComponent<Bullet>());
        }
    }

    [Fact]
    public void The_hud_widgets_sit_where_the_rifle_and_the_handler_find_them()
    {
        var w = new WeaponWorld();
        Assert.Same(w.Hud.Crosshair, w.World.Find(WeaponPaths.Crosshair)!.GetComponent<UiImage>());
        Assert.Same(w.Hud.CrosshairZoom, w.World.Find(WeaponPaths.CrosshairZoom)!.GetComponent<UiImage>());
        Assert.Same(w.Hud.Slider, w.World.Find(WeaponPaths.ZoomSlider)!.GetComponent<UiSlider>());
        Assert.True(w.Hud.Slider.Vertical);
        Assert.Equal("Touchpad0", w.Hud.LookPad.PadName);
        Assert.Equal(["Fire1", "Fire2", "Reload"], new[] { w.Hud.FireButton.ButtonName, w.Hud.ScopeButton.ButtonName, w.Hud.ReloadButton.ButtonName });
        Assert.Equal(5, w.Hud.ScopePictures.Length);
    }

    [Fact]
    public void Pressing_the_fire_button_fires_and_dragging_elsewhere_turns_the_view()
    {
        var w = new WeaponWorld();
        w.StepGameSeconds(0.5f);
        var fire = w.World.Ui.RectOf(w.Hud.FireButton.Object);
        // Rectangles are in canvas units while pointer events are in screen pixels: at a scale of
        // 2, a centre of (100, 50) is pressed at (200, 100).
        var centre = fire.Center * w.World.Ui.Scale;
        w.World.Ui.PointerDown(centre);
        // A step between press and release lets a frame see the button held down.
        w.Step();
        w.World.Ui.PointerUp(centre);
        w.Step();
        Assert.Equal(1, w.BulletsFired());

        float yaw = w.Motor.Yaw;
        w.World.Ui.PointerDown(new Vector2(400f, 300f));
        w.Step();
        w.World.Ui.PointerMove(new Vector2(460f, 300f));
        w.Step();
        w.World.Ui.PointerUp(new Vector2(460f, 300f));
        w.Step();
        Assert.True(w.Motor.Yaw > yaw);
        // The count is still 1, so the 60-pixel drag turned the view without also firing.
        Assert.Equal(1, w.BulletsFired());
    }
}

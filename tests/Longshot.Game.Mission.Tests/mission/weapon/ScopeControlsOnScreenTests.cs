namespace Longshot.Game.Tests;

/// <summary>
/// The scope's controls by the screen's right edge stay whole on the screen at every interface scale the options
/// offer: the zoom slider with its knob at either end of the track, the magnification label and the dial beside it.
/// The in-play screen is no panel, so the panel rules do not look at them.
/// </summary>
public sealed class ScopeControlsOnScreenTests
{
    private static readonly string[] Pieces =
    [
        WeaponPaths.ZoomSlider,
        WeaponPaths.ZoomSlider + "/Handle",
        "_HUDCanvas/GamePlay/displayZoomtext",
        "_HUDCanvas/GamePlay/ZoomDial",
    ];

    [Fact]
    public void The_zoom_slider_its_knob_and_the_dial_lie_on_the_screen_at_every_scale()
    {
        using var mission = new MissionSceneRun(0, 0);
        var world = mission.World;
        world.Input.Press(WeaponPaths.ScopeButton);
        mission.Step(20);
        Assert.True(world.FindFirst<GunHanddle>()!.CurrentGun!.Zooming);
        var slider = world.Find(WeaponPaths.ZoomSlider)!.GetComponent<UiSlider>()!;
        var problems = new List<string>();
        foreach (float scale in PanelFit.InterfaceScales())
            foreach (float value in new[] { slider.MinValue, slider.MaxValue })
            {
                world.Ui.InterfaceScale = scale;
                slider.SetValueQuietly(value);
                mission.Step();
                Assert.Equal(value, slider.Value);
                var canvas = world.Ui.CanvasSize;
                foreach (string path in Pieces)
                {
                    var r = world.Ui.RectOf(world.Find(path)!);
                    if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > canvas.X + 0.5f || r.Y + r.Height > canvas.Y + 0.5f)
                        problems.Add($"at {scale:0%}, zoom {value}: {path} at {r} leaves the canvas {canvas}");
                }
            }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}

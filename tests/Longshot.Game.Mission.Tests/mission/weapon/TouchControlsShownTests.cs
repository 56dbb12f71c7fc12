using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// The touch pad and the fire, scope and reload buttons show as the player chose: by default only once a touch
/// screen has been used, then at once; the zoom slider stays either way; shown, the buttons take clicks.
/// </summary>
public sealed class TouchControlsShownTests
{
    private static string Settings(TouchControlsMode mode) => $$"""{ "touch_controls": {{(int)mode}} }""";

    private static SceneObject[] Widgets(MissionSceneRun run)
    {
        var play = MissionScene.CanvasName + "/" + MissionScene.PlayScreenName + "/";
        return [.. new[] { WeaponHudBuilder.LookPadName, "Btn_fire", "Btn_scope", "Btn_reload" }.Select(n => run.World.Find(play + n)!)];
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(TouchControlsMode.Automatic, true, true)]
    [InlineData(TouchControlsMode.Always, false, true)]
    [InlineData(TouchControlsMode.Always, true, true)]
    [InlineData(TouchControlsMode.Never, false, false)]
    [InlineData(TouchControlsMode.Never, true, false)]
    public void Touch_controls_show_as_chosen(TouchControlsMode? mode, bool touched, bool shown)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: mode is { } chosen ? Settings(chosen) : null);
        run.Step(10);
        if (touched) run.World.Input.NoteDevice(InputDevice.TouchScreen);
        run.Step();

        Assert.All(Widgets(run), w => Assert.Equal(shown, w.ActiveInHierarchy));
        // The zoom slider shows the zoom: it stays in the scope view whatever the choice.
        run.World.Input.Press(WeaponPaths.ScopeButton);
        run.Step(30);
        Assert.True(run.World.Find(MissionScene.CanvasName + "/" + MissionScene.PlayScreenName + "/" + WeaponHudBuilder.SliderName)!.ActiveInHierarchy);
    }

    [Fact]
    public void Automatic_hides_them_until_a_touch_then_a_click_on_the_fire_button_fires()
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        run.Step(30);
        var fire = Widgets(run)[1];
        Assert.False(fire.ActiveInHierarchy);

        run.World.Input.NoteDevice(InputDevice.TouchScreen);
        run.Step();
        Assert.True(fire.ActiveInHierarchy);
        var ui = run.World.Ui;
        var rect = ui.RectOf(fire);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f) * ui.Scale;
        ui.PointerDown(centre);
        run.Step();
        ui.PointerUp(centre);
        run.Step(3);

        Assert.Contains(run.World.Audio.History, s => s.Clip.StartsWith("rifle_shot_", StringComparison.Ordinal));
    }
}

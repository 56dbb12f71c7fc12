/*
 * Runs missions in a test world and checks which hint shows, when it gives way to the next, and
 * which control it names. The mission tests build a MissionSceneRun, feed input through its world,
 * step frames and then read Showing; the wording test needs no mission and asks HintWords with
 * bindings opened from a settings file. Input is acted on in a frame, so a step has to come
 * between an input and its check. Hints already done are kept in the session's desktop settings
 * and in their file, which carries them to a later mission or run.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// First-run hints: one at a time, the first time its action matters, in the words of the device used last; each
/// until its action is done once, never again after that; switched off and back on from the info panel; only text.
/// </summary>
public sealed class FirstRunHintsTests
{
    /// <summary>
    /// Looked up afresh at each call, so after a scene is rebuilt the new scene's component is read
    /// and not one kept from the old scene.
    /// </summary>
    private static FirstRunHints Hints(MissionSceneRun run) => run.World.FindFirst<FirstRunHints>()!;

    /// <summary>
    /// Presses once, then steps so the press is acted on before the caller checks. Firing and
    /// reloading pass more frames than the default because their actions take longer.
    /// </summary>
    private static void Tap(MissionSceneRun run, string button, int frames = 20)
    {
        run.World.Input.Press(button);
        run.Step(frames);
    }

    /// <summary>
    /// Walks the hints in the order a player meets them, doing each action once. Every check
    /// depends on the action before it, so the steps can't be reordered.
    /// </summary>
    [Fact]
    public void Each_hint_shows_when_its_action_matters_until_it_is_done_once_and_never_again()
    {
        // The on-screen buttons show, so every hint, freeing the pointer for them too, has its turn.
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: $$"""{ "touch_controls": {{(int)TouchControlsMode.Always}} }""");
        // A few frames pass first, so the mission is running and the first hint is up before it is
        // read.
        run.Step(10);
        Assert.Equal("Right mouse: look through the scope", Hints(run).Showing);

        Tap(run, WeaponPaths.ScopeButton);
        Assert.Equal("E / Q or the wheel: zoom in / out", Hints(run).Showing);
        Tap(run, ControlBindings.ZoomInButton);
        Assert.Equal("Left Shift (hold): hold your breath to steady the aim", Hints(run).Showing);
        // Holding the breath is a held control, not a press: it goes down for five frames and up
        // again, and one more frame lets the next hint take over.
        run.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        run.Step(5);
        run.World.Input.SetHeld(WeaponPaths.BreathButton, false);
        run.Step();
        Assert.Equal("Left mouse: fire", Hints(run).Showing);
        // Aims about 79 degrees above the horizon (1 up against 0.2 forward), so the shot meets
        // nobody and the mission goes on to the later hints.
        run.Motor.LookAlong(new Vector3(0f, 1f, 0.2f));
        Tap(run, WeaponPaths.FireButton, frames: 120);
        Assert.Equal("R: reload", Hints(run).Showing);
        Tap(run, WeaponPaths.ReloadButton, frames: 200);
        // Out of the scope (a reload may have lowered it already) the pointer and the pause come next.
        if (run.World.FindFirst<GunHanddle>()!.CurrentGun!.Zooming) Tap(run, WeaponPaths.ScopeButton);
        Assert.Equal("Left Alt (hold): free the pointer for the on-screen buttons", Hints(run).Showing);
        // One frame held and one released is enough to count as having freed the pointer.
        run.World.Input.SetHeld(ControlBindings.FreePointerButton, true);
        run.Step();
        run.World.Input.SetHeld(ControlBindings.FreePointerButton, false);
        run.Step();
        Assert.Equal("Esc: pause", Hints(run).Showing);
        // The pause is opened and resumed by call, not by key, so its hint has to go by the pause
        // itself.
        run.World.FindFirst<MissionPause>()!.Open();
        run.Step();
        run.World.FindFirst<MissionPause>()!.Resume();
        run.Step();
        Assert.Null(Hints(run).Showing);
        // Both sides are sorted, since the order the hints were done in need not be the order they
        // are listed in.
        Assert.Equal(HintWords.All.Order(), run.Session.DesktopSettings.HintsDone.Order());

        // The next mission, and the next run of the game: nothing again.
        run.World.Scenes.BuildNow(MissionScene.Name);
        // Same session, new scene: this checks the done hints held in memory, and the file read at
        // the end checks what another run of the game would start from.
        run.Step(10);
        // Scoping in is what brought up the zoom hint the first time, so it is the moment a
        // forgotten hint would come back.
        Tap(run, WeaponPaths.ScopeButton);
        Assert.Null(Hints(run).Showing);
        Assert.Equal(HintWords.All.Order(), DesktopSettingsFile.Read(run.Folder.File(DesktopSettingsFile.FileName), run.World.Log).HintsDone.Order());
    }

    /// <summary>
    /// Each row is a hint, the device used last, the settings file's text (null for no file) and
    /// the words expected. Null words mean the hint doesn't apply to that device, as with freeing
    /// the pointer on a pad.
    /// </summary>
    public static TheoryData<string, InputDevice, string?, string?> Words => new()
    {
        { HintWords.Scope, InputDevice.MouseAndKeys, null, "Right mouse: look through the scope" },
        { HintWords.Scope, InputDevice.Pad, null, "LT: look through the scope" },
        { HintWords.Scope, InputDevice.MouseAndKeys, """{ "bindings": { "scope": "F" } }""", "F: look through the scope" },
        { HintWords.Scope, InputDevice.MouseAndKeys, """{ "scope_hold": true }""", "Right mouse (hold): look through the scope" },
        { HintWords.Zoom, InputDevice.Pad, null, "D-pad up / D-pad down: zoom in / out" },
        { HintWords.Breath, InputDevice.Pad, null, "LB (hold): hold your breath to steady the aim" },
        { HintWords.Breath, InputDevice.MouseAndKeys, """{ "breath_toggle": true }""", "Left Shift: hold your breath to steady the aim" },
        { HintWords.Fire, InputDevice.Pad, null, "RT: fire" },
        { HintWords.Reload, InputDevice.MouseAndKeys, """{ "bindings": { "reload": "Space" } }""", "Space: reload" },
        { HintWords.FreePointer, InputDevice.Pad, null, null },
        { HintWords.Pause, InputDevice.Pad, null, "Start: pause" },
    };

    /// <summary>
    /// Rebound keys and the hold or toggle settings change the words: with scope_hold on, "Right
    /// mouse" becomes "Right mouse (hold)", and with breath_toggle on, the breath hint loses its
    /// "(hold)".
    /// </summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void Hints_name_the_control_of_the_device_used_last(string hint, InputDevice device, string? settings, string? expected)
    {
        using var folder = new TempFolder();
        // Written before the settings are opened, since the bindings take their keys from what is
        // read then.
        if (settings != null) File.WriteAllText(folder.File(DesktopSettingsFile.FileName), settings);
        var bindings = new ControlBindings(DesktopSettingsFile.Open(folder.Path, new Log()));
        // Applies is asked first and Text only if it agrees, so a hint that doesn't apply compares
        // as null.
        Assert.Equal(expected, HintWords.Applies(hint, device == InputDevice.Pad) ? HintWords.Text(hint, bindings, device == InputDevice.Pad) : null);
    }

    /// <summary>Out of the scope, after the scope's hint: the pointer's hint shows only while the on-screen buttons do.</summary>
    [Theory]
    [InlineData(TouchControlsMode.Always, false, true)]
    [InlineData(TouchControlsMode.Never, false, false)]
    [InlineData(TouchControlsMode.Automatic, false, false)]
    [InlineData(TouchControlsMode.Automatic, true, true)]
    public void The_pointer_hint_shows_only_with_the_on_screen_buttons(TouchControlsMode touchControls, bool touched, bool shown)
    {
        // The scope's hint is marked done beforehand, or it would show first and hide which hint
        // follows. Out of the scope, the next is the pointer's hint or, when that one is passed
        // over, the pause's.
        using var run = new MissionSceneRun(contract: 0, mission: 0,
            desktopSettings: $$"""{ "touch_controls": {{(int)touchControls}}, "hints_done": ["scope"] }""");
        // In the Automatic mode a touch is what brings up the on-screen buttons, so the two
        // Automatic rows differ in this line alone.
        if (touched) run.World.Input.NoteDevice(InputDevice.TouchScreen);
        run.Step(10);
        Assert.Equal(shown ? "Left Alt (hold): free the pointer for the on-screen buttons" : "Esc: pause", Hints(run).Showing);
    }

    /// <summary>
    /// The same hint stays up throughout; noting another device changes its wording by the next
    /// frame, with no action done.
    /// </summary>
    [Fact]
    public void The_pad_pressed_last_turns_the_shown_hint_into_its_words_and_the_keys_turn_it_back()
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        run.Step(10);
        run.World.Input.NoteDevice(InputDevice.Pad);
        run.Step();
        Assert.Equal("LT: look through the scope", Hints(run).Showing);
        run.World.Input.NoteDevice(InputDevice.MouseAndKeys);
        run.Step();
        Assert.Equal("Right mouse: look through the scope", Hints(run).Showing);
    }

    [Fact]
    public void Hints_are_only_text_and_the_info_panel_switches_them_off_and_shows_them_again()
    {
        // The box's centre is hit-tested: nothing may be found there and the point may not count
        // as blocked, so a click goes through the hint.
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        run.Step(10);
        var hints = Hints(run);
        var ui = run.World.Ui;
        var rect = ui.RectOf(hints.box);
        Assert.Null(ui.HitTest(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f), out bool blocked));
        Assert.False(blocked);

        // A bare readout with the session's own bindings is enough: its switches reach the
        // settings the running hints read, with no info panel opened.
        var readout = new ControlsReadout { bindings = run.Session.Controls };
        readout.SwitchHints();
        run.Step();
        Assert.Null(hints.Showing);
        Assert.False(hints.box.ActiveSelf);

        // Into the scope and out again while the hints are off. Showing them again must start from
        // the scope's hint whatever was done in between.
        Tap(run, WeaponPaths.ScopeButton);
        Tap(run, WeaponPaths.ScopeButton);
        readout.ShowHintsAgain();
        run.Step();
        Assert.Equal("Right mouse: look through the scope", hints.Showing);
    }

    /// <summary>
    /// Scoped in, the hint's box keeps out of the lens's middle at every interface scale: the band a quarter of the
    /// lens's radius above and below its centre, reaching seven tenths of the radius to each side, where the reticle's
    /// centre, its fine cross and its side posts are. It stays under the briefing card, and at the usual scale keeps its place.
    /// </summary>
    [Fact]
    public void The_hint_keeps_clear_of_the_lens_middle_at_every_scale()
    {
        // Scoped in first, because the lens is what the box has to avoid; the zoom hint is then
        // the one measured.
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        run.Step(10);
        Tap(run, WeaponPaths.ScopeButton);
        var hints = Hints(run);
        Assert.Equal("E / Q or the wheel: zoom in / out", hints.Showing);
        var ui = run.World.Ui;
        var lens = run.World.Find(WeaponPaths.CrosshairZoom)!;
        var problems = new List<string>();
        foreach (float scale in PanelFit.InterfaceScales())
        {
            ui.InterfaceScale = scale;
            // The rectangles are read only after a frame at the new scale, so that box and lens
            // are measured in the same layout.
            run.Step();
            var box = ui.RectOf(hints.box);
            var lensRect = ui.RectOf(lens);
            // The open part of the lens is smaller or larger than its picture by OpenRadius, a
            // factor on half the picture's width.
            float radius = lensRect.Width * 0.5f * ScopeOverlays.OpenRadius;
            // With a radius of 200 and a centre at (400, 300), the band starts at (260, 250) and
            // is 280 wide and 100 high.
            var middle = new ScreenRect(lensRect.Center.X - 0.7f * radius, lensRect.Center.Y - 0.25f * radius, 1.4f * radius, 0.5f * radius);
            // Two rectangles overlap when each starts before the other ends on both axes. The
            // comparisons are strict, so edges that just touch don't count.
            bool covers = box.X < middle.X + middle.Width && middle.X < box.X + box.Width && box.Y < middle.Y + middle.Height && middle.Y < box.Y + box.Height;
            if (covers) problems.Add($"{scale:0.00}: the hint {box} covers the lens's middle {middle}");
            var briefing = ui.RectOf(run.World.Find($"{MissionScene.CanvasName}/{MissionScene.PlayScreenName}/Briefing")!);
            // Y grows downward, so a box whose top is less than the card's bottom edge lies partly
            // on the card.
            if (box.Y < briefing.Y + briefing.Height) problems.Add($"{scale:0.00}: the hint {box} rises onto the briefing card {briefing}");
            if (scale == 1f) Assert.Equal(new ScreenRect(20f, MissionHud.FirstBriefingBottom + 8f, 360f, 56f), box);
        }
        // Problems are gathered over the whole loop, so one failing run names every scale that is
        // wrong.
        Assert.Empty(problems);
    }

    /// <summary>
    /// The line is expected in contract 0's mission 0, worded by marker shape and difficulty. The
    /// null rows are the next mission and the next contract, which must not have it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, Difficulty.Standard, MissionHud.FindArrow)]
    [InlineData(0, 0, true, Difficulty.Standard, MissionHud.FindShape)]
    [InlineData(0, 0, false, Difficulty.Marksman, MissionHud.FindUnmarked)]
    [InlineData(0, 1, false, Difficulty.Standard, null)]
    [InlineData(1, 0, false, Difficulty.Standard, null)]
    public void The_first_missions_briefing_says_how_to_find_the_marked_target(int contract, int mission, bool shapeMarker, Difficulty difficulty, string? line)
    {
        using var run = new MissionSceneRun(contract, mission,
            desktopSettings: $$"""{ "safe_target_marker": {{(shapeMarker ? "true" : "false")}}, "difficulty": {{(int)difficulty}} }""");
        var find = run.World.Find($"{MissionScene.CanvasName}/{MissionScene.PlayScreenName}/Briefing/FindTarget/Text");
        // A briefing without the FindTarget row gives null here through the conditional access,
        // which is what the null rows expect.
        Assert.Equal(line, find?.GetComponent<UiText>()!.Text);
    }
}

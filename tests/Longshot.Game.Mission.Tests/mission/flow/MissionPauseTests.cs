/*
 * Runs the mission scene with player-like input and checks what pausing stops, what it leaves
 * alone and in which order Esc closes things. Presses, axis values and clicks take effect when
 * _run steps a frame, so the helpers step once after each. While paused, frames still run and the
 * panels still answer, but World.Time stands still. The later tests use the same run for the look
 * input, the wheel zoom and settings changed during play.
 */
namespace Longshot.Game.Tests;

/// <summary>The real mission scene's pause panel, Esc order and desktop zoom.</summary>
public sealed class MissionPauseTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own run, which Dispose
    /// ends.
    /// </summary>
    private readonly MissionSceneRun _run = new(0, 0);

    public void Dispose() => _run.Dispose();

    private World World => _run.World;

    private SceneObject Panel(string name) => World.Find($"{MissionScene.CanvasName}/{name}")!;

    private void Click(string path)
    {
        var button = World.Find($"{MissionScene.CanvasName}/{path}")!.GetComponent<UiButton>()!;
        // Click is called on the button directly, so this check stands in for what a player can
        // reach: a hidden or disabled button fails here, with its path as the message.
        Assert.True(button.IsActiveAndEnabled, path);
        button.Click();
        _run.Step();
    }

    private void Esc()
    {
        World.Input.Press(UiBackAction.Button);
        _run.Step();
    }

    [Fact]
    public void Esc_pauses_game_time_and_Resume_lets_it_go_on()
    {
        _run.Step(30);
        Esc();
        _run.Step();
        Assert.True(Panel("PausePanel").ActiveSelf);
        Assert.False(World.Screen.CursorCaptured);
        double paused = World.Time.TimeExact;

        // 120 frames must add no game time at all, which is why the two times are compared
        // exactly.
        _run.Step(120);
        Assert.Equal(paused, World.Time.TimeExact);
        Assert.True(World.Audio.Muted);

        Click("PausePanel/Card/Resume");
        // Sixty frames should bring roughly one second of game time; the check asks for more than
        // 0.9 s to leave room for the frame in which the game resumes.
        _run.Step(60);
        Assert.False(World.Time.Paused);
        Assert.False(World.Audio.Muted);
        Assert.True(World.Time.TimeExact > paused + 0.9);
        Assert.True(World.Screen.CursorCaptured);
    }

    [Fact]
    public void Leave_mission_warns_about_the_energy_and_asks_once_more_before_leaving()
    {
        Esc();
        Click("PausePanel/Card/Leave");
        Assert.True(Panel("LeavePanel").ActiveSelf);
        Assert.Equal(PauseMenuBuilder.LeaveWarning, World.Find($"{MissionScene.CanvasName}/LeavePanel/Card/Warning")!.GetComponent<UiText>()!.Text);
        Assert.Equal(GameSceneNames.Game, World.Scenes.ActiveSceneName);

        // Esc on the warning goes one level back to the pause panel; it neither leaves the mission
        // nor resumes it.
        Esc();
        Assert.True(Panel("PausePanel").ActiveSelf);
        Assert.Equal(GameSceneNames.Game, World.Scenes.ActiveSceneName);

        Click("PausePanel/Card/Leave");
        Click("LeavePanel/Card/LeaveConfirm");
        _run.Step();
        Assert.Equal(GameSceneNames.MainMenu, World.Scenes.ActiveSceneName);
        // The pause must be lifted on the way out, or the menu scene would start with its clock
        // stopped.
        Assert.False(World.Time.Paused);
    }

    [Fact]
    public void Esc_closes_the_topmost_first_store_then_pauses_then_options_step_back_then_resumes()
    {
        _run.State.life_bar = 5;
        _run.Game.open_store();
        _run.Step();

        Esc();
        // The first Esc is used up by the store, so the mission must not be paused by the same
        // press.
        Assert.False(_run.Game.store_panel.ActiveSelf);
        Assert.False(World.Time.Paused);

        Esc();
        Click("PausePanel/Card/Options");
        Assert.True(Panel("PauseOptions").ActiveSelf);
        Esc();
        Assert.True(Panel("PausePanel").ActiveSelf);
        Esc();
        Assert.False(Panel("PausePanel").ActiveSelf);
        Assert.False(World.Time.Paused);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_mission()
    {
        // As the desktop host tells it: the focus flag, and the pause that a recording keeps.
        World.Screen.Focused = false;
        World.SetPaused(true);
        _run.Step();

        Assert.True(Panel("PausePanel").ActiveSelf);
        Assert.True(World.Time.Paused);
    }

    /// <summary>
    /// Two ways of pausing and two ways of ending the mission, each of which stops the input
    /// reader.
    /// </summary>
    public enum ReaderStop
    {
        Esc,
        FocusLoss,
        Failure,
        Completion,
    }

    [Theory]
    [InlineData(ReaderStop.Esc)]
    [InlineData(ReaderStop.FocusLoss)]
    [InlineData(ReaderStop.Failure)]
    [InlineData(ReaderStop.Completion)]
    public void A_look_in_the_frame_the_input_reader_stops_leaves_the_view_still_afterwards(ReaderStop stop)
    {
        _run.Step(10);
        void Look() => World.Input.AddAxis(WeaponPaths.LookPad, "Mouse X", 4f);
        // The first look is handled while the reader is running; the second falls in the very
        // frame that stops it. A look value left behind by that frame would go on turning the view
        // in the frames that follow.
        Look();
        _run.Step();
        Look();
        switch (stop)
        {
            case ReaderStop.Esc:
                World.Input.Press(UiBackAction.Button);
                break;
            case ReaderStop.FocusLoss:
                World.Screen.Focused = false;
                World.SetPaused(true);
                break;
            case ReaderStop.Failure:
                level_faild.levelFaild = true;
                break;
            case ReaderStop.Completion:
                GamePlay.target_killed_ = true;
                break;
        }
        _run.Step();
        // The view is read after the stopping frame, which may itself still turn it. Only the
        // sixty frames after that have to be still, and exactly so.
        float yaw = _run.Motor.Yaw, pitch = _run.Motor.Pitch;

        _run.Step(60);

        Assert.Equal(yaw, _run.Motor.Yaw);
        Assert.Equal(pitch, _run.Motor.Pitch);
    }

    [Theory]
    [InlineData(1f, true)] // wheel forward: narrower view, stronger zoom
    [InlineData(-1f, false)]
    public void The_wheel_forward_zooms_in_and_back_zooms_out(float notches, bool narrower)
    {
        var slider = World.Find(WeaponPaths.ZoomSlider)!.GetComponent<UiSlider>()!;
        World.Input.Press(WeaponPaths.ScopeButton);
        _run.Step(60);
        // The slider starts in the middle so that it has room both ways; at an end, clamping would
        // hide one of the two moves.
        slider.Value = (slider.MinValue + slider.MaxValue) / 2f;
        _run.Step();
        float before = slider.Value;

        World.Input.AddAxis(ControlBindings.ZoomPad, ControlBindings.ZoomAxis, notches);
        _run.Step();

        // The slider's low end is the narrowest field of view, the strongest magnification.
        Assert.Equal(narrower, slider.Value < before);
        // This check is needed for the backward row: there a slider that did not move would also
        // give false and pass the comparison above.
        Assert.NotEqual(before, slider.Value);
    }

    [Fact]
    public void The_shape_marker_option_changes_the_targets_marker_at_once_and_back()
    {
        var first = _run.Target.Transform.Find(TargetMarker.Name)!.Object;
        // The marker is switched on by hand, so that it is live when the option changes.
        first.SetActive(true);
        _run.Step();
        var arrow = first.GetComponent<Billboard>()!.Texture;

        _run.Session.DesktopSettings.Change(s => s.SafeTargetMarker = true);
        _run.Step();
        var shape = first.GetComponent<Billboard>()!.Texture;
        _run.Session.DesktopSettings.Change(s => s.SafeTargetMarker = false);
        _run.Step();

        Assert.NotSame(arrow, shape);
        // The textures are compared by identity: switching the option back has to bring back the
        // same texture object, not a new one like it.
        Assert.Same(arrow, first.GetComponent<Billboard>()!.Texture);
    }

    [Fact]
    public void Scope_sensitivity_scales_the_look_in_the_scope_view_only()
    {
        // Gives the yaw gained from one unit of look input in one frame. Each use feeds the same
        // input, so the results can be compared directly.
        float Turn()
        {
            float before = _run.Motor.Yaw;
            World.Input.AddAxis(WeaponPaths.LookPad, "Mouse X", 1f);
            _run.Step();
            return _run.Motor.Yaw - before;
        }

        _run.Step(10);
        void Set(float factor)
        {
            _run.Session.DesktopSettings.Change(s => s.ScopeSensitivity = factor);
            _run.Step();
        }

        float normal = Turn();
        Set(2f);
        // Outside the scope the doubled factor must leave the turn as it was.
        Assert.Equal(normal, Turn(), 3);

        World.Input.Press(WeaponPaths.ScopeButton);
        // Sixty frames let the scope view come up fully before the turn is measured.
        _run.Step(60);
        float scopedDouble = Turn();
        // The factor is lowered while still in the scope, so both scoped turns are taken in the
        // same view and differ only by the factor, 2 against 1.
        Set(1f);
        float scoped = Turn();

        Assert.Equal(2f * scoped, scopedDouble, 3);
    }
}

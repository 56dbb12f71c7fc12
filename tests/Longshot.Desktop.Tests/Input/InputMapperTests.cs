/*
 * Drives an InputMapper inside a stepped World and reads back the buttons, axes, clicks and focus
 * that come of it. The tests share one InputFrame with the mapper: they fill it, step the world,
 * and the handler hooked to the input phase feeds it in. Key, mouse button and pad events go
 * through the Frame method, while wheel, mouse travel, stick and touch are set on the frame by
 * hand. Tests of in-play controls call Capture first, because the same control can mean a widget
 * click while the pointer is free.
 */
using System.Numerics;
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>The desktop's input mapping, fed device frames as the window would report them.</summary>
public sealed class InputMapperTests
{
    /// <summary>
    /// Records what the mapper asks of the window: a count of fullscreen toggles and the latest
    /// capture request, which stays null until one is made.
    /// </summary>
    private sealed class Host : IHostActions
    {
        public int Fullscreens;
        public bool? Captured;
        public void ToggleFullscreen() => Fullscreens++;
        public void ToggleDebugOverlay() { }
        public void SetCursorCaptured(bool captured) => Captured = captured;
    }

    private readonly World _world = new();
    private readonly Host _host = new();
    private readonly ControlBindings _bindings = new(new DesktopSettings());
    private readonly InputMapper _mapper;
    /// <summary>
    /// The mouse tests count on this pointer lying over a button placed at (50, 50), which reaches
    /// to (250, 150). Frame clears the events between steps, and the pointer has to outlast that.
    /// </summary>
    private readonly InputFrame _frame = new() { Pointer = new Vector2(100f, 100f) };

    public InputMapperTests()
    {
        _world.Screen.Width = 1280;
        _world.Screen.Height = 720;
        _mapper = new InputMapper(_bindings);
        // As the program does: the devices' frame comes in at the world's input phase.
        _world.InputPhase += () => _mapper.Feed(_world, _frame, _host);
    }

    /// <summary>A button of 200 x 100 units with its top-left corner at (x, y) on a canvas of its own.</summary>
    private UiButton Button(string name, float x, float y, Action onClick)
    {
        // The first call makes the canvas and later calls find it again, so the buttons of one
        // test share a canvas and the focus ring can move between them.
        var canvas = _world.FindFirst<Canvas>()?.Object ?? _world.CreateObject("Canvas");
        if (canvas.GetComponent<Canvas>() == null) canvas.AddComponent<Canvas>();
        var node = canvas.CreateChild(name);
        node.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Position = new Vector2(x, y), Size = new Vector2(200, 100) });
        var button = node.AddComponent<UiButton>();
        button.AddClickHandler(onClick);
        return button;
    }

    /// <summary>One frame of the world, with these device events.</summary>
    private void Frame(params ControlEvent[] events)
    {
        // The frame object is reused, so without this the last step's events would be delivered
        // again. Called with no events, the method steps a frame in which no device does anything.
        _frame.Clear();
        _frame.Events.AddRange(events);
        _world.Step(1f / 60f);
    }

    private static ControlEvent Down(string control) => new(control, true);
    private static ControlEvent Up(string control) => new(control, false);

    /// <summary>Records, per frame, whether each of the buttons was pressed and whether it is held.</summary>
    private sealed class ButtonWatch : Behaviour
    {
        /// <summary>
        /// One entry for each frame in which a watched button goes down, in order of time. Buttons
        /// that go down in the same frame are listed in the order of the Buttons array, which the
        /// expected lists depend on.
        /// </summary>
        public readonly List<string> Seen = new();
        public string[] Buttons = [];
        protected override void OnFrame()
        {
            foreach (string b in Buttons)
                if (World.Input.GetButtonDown(b)) Seen.Add(b);
        }
    }

    private ButtonWatch Watch(params string[] buttons) => _world.CreateObject("Watch").AddComponent(new ButtonWatch { Buttons = buttons }) as ButtonWatch
        ?? throw new InvalidOperationException();

    /// <summary>
    /// Sets the flag on the screen and runs two frames without events, so the mapper has been fed
    /// with the flag on before a test sends its first in-play control.
    /// </summary>
    private void Capture()
    {
        _world.Screen.CursorCaptured = true;
        Frame();
        Frame();
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_clicks_once()
    {
        int clicks = 0;
        Button("Play", 50f, 50f, () => clicks++);
        Frame();

        // Both events sit in one frame, so a mapper that looked only at the state when the frame
        // ends would miss the click. The empty frame after it would bring out a second one.
        Frame(Down(ControlNames.LeftMouse), Up(ControlNames.LeftMouse));
        Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_shot_whose_press_and_release_fall_in_one_frame_fires_once_and_is_not_left_held()
    {
        var watch = Watch(WeaponPaths.FireButton);
        Capture();

        Frame(Down(ControlNames.LeftMouse), Up(ControlNames.LeftMouse));
        // The press has been counted, but its release came in the same frame, so the button must
        // already read as up.
        Assert.False(_world.Input.GetButton(WeaponPaths.FireButton));
        Frame();

        Assert.Equal([WeaponPaths.FireButton], watch.Seen);
        Assert.True(_host.Captured);
    }

    [Fact]
    public void Two_presses_of_one_control_in_a_frame_count_in_two_frames()
    {
        var watch = Watch(WeaponPaths.ReloadButton);

        // A button can go down once in a frame, so the second press has to wait: one entry after
        // this step, two after the empty frame that follows.
        Frame(Down("R"), Up("R"), Down("R"), Up("R"));
        Assert.Single(watch.Seen);
        Frame();

        Assert.Equal(2, watch.Seen.Count);
    }

    [Fact]
    public void Mouse_buttons_click_widgets_while_the_pointer_is_free_and_fire_only_while_captured()
    {
        int clicks = 0;
        Button("Fire", 50f, 50f, () => clicks++);
        var watch = Watch(WeaponPaths.FireButton, WeaponPaths.ScopeButton);
        Frame();

        // Both mouse buttons go in together. The left one clicks the widget under the pointer, and
        // neither may reach the fire or scope action.
        Frame(Down(ControlNames.LeftMouse), Up(ControlNames.LeftMouse), Down(ControlNames.RightMouse), Up(ControlNames.RightMouse));
        Assert.Equal(1, clicks);
        Assert.Empty(watch.Seen);

        Capture();
        Frame(Down(ControlNames.RightMouse), Up(ControlNames.RightMouse));
        Assert.Equal(1, clicks);
        Assert.Equal([WeaponPaths.ScopeButton], watch.Seen);
    }

    [Fact]
    public void A_held_action_is_held_while_its_key_is_down_and_let_go_when_capture_ends()
    {
        Capture();
        Frame(Down("Left Shift"));
        Assert.True(_world.Input.GetButton(ControlBindings.BreathButton));
        // No new event arrives here, so the hold must come from what the mapper remembers of the
        // earlier press.
        Frame();
        Assert.True(_world.Input.GetButton(ControlBindings.BreathButton));

        // No release of Left Shift is ever sent. The end of capture alone has to let the button
        // go, or it would stay held on a menu.
        _world.Screen.CursorCaptured = false;
        Frame();
        Assert.False(_world.Input.GetButton(ControlBindings.BreathButton));
    }

    [Fact]
    public void Rebinding_moves_the_action_to_the_new_key_and_gives_the_displaced_action_the_old_one()
    {
        var watch = Watch(WeaponPaths.ReloadButton, ControlBindings.ZoomInButton);
        _bindings.Listen(ControlBindings.Reload);

        // This press is taken as the new control for Reload and must trigger nothing itself. After
        // it E reloads, and R, which Reload gave up, zooms in because E used to do that.
        Frame(Down("E"), Up("E"));
        Assert.Empty(watch.Seen);
        Frame(Down("E"), Up("E"));
        Frame(Down("R"), Up("R"));

        Assert.Equal([WeaponPaths.ReloadButton, ControlBindings.ZoomInButton], watch.Seen);
        Assert.Equal("E", _bindings.Settings.Bindings[ControlBindings.Reload.Id]);
        Assert.Equal("R", _bindings.ControlFor(ControlBindings.ZoomIn));
    }

    /// <summary>
    /// A reserved key ends the listening without binding anything, and its own job is not done in
    /// that frame either: Esc sends no back press and F11 does not toggle fullscreen.
    /// </summary>
    [Theory]
    [InlineData("Esc")]
    [InlineData("F11")]
    [InlineData("Left Alt")]
    public void A_reserved_key_while_waiting_for_a_new_control_keeps_the_old_one(string key)
    {
        _bindings.Listen(ControlBindings.Fire);
        var watch = Watch(ControlBindings.BackButton);

        Frame(Down(key), Up(key));

        Assert.Null(_bindings.Listening);
        Assert.Equal(ControlNames.LeftMouse, _bindings.ControlFor(ControlBindings.Fire));
        Assert.Empty(watch.Seen);
        Assert.Equal(0, _host.Fullscreens);
    }

    [Theory]
    [InlineData(3f, 3f)] // forward zooms in
    [InlineData(-2f, -2f)]
    public void The_wheel_adds_its_notches_to_the_zoom_axis_forward_positive(float notches, float expected)
    {
        float seen = 0f;
        // Added after the constructor's handler, so it runs after the mapper has fed the frame and
        // reads this step's axis value.
        _world.InputPhase += () => seen = _world.Input.GetAxis(ControlBindings.ZoomPad, ControlBindings.ZoomAxis);
        // Filled by hand because Frame would clear the wheel before stepping.
        _frame.Clear();
        _frame.Wheel = notches;
        _world.Step(1f / 60f);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Mouse_travel_looks_with_the_players_sensitivity_and_inversion()
    {
        var look = new List<Vector2>();
        _world.InputPhase += () => look.Add(new Vector2(_world.Input.GetAxis(InputMapper.LookPad, "Mouse X"), _world.Input.GetAxis(InputMapper.LookPad, "Mouse Y")));
        Capture();
        // Capture's two frames were recorded as well. Dropping them makes look[0] the first Move.
        look.Clear();

        void Move()
        {
            _frame.Clear();
            _frame.MouseDelta = new Vector2(10f, 10f);
            _world.Step(1f / 60f);
        }

        Move();
        _bindings.Settings.Change(s => { s.MouseSensitivity = 2f; s.InvertLook = true; });
        Move();

        // At the starting sensitivity a travel of 10 gives 1, with y turned over to -1.
        // Sensitivity 2 doubles both, and InvertLook turns y back, which gives (2, 2).
        Assert.Equal(new Vector2(1f, -1f), look[0]);
        Assert.Equal(new Vector2(2f, 2f), look[1]);
    }

    [Fact]
    public void F11_and_Esc_do_their_fixed_jobs_whatever_the_bindings_say()
    {
        var watch = Watch(ControlBindings.BackButton);
        _bindings.Listen(ControlBindings.Pause);
        // Used up as the new control for Pause, so it adds nothing to the watch. The two entries
        // expected at the end are Esc, which still goes back, and the later P.
        Frame(Down("P"), Up("P"));

        Frame(Down("F11"), Up("F11"), Down(ControlBindings.EscapeKey), Up(ControlBindings.EscapeKey));
        Frame(Down("P"), Up("P"));

        Assert.Equal(1, _host.Fullscreens);
        Assert.Equal(2, watch.Seen.Count);
    }

    private static string Pad(string button) => ControlNames.PadPrefix + button;

    [Fact]
    public void The_pads_triggers_and_face_button_fire_scope_and_reload_in_play()
    {
        var watch = Watch(WeaponPaths.FireButton, WeaponPaths.ScopeButton, WeaponPaths.ReloadButton);
        Capture();

        // LT has a frame to itself, which puts scope first in the list. RT and X share the next
        // frame and so appear in the watch's own order, fire before reload.
        Frame(Down(Pad("LT")), Up(Pad("LT")));
        Frame(Down(Pad("RT")), Up(Pad("RT")), Down(Pad("X")), Up(Pad("X")));

        Assert.Equal([WeaponPaths.ScopeButton, WeaponPaths.FireButton, WeaponPaths.ReloadButton], watch.Seen);
    }

    /// <summary>
    /// Halfway at 0.575 puts the edge of the dead zone at 0.15: (0.575 - 0.15) / 0.85 = 0.5, and
    /// 0.5 squared is 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)] // inside the dead zone: a stick at rest does not drift
    [InlineData(1f, 0f, 1f)] // fully over: full speed
    [InlineData(0.575f, 0f, 0.25f)] // halfway past the dead zone: a quarter, for fine aim
    public void The_right_stick_looks_past_a_dead_zone_with_a_squared_response_at_a_speed_per_second(float x, float y, float shareOfFullSpeed)
    {
        // NaN matches no expected value, so the case that expects 0 cannot pass unless the handler
        // has run.
        float seen = float.NaN;
        Capture();
        _world.InputPhase += () => seen = _world.Input.GetAxis(InputMapper.LookPad, "Mouse X");
        _frame.Clear();
        _frame.RightStick = new Vector2(x, y);
        _world.Step(1f / 60f);
        // The stick's speed is per second, so one step of 1/60 s turns by a sixtieth of it.
        Assert.Equal(shareOfFullSpeed * InputMapper.StickSpeed / 60f, seen, 3);
    }

    [Fact]
    public void On_menus_the_d_pad_moves_a_focus_ring_between_buttons_A_confirms_and_B_goes_back()
    {
        var clicked = new List<string>();
        Button("TopLeft", 100f, 100f, () => clicked.Add("TopLeft"));
        Button("TopRight", 500f, 100f, () => clicked.Add("TopRight"));
        Button("Below", 100f, 400f, () => clicked.Add("Below"));
        var watch = Watch(ControlBindings.BackButton);
        Frame();

        // The first press only shows the ring, on TopLeft. It takes the next one, to the right, to
        // move it.
        Frame(Down(Pad(ControlNames.DpadDown)), Up(Pad(ControlNames.DpadDown)));
        Assert.Equal("TopLeft", _world.Ui.Focus.Current?.Object.Name);
        Assert.True(_world.Ui.Focus.Visible);
        Frame(Down(Pad(ControlNames.DpadRight)), Up(Pad(ControlNames.DpadRight)));
        Frame(Down(Pad("A")), Up(Pad("A")));
        // Two moves in one frame are both carried out: left from TopRight to TopLeft, then down to
        // Below, which the next A clicks.
        Frame(Down(Pad(ControlNames.DpadLeft)), Up(Pad(ControlNames.DpadLeft)), Down(Pad(ControlNames.DpadDown)), Up(Pad(ControlNames.DpadDown)));
        Frame(Down(Pad("A")), Up(Pad("A")), Down(Pad("B")), Up(Pad("B")));

        Assert.Equal(["TopRight", "Below"], clicked);
        Assert.Single(watch.Seen);
    }

    [Fact]
    public void Off_play_the_arrow_keys_and_Enter_drive_the_focus_ring_and_the_letter_A_does_not()
    {
        var clicked = new List<string>();
        Button("Play", 100f, 100f, () => clicked.Add("Play"));
        Button("Quit", 100f, 400f, () => clicked.Add("Quit"));
        Frame();

        // The first Down shows the ring on Play. If the letter A were taken for the pad's A, Play
        // would be clicked here and appear in the list.
        Frame(Down("Down"), Up("Down"), Down("A"), Up("A"));
        Frame(Down("Down"), Up("Down"), Down("Enter"), Up("Enter"));

        Assert.Equal(["Quit"], clicked);
    }

    [Fact]
    public void The_device_of_the_latest_press_is_noted_and_a_touch_is_remembered()
    {
        Frame(Down(Pad("A")), Up(Pad("A")));
        Assert.Equal(InputDevice.Pad, _world.Input.LastDevice);
        Frame(Down("R"), Up("R"));
        Assert.Equal(InputDevice.MouseAndKeys, _world.Input.LastDevice);
        Assert.False(_world.Input.TouchScreenUsed);

        _frame.Clear();
        // The mouse press in the following frame must not undo this, as the touch flag is
        // remembered while LastDevice follows the latest press.
        _frame.Touched = true;
        _world.Step(1f / 60f);
        Frame(Down(ControlNames.LeftMouse), Up(ControlNames.LeftMouse));
        Assert.True(_world.Input.TouchScreenUsed);
    }
}

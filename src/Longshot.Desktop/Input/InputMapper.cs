using System.Numerics;
using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// Feeds one frame of device input into the engine, at the world's input phase. Presses and releases are taken in the order they happened:
/// a free pointer's left button goes to the UI widgets; otherwise each control presses the buttons of the actions
/// the binding table gives it (a mouse button only while the game has the cursor captured for looking), and holds
/// them while it is down. A second press of the same control within one frame waits for the next frame, so every
/// press counts once. While captured, mouse travel becomes the look axes of the pad "Touchpad0" (as far as a touch
/// drag of the same length would, times the player's sensitivity); holding Left Alt frees the pointer meanwhile.
/// The wheel adds to the zoom axis either way; the right stick looks while captured; elsewhere the gamepad's d-pad
/// and face buttons drive the focus ring of the menus.
/// </summary>
internal sealed class InputMapper
{
    public const string LookPad = WeaponPaths.LookPad;

    /// <summary>Look-axis units per canvas unit of mouse travel; the same as the on-screen pad's default.</summary>
    private const float LookSensitivity = 0.1f;

    /// <summary>Look-axis units per second with the right stick fully over (a stick sets a speed, not a distance).</summary>
    public const float StickSpeed = 180f;

    /// <summary>Stick travel below this share is noise from a stick at rest.</summary>
    private const float StickDeadZone = 0.15f;

    private readonly ControlBindings _bindings;
    private readonly List<ControlEvent> _carried = new();
    private readonly List<ControlEvent> _pending = new();
    private readonly HashSet<string> _pressedThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<ControlAction> _actions = new();
    private bool _captured;
    private bool _pointerDown;
    private bool _settled;
    private Vector2 _lastPointer = new(-1f, -1f);

    public InputMapper(ControlBindings bindings) { _bindings = bindings; }

    public ControlBindings Bindings => _bindings;

    public void Feed(World world, InputFrame frame, IHostActions host)
    {
        bool capture = world.Screen.CursorCaptured && !frame.FreePointer && frame.Focused;
        if (capture != _captured) SetCaptured(world, capture, host);
        // The jump of the pointer when capture changes is not a look.
        else if (_captured && _settled) Look(world, frame.MouseDelta);
        else _settled = _captured;
        if (!_captured) MovePointer(world, frame.Pointer);

        if (_captured) Stick(world, frame.RightStick);
        if (frame.Wheel != 0f) world.Input.AddAxis(ControlBindings.ZoomPad, ControlBindings.ZoomAxis, frame.Wheel);

        for (int i = 0; i < frame.Events.Count; i++)
            if (frame.Events[i].Down) world.Input.Press(ControlBindings.AnyKeyButton);
        if (frame.Touched) world.Input.NoteDevice(InputDevice.TouchScreen);
        world.Input.SetHeld(ControlBindings.FreePointerButton, frame.FreePointer && world.Screen.CursorCaptured);

        _pending.Clear();
        _pending.AddRange(_carried);
        _pending.AddRange(frame.Events);
        _carried.Clear();
        _pressedThisFrame.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Down && !_pressedThisFrame.Add(e.Control))
            {
                for (int j = i; j < _pending.Count; j++) _carried.Add(_pending[j]);
                break;
            }
            Handle(world, e, frame.Pointer, host);
        }
    }

    /// <summary>A control pressed and let go at once, as the script's "key" does.</summary>
    public void Tap(World world, string control, IHostActions host)
    {
        Handle(world, new ControlEvent(control, true), _lastPointer, host);
        Handle(world, new ControlEvent(control, false), _lastPointer, host);
    }

    private void Handle(World world, ControlEvent e, Vector2 pointer, IHostActions host)
    {
        bool pad = e.Control.StartsWith(ControlNames.PadPrefix, StringComparison.Ordinal);
        if (e.Down) world.Input.NoteDevice(pad ? InputDevice.Pad : InputDevice.MouseAndKeys);
        if (_bindings.Listening != null && e.Down && !pad)
        {
            _bindings.Complete(e.Control);
            return;
        }
        if (pad)
        {
            Pad(world, e);
            return;
        }
        if (e.Down && Fixed(world, e.Control, host)) return;
        // Off play, the arrow keys and Enter drive the focus ring as the d-pad and A do.
        if (!_captured && e.Down && Navigate(world, e.Control, pad: false)) return;
        bool mouse = e.Control is ControlNames.LeftMouse or ControlNames.RightMouse or ControlNames.MiddleMouse;
        if (mouse && !_captured)
        {
            if (e.Control == ControlNames.LeftMouse) PointerButton(world, e.Down, pointer);
            return;
        }
        _bindings.ActionsFor(e.Control, _actions);
        for (int i = 0; i < _actions.Count; i++) Act(world, _actions[i], e.Down);
    }

    private static void Act(World world, ControlAction action, bool down)
    {
        if (down) world.Input.Press(action.Button);
        world.Input.SetHeld(action.Button, down);
    }

    /// <summary>Keys that are not the player's to rebind.</summary>
    private static bool Fixed(World world, string control, IHostActions host)
    {
        switch (control)
        {
            case ControlBindings.EscapeKey:
                world.Input.Press(ControlBindings.BackButton);
                return true;
            case "F11":
                host.ToggleFullscreen();
                return true;
            case "F3":
                host.ToggleDebugOverlay();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// In play the pad's buttons are the table's. On menus, panels and the pause panel the d-pad moves the focus
    /// ring, A confirms and B goes back; Start still pauses, and nothing fires or reloads behind a panel.
    /// </summary>
    private void Pad(World world, ControlEvent e)
    {
        string name = e.Control.Substring(ControlNames.PadPrefix.Length);
        var action = ControlBindings.PadAction(name);
        if (_captured || !e.Down)
        {
            if (action != null) Act(world, action, e.Down);
            return;
        }
        if (Navigate(world, name, pad: true)) return;
        if (name == "B") world.Input.Press(ControlBindings.BackButton);
        else if (action == ControlBindings.Pause) Act(world, action, true);
    }

    /// <summary>Moves or confirms the focus ring for a d-pad direction, an arrow key, A or Enter; false for any other control.</summary>
    private static bool Navigate(World world, string control, bool pad)
    {
        Vector2? direction = (pad, control) switch
        {
            (true, ControlNames.DpadUp) or (false, "Up") => new Vector2(0f, -1f),
            (true, ControlNames.DpadDown) or (false, "Down") => new Vector2(0f, 1f),
            (true, ControlNames.DpadLeft) or (false, "Left") => new Vector2(-1f, 0f),
            (true, ControlNames.DpadRight) or (false, "Right") => new Vector2(1f, 0f),
            _ => null,
        };
        if (direction is Vector2 d) world.Ui.Focus.Move(d);
        else if ((pad && control == "A") || (!pad && control == "Enter")) world.Ui.Focus.Confirm();
        else return false;
        return true;
    }

    private void SetCaptured(World world, bool capture, IHostActions host)
    {
        _captured = capture;
        _settled = false;
        if (capture)
        {
            // A press held on a widget ends where it was, rather than sticking.
            if (_pointerDown) world.Ui.PointerUp(_lastPointer);
            _pointerDown = false;
        }
        else
        {
            // Nothing stays held once the mouse no longer plays.
            for (int i = 0; i < ControlBindings.Actions.Length; i++) world.Input.SetHeld(ControlBindings.Actions[i].Button, false);
            _lastPointer = new Vector2(-1f, -1f);
        }
        host.SetCursorCaptured(capture);
    }

    private void Look(World world, Vector2 mouseDelta)
    {
        var settings = _bindings.Settings;
        Vector2 delta = mouseDelta / world.Ui.Scale * LookSensitivity * settings.MouseSensitivity;
        if (delta.X != 0f) world.Input.AddAxis(LookPad, "Mouse X", delta.X);
        // Moving the mouse away from you looks up, as dragging up does; unless the player inverted it.
        float up = settings.InvertLook ? delta.Y : -delta.Y;
        if (up != 0f) world.Input.AddAxis(LookPad, "Mouse Y", up);
    }

    /// <summary>The right stick looks as the mouse does: a dead zone at rest, then a squared response for fine aim.</summary>
    private void Stick(World world, Vector2 stick)
    {
        float length = stick.Length();
        if (length <= StickDeadZone) return;
        float eased = (MathF.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        // Fed at the input phase, so this is the frame's own length.
        float seconds = world.Time.UnscaledDeltaTime;
        Vector2 look = stick / length * (eased * eased * StickSpeed * seconds * _bindings.Settings.MouseSensitivity);
        world.Input.AddAxis(LookPad, "Mouse X", look.X);
        world.Input.AddAxis(LookPad, "Mouse Y", _bindings.Settings.InvertLook ? look.Y : -look.Y);
    }

    private void MovePointer(World world, Vector2 position)
    {
        if (position != _lastPointer) world.Ui.PointerMove(position);
        _lastPointer = position;
    }

    private void PointerButton(World world, bool down, Vector2 position)
    {
        if (down)
        {
            world.Ui.PointerDown(position);
            _pointerDown = true;
        }
        else if (_pointerDown)
        {
            world.Ui.PointerUp(position);
            _pointerDown = false;
        }
    }
}

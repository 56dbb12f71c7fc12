using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Reads the window's devices into an <see cref="InputFrame"/> once per frame. Keys come from the library's queue of
/// presses, which keeps every press even when its release came in the same frame; mouse buttons come from the X
/// server's raw events where there are any (the library keeps only their states), else from the states. The first
/// gamepad's buttons and sticks come from the library.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private const int Pad = 0;

    /// <summary>A trigger past this share of its travel counts as pressed.</summary>
    private const float TriggerPoint = 0.5f;

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly GamepadButton[] PadButtons = BuildPadButtons();

    private readonly XRawButtons? _raw = XRawButtons.Open();
    private readonly List<(int button, bool down)> _rawEvents = new();
    private readonly HashSet<KeyboardKey> _keysDown = new();
    private readonly List<KeyboardKey> _released = new();
    private readonly HashSet<GamepadButton> _padDown = new();
    private readonly bool[] _mouseDown = new bool[3];

    /// <summary>The button's press came from the library's states, not the raw stream, so its release will too.</summary>
    private readonly bool[] _fromStates = new bool[3];
    private bool _leftTrigger, _rightTrigger;

    public bool UsesRawButtons => _raw != null;

    public void Read(InputFrame frame)
    {
        frame.Clear();
        frame.Focused = Raylib.IsWindowFocused();
        frame.Pointer = Raylib.GetMousePosition();
        frame.MouseDelta = Raylib.GetMouseDelta();
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.FreePointer = Raylib.IsKeyDown(KeyboardKey.LeftAlt);
        ReadMouse(frame);
        ReadKeys(frame);
        ReadPad(frame);
    }

    private void ReadMouse(InputFrame frame)
    {
        if (_raw != null)
        {
            _rawEvents.Clear();
            _raw.Drain(_rawEvents);
            Span<bool> seen = stackalloc bool[3];
            // Presses made in another window are not the game's; a release is always taken, so nothing stays held.
            for (int i = 0; i < _rawEvents.Count; i++)
            {
                var (button, down) = _rawEvents[i];
                int index = button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (index < 0) continue;
                seen[index] = true;
                if (down && _fromStates[index])
                {
                    // The states showed this press a frame early; it is the same press, and its release comes raw.
                    _fromStates[index] = false;
                    continue;
                }
                if ((down && !frame.Focused) || (!down && !_mouseDown[index])) continue;
                _mouseDown[index] = down;
                frame.Events.Add(new ControlEvent(ControlNames.Of(MouseButtons[index])!, down));
            }
            // A press the raw stream never shows (a touch screen's emulated pointer) still comes through the states.
            for (int i = 0; i < MouseButtons.Length; i++)
            {
                if (seen[i]) continue;
                bool down = Raylib.IsMouseButtonDown(MouseButtons[i]);
                if (down && !_mouseDown[i]) _fromStates[i] = true;
                else if (!down && _mouseDown[i] && _fromStates[i])
                {
                    // Pressed and let go with the raw stream silent throughout: a touch, not the mouse.
                    _fromStates[i] = false;
                    frame.Touched = true;
                }
                else continue;
                _mouseDown[i] = down;
                frame.Events.Add(new ControlEvent(ControlNames.Of(MouseButtons[i])!, down));
            }
            return;
        }
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButtons[i]);
            if (down == _mouseDown[i]) continue;
            _mouseDown[i] = down;
            frame.Events.Add(new ControlEvent(ControlNames.Of(MouseButtons[i])!, down));
        }
    }

    private void ReadKeys(InputFrame frame)
    {
        // Keys held since an earlier frame and up now.
        _released.Clear();
        foreach (var key in _keysDown)
            if (!Raylib.IsKeyDown(key)) _released.Add(key);
        for (int i = 0; i < _released.Count; i++)
        {
            _keysDown.Remove(_released[i]);
            frame.Events.Add(new ControlEvent(ControlNames.Of(_released[i]), false));
        }
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)code;
            string name = ControlNames.Of(key);
            frame.Events.Add(new ControlEvent(name, true));
            // Pressed and already let go within this frame: it still counted once.
            if (Raylib.IsKeyDown(key)) _keysDown.Add(key);
            else frame.Events.Add(new ControlEvent(name, false));
        }
    }

    private void ReadPad(InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            foreach (var button in _padDown) frame.Events.Add(new ControlEvent(PadName(button), false));
            _padDown.Clear();
            return;
        }
        for (int i = 0; i < PadButtons.Length; i++)
        {
            var button = PadButtons[i];
            // The triggers are read as axes below.
            if (button is GamepadButton.LeftTrigger2 or GamepadButton.RightTrigger2) continue;
            bool down = Raylib.IsGamepadButtonDown(Pad, button);
            if (down == _padDown.Contains(button)) continue;
            if (down) _padDown.Add(button);
            else _padDown.Remove(button);
            frame.Events.Add(new ControlEvent(PadName(button), down));
        }
        Trigger(frame, GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2, ref _leftTrigger);
        Trigger(frame, GamepadAxis.RightTrigger, GamepadButton.RightTrigger2, ref _rightTrigger);
        frame.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
    }

    private static void Trigger(InputFrame frame, GamepadAxis axis, GamepadButton button, ref bool wasDown)
    {
        // The library reports a trigger from -1 (free) to 1 (pulled).
        bool down = (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f > TriggerPoint;
        if (down == wasDown) return;
        wasDown = down;
        frame.Events.Add(new ControlEvent(PadName(button), down));
    }

    private static string PadName(GamepadButton button) => ControlNames.PadPrefix + ControlNames.Of(button);

    private static GamepadButton[] BuildPadButtons()
    {
        var buttons = new List<GamepadButton>();
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (ControlNames.Of(button) != null) buttons.Add(button);
        return buttons.ToArray();
    }

    public void Dispose() => _raw?.Dispose();
}

namespace Longshot.Engine;

/// <summary>
/// The touch-controls layer: named pads with named axes, and named buttons pressed in the current frame.
/// On-screen widgets and the host's mouse and keyboard both feed it; the game only reads it.
/// Axis values and presses last for the frame they were fed in.
/// </summary>
public sealed class TouchControls
{
    private readonly Dictionary<(string pad, string axis), float> _axes = new();
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly List<(string pad, string axis)> _axisKeys = new();

    /// <summary>While a recording listens: every call the host makes between frames, in order.</summary>
    internal List<InputEvent>? Journal;

    /// <summary>The pad's axis value this frame (0 when nothing moved it).</summary>
    public float GetAxis(string pad, string axis) => _axes.TryGetValue((pad, axis), out float v) ? v : 0f;

    /// <summary>Adds to a pad's axis for this frame (several sources add up).</summary>
    public void AddAxis(string pad, string axis, float value)
    {
        Journal?.Add(new InputEvent(InputEventKind.Axis, pad, axis, value, 0f));
        var key = (pad, axis);
        if (_axes.TryGetValue(key, out float old)) _axes[key] = old + value;
        else
        {
            _axes[key] = value;
            _axisKeys.Add(key);
        }
    }

    /// <summary>Whether the button went down in this frame.</summary>
    public bool GetButtonDown(string button) => _pressed.Contains(button);

    /// <summary>Whether any button at all went down in this frame.</summary>
    public bool AnyButtonDown => _pressed.Count > 0;

    /// <summary>Whether the button is held down now.</summary>
    public bool GetButton(string button) => _held.Contains(button) || _pressed.Contains(button);

    /// <summary>Presses a button for this frame.</summary>
    public void Press(string button)
    {
        Journal?.Add(new InputEvent(InputEventKind.Press, button, "", 0f, 0f));
        _pressed.Add(button);
    }

    /// <summary>Uses up this frame's press of a button, so later readers see none.</summary>
    public void Consume(string button) => _pressed.Remove(button);

    public void SetHeld(string button, bool held)
    {
        // Only changes are news: a host that writes a key's state every frame records nothing while it rests.
        bool changed = held ? _held.Add(button) : _held.Remove(button);
        if (changed) Journal?.Add(new InputEvent(InputEventKind.Hold, button, "", held ? 1f : 0f, 0f));
    }

    /// <summary>Whether a touch screen has pressed anything since the world began.</summary>
    public bool TouchScreenUsed { get; private set; }

    /// <summary>The device of the latest press (screens that name a control name it in that device's words).</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The host says which device a press came from; only a change is news for a recording.</summary>
    public void NoteDevice(InputDevice device)
    {
        if (device == LastDevice && (device != InputDevice.TouchScreen || TouchScreenUsed)) return;
        Journal?.Add(new InputEvent(InputEventKind.Device, "", "", (float)device, 0f));
        LastDevice = device;
        if (device == InputDevice.TouchScreen) TouchScreenUsed = true;
    }

    internal void EndFrame()
    {
        _pressed.Clear();
        for (int i = 0; i < _axisKeys.Count; i++) _axes[_axisKeys[i]] = 0f;
    }
}

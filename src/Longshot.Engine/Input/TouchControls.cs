namespace Longshot.Engine;

/// <summary>
/// The touch-controls layer: named pads with named axes, and named buttons pressed in the current frame.
/// On-screen widgets and the host's mouse and keyboard both feed it; the game only reads it.
/// Axis values and presses last for the frame they were fed in. Something modal (a full-screen advert, a
/// dialog) captures a button while it is up: the press then goes to the latest capturer only, whatever
/// order the readers run in, and never reaches the scene beneath.
/// </summary>
public sealed class TouchControls
{
    private readonly Dictionary<(string pad, string axis), float> _axes = new();
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly List<(string pad, string axis)> _axisKeys = new();
    private readonly List<(string button, object owner)> _captures = new();

    /// <summary>The pad's axis value this frame (0 when nothing moved it).</summary>
    public float GetAxis(string pad, string axis) => _axes.TryGetValue((pad, axis), out float v) ? v : 0f;

    /// <summary>Adds to a pad's axis for this frame (several sources add up).</summary>
    public void AddAxis(string pad, string axis, float value)
    {
        var key = (pad, axis);
        if (_axes.TryGetValue(key, out float old)) _axes[key] = old + value;
        else
        {
            _axes[key] = value;
            _axisKeys.Add(key);
        }
    }

    /// <summary>Whether the button went down in this frame, and nothing modal has captured it.</summary>
    public bool GetButtonDown(string button) => _pressed.Contains(button) && CapturedBy(button) == null;

    /// <summary>Whether the button went down in this frame for <paramref name="owner"/>, its latest capturer.</summary>
    public bool GetButtonDown(string button, object owner) => _pressed.Contains(button) && CapturedBy(button) == owner;

    /// <summary>From now on presses of <paramref name="button"/> go to <paramref name="owner"/> until it releases them.</summary>
    public void Capture(string button, object owner)
    {
        Release(button, owner);
        _captures.Add((button, owner));
    }

    public void Release(string button, object owner) => _captures.Remove((button, owner));

    private object? CapturedBy(string button)
    {
        for (int i = _captures.Count - 1; i >= 0; i--)
            if (_captures[i].button == button) return _captures[i].owner;
        return null;
    }

    /// <summary>Whether the button is held down now.</summary>
    public bool GetButton(string button) => _held.Contains(button) || _pressed.Contains(button);

    /// <summary>Presses a button for this frame.</summary>
    public void Press(string button) => _pressed.Add(button);

    /// <summary>Uses up this frame's press of a button, so later readers see none.</summary>
    public void Consume(string button) => _pressed.Remove(button);

    public void SetHeld(string button, bool held)
    {
        if (held) _held.Add(button);
        else _held.Remove(button);
    }

    internal void EndFrame()
    {
        _pressed.Clear();
        for (int i = 0; i < _axisKeys.Count; i++) _axes[_axisKeys[i]] = 0f;
    }
}

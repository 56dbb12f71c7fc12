namespace Longshot.Engine;

/// <summary>What one recorded piece of a frame's input was.</summary>
public enum InputEventKind
{
    /// <summary>A pad's axis moved: name = pad, detail = axis, X = value.</summary>
    Axis,
    /// <summary>A button pressed for the frame: name = button.</summary>
    Press,
    /// <summary>A button held down (X = 1) or let go (X = 0): name = button.</summary>
    Hold,
    /// <summary>The pointer went down, moved or came up at (X, Y) in canvas units.</summary>
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>A slider set to X: name = the slider's path.</summary>
    SliderValue,
    /// <summary>The application paused (X = 1) or resumed (X = 0), as the host told the world.</summary>
    Pause,
    /// <summary>The host noted the device of a press: X = the <see cref="InputDevice"/>.</summary>
    Device,
}

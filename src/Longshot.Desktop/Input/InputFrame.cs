using System.Numerics;

namespace Longshot.Desktop;

/// <summary>
/// What the devices reported since the last frame: every press and release in the order they happened (so a click
/// whose press and release fall inside one frame still counts), the pointer, the mouse travel, the wheel, the
/// gamepad's sticks, and whether the window has the focus.
/// </summary>
internal sealed class InputFrame
{
    public readonly List<ControlEvent> Events = new();
    public Vector2 Pointer = new(-1f, -1f);
    public Vector2 MouseDelta;

    /// <summary>Wheel notches, forward positive.</summary>
    public float Wheel;

    public Vector2 RightStick;
    public bool Focused = true;

    /// <summary>Left Alt is held: the captured pointer is freed for the on-screen buttons meanwhile.</summary>
    public bool FreePointer;

    /// <summary>A press came from a touch screen (its emulated pointer, which the raw mouse stream never shows).</summary>
    public bool Touched;

    public void Clear()
    {
        Events.Clear();
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        RightStick = Vector2.Zero;
        Touched = false;
    }
}

using System.Numerics;

namespace Longshot.Engine;

/// <summary>An on-screen area that turns drags into its pad's "Mouse X" and "Mouse Y" axes, in canvas units per frame.</summary>
public sealed class UiTouchPad : UiSelectable
{
    public string PadName { get; set; } = "Touchpad0";

    /// <summary>Axis units per canvas unit dragged.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    internal override void PointerDrag(Vector2 point, Vector2 delta, ScreenRect rect)
    {
        World.Input.AddAxis(PadName, "Mouse X", delta.X * Sensitivity);
        // Dragging up looks up: the axis grows upwards while canvas units grow downwards.
        World.Input.AddAxis(PadName, "Mouse Y", -delta.Y * Sensitivity);
    }
}

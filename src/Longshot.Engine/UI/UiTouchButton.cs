using System.Numerics;

namespace Longshot.Engine;

/// <summary>An on-screen button of the touch-controls layer: a press presses its named button for that frame.</summary>
public sealed class UiTouchButton : UiSelectable
{
    public string ButtonName { get; set; } = "Fire1";

    internal override void PointerDown(Vector2 point, ScreenRect rect)
    {
        World.Input.Press(ButtonName);
        World.Input.SetHeld(ButtonName, true);
    }

    internal override void PointerUp(Vector2 point, ScreenRect rect, bool inside) => World.Input.SetHeld(ButtonName, false);
}

namespace Longshot.Engine;

/// <summary>Which of the player's devices a press came from.</summary>
public enum InputDevice
{
    MouseAndKeys,
    Pad,
    TouchScreen,
}

using Raylib_cs;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// What each key does, for the keyboard and for scripts alike: R presses "Reload", Esc presses "Back" (the game
/// reads it with <see cref="TouchControls.GetButtonDown"/> to go back or open its menu), F11 toggles full screen,
/// F3 the debug overlay. Shift, or the gamepad's left shoulder button, held holds "Breath". Other keys do nothing.
/// </summary>
internal static class KeyBindings
{
    public const string Reload = "Reload";
    public const string Back = "Back";
    public const string Breath = "Breath";

    /// <summary>Pressed with any key or gamepad button at all (what "press any key" listens for).</summary>
    public const string AnyKey = "AnyKey";

    /// <summary>The keys worth polling every frame.</summary>
    public static readonly KeyboardKey[] Bound = [KeyboardKey.R, KeyboardKey.Escape, KeyboardKey.F11, KeyboardKey.F3];

    /// <summary>Whether a breath-hold key or button is down now.</summary>
    public static bool BreathHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)
        || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.LeftTrigger1));

    /// <summary>Whether any key or gamepad button went down since the last frame.</summary>
    public static bool AnyPressed()
    {
        bool any = false;
        // Drains the library's queue of this frame's key presses, which nothing else reads.
        while (Raylib.GetKeyPressed() != 0) any = true;
        return any || (Raylib.IsGamepadAvailable(0) && Raylib.GetGamepadButtonPressed() != 0);
    }

    public static void Apply(KeyboardKey key, World world, IHostActions host)
    {
        switch (key)
        {
            case KeyboardKey.R: world.Input.Press(Reload); break;
            case KeyboardKey.Escape: world.Input.Press(Back); break;
            case KeyboardKey.F11: host.ToggleFullscreen(); break;
            case KeyboardKey.F3: host.ToggleDebugOverlay(); break;
        }
    }
}

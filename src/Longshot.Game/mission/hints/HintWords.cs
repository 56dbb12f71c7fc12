namespace Longshot.Game;

/// <summary>
/// The first-run hints' words, each naming its control from the control table in the device the player used last:
/// the keyboard and mouse (with the player's own bindings) or the gamepad's buttons.
/// </summary>
public static class HintWords
{
    public const string Scope = "scope", Zoom = "zoom", Breath = "breath", Fire = "fire", Reload = "reload", FreePointer = "free_pointer", Pause = "pause";

    /// <summary>Every hint, in the order a first mission meets them.</summary>
    public static readonly string[] All = [Scope, Zoom, Breath, Fire, Reload, FreePointer, Pause];

    /// <summary>Whether the hint has a control on that device.</summary>
    public static bool Applies(string hint, bool pad) => !(pad && hint == FreePointer);

    /// <summary>The hint's line, or null where it has no control on that device (a gamepad has no pointer to free).</summary>
    public static string? Text(string hint, ControlBindings bindings, bool pad)
    {
        var settings = bindings.Settings;
        string Control(ControlAction action) => pad ? action.PadControl : bindings.ControlFor(action);
        return hint switch
        {
            Scope => $"{Control(ControlBindings.Scope)}{(settings.ScopeHold ? " (hold)" : "")}: look through the scope",
            Zoom => pad
                ? $"{ControlBindings.ZoomIn.PadControl} / {ControlBindings.ZoomOut.PadControl}: zoom in / out"
                : $"{Control(ControlBindings.ZoomIn)} / {Control(ControlBindings.ZoomOut)} or the wheel: zoom in / out",
            Breath => $"{Control(ControlBindings.Breath)}{(settings.BreathToggle ? "" : " (hold)")}: hold your breath to steady the aim",
            Fire => $"{Control(ControlBindings.Fire)}: fire",
            Reload => $"{Control(ControlBindings.Reload)}: reload",
            FreePointer => pad ? null : "Left Alt (hold): free the pointer for the on-screen buttons",
            Pause => $"{Control(ControlBindings.Pause)}: pause",
            _ => null,
        };
    }
}

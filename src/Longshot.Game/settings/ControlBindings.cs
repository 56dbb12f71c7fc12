namespace Longshot.Game;

/// <summary>
/// The one table of controls: the desktop's input mapping presses buttons from it and the info panel and the
/// options list it, so what the player reads is what the controls do. Rebinding writes the desktop settings.
/// </summary>
public sealed class ControlBindings
{
    public const string ZoomInButton = "ZoomIn";
    public const string ZoomOutButton = "ZoomOut";
    public const string BreathButton = WeaponPaths.BreathButton;

    /// <summary>Pressed by any key, mouse or gamepad button at all, for what waits on "any key" (skipping the kill camera).</summary>
    public const string AnyKeyButton = "AnyKey";
    public const string BackButton = UiBackAction.Button;

    /// <summary>Held while the player frees the captured pointer (Left Alt), so the game can tell it was done.</summary>
    public const string FreePointerButton = "FreePointer";

    /// <summary>The zoom axis: wheel notches and zoom presses, forward (zoom in) positive.</summary>
    public const string ZoomPad = "Zoom";
    public const string ZoomAxis = "Steps";

    /// <summary>Names of the controls the table uses as they read on screen.</summary>
    public const string LeftMouse = "Left mouse";
    public const string RightMouse = "Right mouse";
    public const string EscapeKey = "Esc";

    /// <summary>What an action without a keyboard or mouse control shows (and the settings file keeps) in its place.</summary>
    public const string Unbound = "Unbound";

    public static readonly ControlAction Fire = new("fire", "Fire", WeaponPaths.FireButton, LeftMouse, "RT");
    public static readonly ControlAction Scope = new("scope", "Scope", WeaponPaths.ScopeButton, RightMouse, "LT");
    public static readonly ControlAction Reload = new("reload", "Reload", WeaponPaths.ReloadButton, "R", "X");
    public static readonly ControlAction ZoomIn = new("zoom_in", "Zoom in", ZoomInButton, "E", "D-pad up");
    public static readonly ControlAction ZoomOut = new("zoom_out", "Zoom out", ZoomOutButton, "Q", "D-pad down");
    public static readonly ControlAction Breath = new("breath", "Hold breath", BreathButton, "Left Shift", "LB");
    public static readonly ControlAction Pause = new("pause", "Pause", BackButton, EscapeKey, "Start");

    public static readonly ControlAction[] Actions = [Fire, Scope, Reload, ZoomIn, ZoomOut, Breath, Pause];

    /// <summary>Controls that cannot be rebound, with what they do.</summary>
    public static readonly (string control, string effect)[] FixedControls =
    [
        ("Mouse", "look"), ("Wheel forward / back", "zoom in / out"), (EscapeKey, "back"), ("F11", "full screen"),
        ("Left Alt (held)", "free the pointer"), ("Arrows / Enter", "move between buttons / press"),
    ];

    public static readonly (string control, string effect)[] PadFixedControls =
    [
        ("Right stick", "look"), ("D-pad", "move between buttons"), ("A", "confirm"), ("B", "back"),
    ];

    private readonly DesktopSettings _settings;

    public ControlBindings(DesktopSettings settings) { _settings = settings; }

    public DesktopSettings Settings => _settings;

    /// <summary>The action waiting for the player to press its new control, if any.</summary>
    public ControlAction? Listening { get; private set; }

    /// <summary>
    /// The keyboard or mouse control bound to <paramref name="action"/>, or <see cref="Unbound"/>. A reserved key is
    /// only ever its own default's (Pause on Esc): anywhere else it would never reach the action.
    /// </summary>
    public string ControlFor(ControlAction action)
    {
        if (!_settings.Bindings.TryGetValue(action.Id, out var control) || string.IsNullOrWhiteSpace(control)) return action.DefaultControl;
        return IsReserved(control) && !Same(control, action.DefaultControl) ? Unbound : control;
    }

    /// <summary>The actions bound to a keyboard or mouse control (none, one, or several when the file says so).</summary>
    public void ActionsFor(string control, List<ControlAction> results)
    {
        results.Clear();
        for (int i = 0; i < Actions.Length; i++)
            if (string.Equals(ControlFor(Actions[i]), control, StringComparison.OrdinalIgnoreCase)) results.Add(Actions[i]);
    }

    /// <summary>The actions bound to a gamepad control.</summary>
    public static ControlAction? PadAction(string padControl)
    {
        for (int i = 0; i < Actions.Length; i++)
            if (Actions[i].PadControl == padControl) return Actions[i];
        return null;
    }

    /// <summary>Waits for the next control pressed to become <paramref name="action"/>'s.</summary>
    public void Listen(ControlAction action) => Listening = action;

    public void StopListening() => Listening = null;

    /// <summary>Keys with fixed jobs, never given to an action: pressing one while waiting keeps the old control.</summary>
    public static readonly string[] Reserved = [EscapeKey, "F11", "F3", "Left Alt"];

    private static bool IsReserved(string control) => Array.Exists(Reserved, key => Same(key, control));

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Ends the wait: <paramref name="control"/> becomes the listened action's. An action that had it takes the
    /// listened action's old control, so no control ends up doing two things; when that old control is a reserved
    /// key (Pause's Esc), which would never reach it, it takes its own default if that is free, else it is left
    /// <see cref="Unbound"/>. A reserved key pressed while waiting (Esc among them) only cancels the wait.
    /// </summary>
    public void Complete(string control)
    {
        var action = Listening;
        Listening = null;
        if (action == null || IsReserved(control)) return;
        string old = ControlFor(action);
        _settings.Change(s =>
        {
            for (int i = 0; i < Actions.Length; i++)
                if (Actions[i] != action && Same(ControlFor(Actions[i]), control))
                    s.Bindings[Actions[i].Id] = IsReserved(old) ? FreeDefault(Actions[i], control) : old;
            s.Bindings[action.Id] = control;
        });
    }

    /// <summary>The displaced action's default, unless the new control or another action has it.</summary>
    private string FreeDefault(ControlAction displaced, string taken)
    {
        string fallback = displaced.DefaultControl;
        if (IsReserved(fallback) || Same(fallback, taken)) return Unbound;
        return Array.Exists(Actions, other => other != displaced && Same(ControlFor(other), fallback)) ? Unbound : fallback;
    }

    /// <summary>Every action back on its default control.</summary>
    public void Reset()
    {
        Listening = null;
        _settings.Change(s => s.Bindings.Clear());
    }

    /// <summary>The info panel's table: each action with its keyboard or mouse control (the player's own) and its gamepad control.</summary>
    public (string action, string keys, string pad)[] Table()
    {
        var rows = new (string, string, string)[Actions.Length];
        for (int i = 0; i < Actions.Length; i++) rows[i] = (Actions[i].Label, ControlFor(Actions[i]), Actions[i].PadControl);
        return rows;
    }
}

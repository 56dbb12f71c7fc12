namespace Longshot.Game;

/// <summary>
/// One thing the player does with a control: its id in the settings file, its label in the options and the info
/// panel, the touch-controls button it presses (and holds while the control is down), its keyboard or mouse
/// control by default, and its gamepad control.
/// </summary>
public sealed record ControlAction(string Id, string Label, string Button, string DefaultControl, string PadControl);

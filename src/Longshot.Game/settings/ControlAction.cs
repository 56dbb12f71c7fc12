namespace Longshot.Game;

/// <summary>
/// One thing the player does with a control: its id in the settings file, its label in the options and the info
/// panel, the touch-controls button it presses, its keyboard or mouse control by default, and its gamepad control.
/// A held action keeps its button held while the control is down.
/// </summary>
public sealed record ControlAction(string Id, string Label, string Button, string DefaultControl, string PadControl, bool Held = false);

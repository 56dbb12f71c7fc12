namespace Longshot.Game;

/// <summary>
/// One line of the options panel: its label, how its value reads, and what a press of its left (-1) or right (+1)
/// arrow does. <see cref="Column"/> places it: 0 look and sound, 1 display.
/// </summary>
public sealed record OptionRow(string Name, string Label, int Column, Func<DesktopSettings, string> Show, Action<DesktopSettings, int> Step);

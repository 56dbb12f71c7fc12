namespace Longshot.Desktop;

/// <summary>A control named as the binding table names it ("Left mouse", "R", "Pad A") went down or up.</summary>
internal readonly record struct ControlEvent(string Control, bool Down);

namespace Longshot.Engine;

/// <summary>One piece of a frame's input, as the host fed it; see <see cref="InputEventKind"/> for what the fields hold.</summary>
public readonly record struct InputEvent(InputEventKind Kind, string Name, string Detail, float X, float Y);

namespace Longshot.Engine;

/// <summary>A record of one sound started, kept so tests and scripts can check what played.</summary>
public readonly record struct PlayedSound(string Clip, string Source, float Volume, float Pitch, bool OneShot, bool Loop, float Time);

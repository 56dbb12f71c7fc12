namespace Longshot.Engine;

/// <summary>The ears of the scene. Sound is heard only while an enabled listener is on an active object.</summary>
public sealed class AudioListener : Component
{
    public bool Enabled { get; set; } = true;
}

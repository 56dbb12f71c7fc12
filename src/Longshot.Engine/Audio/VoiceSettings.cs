namespace Longshot.Engine;

/// <summary>
/// How a voice is started: its gain and rate, whether it loops and which bus it joins, where it sits between the
/// speakers (-1 left .. 1 right), how long it waits before sounding (the sound's travel), the low-pass the air puts
/// on it (0: none) and whether it pushes the music down while it sounds.
/// </summary>
public readonly record struct VoiceSettings(
    float Volume,
    float Pitch,
    bool Loop,
    bool Music = false,
    float Pan = 0f,
    float DelaySeconds = 0f,
    float LowPassHz = 0f,
    bool DucksMusic = false);

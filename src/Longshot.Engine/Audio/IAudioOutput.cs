namespace Longshot.Engine;

/// <summary>Where sound goes: the desktop's audio device, or nowhere when headless.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Update(int voice, float volume, float pitch);
    bool IsPlaying(int voice);
    /// <summary>Overall volume; 0 while no listener hears.</summary>
    void SetMasterVolume(float volume);
}

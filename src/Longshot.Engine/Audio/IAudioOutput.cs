namespace Longshot.Engine;

/// <summary>Where sound goes: the engine's mixer (heard through the desktop's device), or nowhere when headless.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Start(AudioClip clip, in VoiceSettings settings);
    void Stop(int voice);
    void Update(int voice, float volume, float pitch, float pan);
    bool IsPlaying(int voice);
    /// <summary>Overall volume; 0 while no listener hears.</summary>
    void SetMasterVolume(float volume);
    /// <summary>Holds the music down (the kill camera) until released.</summary>
    void SetMusicDucked(bool ducked);
}

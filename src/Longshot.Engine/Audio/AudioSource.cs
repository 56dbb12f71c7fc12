namespace Longshot.Engine;

/// <summary>Plays clips: one main clip (play, stop, loop) and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private float _volume = 1f, _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool Music { get; set; }

    /// <summary>Starts the clip when the object's scene is built (music, engine hums).</summary>
    public bool PlayOnStart { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Refresh(); }
    }

    public bool IsPlaying => _voice >= 0 && IsAttached && Object.World != null && World.Audio.IsPlaying(_voice);

    public void Play()
    {
        if (Clip == null || !IsAttached || Object.World == null) return;
        Stop();
        _voice = World.Audio.Start(this, Clip, EffectiveVolume(1f), _pitch, Loop, oneShot: false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsAttached || Object.World == null) return;
        World.Audio.Start(this, clip, EffectiveVolume(volumeScale), _pitch, loop: false, oneShot: true);
    }

    public void Stop()
    {
        if (_voice < 0) return;
        if (IsAttached && Object.World != null) World.Audio.Stop(_voice);
        _voice = -1;
    }

    private float EffectiveVolume(float scale) => Mute ? 0f : _volume * scale * (Music ? World.Audio.MusicVolume : World.Audio.EffectsVolume);

    internal void Refresh()
    {
        if (_voice >= 0 && IsAttached && Object.World != null) World.Audio.Update(_voice, EffectiveVolume(1f), _pitch);
    }

    private protected override void ResetForCopy() => _voice = -1;
}

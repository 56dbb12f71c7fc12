namespace Longshot.Game;

/// <summary>
/// The main menu's calm loop, under the music volume; the music switch silences it and brings it back at once. It
/// starts once the warm-up has made it, so the menu's first frames never wait for the music to be synthesised.
/// </summary>
public sealed class MenuMusic : Behaviour
{
    private AudioSource? _source;

    protected override void OnStart() => _source = GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        if (_source == null) return;
        MusicSwitch.Apply(World, _source);
        if (_source.Clip != null || !SoundBank.MenuMusicMade) return;
        _source.Clip = SoundBank.MenuMusic;
        _source.Play();
    }
}

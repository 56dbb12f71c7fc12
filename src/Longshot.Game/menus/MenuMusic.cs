namespace Longshot.Game;

/// <summary>The main menu's calm loop, under the music volume; the music switch silences it and brings it back at once.</summary>
public sealed class MenuMusic : Behaviour
{
    private AudioSource? _source;

    protected override void OnStart()
    {
        _source = GetComponent<AudioSource>();
        if (_source == null) return;
        MusicSwitch.Apply(World, _source);
        _source.Play();
    }

    protected override void OnFrame() => MusicSwitch.Apply(World, _source);
}

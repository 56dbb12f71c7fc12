/*
 * Checks when an AudioSource starts and falls silent, what the play history records and how volume
 * settings reach the output. Most tests step a World and read IsPlaying and Audio.History. The
 * volume tests plug in VolumeOutput, which makes no sound and keeps the last volume sent for each
 * voice. xUnit builds a new instance for each case, so worlds are not shared, while the static
 * Music clip is.
 */
namespace Longshot.Engine.Tests;

public class AudioTests
{
    private readonly World _world = new();
    /// <summary>
    /// Silence will do, since the tests using it look at state, history and volumes, not at
    /// samples.
    /// </summary>
    private static readonly AudioClip Music = new("music", new float[44100 * 2]);

    /// <summary>
    /// The settings are assigned after AddComponent, so play-on-start works only because the source
    /// does not start inside that call.
    /// </summary>
    private static AudioSource AddSource(SceneObject holder, bool playOnStart, bool loop = true)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = loop;
        source.PlayOnStart = playOnStart;
        return source;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_source_set_to_play_on_start_plays_once_its_scene_is_built(bool playOnStart, bool playing)
    {
        AudioSource source = null!;
        // The builder only runs inside BuildNow, which is also what fills in the captured source.
        _world.Scenes.Register("MainMenu", w => source = AddSource(w.CreateObject("bg_music"), playOnStart));

        _world.Scenes.BuildNow("MainMenu");

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? 1 : 0, _world.Audio.History.Count);
        // More frames must add no entry: the start happens once, not on each step.
        _world.StepFrames(3);
        Assert.Equal(playing ? 1 : 0, _world.Audio.History.Count);
    }

    [Fact]
    public void A_source_added_during_play_starts_at_the_next_frame_after_it_was_set_up()
    {
        var source = AddSource(_world.CreateObject("Siren"), playOnStart: true);
        Assert.False(source.IsPlaying);

        _world.Step(WorldSteps.Frame);

        Assert.True(source.IsPlaying);
        // The record is compared whole, including the world time, which must be that of the step
        // that started the sound.
        Assert.Equal(new PlayedSound("music", "Siren", 1f, 1f, false, true, _world.Time.Time), _world.Audio.History[0]);
    }

    [Fact]
    public void A_source_plays_with_its_object_switching_off_silences_it_and_switching_on_plays_it_again()
    {
        var group = _world.CreateObject("Group");
        // Switched off before the child exists, so the source never sees an active parent until
        // the test switches the group on.
        group.SetActive(false);
        var source = AddSource(group.CreateChild("Engine"), playOnStart: true);
        _world.StepFrames(2);
        Assert.False(source.IsPlaying);

        group.SetActive(true);
        _world.Step(WorldSteps.Frame);
        Assert.True(source.IsPlaying);
        // No step follows before the check, so the silence must come within SetActive itself.
        // Switching on is checked only after a frame.
        group.SetActive(false);
        Assert.False(source.IsPlaying);
        group.SetActive(true);
        _world.Step(WorldSteps.Frame);

        Assert.True(source.IsPlaying);
        // Two entries: switching back on counts as a new play, not as the old one resumed.
        Assert.Equal(2, _world.Audio.History.Count);
    }

    [Fact]
    public void A_copied_template_plays_on_start_and_a_duplicate_removed_at_creation_stays_silent()
    {
        // The static field outlives a test's world; an instance left in it could make the first
        // clone count as the duplicate.
        KeptSingleton.instance = null;
        var template = new SceneObject("Music");
        template.AddComponent<KeptSingleton>();
        AddSource(template, playOnStart: true);

        var first = _world.Clone(template);
        var duplicate = _world.Clone(template);

        // No frame has been stepped: the source of a clone already plays when Clone returns,
        // unlike one added to a live object.
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(duplicate.GetComponent<AudioSource>()!.IsPlaying);
        // A single entry shows that the duplicate never started, rather than started and was cut
        // off.
        Assert.Single(_world.Audio.History);
    }

    [Fact]
    public void A_sound_played_at_a_point_ends_and_its_holder_removes_itself()
    {
        var clip = new AudioClip("shot", new float[4410]);

        var source = _world.Audio.PlayAt(clip, new System.Numerics.Vector3(1, 2, 3), volume: 0.5f);
        Assert.True(source.IsPlaying);
        _world.StepFrames(30);

        Assert.False(source.IsPlaying);
        Assert.True(source.Object.IsRemoved);
        Assert.True(_world.Audio.WasPlayed("shot"));
    }

    [Fact]
    public void The_play_history_keeps_the_latest_sounds_within_its_limit()
    {
        var source = _world.CreateObject("Rifle").AddComponent<AudioSource>();
        var shot = new AudioClip("shot", new float[10]);
        var last = new AudioClip("last", new float[10]);
        // Ten plays over the limit, and one more below, force old entries out. The check allows
        // fewer than the limit, so it does not fix how many are dropped at a time, only that the
        // newest stays.
        for (int i = 0; i < AudioSystem.HistoryLimit + 10; i++) source.PlayOneShot(shot);
        source.PlayOneShot(last);

        Assert.True(_world.Audio.History.Count <= AudioSystem.HistoryLimit);
        Assert.Equal("last", _world.Audio.History[^1].Clip);
    }

    /// <summary>
    /// A voice counts as playing while it has an entry here; only Stop removes it, so no sound ends
    /// by itself.
    /// </summary>
    private sealed class VolumeOutput : IAudioOutput
    {
        public readonly Dictionary<int, float> Volumes = new();
        private int _next;
        /// <summary>
        /// Numbers start at 1 and follow the order of the Start calls, which is how the test below
        /// knows its voices.
        /// </summary>
        public int Start(AudioClip clip, in VoiceSettings settings) { Volumes[++_next] = settings.Volume; return _next; }
        public void Stop(int voice) => Volumes.Remove(voice);
        public void Update(int voice, float volume, float pitch, float pan) => Volumes[voice] = volume;
        public bool IsPlaying(int voice) => Volumes.ContainsKey(voice);
        public float Master = 1f;
        public void SetMasterVolume(float volume) => Master = volume;
        public void SetMusicDucked(bool ducked) { }
    }

    [Fact]
    public void Music_and_effects_follow_their_own_volumes_and_a_change_reaches_sounds_already_playing()
    {
        var output = new VolumeOutput();
        _world.Audio.Output = output;
        var music = AddSource(_world.CreateObject("bg_music"), playOnStart: false);
        music.Music = true;
        music.Volume = 0.8f;
        var siren = AddSource(_world.CreateObject("siren"), playOnStart: false);
        music.Play();
        siren.Play();

        // Both sounds already play and no step follows, so the setters themselves must pass the
        // change on.
        _world.Audio.MusicVolume = 0.5f;
        _world.Audio.EffectsVolume = 0.25f;

        // Music: its own 0.8 times 0.5 gives 0.4. The siren keeps its default volume of 1 and gets
        // 0.25 from the effects volume alone.
        Assert.Equal(0.4f, output.Volumes[1], 5);
        Assert.Equal(0.25f, output.Volumes[2], 5);
    }

    [Fact]
    public void Muting_silences_the_output_and_unmuting_brings_back_the_master_volume_set_meanwhile()
    {
        var output = new VolumeOutput();
        _world.Audio.Output = output;

        _world.Audio.Muted = true;
        // While muted the new master volume must be remembered but not sent, so the output stays
        // at 0 until unmuting sends 0.6.
        _world.Audio.MasterVolume = 0.6f;
        Assert.Equal(0f, output.Master);
        _world.Audio.Muted = false;

        Assert.Equal(0.6f, output.Master);
    }
}

/*
 * Checks the sound that AudioMixer produces by rendering known tones into memory and measuring
 * them, with no sound device. Tone makes a clip whose level can be worked out by hand, Render
 * pulls the next stretch of stereo, and SoundMeasures gives levels over a range of frames.
 * Placement tests go through a World built by Heard, while the others start voices on a mixer
 * directly. The last test looks at the pitch sent to an output and uses PitchOutput instead.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class MixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    private static AudioClip Tone(string name, float hertz, float seconds, float level, float offset = 0f)
    {
        var samples = new float[(int)(seconds * Rate)];
        // The phase starts at zero, so a clip holding a whole number of cycles joins its own start
        // smoothly when looped. The RMS of such a tone is level / sqrt(2).
        for (int i = 0; i < samples.Length; i++) samples[i] = offset + level * MathF.Sin(MathF.Tau * hertz * i / Rate);
        return new AudioClip(name, samples, Rate);
    }

    private static float[] Render(AudioMixer mixer, float seconds)
    {
        // Two floats per frame, left then right. The mixer keeps its place between calls, so a
        // second Render carries on where the first stopped.
        var stereo = new float[(int)(seconds * Rate) * 2];
        mixer.Render(stereo);
        return stereo;
    }

    /// <summary>A world whose listener stands at the origin looking along +Z (+X to its right), heard through a mixer.</summary>
    private static (World World, AudioMixer Mixer) Heard()
    {
        var world = new World();
        var mixer = new AudioMixer();
        world.Audio.Output = mixer;
        world.CreateObject("Ears").AddComponent<AudioListener>();
        return (world, mixer);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 6f)]
    [InlineData(0f, -40f)]
    [InlineData(60f, 80f)]
    [InlineData(-150f, 260f)]
    public void A_sound_in_the_world_is_panned_by_its_direction_and_fainter_with_distance(float x, float z)
    {
        var (world, mixer) = Heard();
        var at = new Vector3(x, 0f, z);
        var tone = Tone("hum", 200f, 3f, 0.25f);
        world.Audio.PlayAt(tone, at);
        float metres = at.Length();
        var stereo = Render(mixer, 2.5f);

        // Measured well after the sound has arrived and its filters have settled.
        int from = (int)((metres / SoundPlacement.SpeedOfSound + 0.5f) * Rate);
        // One second is measured. The farthest case, about 300 m, arrives after some 0.875 s, so
        // its window runs from about 1.375 s to 2.375 s and still fits in the 2.5 s rendered.
        var (left, right) = SoundMeasures.Rms(stereo, from, from + Rate);
        // The pan is the sideways part of the direction, from -1 at the left to 1 at the right, so
        // front and back sound alike. It is mapped to an angle from 0 to a quarter turn: cosine
        // for the left ear, sine for the right.
        float pan = Math.Abs(x) < 1e-3f ? 0f : x / metres;
        float angle = (pan + 1f) * MathF.PI * 0.25f;
        // The first root turns the peak of 0.25 into an RMS, and the second makes up for the
        // centre's cos(45°) = 0.707. A sound straight ahead thus has 0.25 / sqrt(2) times the
        // distance gain in each ear, and one fully to the right has 0.25 times the gain in that
        // ear.
        double steady = 0.25 / Math.Sqrt(2) * SoundPlacement.GainAt(metres) * Math.Sqrt(2);
        // The tolerance is a share of the steady level, not of this ear's own, which can be zero.
        Assert.Equal(steady * Math.Cos(angle), left, 0.02 * steady);
        Assert.Equal(steady * Math.Sin(angle), right, 0.02 * steady);
    }

    [Theory]
    [InlineData(300f, 0.875f)]
    [InlineData(34.3f, 0.1f)]
    [InlineData(2f, 0.006f)]
    public void A_far_sound_arrives_after_the_time_sound_takes_to_travel(float metres, float seconds)
    {
        var (world, mixer) = Heard();
        world.Audio.PlayAt(Tone("strike", 500f, 0.2f, 0.5f), new Vector3(0f, 0f, metres));
        var stereo = Render(mixer, 1.2f);

        // Halving turns a float index into a frame. If nothing is heard, -1 / 2 gives 0, which
        // lies below the lower bound of even the nearest case, 0.003 s.
        int first = Array.FindIndex(stereo, s => MathF.Abs(s) > 1e-3f) / 2;
        // There is more room on the late side because a sine starts at zero and takes a few
        // samples to pass the threshold.
        Assert.InRange(first / (float)Rate, seconds - 0.003f, seconds + 0.005f);
    }

    [Fact]
    public void Sounds_not_placed_in_the_world_and_the_shooters_own_stay_centred_at_their_level()
    {
        var (world, mixer) = Heard();
        var rifle = world.CreateObject("Rifle");
        // Far to the right on purpose: if it were placed in the world, the shot would lean to one
        // side and arrive after about 0.875 s, later than the 0.6 s rendered.
        rifle.Transform.Position = new Vector3(300f, 0f, 0f);
        rifle.AddComponent<AudioSource>().PlayOneShot(Tone("shot", 300f, 1f, 0.25f));
        var stereo = Render(mixer, 0.6f);

        var (left, right) = SoundMeasures.Rms(stereo, Rate / 10, Rate / 2);
        Assert.Equal(left, right, 1e-6);
        Assert.Equal(0.25 / Math.Sqrt(2), left, 0.005);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(24)]
    [InlineData(7)]
    public void A_loop_runs_through_every_wrap_without_a_gap_however_the_output_is_pulled(int framesPerSecond)
    {
        // A loop of 100 Hz in ten whole cycles: its wraps are every 0.1 s.
        var loop = Tone("loop", 100f, 0.1f, 0.5f);
        // The same loop goes through two mixers, one rendered in a single call and one in pieces.
        // The results must match exactly, so nothing may depend on where a block ends.
        var whole = new AudioMixer();
        var pieces = new AudioMixer();
        var settings = new VoiceSettings(1f, 1f, Loop: true, Music: true);
        whole.Start(loop, settings);
        pieces.Start(loop, settings);

        var expected = Render(whole, 2f);
        var pulled = new float[expected.Length];
        int block = Rate / framesPerSecond, done = 0;
        // Blocks of uneven length, as a varying frame rate asks for them.
        for (int k = 0; done < pulled.Length / 2; k++)
        {
            // At 60 frames a second the blocks are 735, 752 and 769 frames long, over and over;
            // the last is cut to what is left so the span stays inside the array.
            int frames = Math.Min(block + k % 3 * 17, pulled.Length / 2 - done);
            pieces.Render(pulled.AsSpan(done * 2, frames * 2));
            done += frames;
        }

        Assert.Equal(expected, pulled);
        Assert.True(SoundMeasures.QuietestWindowDb(pulled, Rate / 10, pulled.Length / 2) > -12, "a gap in the loop");
        float largestStep = 0f;
        // Indices 2f and 2f - 2 are the left samples of neighbouring frames, so this is the
        // largest jump in one channel.
        for (int f = Rate / 10 + 1; f < pulled.Length / 2; f++) largestStep = MathF.Max(largestStep, MathF.Abs(pulled[2 * f] - pulled[2 * f - 2]));
        // A sine of 0.5 at 100 Hz never moves more than 2*pi*100/44100*0.5 between samples.
        Assert.True(largestStep < 0.0075f, $"a click at a wrap: a step of {largestStep}");
    }

    [Fact]
    public void Many_loud_sounds_at_once_never_reach_full_scale_and_keep_their_true_peak_under_minus_one()
    {
        var mixer = new AudioMixer();
        // Six tones of peak 0.95 could add up to 5.7, far over full scale. They alternate between
        // music and effects, so the limit must hold for the sum of both.
        for (int k = 0; k < 6; k++) mixer.Start(Tone("loud" + k, 220f * (k + 1), 1f, 0.95f), new VoiceSettings(1f, 1f, Loop: false, Music: k % 2 == 0));
        var stereo = Render(mixer, 1f);

        Assert.True(stereo.Max(MathF.Abs) <= AudioMixer.Ceiling + 1e-6f);
        // Checked apart from the samples, since the wave between two samples can rise higher than
        // either.
        Assert.True(SoundMeasures.TruePeakDb(stereo) <= -1.0);
    }

    [Fact]
    public void A_quiet_sound_passes_the_limiter_untouched()
    {
        var mixer = new AudioMixer();
        mixer.Start(Tone("quiet", 440f, 1f, 0.3f), new VoiceSettings(1f, 1f, Loop: false));
        var stereo = Render(mixer, 0.8f);

        Assert.Equal(0.3 / Math.Sqrt(2), SoundMeasures.Rms(stereo, Rate / 10, Rate / 2).Left, 0.002);
    }

    [Fact]
    public void A_steady_offset_in_a_clip_is_taken_out_of_the_output()
    {
        var mixer = new AudioMixer();
        // The samples swing between 0.1 and 0.5, so without removal the mean would stay well above
        // zero.
        mixer.Start(Tone("offset", 300f, 4f, 0.2f, offset: 0.3f), new VoiceSettings(1f, 1f, Loop: false));
        var stereo = Render(mixer, 3f);

        // Skipping 4 * Rate floats drops the first 2 s, while the filter settles. The last second
        // holds 300 whole cycles, which average to zero by themselves.
        Assert.True(Math.Abs(SoundMeasures.Mean(stereo[(4 * Rate)..])) < 1e-3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void Pausing_and_resuming_ramp_the_sound_over_a_few_milliseconds(float from, float to)
    {
        var mixer = new AudioMixer();
        mixer.SetMasterVolume(from);
        // Whole cycles in every millisecond, so each one's level is steady.
        mixer.Start(Tone("music", 2000f, 2f, 0.5f), new VoiceSettings(1f, 1f, Loop: true, Music: true));
        // Half a second at the first volume, so that the ramp measured below starts from a settled
        // level.
        Render(mixer, 0.5f);
        mixer.SetMasterVolume(to);
        var ramp = Render(mixer, 0.05f);

        // Averages one millisecond, two cycles of the 2000 Hz tone; Level(3.5f) is therefore
        // centred on 4 ms.
        double Level(float ms) => SoundMeasures.Rms(ramp, (int)(ms * Rate / 1000), (int)((ms + 1) * Rate / 1000)).Left;
        // About 0.354. A volume that jumped at once would sit at 0 or at this level and miss the
        // 20 to 80 % band, whichever way it goes.
        double settled = 0.5 / Math.Sqrt(2);
        // Between: neither where it was nor where it goes, 4 ms in; there after the ramp.
        Assert.InRange(Level(3.5f), settled * 0.2, settled * 0.8);
        Assert.True(to == 0f ? Level(20) < 1e-4 : Level(20) > settled * 0.9);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_music_steps_back_under_a_ducking_sound_and_while_held_down_and_comes_back_after(bool shot, bool heldDown)
    {
        var mixer = new AudioMixer();
        mixer.Start(Tone("music", 110f, 1f, 0.4f), new VoiceSettings(1f, 1f, Loop: true, Music: true));
        // The time counts from the start of the given render, not of the mixer. A window of 0.05 s
        // holds 5.5 cycles at 110 Hz, whole half-cycles, so the level hardly depends on the phase.
        double Music(float[] stereo, float at) => SoundMeasures.Rms(stereo, (int)(at * Rate), (int)((at + 0.05f) * Rate)).Left;
        double open = Music(Render(mixer, 0.5f), 0.3f);

        // The shot is 10 ms of silence, so it adds nothing to the measured level and acts through
        // DucksMusic alone. The music is measured 0.3 s in, so the ducking must outlast the shot.
        if (shot) mixer.Start(new AudioClip("shot", new float[Rate / 100]), new VoiceSettings(1f, 1f, Loop: false, DucksMusic: true));
        // In the shot case this passes false, which must not lift the ducking the shot has caused.
        mixer.SetMusicDucked(heldDown);
        var under = Render(mixer, 0.5f);
        Assert.Equal(open * AudioMixer.DuckLevel, Music(under, 0.3f), open * 0.05);

        mixer.SetMusicDucked(false);
        // Long enough for the hold to run out and the music to climb back; the measurement sits in
        // the last tenth of a second.
        var after = Render(mixer, AudioMixer.DuckHoldSeconds + 3f);
        Assert.Equal(open, Music(after, AudioMixer.DuckHoldSeconds + 2.9f), open * 0.05);
    }

    private sealed class PitchOutput : IAudioOutput
    {
        public readonly Dictionary<int, float> Pitches = new();
        private int _next;
        /// <summary>
        /// The first voice gets number 1, the one the test reads.
        /// </summary>
        public int Start(AudioClip clip, in VoiceSettings settings) { Pitches[++_next] = settings.Pitch; return _next; }
        public void Stop(int voice) => Pitches.Remove(voice);
        public void Update(int voice, float volume, float pitch, float pan) => Pitches[voice] = pitch;
        public bool IsPlaying(int voice) => Pitches.ContainsKey(voice);
        public void SetMasterVolume(float volume) { }
        public void SetMusicDucked(bool ducked) { }
    }

    /// <summary>
    /// At 0.8 the pitch equals the time scale, but at 0.25 it is 0.5: a strong slowdown is not
    /// followed all the way. A source that is not time-scaled stays at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 0.5f)]
    [InlineData(true, 0.8f, 0.8f)]
    [InlineData(false, 0.25f, 1f)]
    public void A_one_shot_already_playing_follows_the_time_scale_when_its_source_is(bool timeScaled, float timeScale, float pitch)
    {
        var world = new World();
        var output = new PitchOutput();
        world.Audio.Output = output;
        var source = world.CreateObject("Rifle").AddComponent<AudioSource>();
        source.TimeScaled = timeScaled;
        source.PlayOneShot(Tone("shot", 200f, 2f, 0.5f), pitchScale: 1f);

        // Changed after the shot has started, so the new pitch can only reach the output through
        // an update during the step.
        world.Time.TimeScale = timeScale;
        world.Step(1f / 60f);

        Assert.Equal(pitch, output.Pitches[1], 5);
    }
}

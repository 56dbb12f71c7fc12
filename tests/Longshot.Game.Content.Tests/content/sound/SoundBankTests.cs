/*
 * Measures the generated sounds sample by sample, since a test cannot listen to them. Clip names
 * travel through the theory data and Get turns each into its clip from SoundBank. All listed clips
 * are checked for level and a prompt start, the two music loops also for a clean join, and the
 * last test covers sharing and the choice of shot by rifle index.
 */
namespace Longshot.Game.Tests;

public class SoundBankTests
{
    public static TheoryData<string> ClipNames => new()
    {
        "shot0", "shot1", "shot2", "shot3", "shot4", "shell", "bolt_open", "bolt_close", "bolt_cycle", "reload_out", "reload_in",
        "police", "ambulance", "aeroplane", "tick", "click", "coin", "music_menu", "music_mission",
    };

    /// <summary>
    /// A name added to ClipNames needs its own arm here: the last arm returns the mission music for
    /// whatever is not matched above it.
    /// </summary>
    private static AudioClip Get(string name) => name switch
    {
        "shot0" => SoundBank.Shot(0),
        "shot1" => SoundBank.Shot(1),
        "shot2" => SoundBank.Shot(2),
        "shot3" => SoundBank.Shot(3),
        "shot4" => SoundBank.Shot(4),
        "shell" => SoundBank.ShellDrop(1),
        "bolt_open" => SoundBank.BoltOpen,
        "bolt_close" => SoundBank.BoltClose,
        "bolt_cycle" => SoundBank.BoltCycle,
        "reload_out" => SoundBank.ReloadOut,
        "reload_in" => SoundBank.ReloadIn,
        "police" => SoundBank.PoliceSiren,
        "ambulance" => SoundBank.AmbulanceSiren,
        "aeroplane" => SoundBank.Aeroplane,
        "tick" => SoundBank.SliderTick,
        "click" => SoundBank.ButtonClick,
        "coin" => SoundBank.CoinChime,
        "music_menu" => SoundBank.MenuMusic,
        _ => SoundBank.MissionMusic,
    };

    [Theory, MemberData(nameof(ClipNames))]
    public void Clip_is_audible_and_does_not_clip(string name)
    {
        AudioClip clip = Get(name);
        Assert.Equal(44100, clip.SampleRate);
        double sum = 0;
        float peak = 0f;
        foreach (float s in clip.Samples)
        {
            // Checked first because one NaN would spoil both the peak and the sum, and the message
            // would then blame loudness.
            Assert.True(float.IsFinite(s), $"{clip.Name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
        }
        double rms = Math.Sqrt(sum / clip.Samples.Length);
        Assert.True(peak <= 1f, $"{clip.Name} peaks at {peak}");
        Assert.True(peak > 0.3f, $"{clip.Name} peaks at only {peak}");
        // The peak alone is not enough: one sample of 0.5 in a second of silence passes the peak
        // test but has an rms of about 0.002.
        Assert.True(rms > 0.01, $"{clip.Name} is nearly silent (rms {rms:F4})");
        // A sound that starts late feels laggy when it is triggered by a button or a shot.
        int firstLoud = Array.FindIndex(clip.Samples, s => MathF.Abs(s) > 0.02f);
        // At 44100 samples a second this allows half a second of quiet. FindIndex gives -1 when no
        // sample is loud enough, which fails as well.
        Assert.InRange(firstLoud, 0, 44100 / 2);
    }

    [Theory]
    [InlineData("music_menu", 20f, 30f)]
    [InlineData("music_mission", 20f, 30f)]
    public void Music_loops_join_without_a_click(string name, float minSeconds, float maxSeconds)
    {
        AudioClip clip = Get(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        float[] s = clip.Samples;
        // The jump across the seam is no larger than the steps the music takes anywhere else.
        float seam = MathF.Abs(s[0] - s[^1]);
        float largestStep = 0f;
        // The music sets its own limit: if its steepest step is 0.2, a seam of 0.15 passes and one
        // of 0.3 would be heard as a click.
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= largestStep, $"{name}: seam jump {seam} against a largest step of {largestStep}");
        // The loop's last second is not silent: a tail that would die away before the restart would be heard as a gap.
        double tail = 0;
        // Starting 44100 samples from the end is valid because the length check above already
        // requires at least 20 seconds.
        for (int i = s.Length - 44100; i < s.Length; i++) tail += s[i] * s[i];
        Assert.True(Math.Sqrt(tail / 44100) > 0.05, $"{name} fades out before its end");
    }

    [Fact]
    public void Each_rifle_has_its_own_shot_and_clips_are_shared()
    {
        // Two reads must give the same object, so a clip is not generated again on each use.
        Assert.Same(SoundBank.PoliceSiren, SoundBank.PoliceSiren);
        var names = new HashSet<string>();
        for (int i = 0; i < 5; i++) Assert.True(names.Add(SoundBank.Shot(i).Name));
        // An index beyond the rifles falls back to the first shot. It does not wrap round, as 99
        // modulo 5 would pick the last one.
        Assert.Same(SoundBank.Shot(0), SoundBank.Shot(99));
    }
}

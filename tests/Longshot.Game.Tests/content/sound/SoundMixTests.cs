/*
 * Measures the sound bank's clips against limits on waveform, tone and loudness. The theories run
 * once per clip name or rifle number, and Named turns a name back into the clips that carry it.
 * Tests of edges and tone read a clip's samples directly, while the loudness tests first render it
 * alone through Mixed, so mixer settings count in their results. SoundMeasures reduces either form
 * to the numbers that are compared, and IsLoop settles both how a clip is rendered and which edge
 * rule it must meet.
 */
namespace Longshot.Game.Tests;

/// <summary>The bank's clips as the mixer plays them: clean at their edges and seams, distinct voices, the balance.</summary>
public class SoundMixTests
{
    private const int Rate = SoundMeasures.Rate;

    public static TheoryData<string> Clips()
    {
        // Several clips may share one name, so names are made distinct here and each test case
        // then walks them all through Named.
        var names = new TheoryData<string>();
        foreach (var name in SoundBank.All().Select(c => c.Name).Distinct()) names.Add(name);
        return names;
    }

    private static IEnumerable<AudioClip> Named(string name) => SoundBank.All().Where(c => c.Name == name);

    /// <summary>
    /// A looping clip has to be listed here by name. Left out, it would be rendered once through
    /// and held to the fade-out rule instead of the seam rule.
    /// </summary>
    private static bool IsLoop(AudioClip clip) => clip.Name is "music_menu" or "music_mission" or "city_ambience";

    /// <summary>A clip alone through a mixer, as heard.</summary>
    private static float[] Mixed(AudioClip clip, float seconds, bool music = false)
    {
        var mixer = new AudioMixer();
        mixer.Start(clip, new VoiceSettings(1f, 1f, Loop: IsLoop(clip), Music: music));
        // Two values per frame: 2.5 seconds take 2.5 × Rate × 2 floats. The buffer's length alone
        // decides how much is heard, so a longer clip is cut off.
        var stereo = new float[(int)(seconds * Rate) * 2];
        mixer.Render(stereo);
        return stereo;
    }

    [Theory, MemberData(nameof(Clips))]
    public void Every_clip_has_no_offset_and_joins_or_ends_without_a_click(string name)
    {
        foreach (var clip in Named(name))
        {
            float[] s = clip.Samples;
            float peak = s.Max(MathF.Abs);
            // The limit scales with the clip's peak: at a peak of 0.5 the mean must stay under
            // 0.000005. The comparison is strict, so a silent clip fails.
            Assert.True(Math.Abs(SoundMeasures.Mean(s)) < 1e-5 * peak, $"{clip.Name} carries an offset of {SoundMeasures.Mean(s)}");
            float largestStep = 0f;
            // The steepest step inside the clip is the yardstick for its seam, since a jump from
            // last sample to first is no harsher than that.
            for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            if (IsLoop(clip))
                Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{clip.Name}: its seam jumps further than any step inside it");
            else
            {
                // Faded out, never cut: its last 5 ms are near silence.
                double tail = Math.Sqrt(s[^(Rate / 200)..].Average(x => (double)x * x));
                // The tail is a root mean square, so one stray sample weighs little. With a peak
                // of 0.8 it must stay under 0.008.
                Assert.True(tail < 0.01 * peak, $"{clip.Name} ends at {tail / peak:P1} of its peak");
            }
        }
    }

    [Fact]
    public void Each_rifle_has_a_voice_of_its_own_and_its_takes_differ_a_little()
    {
        var voices = Enumerable.Range(0, 5).Select(r => SoundMeasures.BandSpectrumDb(SoundBank.Shot(r).Samples)).ToArray();
        for (int a = 0; a < voices.Length; a++)
            for (int b = a + 1; b < voices.Length; b++)
                Assert.True(SoundMeasures.Correlation(voices[a], voices[b]) < 0.85, $"rifles {a} and {b} sound alike");

        // A take stays nearer its own rifle than any two rifles are to each other.
        for (int rifle = 0; rifle < 5; rifle++)
            for (int take = 1; take < SoundBank.ShotTakes; take++)
            {
                var other = SoundBank.ShotTake(rifle, take);
                // The arrays are compared by their contents, so a take that merely copies the
                // rifle's samples fails.
                Assert.NotEqual(SoundBank.Shot(rifle).Samples, other.Samples);
                Assert.True(SoundMeasures.Correlation(voices[rifle], SoundMeasures.BandSpectrumDb(other.Samples)) > 0.85, $"take {take} of rifle {rifle} is another voice");
            }
    }

    [Fact]
    public void Strikes_on_stone_ground_metal_glass_and_a_person_each_sound_their_own()
    {
        // Surfaces come from the enum, so a new one is tested without a change here. Each needs at
        // least one strike, and only its first is compared.
        var surfaces = Enum.GetValues<StrikeSurface>();
        var spectra = surfaces.Select(s => SoundMeasures.BandSpectrumDb(SoundBank.Strikes(s)[0].Samples)).ToArray();
        for (int a = 0; a < spectra.Length; a++)
            for (int b = a + 1; b < spectra.Length; b++)
                Assert.True(SoundMeasures.Correlation(spectra[a], spectra[b]) < 0.9, $"{surfaces[a]} and {surfaces[b]} strike alike");
    }

    [Fact]
    public void The_heartbeat_reaches_small_speakers_and_the_breath_in_is_told_from_the_breath_out()
    {
        Assert.True(SoundMeasures.ShareAbove(SoundBank.Heartbeat.Samples, 200) > 0.25, "the heartbeat lies all below 200 Hz");
        Assert.True(SoundMeasures.ShareAbove(SoundBank.BreathIn.Samples, 200) > 0.9);
        double breathIn = SoundMeasures.CentroidHz(SoundBank.BreathIn.Samples), breathOut = SoundMeasures.CentroidHz(SoundBank.BreathOut.Samples);
        // With the breath out centred at 1000 Hz, the breath in must lie above 1500 Hz.
        Assert.True(breathIn > 1.5 * breathOut, $"breath in at {breathIn:F0} Hz, out at {breathOut:F0} Hz");
        Assert.True(SoundBank.BreathOut.Length > SoundBank.BreathIn.Length);
    }

    public static TheoryData<int> Rifles => new() { 0, 1, 2, 3, 4 };

    [Theory, MemberData(nameof(Rifles))]
    public void A_shots_loudest_moment_stands_at_least_six_units_over_the_music(int rifle)
    {
        // The whole track is rendered, so quiet and loud passages both weigh in the integrated
        // level.
        double music = SoundMeasures.IntegratedLufs(Mixed(SoundBank.MissionMusic, SoundBank.MissionMusic.Length, music: true));
        double menu = SoundMeasures.IntegratedLufs(Mixed(SoundBank.MenuMusic, SoundBank.MenuMusic.Length, music: true));
        for (int take = 0; take < SoundBank.ShotTakes; take++)
        {
            // A shot is judged by its loudest moment, because an average over the render would be
            // pulled down by its fading tail.
            double shot = SoundMeasures.MaxMomentaryLufs(Mixed(SoundBank.ShotTake(rifle, take), 2.5f));
            // The louder track sets the bar: with music at -20 and -23, a shot must reach -14.
            Assert.True(shot >= Math.Max(music, menu) + 6, $"rifle {rifle} take {take}: {shot:F1} LUFS over music at {music:F1} and {menu:F1}");
        }
    }

    [Fact]
    public void The_sirens_and_the_aeroplane_are_no_more_than_two_units_above_the_music_and_the_bed_lies_well_below()
    {
        double music = SoundMeasures.IntegratedLufs(Mixed(SoundBank.MissionMusic, SoundBank.MissionMusic.Length, music: true));
        foreach (var clip in new[] { SoundBank.PoliceSiren, SoundBank.AmbulanceSiren, SoundBank.Aeroplane })
        {
            double level = SoundMeasures.IntegratedLufs(Mixed(clip, clip.Length));
            Assert.True(level <= music + 2, $"{clip.Name} at {level:F1} LUFS over music at {music:F1}");
        }
        double bed = SoundMeasures.IntegratedLufs(Mixed(SoundBank.Ambience, SoundBank.Ambience.Length));
        // The bed has a floor as well as a ceiling: with music at -20 it must lie between -34 and
        // -24.
        Assert.InRange(bed, music - 14, music - 4);
    }
}

using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>A scripted mission's mixed output, rendered headless frame by frame as the device would pull it.</summary>
public class MissionMixTests
{
    private const int Rate = AudioMixer.SampleRate;
    private const int FrameSamples = Rate / 60;
    private const float ShootAt = 1f, Seconds = 32f;

    private sealed record Heard(float[] Output, int ShotFrame, float MusicStart, float MusicLength, bool Killed);

    /// <summary>The first mission: a second in, a head shot; then the siren, the music on past its loop's end.</summary>
    private static Heard Play(float effects = 1f)
    {
        using var run = new MissionSceneRun(0, 0, firstFrame: false);
        run.World.Audio.EffectsVolume = effects;
        // A player's settings as the menu leaves them: sound and music on (off, the mission goes silent).
        run.World.Settings.SetInt(StoredSettingKeys.sound, 1);
        run.World.Settings.SetInt(StoredSettingKeys.music, 1);
        var mixer = new AudioMixer();
        run.World.Audio.Output = mixer;
        var output = new float[(int)(Seconds * 60) * FrameSamples * 2];
        int shotFrame = -1;
        for (int frame = 0; frame < Seconds * 60; frame++)
        {
            if (frame == (int)(ShootAt * 60))
            {
                run.AimAtHead(Vector3.Zero);
                run.World.Input.Press(WeaponPaths.FireButton);
                shotFrame = frame * FrameSamples;
            }
            run.Step();
            mixer.Render(output.AsSpan(frame * FrameSamples * 2, FrameSamples * 2));
        }
        var music = run.World.Audio.History.First(s => s.Clip.StartsWith("music_", StringComparison.Ordinal));
        var clip = music.Clip == SoundBank.MenuMusic.Name ? SoundBank.MenuMusic : SoundBank.MissionMusic;
        return new Heard(output, shotFrame, music.Time, clip.Length, run.World.Audio.WasPlayed(SoundBank.PoliceSiren.Name));
    }

    [Fact]
    public void The_mix_stays_under_full_scale_wraps_its_music_without_a_gap_keeps_its_balance_and_replays_the_same()
    {
        var heard = Play();
        float[] output = heard.Output;
        Assert.True(heard.Killed, "the shot did not kill: the script no longer reaches the siren");

        Assert.True(output.Max(MathF.Abs) <= AudioMixer.Ceiling + 1e-6f, "a sample at the ceiling's far side");
        Assert.True(SoundMeasures.TruePeakDb(output) <= -1.0);

        // After the siren has rung out the music (with the city's bed) plays on alone, through its loop's end.
        int alone = (int)((ShootAt + 11f) * Rate), end = output.Length / 2;
        int wrap = (int)((heard.MusicStart + heard.MusicLength) * Rate);
        Assert.InRange(wrap, alone, end - Rate / 2);
        // The music by itself, with every other sound turned down: nowhere does it fall silent, its wrap least of all.
        var music = Play(effects: 0f).Output;
        double quietest = SoundMeasures.QuietestWindowDb(music, Rate / 2, end, windowSeconds: 0.002);
        double atWrap = SoundMeasures.QuietestWindowDb(music, wrap - Rate / 10, wrap + Rate / 10, windowSeconds: 0.002);
        // The music's own quietest moments lie near -57 dBFS; a dropout of a few milliseconds reads under -70.
        Assert.True(quietest > -66 && atWrap > -66, $"a gap in the music: its quietest 2 ms at {quietest:F1} dBFS, at its wrap {atWrap:F1}");

        double average = SoundMeasures.IntegratedLufs(output[(2 * alone)..]);
        double shot = SoundMeasures.MaxMomentaryLufs(output[(2 * heard.ShotFrame)..(2 * (heard.ShotFrame + Rate * 6 / 10))]);
        Assert.True(shot >= average + 6, $"the shot's loudest 400 ms at {shot:F1} LUFS over the music at {average:F1}");

        Assert.Equal(output, Play().Output);
    }
}

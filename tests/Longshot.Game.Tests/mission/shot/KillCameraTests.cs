/*
 * Plays a head shot on the first mission's target and checks what the kill camera does to time,
 * sound and the completed screen. HeadShot builds the scene, aims and presses fire but does not
 * step afterwards, so each test decides what to set up before the shot goes off. The tests then
 * step the run frame by frame and watch the camera's phase (Flight, Fall, Idle), the world's time
 * scale and the completed panel together. Whoever calls HeadShot owns the run it returns and must
 * dispose it. Durations are turned into frames at 60 to the second.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class KillCameraTests
{
    [Theory]
    [InlineData(KillCameraMode.Off, false, false)]
    [InlineData(KillCameraMode.Off, true, false)]
    [InlineData(KillCameraMode.HeadShots, false, false)]
    [InlineData(KillCameraMode.HeadShots, true, true)]
    [InlineData(KillCameraMode.EveryKill, false, true)]
    [InlineData(KillCameraMode.EveryKill, true, true)]
    public void The_option_decides_which_kills_are_followed(KillCameraMode mode, bool headShot, bool followed)
    {
        // The camera is built without a world, so the answer has to come from Mode and the
        // argument alone.
        Assert.Equal(followed, new KillCamera { Mode = mode }.Follows(headShot));
    }

    [Fact]
    public void The_option_is_off_by_default_cycles_through_its_three_values_and_a_bad_stored_value_reads_as_off()
    {
        var settings = new DesktopSettings();
        Assert.Equal(KillCameraMode.Off, settings.KillCamera);
        var row = DesktopOptionRows.Named("KillCamera");
        var shown = new List<string>();
        // Each label is read before the step that follows it, so the fourth reading is the one
        // that proves the wrap from All back to Off.
        for (int i = 0; i < 4; i++)
        {
            shown.Add(row.Show(settings));
            row.Step(settings, 1);
        }
        Assert.Equal(["Off", "Heads", "All", "Off"], shown);
        // Four steps on: head shots again; two back wrap past off to every kill.
        row.Step(settings, -1);
        row.Step(settings, -1);
        Assert.Equal(KillCameraMode.EveryKill, settings.KillCamera);

        // No named mode is numbered 7. Clamp has to report the change by returning true as well as
        // put the setting back to Off.
        settings.KillCamera = (KillCameraMode)7;
        Assert.True(settings.Clamp());
        Assert.Equal(KillCameraMode.Off, settings.KillCamera);
    }

    /// <summary>A head shot on the first mission's target with the kill camera set to follow every kill.</summary>
    private static (MissionSceneRun run, KillCamera camera) HeadShot(KillCameraMode mode)
    {
        var run = new MissionSceneRun(0, 0);
        var camera = run.World.FindFirst<KillCamera>()!;
        camera.Mode = mode;
        run.StepSeconds(0.5f);
        // The target may be walking, so its head is sampled on both sides of a single step. The
        // difference divided by the frame time is the velocity AimAtHead needs to lead the shot.
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        run.AimAtHead((TargetAim.HeadPosition(run.World)!.Value - before) / MissionSceneRun.Frame);
        // No step follows the press, so the caller's first step is the first one to see it.
        // Anything that must be in place before the shot, such as another audio output, can still
        // be set after this returns.
        run.World.Input.Press(WeaponPaths.FireButton);
        return (run, camera);
    }

    [Fact]
    public void Outcome_siren_and_payment_come_first_then_slow_motion_the_fall_and_the_completed_screen()
    {
        var (run, camera) = HeadShot(KillCameraMode.EveryKill);
        using var _ = run;
        int coins = run.State.xpPoints;
        var firstSeen = new Dictionary<string, int>();
        // Counts changes of the balance, not amounts: a reward paid in two parts on different
        // frames would count as two and fail the test.
        int payments = 0, lastCoins = coins;
        var rifle = run.Player.GetComponent<GunHanddle>()!.CurrentGun!.audiosource!;
        var pitches = new HashSet<float>();
        // 480 frames, 8 seconds at 60 to the second, which has to hold the flight, the fall and
        // the completed screen.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            run.Step();
            void Seen(string what, bool now)
            {
                // TryAdd keeps the first frame and ignores later ones, so a condition that stays
                // true does not move its entry.
                if (now) firstSeen.TryAdd(what, frame);
            }
            Seen("outcome", run.World.Log.Contains("target killd True"));
            Seen("siren", run.World.Audio.WasPlayed(SoundBank.PoliceSiren.Name));
            Seen("slow motion", camera.Phase == KillCameraPhase.Flight && run.World.Time.TimeScale == KillCameraBuilder.FlightTimeScale);
            // Sampled only while the camera is busy. A pitch from before the shot or after the
            // fall would add a third value to the set compared at the end.
            if (camera.Phase != KillCameraPhase.Idle) pitches.Add(rifle.Pitch);
            Seen("fall", camera.Phase == KillCameraPhase.Fall && run.World.Time.TimeScale < 1f);
            Seen("completed screen", run.Game.LevelComplete_panel.ActiveSelf);
            if (run.State.xpPoints != lastCoins)
            {
                payments++;
                lastCoins = run.State.xpPoints;
                Seen("payment", true);
            }
            // Checked on every frame, because the order of first sightings alone would not catch
            // the panel showing during a later camera phase.
            Assert.False(run.Game.LevelComplete_panel.ActiveSelf && camera.Phase != KillCameraPhase.Idle, "the screen waits for the camera");
        }

        // Events of the same frame are ordered by Rank, so this proves the order only between
        // different frames; the two equalities below pin down the tie. An event that never
        // happened is missing from the list and fails here too.
        Assert.Equal(["outcome", "siren", "payment", "slow motion", "fall", "completed screen"],
            firstSeen.OrderBy(p => p.Value).ThenBy(p => Rank(p.Key)).Select(p => p.Key));
        // The siren and the payment keep their usual moment: the frame the outcome is handled in.
        Assert.Equal(firstSeen["outcome"], firstSeen["siren"]);
        Assert.Equal(firstSeen["outcome"], firstSeen["payment"]);
        Assert.Equal(1, payments);
        // With payments at 1, the whole sum of the contract's reward and 300 must have arrived in
        // a single change.
        Assert.Equal(coins + run.State.contract_reward_1[0] + 300, run.State.xpPoints);
        // Slow motion for the flight (at least the shortest flight), then about a second of the fall, in real frames.
        Assert.InRange(firstSeen["fall"] - firstSeen["slow motion"], Frames(KillCameraBuilder.MinFlightSeconds) - 4, Frames(KillCameraBuilder.MaxFlightSeconds) + 8);
        Assert.InRange(firstSeen["completed screen"] - firstSeen["fall"], Frames(KillCameraBuilder.FallSeconds) - 17, Frames(KillCameraBuilder.FallSeconds) + 3);
        Assert.Equal(1f, run.World.Time.TimeScale);
        // The rifle's sounds follow the time scale, never below their floor, the flight's and the fall's alike.
        Assert.Equal(new HashSet<float> { SoundPitch.ForTimeScale(KillCameraBuilder.FlightTimeScale), SoundPitch.ForTimeScale(KillCameraBuilder.FallTimeScale) }, pitches);
        Assert.False(run.World.FindFirst<KillCamera>()!.View!.Enabled);
        Assert.Empty(run.Problems());
    }

    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("esc")] // only skips: the menu button behind the screen is not pressed as well
    public void Any_key_or_click_skips_to_the_completed_screen(string how)
    {
        var (run, camera) = HeadShot(KillCameraMode.HeadShots);
        using var _ = run;
        // Gives up after 120 frames without failing, so the assertion after it is what tells a
        // missing flight from a reached one.
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        Assert.Equal(KillCameraPhase.Flight, camera.Phase);
        run.Step(10);
        Assert.False(run.Game.LevelComplete_panel.ActiveSelf);

        if (how == "key") run.World.Input.Press("AnyKey");
        else if (how == "esc") run.World.Input.Press(UiBackAction.Button);
        else run.World.Ui.PointerDown(new Vector2(300f, 300f));
        // One step must be enough for the skip: the phase, both panels and the time scale are
        // checked straight after it.
        run.Step();

        Assert.Equal(KillCameraPhase.Idle, camera.Phase);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        Assert.True(run.Game.header_panel.ActiveSelf);
        Assert.Equal(1f, run.World.Time.TimeScale);
        // Half a second more gives a press that also reached a button behind the screen time to
        // show itself, as leaving the game or as a change of scene.
        run.Step(30);
        Assert.False(run.Game.Leaving);
        Assert.Equal(GameSceneNames.Game, run.World.Scenes.ActiveSceneName);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
    }

    [Fact]
    public void A_scene_left_while_the_bullet_flies_in_slow_motion_leaves_the_next_scene_at_full_speed()
    {
        var (run, camera) = HeadShot(KillCameraMode.EveryKill);
        using var _ = run;
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        Assert.Equal(KillCameraPhase.Flight, camera.Phase);

        // The time scale is read from the world, which stays the same object across the load, so
        // the flight's slow motion would carry over unless it is reset.
        run.World.Scenes.Load(MainMenuScene.Name);
        run.Step(2);

        Assert.Equal(MainMenuScene.Name, run.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    [Fact]
    public void With_the_option_off_the_completed_screen_comes_at_once_as_before()
    {
        var (run, camera) = HeadShot(KillCameraMode.Off);
        using var _ = run;
        run.StepSeconds(1f);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        Assert.Equal(KillCameraPhase.Idle, camera.Phase);
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    /// <summary>
    /// Breaks ties between events first seen on the same frame; the default arm covers "completed
    /// screen".
    /// </summary>
    private static int Rank(string what) => what switch
    {
        "outcome" => 0,
        "siren" => 1,
        "payment" => 2,
        "slow motion" => 3,
        "fall" => 4,
        _ => 5,
    };

    /// <summary>
    /// Rounds instead of truncating, so that a product such as 0.35 × 60 landing just under 21 does
    /// not lose a frame.
    /// </summary>
    private static int Frames(float realSeconds) => (int)MathF.Round(realSeconds * 60f);

    /// <summary>
    /// Stands in for the sound device and remembers each voice with the pitch it began at and the
    /// pitch it has now. A voice counts as playing until Stop removes it, since no clip runs out
    /// here.
    /// </summary>
    private sealed class VoiceLog : IAudioOutput
    {
        public readonly Dictionary<int, (string Clip, float Started, float Pitch)> Voices = new();
        public bool Ducked;
        private int _next;
        /// <summary>
        /// Started holds the pitch at the start, not a time. Update changes only Pitch, so the
        /// ratio of the two is how far a voice has been slowed.
        /// </summary>
        public int Start(AudioClip clip, in VoiceSettings settings) { Voices[++_next] = (clip.Name, settings.Pitch, settings.Pitch); return _next; }
        public void Stop(int voice) => Voices.Remove(voice);
        public void Update(int voice, float volume, float pitch, float pan) => Voices[voice] = Voices[voice] with { Pitch = pitch };
        public bool IsPlaying(int voice) => Voices.ContainsKey(voice);
        public void SetMasterVolume(float volume) { }
        public void SetMusicDucked(bool ducked) => Ducked = ducked;
    }

    [Fact]
    public void In_the_kill_camera_the_shot_already_sounding_slows_with_time_and_the_music_steps_back_until_it_ends()
    {
        var (run, camera) = HeadShot(KillCameraMode.EveryKill);
        using var _ = run;
        var output = new VoiceLog();
        // Must be swapped in before the first step, or the shot would start on the old output and
        // never appear in this log.
        run.World.Audio.Output = output;
        string shot = SoundBank.Shot(run.State.selectedGun).Name;

        run.StepUntil(() => camera.Phase == KillCameraPhase.Flight, 2f, "the camera never followed the bullet");
        // One more frame runs under the flight's time scale before the pitch is read.
        run.Step();
        // Started at full speed (with its own small variation), now at the slowest a sound goes.
        var (_, started, pitch) = output.Voices.Values.Single(v => v.Clip == shot);
        // Compared with the shot's own starting pitch because that varies: a shot begun at 1.02
        // must now be at 1.02 times the floor.
        Assert.Equal(started * SoundPitch.Floor, pitch, 4);
        Assert.True(output.Ducked);

        run.StepUntil(() => camera.Phase == KillCameraPhase.Idle, 10f, "the camera never ended");
        Assert.False(output.Ducked);
    }
}

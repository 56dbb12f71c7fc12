/*
 * Checks the kill camera from its option and stored setting through to its effect on a running
 * mission: phases, time scale, panels, payment and sound. The mission tests mostly go through
 * HeadShot, which aims, presses fire and returns before the shot is handled, so a test's own first
 * step is the frame of the shot. Each test then steps the run, reads the camera's phase and
 * compares it with the rest of the world. The caller of HeadShot owns the run and must dispose it.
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
        // Follows needs no scene: the answer comes from the mode and the head-shot flag alone.
        Assert.Equal(followed, new KillCamera { Mode = mode }.Follows(headShot));
    }

    [Fact]
    public void The_option_is_off_by_default_cycles_through_its_three_values_and_a_bad_stored_value_reads_as_off()
    {
        var settings = new DesktopSettings();
        Assert.Equal(KillCameraMode.Off, settings.KillCamera);
        var row = DesktopOptionRows.Named("KillCamera");
        var shown = new List<string>();
        // Each value is read before the step, so four reads show three values and the wrap back to
        // Off, while the fourth step leaves the setting on Heads.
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

        // An enum accepts a cast from any integer, so a settings value can hold 7 although it
        // names no mode. Clamp has to return true here as well as put the value back to Off.
        settings.KillCamera = (KillCameraMode)7;
        Assert.True(settings.Clamp());
        Assert.Equal(KillCameraMode.Off, settings.KillCamera);
    }

    /// <summary>A head shot on the first mission's target with the kill camera set to follow every kill.</summary>
    private static (MissionSceneRun run, KillCamera camera) HeadShot(KillCameraMode mode)
    {
        var run = new MissionSceneRun(0, 0);
        var camera = run.World.FindFirst<KillCamera>()!;
        // The mode comes from the argument, so the same shot serves the tests with the camera off,
        // for head shots and for every kill.
        camera.Mode = mode;
        run.StepSeconds(0.5f);
        // The head is sampled one frame apart, and the difference divided by the frame time is its
        // velocity, which AimAtHead takes. At 60 frames a second, 0.02 m between samples would be
        // 1.2 m/s.
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        run.AimAtHead((TargetAim.HeadPosition(run.World)!.Value - before) / MissionSceneRun.Frame);
        // No step follows the press, so callers can still read the coins or swap the audio output
        // before the shot goes off.
        run.World.Input.Press(WeaponPaths.FireButton);
        return (run, camera);
    }

    [Fact]
    public void Outcome_siren_and_payment_come_first_then_slow_motion_the_fall_and_the_completed_screen()
    {
        var (run, camera) = HeadShot(KillCameraMode.EveryKill);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the run.
        using var _ = run;
        int coins = run.State.xpPoints;
        var firstSeen = new Dictionary<string, int>();
        int payments = 0, lastCoins = coins;
        var rifle = run.Player.GetComponent<GunHanddle>()!.CurrentGun!.audiosource!;
        var pitches = new HashSet<float>();
        // Eight seconds at 60 frames a second, with no early exit, so a second payment or a camera
        // that starts again after the completed screen is caught too.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            run.Step();
            // TryAdd ignores a key already present, so a condition that stays true for many frames
            // keeps the first frame it was seen in.
            void Seen(string what, bool now)
            {
                if (now) firstSeen.TryAdd(what, frame);
            }
            Seen("outcome", run.World.Log.Contains("target killd True"));
            Seen("siren", run.World.Audio.WasPlayed(SoundBank.PoliceSiren.Name));
            // Phase and time scale must match in the same frame; a camera in flight at the wrong
            // speed is never recorded and fails the order check below.
            Seen("slow motion", camera.Phase == KillCameraPhase.Flight && run.World.Time.TimeScale == KillCameraBuilder.FlightTimeScale);
            Seen("strike", camera.Phase == KillCameraPhase.Strike && run.World.Time.TimeScale == KillCameraBuilder.StrikeTimeScale);
            if (camera.Phase != KillCameraPhase.Idle)
            {
                // Nothing of the play screen or the target's marker floats in the slow-motion picture.
                Assert.False(run.Game.GamePlay_panel.ActiveInHierarchy);
                Assert.False(run.Target.Transform.Find(TargetMarker.Name)!.Object.ActiveInHierarchy);
            }
            // A set holds each pitch once, so the frames spent in a phase do not matter, only
            // which pitches occurred.
            if (camera.Phase != KillCameraPhase.Idle) pitches.Add(rifle.Pitch);
            Seen("fall", camera.Phase == KillCameraPhase.Fall && run.World.Time.TimeScale < 1f);
            Seen("completed screen", run.Game.LevelComplete_panel.ActiveSelf);
            // Counts changes rather than the sum, so a reward paid in two parts on different
            // frames would give 2 and fail, even if the total were right.
            if (run.State.xpPoints != lastCoins)
            {
                payments++;
                lastCoins = run.State.xpPoints;
                Seen("payment", true);
            }
            Assert.False(run.Game.LevelComplete_panel.ActiveSelf && camera.Phase != KillCameraPhase.Idle, "the screen waits for the camera");
        }

        // Sorted by frame first; Rank only settles events of the same frame, as with outcome,
        // siren and payment. An event never seen is missing from the list and fails here.
        Assert.Equal(["outcome", "siren", "payment", "slow motion", "strike", "fall", "completed screen"],
            firstSeen.OrderBy(p => p.Value).ThenBy(p => Rank(p.Key)).Select(p => p.Key));
        // The siren and the payment keep their usual moment: the frame the outcome is handled in.
        Assert.Equal(firstSeen["outcome"], firstSeen["siren"]);
        Assert.Equal(firstSeen["outcome"], firstSeen["payment"]);
        Assert.Equal(1, payments);
        Assert.Equal(coins + run.State.contract_reward_1[0] + 300, run.State.xpPoints);
        // Slow motion for the flight (at least the shortest flight), a short hold on the strike, then about a second of
        // the fall, in real frames.
        Assert.InRange(firstSeen["strike"] - firstSeen["slow motion"], Frames(KillCameraBuilder.MinFlightSeconds) - 4, Frames(KillCameraBuilder.MaxFlightSeconds) + 8);
        // Counted in stepped frames, not slowed game time: a hold of 0.5 s would be 30 frames and
        // pass from 29 to 32.
        Assert.InRange(firstSeen["fall"] - firstSeen["strike"], Frames(KillCameraBuilder.StrikeSeconds) - 1, Frames(KillCameraBuilder.StrikeSeconds) + 2);
        Assert.InRange(firstSeen["completed screen"] - firstSeen["fall"], Frames(KillCameraBuilder.FallSeconds) - 17, Frames(KillCameraBuilder.FallSeconds) + 3);
        // The loop has run on past the completed screen, so this is the time scale left behind
        // once the camera is done.
        Assert.Equal(1f, run.World.Time.TimeScale);
        // The rifle's sounds follow the time scale, never below their floor, the flight's and the fall's alike.
        Assert.Equal(new HashSet<float>
        {
            SoundPitch.ForTimeScale(KillCameraBuilder.FlightTimeScale), SoundPitch.ForTimeScale(KillCameraBuilder.StrikeTimeScale),
            SoundPitch.ForTimeScale(KillCameraBuilder.FallTimeScale),
        }, pitches);
        Assert.False(run.World.FindFirst<KillCamera>()!.View!.Enabled);
        Assert.Empty(run.Problems());
    }

    [Fact]
    public void On_marksman_the_round_flies_the_arc_the_falling_bullet_took_a_trail_behind_it_the_size_of_a_round()
    {
        using var run = new MissionSceneRun(2, 9, difficulty: Difficulty.Marksman);
        var camera = run.World.FindFirst<KillCamera>()!;
        camera.Mode = KillCameraMode.EveryKill;
        run.StepSeconds(0.5f);
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position, head = TargetAim.HeadPosition(run.World)!.Value;
        // Straight-line distance over bullet speed gives the flight time used both to lead the
        // target and to allow for the drop.
        float flight = Vector3.Distance(eye, head) / Bullet.DefaultSpeed;
        Vector3 before = head;
        run.Step();
        head = TargetAim.HeadPosition(run.World)!.Value;
        // Gravity and wind are added as one constant acceleration, which is what lets a single
        // parabola describe the whole flight.
        Vector3 pull = run.World.Physics.Gravity + run.World.Environment.Wind;
        // Aims at where the head will be after the flight, less the displacement ½·pull·t² the
        // round picks up on the way. With a pull of 9.8 downwards and a flight of 0.5 s, that is
        // 1.225 m above the head.
        run.Motor.LookAlong(head + (head - before) / MissionSceneRun.Frame * flight - pull * (0.5f * flight * flight) - eye);
        run.World.Input.Press(WeaponPaths.FireButton);
        // The limit of 120 frames turns a missed shot into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        Assert.Equal(KillCameraPhase.Flight, camera.Phase);
        var keeper = run.World.FindFirst<ScoreKeeper>()!;
        Vector3 from = keeper.LastStrikeFrom, to = keeper.LastStrikePoint;

        // Every point the round passes lies on the curve under the steady pull through both ends, well off the chord.
        float time = Vector3.Distance(from, to) / Bullet.DefaultSpeed, sagSeen = 0f;
        // Solves to = from + launch·t + ½·pull·t² for the launch velocity, so the curve passes
        // through both ends by construction.
        Vector3 launch = (to - from - pull * (0.5f * time * time)) / time;
        var ghost = camera.Ghost!;
        while (camera.Phase == KillCameraPhase.Flight)
        {
            Vector3 at = ghost.Transform.Position;
            // The nearest of a row of points along the curve, a millimetre or so apart.
            float off = float.MaxValue, along = 0f;
            // A brute-force search for the nearest point, which also gives the time along the
            // curve that the sag check needs.
            for (int k = 0; k <= 200000; k++)
            {
                float t = time * k / 200000f;
                float d = Vector3.Distance(at, from + launch * t + pull * (0.5f * t * t));
                if (d < off) (off, along) = (d, t);
            }
            Assert.True(off < 0.01f, $"the round at {at} is {off:F3} m off the arc");
            // Compares with the chord at the same fraction of the flight. The gap is greatest
            // halfway, pull·T²/8: with 9.8 and 0.5 s, about 0.31 m.
            sagSeen = MathF.Max(sagSeen, Vector3.Distance(at, Vector3.Lerp(from, to, along / time)));
            run.Step();
        }
        // Keeps the arc check from passing on a nearly straight shot: with the round held within
        // 0.01 m of the curve, a sag over 0.03 m cannot come from flying the chord.
        Assert.True(sagSeen > 0.03f, $"the flight stayed within {sagSeen:F3} m of the straight line");
        // A round 12.7 mm across, 5 cm long, and a trail far thinner than a head.
        var round = ghost.Transform.Find("Round")!;
        Assert.InRange(round.LocalScale.X, 0.01f, 0.015f);
        var trail = ghost.Transform.Find("Trail")!;
        Assert.True(trail.LocalScale.X < 0.01f && trail.Object.GetComponent<MeshRenderer>()!.Material!.Color.A < 0.3f);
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
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        Assert.Equal(KillCameraPhase.Flight, camera.Phase);
        // Lets the flight run for ten frames first, so the skip interrupts a camera well under way
        // and the screen is shown to be still waiting.
        run.Step(10);
        Assert.False(run.Game.LevelComplete_panel.ActiveSelf);

        if (how == "key") run.World.Input.Press("AnyKey");
        else if (how == "esc") run.World.Input.Press(UiBackAction.Button);
        else run.World.Ui.PointerDown(new Vector2(300f, 300f));
        // One step has to be enough: the camera ends and the screen appears in the frame that
        // handles the input.
        run.Step();

        Assert.Equal(KillCameraPhase.Idle, camera.Phase);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        Assert.True(run.Game.header_panel.ActiveSelf);
        Assert.Equal(1f, run.World.Time.TimeScale);
        // Half a second more would reveal an Esc that had also reached the menu button and begun
        // to leave the scene.
        run.Step(30);
        Assert.False(run.Game.Leaving);
        Assert.Equal(GameSceneNames.Game, run.World.Scenes.ActiveSceneName);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)] // a skip a frame too late is still only a skip
    [InlineData(40, true)] // well after, Esc on the completed screen is its way back, as without the camera
    public void Esc_just_after_the_camera_ends_by_itself_only_skips(int framesAfter, bool leaves)
    {
        var (run, camera) = HeadShot(KillCameraMode.HeadShots);
        using var _ = run;
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        // The wait for Flight must come first: the phase is also Idle before the shot, so this
        // loop alone would end at once.
        for (int i = 0; i < 600 && camera.Phase != KillCameraPhase.Idle; i++) run.Step();
        Assert.Equal(KillCameraPhase.Idle, camera.Phase);
        // Guards the test data: the comparison binds before the equality, so 1 frame must lie
        // inside the late-skip time and 40 outside it.
        Assert.True(framesAfter * MissionSceneRun.Frame < KillCameraBuilder.LateSkipSeconds == !leaves);

        // The press is handled in the step after it, hence one frame fewer here; for 1 this steps
        // nothing and Esc lands on the very next frame.
        run.Step(framesAfter - 1);
        run.World.Input.Press(UiBackAction.Button);
        run.Step(30);

        // Leaving may be under way or already finished. The scene name is tested first, so the
        // mission's Game is not asked once another scene is active.
        bool left = run.World.Scenes.ActiveSceneName != GameSceneNames.Game || run.Game.Leaving;
        Assert.Equal(leaves, left);
        if (!leaves) Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
    }

    [Fact]
    public void A_scene_left_while_the_bullet_flies_in_slow_motion_leaves_the_next_scene_at_full_speed()
    {
        var (run, camera) = HeadShot(KillCameraMode.EveryKill);
        using var _ = run;
        for (int i = 0; i < 120 && camera.Phase != KillCameraPhase.Flight; i++) run.Step();
        Assert.Equal(KillCameraPhase.Flight, camera.Phase);

        // Loads the menu without ending the camera first, so nothing in the test itself restores
        // the time scale.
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
    /// Tie-breaker for events first seen in the same frame, lower first; it cannot reorder events
    /// of different frames.
    /// </summary>
    private static int Rank(string what) => what switch
    {
        "outcome" => 0,
        "siren" => 1,
        "payment" => 2,
        "slow motion" => 3,
        "strike" => 4,
        "fall" => 5,
        _ => 5,
    };

    /// <summary>
    /// Converts real seconds to frames at the 60 a second the tests step by, so 0.25 s is 15
    /// frames.
    /// </summary>
    private static int Frames(float realSeconds) => (int)MathF.Round(realSeconds * 60f);

    /// <summary>
    /// An audio output that plays nothing and records the pitch of each voice and the music
    /// ducking. A voice counts as playing until Stop removes it, as no clip runs out by itself.
    /// </summary>
    private sealed class VoiceLog : IAudioOutput
    {
        public readonly Dictionary<int, (string Clip, float Started, float Pitch)> Voices = new();
        public bool Ducked;
        private int _next;
        /// <summary>
        /// The starting pitch is stored twice: Started stays as it was, while Update overwrites
        /// Pitch, so a test can compare the two.
        /// </summary>
        public int Start(AudioClip clip, in VoiceSettings settings) { Voices[++_next] = (clip.Name, settings.Pitch, settings.Pitch); return _next; }
        public void Stop(int voice) => Voices.Remove(voice);
        /// <summary>
        /// Reads the entry before replacing it, so an update to a voice that was stopped or never
        /// started throws.
        /// </summary>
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
        // Must be in place before the next step, which fires the shot; otherwise its voice would
        // not start in this log.
        run.World.Audio.Output = output;
        string shot = SoundBank.Shot(run.State.selectedGun).Name;

        run.StepUntil(() => camera.Phase == KillCameraPhase.Flight, 2f, "the camera never followed the bullet");
        // One more frame lets the slowed time scale reach the voice that is already sounding.
        run.Step();
        // Started at full speed (with its own small variation), now at the slowest a sound goes.
        var (_, started, pitch) = output.Voices.Values.Single(v => v.Clip == shot);
        Assert.Equal(started * SoundPitch.Floor, pitch, 4);
        Assert.True(output.Ducked);

        run.StepUntil(() => camera.Phase == KillCameraPhase.Idle, 10f, "the camera never ended");
        Assert.False(output.Ducked);
    }
}

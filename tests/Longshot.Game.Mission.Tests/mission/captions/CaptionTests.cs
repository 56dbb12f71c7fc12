/*
 * Runs real mission scenes and reads the captions off the CaptionStrip. Most tests start a
 * MissionSceneRun with captions on, play clips through an AudioSource, step the scene so the strip
 * can take them up, and then look at its Shown texts or at the rectangles of its active boxes.
 * Clip turns the names in the theory data into SoundBank clips. The last test plays nothing itself
 * and lets a fired rifle make the sounds.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// Captions come from the sounds themselves: each informative clip carries its caption, the audio system raises it
/// as the clip starts wherever it is played, and the strip names the place it sounds from, pointing off screen.
/// </summary>
public sealed class CaptionTests
{
    /// <summary>
    /// Desktop settings as JSON, handed to the scene at its start; without them captions stay off.
    /// </summary>
    private const string CaptionsOn = """{ "captions": true }""";

    /// <summary>
    /// An unknown name throws, so a misspelt row fails instead of testing some other sound.
    /// </summary>
    private static AudioClip Clip(string name) => name switch
    {
        "rifle_shot_m40a3" => SoundBank.Shot(0),
        "rifle_shot_ksvk" => SoundBank.Shot(4),
        "impact_0" => SoundBank.Impacts()[0],
        "impact_1" => SoundBank.Impacts()[1],
        "police_siren" => SoundBank.PoliceSiren,
        "ambulance_siren" => SoundBank.AmbulanceSiren,
        "crowd_alarm" => SoundBank.CrowdAlarm,
        "target_runs" => SoundBank.RunStart,
        "target_footstep_0" => SoundBank.Footsteps()[0],
        "target_footstep_1" => SoundBank.Footsteps()[1],
        "empty_click" => SoundBank.DryClick,
        "reload_out" => SoundBank.ReloadOut,
        "reload_in" => SoundBank.ReloadIn,
        "heartbeat" => SoundBank.Heartbeat,
        "breath_out" => SoundBank.BreathOut,
        "breath_in" => SoundBank.BreathIn,
        "button_click" => SoundBank.ButtonClick,
        "slider_tick" => SoundBank.SliderTick,
        "bolt_open" => SoundBank.BoltOpen,
        "music_mission" => SoundBank.MissionMusic,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Every caption, raised by its own sound played from a point around the player: right (x), ahead (z) of the
    /// view, in metres. The player's own sounds name no place; a source outside the view gets an arrow.
    /// </summary>
    public static TheoryData<string, float, float, string> Captions => new()
    {
        { "rifle_shot_m40a3", 0f, 0f, "[Shot]" },
        { "rifle_shot_ksvk", 0.3f, 0.5f, "[Shot]" },
        { "impact_0", 2f, 80f, "[Bullet strikes, ahead]" },
        { "impact_1", 0f, -60f, "v [Bullet strikes, behind] v" },
        { "police_siren", -90f, 5f, "< [Police siren, left]" },
        { "police_siren", -60f, 100f, "[Police siren, left]" },
        { "ambulance_siren", 120f, 10f, "[Ambulance siren, right] >" },
        { "crowd_alarm", 1f, 90f, "[Crowd panics, ahead]" },
        { "crowd_alarm", 70f, 20f, "[Crowd panics, right] >" },
        { "target_runs", -4f, 120f, "[Target running, ahead]" },
        { "target_runs", 50f, -80f, "v [Target running, behind] v" },
        { "target_footstep_0", -60f, 40f, "< [Footsteps, left]" },
        { "target_footstep_1", 19f, 30f, "[Footsteps, right]" },
        { "reload_out", 0f, 0.4f, "[Reloading]" },
        { "reload_in", 0f, 0.4f, "[Magazine in]" },
        { "empty_click", 0f, 0.4f, "[Empty magazine]" },
        { "heartbeat", 0f, 0f, "[Heartbeat]" },
        { "breath_out", 0f, 0f, "[Breath out]" },
    };

    /// <summary>
    /// The angle from the view decides place and arrow. At (-60, 100) the siren is about 31 degrees
    /// to the left and still in view, so it gets no arrow; footsteps at (-60, 40) are about 56
    /// degrees off and get one. A source at (50, -80) counts as behind although it is well to the
    /// right.
    /// </summary>
    [Theory]
    [MemberData(nameof(Captions))]
    public void Each_informative_sound_raises_its_caption_with_its_place(string clip, float right, float ahead, string expected)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: CaptionsOn);
        var view = run.World.FindFirst<AudioListener>()!.Transform;
        var source = run.World.CreateObject("Source").AddComponent<AudioSource>();
        // The forward direction is flattened so that a view tilted up or down neither shifts the
        // source's height nor shortens its distance ahead.
        source.Transform.Position = view.Position + view.Right * right + Flat(view.Forward) * ahead;

        source.PlayOneShot(Clip(clip));
        run.Step();

        // The whole list is compared, so a second caption raised by the scene itself would fail
        // the case too.
        Assert.Equal([expected], run.World.FindFirst<CaptionStrip>()!.Shown);
    }

    [Theory]
    [InlineData("breath_in")]
    [InlineData("button_click")]
    [InlineData("slider_tick")]
    [InlineData("bolt_open")]
    [InlineData("music_mission")]
    public void Sounds_that_tell_nothing_carry_no_caption(string clip) => Assert.Null(Clip(clip).Caption);

    [Fact]
    public void Captions_are_off_until_asked_for_and_a_repeated_sound_renews_its_line()
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        var strip = run.World.FindFirst<CaptionStrip>()!;
        var source = run.Player.GetComponent<AudioSource>()!;
        source.PlayOneShot(SoundBank.Heartbeat);
        run.Step();
        Assert.Empty(strip.Shown);

        // Changed on the running session, so the strip has to follow the setting without a new
        // scene.
        run.Session.DesktopSettings.Change(s => s.Captions = true);
        source.PlayOneShot(SoundBank.Heartbeat);
        // The gap makes the first heartbeat clearly older than the reload that follows.
        run.Step(30);
        source.PlayOneShot(SoundBank.ReloadOut);
        source.PlayOneShot(SoundBank.Heartbeat);
        run.Step();
        // The second heartbeat moves its existing line to the end. Without renewal there would be
        // two heartbeat lines, or the old one would still stand before the reload.
        Assert.Equal(["[Reloading]", "[Heartbeat]"], strip.Shown);

        // A tenth of a second past the display time, so that both lines have run out.
        run.StepSeconds(CaptionStrip.ShowSeconds + 0.1f);
        Assert.Empty(strip.Shown);
    }

    [Theory]
    [InlineData(0.75f, 0)]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    public void Caption_lines_stay_clear_of_the_reticle_at_every_scale_and_size(float scale, int size)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: CaptionsOn);
        run.World.Ui.InterfaceScale = scale;
        run.Session.DesktopSettings.Change(s => s.CaptionSize = size);
        var source = run.Player.GetComponent<AudioSource>()!;
        // All are played within one frame to crowd the strip; the heartbeat comes last, so it is
        // the newest and must survive if lines are dropped.
        string[] clips = ["rifle_shot_m40a3", "impact_0", "police_siren", "ambulance_siren", "reload_out", "heartbeat"];
        foreach (var clip in clips) source.PlayOneShot(Clip(clip));
        run.Step();

        var strip = run.World.FindFirst<CaptionStrip>()!;
        var ui = run.World.Ui;
        // The reticle sits at mid-canvas. With a canvas 800 units high and a clearance of 100, no
        // box may start at a Y below 500; the 0.01 further down absorbs rounding.
        float clear = ui.CanvasSize.Y / 2f + CaptionStrip.ReticleClearance;
        // Boxes that are not in use stay in the list but inactive, so only the active ones are
        // measured.
        var shown = strip.boxes.Where(b => b.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, b => Assert.True(ui.RectOf(b.Object).Y >= clear - 0.01f, $"a line reaches {ui.RectOf(b.Object).Y}, the reticle's room ends at {clear}"));
        // The newest sound keeps its line.
        Assert.Equal("[Heartbeat]", strip.Shown[^1]);
        // Shown alone does not prove that the line is drawn, so the text is also looked for in a
        // box that is active.
        Assert.Contains(shown, b => b.Object.Transform.GetChild(0).Object.GetComponent<UiText>()!.Text == "[Heartbeat]");
    }

    /// <summary>
    /// Under a card (the completed screen, the pause card) the lines keep below it, so they never lie over its
    /// buttons, whatever the interface scale and text size; where no line fits below it, none shows.
    /// </summary>
    [Theory]
    [InlineData("completed", 1f, 2)]
    [InlineData("completed", 1.5f, 1)]
    [InlineData("completed", 0.75f, 0)]
    [InlineData("pause", 1.5f, 1)]
    [InlineData("pause", 1f, 2)]
    public void Caption_lines_keep_clear_of_the_buttons_of_a_card(string card, float scale, int size)
    {
        using var run = new MissionSceneRun(contract: 0, mission: 5, desktopSettings: CaptionsOn);
        run.World.Ui.InterfaceScale = scale;
        run.Session.DesktopSettings.Change(s => s.CaptionSize = size);
        run.StepSeconds(0.5f);
        if (card == "completed")
        {
            run.AimAtHead(Vector3.Zero);
            run.World.Input.Press(WeaponPaths.FireButton);
            run.StepSeconds(1f);
            // Makes sure the card is really up; otherwise the check would run against the buttons
            // of ordinary play and prove nothing about the card.
            Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        }
        else
        {
            run.World.FindFirst<MissionPause>()!.Open();
            run.Step();
        }
        var source = run.Player.GetComponent<AudioSource>()!;
        foreach (var clip in new[] { "rifle_shot_m40a3", "police_siren", "ambulance_siren", "heartbeat" }) source.PlayOneShot(Clip(clip));
        run.Step();

        var ui = run.World.Ui;
        var strip = run.World.FindFirst<CaptionStrip>()!;
        var buttons = new List<UiButton>();
        run.World.FindAll(buttons);
        var lines = strip.boxes.Where(b => b.Object.ActiveInHierarchy).Select(b => ui.RectOf(b.Object)).ToList();
        // Only active buttons count, because the search also returns those of panels that are
        // hidden.
        foreach (var button in buttons.Where(b => b.Object.ActiveInHierarchy))
        {
            var b = ui.RectOf(button.Object);
            // Two rectangles overlap only when they do so on both axes. The comparisons are
            // strict, so touching edges are allowed: a line starting at X 150 is clear of a button
            // that spans 100 to 150.
            foreach (var l in lines)
                Assert.False(l.X < b.X + b.Width && b.X < l.X + l.Width && l.Y < b.Y + b.Height && b.Y < l.Y + l.Height,
                    $"a caption line at {l} lies over {button.Object.Transform.Path} at {b}");
        }
    }

    [Fact]
    public void A_missed_shot_in_a_mission_is_captioned_as_it_is_heard()
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: CaptionsOn);
        run.Step(30);
        run.World.Input.Press(WeaponPaths.ScopeButton);
        run.Step(40);
        // Into the street well short of anyone.
        run.Motor.LookAlong(new Vector3(0.3f, -0.35f, 1f));
        run.World.Input.Press(WeaponPaths.FireButton);
        var strip = run.World.FindFirst<CaptionStrip>()!;
        // The strike is captioned only once the bullet lands, so the test polls for up to two
        // seconds instead of counting steps.
        run.StepUntil(() => strip.Shown.Any(s => s.Contains("Bullet strikes", StringComparison.Ordinal)), 2f, "the strike was never captioned");
        // The shot's own line must still be up when the strike's arrives, so the player can read
        // the two together.
        Assert.Contains("[Shot]", strip.Shown);
    }

    /// <summary>
    /// Drops the vertical part and restores unit length: (0, -0.6, 0.8) becomes (0, 0, 1). The
    /// input must not point straight up or down, as a zero vector normalises to NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
}

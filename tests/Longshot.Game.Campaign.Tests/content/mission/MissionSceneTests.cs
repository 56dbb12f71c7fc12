/*
 * Plays the mission scene through MissionSceneRun, which builds a world for a zero-based contract
 * and mission and is disposed at the end of each test. Tests press named input paths or set the
 * zoom slider, step frames, then read the controller's panels, the saved state, the sounds and the
 * log. The shooting tests let half a second pass before aiming and firing. EveryMission supplies
 * the contract and mission pairs, also to other test classes.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class MissionSceneTests
{
    /// <summary>
    /// Pairs are zero-based and follow the counts in MissionPlans, so a mission added there is
    /// tested without a change here. Other test classes read this too, so the order contract,
    /// mission must stay.
    /// </summary>
    public static TheoryData<int, int> EveryMission()
    {
        var missions = new TheoryData<int, int>();
        for (int c = 0; c < MissionPlans.ContractCount; c++)
            for (int m = 0; m < MissionPlans.Of(c).Count; m++) missions.Add(c, m);
        return missions;
    }

    [Fact]
    public void The_mission_scene_is_the_second_scene_and_holds_what_the_controller_expects()
    {
        // Contract index 1 is the controller's contract_2, so one group of that array must be
        // active and none of the other two.
        using var run = new MissionSceneRun(1, 0);
        var world = run.World;

        Assert.Equal((GameSceneNames.MainMenu, GameSceneNames.Game), (world.Scenes.NameAt(0), world.Scenes.NameAt(1)));
        Assert.Empty(run.Problems());
        foreach (string path in new[] { WeaponPaths.Crosshair, WeaponPaths.CrosshairZoom, WeaponPaths.ZoomSlider })
            Assert.NotNull(world.Find(path));

        Assert.True(Vector3.Distance(new Vector3(139f, 15f, -31f), run.Player.Transform.Position) < 1e-4f);
        // The camera is the first child of the player's first child. The music test reaches the
        // audio listener by the same path, so a change in that nesting breaks both.
        Assert.NotNull(run.Player.Transform.GetChild(0).GetChild(0).Object.GetComponent<Camera>());
        Assert.True(run.Group.ActiveInHierarchy);
        Assert.Single(run.Game.contract_2, g => g.ActiveSelf);
        Assert.All(run.Game.contract_1.Concat(run.Game.contract_3), g => Assert.False(g.ActiveSelf));
        Assert.Equal(run.State.contract_2_info[0], run.Game.mission_text.Text);

        var target = run.Target;
        Assert.Equal("npc", target.Tag);
        Assert.NotNull(target.GetComponent<CapsuleCollider>());
        Assert.NotNull(target.GetComponent<target_kill>());
        Assert.NotNull(target.GetComponent<Body>());
        var head = target.Transform.Find(CharacterModel.Head)!.Object;
        Assert.NotNull(head.GetComponent<SphereCollider>());
        Assert.NotNull(head.GetComponent<target_kill_head>());
        var animator = target.GetComponent<Animator>()!;
        Assert.True(animator.IsInState("idle"));
    }

    [Fact]
    public void Zooming_turns_the_dial_and_its_arc_grows_with_the_magnification()
    {
        using var run = new MissionSceneRun(0, 0);
        // The scope is raised before the slider is used, and each slider value needs a frame
        // before the dial, the text and the camera follow it.
        run.World.Input.Press(WeaponPaths.ScopeButton);
        run.Step(2);
        var slider = run.Game.slider;
        slider.Value = slider.MinValue;
        run.Step();
        var dial = run.Game.indicator_image;
        Assert.Equal(1f, dial.FillAmount, 3);

        slider.Value = 30f;
        run.Step();

        Assert.Equal(30f, MathUtil.ToEuler(dial.Transform.Rotation).Z, 2);
        // The slider holds a field of view, so its lowest value is the strongest magnification.
        // This fraction is 1 there and 0 at the highest value, and the fill runs from LeastFill up
        // to 1 with it.
        float zoom = 1f - (30f - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        Assert.Equal(ZoomDialFill.LeastFill + (1f - ZoomDialFill.LeastFill) * zoom, dial.FillAmount, 3);
        Assert.True(dial.FillAmount < 1f);
        Assert.Equal("X 2.0", run.Game.displayZoomtext.Text);
        Assert.Equal(30f, run.Motor.ViewCamera!.FieldOfView);
    }

    [Fact]
    public void A_patrolling_target_shows_its_marker_two_seconds_after_the_mission_starts()
    {
        using var run = new MissionSceneRun(0, 0);
        var marker = run.Target.Transform.Find(TargetMarker.Name)!.Object;
        Assert.False(marker.ActiveSelf);

        // A tenth of a second over the two-second delay, so rounding in the summed frame times
        // cannot leave the marker one frame short.
        run.StepSeconds(2.1f);

        Assert.True(marker.ActiveSelf);
        Assert.Contains("=-=======================Enable marker", run.World.Log.Lines);
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void Every_mission_starts_cleanly_and_a_head_shot_completes_it(int contract, int mission)
    {
        using var run = new MissionSceneRun(contract, mission);
        // The balance is read before the shot, because the payment is checked as a difference: the
        // mission's own reward plus 300 for the head shot.
        int coins = run.State.xpPoints;
        Assert.Empty(run.Problems());
        Assert.True(run.Group.ActiveSelf);

        run.StepSeconds(0.5f);
        // A bystander just behind the head would share the bullet and fail the mission: wait until none is.
        for (int frame = 0; frame < 600 && BystanderBehindHead(run); frame++) run.Step();
        // The head's speed is its movement over one frame divided by the frame time; a head that
        // moves 0.02 in 1/60 s gives 1.2 per second. AimAtHead takes it to allow for the bullet's
        // flight.
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        Vector3 velocity = (TargetAim.HeadPosition(run.World)!.Value - before) / MissionSceneRun.Frame;
        run.AimAtHead(velocity);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1f);

        Assert.Empty(run.Problems());
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf, $"mission {mission + 1} of contract {contract + 1} was not completed by a head shot");
        int[] rewards = contract switch { 0 => run.State.contract_reward_1, 1 => run.State.contract_reward_2, _ => run.State.contract_reward_3 };
        int reward = rewards[mission];
        Assert.Equal(coins + reward + 300, run.State.xpPoints);
        Assert.True(run.World.Audio.WasPlayed(SoundBank.PoliceSiren.Name));
    }

    [Fact]
    public void Behind_a_result_screen_the_rifle_fires_no_more()
    {
        using var run = new MissionSceneRun(0, 5);
        run.StepSeconds(0.5f);
        run.AimAtHead(Vector3.Zero);
        run.World.Input.Press(WeaponPaths.FireButton);
        // Past the spent bullet's removal.
        run.StepSeconds(3f);
        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        Assert.Null(run.World.FindFirst<Bullet>());
        var rifle = run.Player.GetComponent<GunHanddle>()!.CurrentGun!;
        // Rounds and shot sounds are counted after the first, winning shot, so the second press
        // must leave both as they are. A bullet that existed for less than a frame would still
        // show in these counts.
        int rounds = rifle.AmmoIn;
        string shot = SoundBank.Shot(run.State.selectedGun).Name;
        int heard = run.World.Audio.History.Count(s => s.Clip == shot);

        run.AimAtHead(Vector3.Zero);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.Step();

        Assert.Null(run.World.FindFirst<Bullet>());
        Assert.Equal(rounds, rifle.AmmoIn);
        Assert.Equal(heard, run.World.Audio.History.Count(s => s.Clip == shot));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void With_music_off_the_mission_goes_silent_a_second_after_it_starts(int music, bool silent)
    {
        // The first frame is held back so that the music setting is stored before the scene runs.
        // Sound is still on after that frame with either setting; the switch comes a second later.
        using var run = new MissionSceneRun(1, 3, firstFrame: false);
        run.World.Settings.SetInt(StoredSettingKeys.music, music);
        run.Step();
        Assert.True(run.World.Audio.Listening);

        run.StepSeconds(1.1f);

        Assert.Equal(!silent, run.World.Audio.Listening);
        Assert.Equal(!silent, run.Player.Transform.GetChild(0).GetChild(0).Object.GetComponent<AudioListener>()!.Enabled);
    }

    /// <summary>
    /// One buffer serves every call, so entries past the returned count may belong to an earlier
    /// ray and must not be read.
    /// </summary>
    private static readonly RayHit[] Hits = new RayHit[32];

    /// <summary>
    /// Casts from the camera through the head and 20 units beyond. A civilian anywhere on that line
    /// counts, in front of the head as well as behind it.
    /// </summary>
    private static bool BystanderBehindHead(MissionSceneRun run)
    {
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
        Vector3 line = TargetAim.HeadPosition(run.World)!.Value - eye;
        int count = run.World.Physics.Raycast(eye, Vector3.Normalize(line), line.Length() + 20f, Hits);
        for (int i = 0; i < count; i++)
            if (Hits[i].Object.GetComponent<kill_civilian>() != null) return true;
        return false;
    }
}

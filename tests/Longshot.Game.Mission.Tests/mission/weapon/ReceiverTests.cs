/*
 * Tests what a bullet does to the characters it hits: target body, target head and civilian, each
 * with its own receiver component. ShotScene builds the characters and fires bullets, and stepping
 * the world carries each bullet forward until its ray meets a collider. A hit shows in several
 * places at once: a field on the receiver, class-wide static flags, stored settings, the log and
 * the sound history. The statics outlive a single receiver, so the tests reset them by hand or
 * check that a scene reload does.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class ReceiverTests
{
    private static readonly Vector3 Muzzle = new(0f, 1.6f, 0f);

    [Fact]
    public void A_shot_through_head_and_body_calls_the_head_first_and_nothing_beyond_that_step()
    {
        var scene = new ShotScene();
        var (body, head) = scene.Target(new Vector3(0f, 0f, 50f));
        // Shot steeply from above, so the ray passes the head and then enters the shoulders; a civilian
        // stands further along the same line, beyond the ray of that step.
        Vector3 headCentre = new(0f, 1.6f, 50f), down = Vector3.Normalize(new Vector3(0f, -0.4f, 0.1f));
        // The civilian stands 40 units further along the line, lowered by 0.9 so that the line
        // meets it at mid-body. It would be hit if the bullet went on after the step that struck
        // the target.
        var civilian = scene.Civilian(headCentre + down * 40f - new Vector3(0f, 0.9f, 0f));
        // The bullet starts 8 units before the head, at about (0, 9.4, 48.1), so head and
        // shoulders fall within the ray of one step.
        Vector3 from = headCentre - down * 8f;
        scene.StepGameSeconds(0.1f);
        scene.Fire(from, down);
        scene.StepGameSeconds(1f);

        // The order of the log lines stands for the order in which the receivers were called.
        int headLine = scene.LineIndex("head_shootTrue"), bodyLine = scene.LineIndex("target killd True");
        Assert.True(headLine >= 0 && bodyLine > headLine, "head first, then body");
        Assert.True(head.head_shoot);
        Assert.True(body.target_killed);
        Assert.False(civilian.civilian_killed);
        Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.headshoot));
        Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.enemeykilld));
    }

    [Fact]
    public void A_second_bullet_on_the_same_body_repeats_every_step()
    {
        var scene = new ShotScene();
        var (body, _) = scene.Target(new Vector3(0f, 0f, 60f));
        scene.StepGameSeconds(0.1f);
        var chest = new Vector3(0f, 0.9f, 60f);

        for (int shot = 1; shot <= 2; shot++)
        {
            // What the mission controller does once it has handled a hit.
            target_kill.target_killed_Sound = false;
            GamePlay.target_killed_ = false;
            scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 0);

            scene.Fire(new Vector3(0f, 0.9f, 0f), chest - new Vector3(0f, 0.9f, 0f));
            scene.StepGameSeconds(0.5f);

            Assert.True(body.target_killed);
            Assert.True(target_kill.target_killed_Sound);
            Assert.True(GamePlay.target_killed_);
            Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.enemeykilld));
            // Sounds and log lines add up over the loop, so the expected count equals the shot
            // number: 1, then 2.
            Assert.Equal(shot, CountPlayed(scene.World, ShotScene.HitClip.Name));
            Assert.Equal(shot, CountLines(scene.World, "target killd True"));
        }
    }

    [Fact]
    public void A_head_only_hit_is_the_kill_with_the_head_shot_bonus()
    {
        var scene = new ShotScene();
        var (body, head) = scene.Target(new Vector3(0f, 0f, 40f));
        scene.StepGameSeconds(0.1f);
        // Fired level at a height of 1.6, the bullet meets the head and passes above the body.
        scene.Fire(Muzzle, Vector3.UnitZ);
        scene.StepGameSeconds(0.5f);

        Assert.True(head.head_shoot);
        Assert.True(GamePlay.target_killed_);
        Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.headshoot));
        Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.enemeykilld));
        Assert.True(target_kill.target_killed_Sound);
        // The body counts as killed although the bullet never touched it, and the hit sound plays
        // once, not once for each receiver.
        Assert.True(body.target_killed);
        Assert.Equal(1, CountPlayed(scene.World, ShotScene.HitClip.Name));
    }

    [Fact]
    public void A_civilian_hit_fails_the_mission_even_after_it_was_completed()
    {
        var scene = new ShotScene();
        var civilian = scene.Civilian(new Vector3(0f, 0f, 30f));
        // The mission is marked as won before the shot, so the failure flag must be raised in
        // spite of it.
        GamePlay.target_killed_ = true;
        scene.StepGameSeconds(0.1f);
        scene.Fire(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        scene.StepGameSeconds(0.5f);

        Assert.True(civilian.civilian_killed);
        Assert.True(kill_civilian.civiliankillted_sound);
        Assert.True(GamePlay.level_faild_bool);
        Assert.True(scene.World.Log.Contains("civilian killd True"));
    }

    [Fact]
    public void Reloading_the_scene_clears_the_class_wide_flags_and_both_settings()
    {
        var scene = new ShotScene();
        var world = scene.World;
        world.Scenes.Register("Game", BuildCharacters);
        world.Scenes.BuildNow("Game");
        world.Step(WeaponWorld.Frame);

        // The values are set after the first build has started its characters, so only the reload
        // can clear them.
        GamePlay.target_killed_ = true;
        target_kill.target_killed_Sound = kill_civilian.civiliankillted_sound = true;
        world.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        world.Settings.SetInt(StoredSettingKeys.headshoot, 1);

        world.Scenes.Load("Game");
        // The load does its work while the world steps; the second step lets the rebuilt
        // characters start before the flags are read.
        world.Step(WeaponWorld.Frame);
        world.Step(WeaponWorld.Frame);

        Assert.False(GamePlay.target_killed_);
        Assert.False(target_kill.target_killed_Sound);
        Assert.False(kill_civilian.civiliankillted_sound);
        Assert.Equal(0, world.Settings.GetInt(StoredSettingKeys.enemeykilld));
        Assert.Equal(0, world.Settings.GetInt(StoredSettingKeys.headshoot));
    }

    /// <summary>
    /// The scene builder is registered under a name and runs again on each load. The head is a
    /// child of the target and has no collider, since nothing is shot in this scene.
    /// </summary>
    private static void BuildCharacters(World w)
    {
        var target = w.CreateObject("Target");
        target.AddComponent<BoxCollider>();
        target.AddComponent<target_kill>();
        w.CreateObject("Head", target.Transform).AddComponent<target_kill_head>();
        var civilian = w.CreateObject("Civilian");
        civilian.AddComponent<BoxCollider>();
        civilian.AddComponent<kill_civilian>();
    }

    [Fact]
    public void The_marker_reports_its_first_activation()
    {
        var world = new World();
        var marker = world.CreateObject("marker");
        // The object is switched off before the component is added, so adding it reports nothing
        // and the later SetActive is its first activation.
        marker.SetActive(false);
        marker.AddComponent<enableMarker>();
        Assert.False(world.Log.Contains("=-=======================Enable marker"));
        marker.SetActive(true);
        Assert.True(world.Log.Contains("=-=======================Enable marker"));
        Assert.True(marker.ActiveSelf);
    }

    /// <summary>
    /// Counts repeated plays of a clip by exact name, which shows whether a sound was played twice,
    /// unlike a plain check that it was played.
    /// </summary>
    private static int CountPlayed(World world, string clip)
    {
        int count = 0;
        foreach (var sound in world.Audio.History)
            if (sound.Clip == clip) count++;
        return count;
    }

    /// <summary>
    /// Compares whole lines, so a longer line that merely contains the text is not counted.
    /// </summary>
    private static int CountLines(World world, string line)
    {
        int count = 0;
        foreach (var l in world.Log.Lines)
            if (l == line) count++;
        return count;
    }
}

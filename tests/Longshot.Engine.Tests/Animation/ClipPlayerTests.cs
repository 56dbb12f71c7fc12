/*
 * Plays clips by name on a small figure and checks time, playing state, pose and log. The
 * constructor steps the world once, so the player is already running when a test adds its clips.
 * Slide clips turn normalized time into an X offset and Hold clips give a fixed height, so one
 * coordinate of the arm tells which clip posed it, how far it got and how much was blended in.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class ClipPlayerTests
{
    private readonly World _world = new();
    private readonly SceneObject _body;
    private readonly Transform _arm;
    private readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        (_body, _arm) = Clips.Figure(_world);
        _player = _body.AddComponent<ClipPlayer>();
        _world.Step(0.02f);
    }

    /// <summary>Frames of 0.05 s: every time below is a whole number of them.</summary>
    private void Run(float seconds) => _world.StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

    /// <summary>
    /// Each row runs 2.5 s on a 2 s clip. Looping at speed 1 gives 1.25, which wraps to 0.25 and X
    /// 2.5; without the loop it stops at 1 and X 10. Speed 2 gives 2.5, wrapped to 0.5, and speed
    /// 0.5 gives 0.625 with the clip still playing.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0.25f, true, 2.5f)]
    [InlineData(false, 1f, 1f, false, 10f)]
    [InlineData(true, 2f, 0.5f, true, 5f)]
    [InlineData(false, 0.5f, 0.625f, true, 6.25f)]
    public void A_clip_moves_through_its_channels_and_loops_or_holds_its_last_pose(bool loop, float speed, float expectedTime, bool stillPlaying, float expectedX)
    {
        _player.AddClip(Clips.Slide("walk", 2f, loop, distance: 10f));
        _player.Speed = speed;

        Assert.True(_player.Play("walk"));
        Run(2.5f);

        Assert.Equal(expectedTime, _player.NormalizedTime, 3);
        Assert.Equal(stillPlaying, _player.IsPlaying);
        Assert.Equal(stillPlaying, _player.IsPlayingClip("walk"));
        // The name stays even after a clip that doesn't loop has ended, so CurrentClip alone
        // doesn't tell that something is playing.
        Assert.Equal("walk", _player.CurrentClip);
        Assert.Equal(expectedX, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_finished_clip_holds_its_pose_and_plays_again_from_the_start()
    {
        _player.AddClip(Clips.Slide("shoot", 0.5f, false, distance: 4f));
        _player.Play("shoot");
        Run(1f);
        _arm.LocalPosition = Vector3.Zero; // nothing poses a clip that has ended
        Run(0.1f);
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);

        // The clip had ended at 1, so reading 0.5 after 0.25 s of a 0.5 s clip shows that Play
        // rewound it.
        _player.Play("shoot");
        Run(0.25f);

        Assert.Equal(0.5f, _player.NormalizedTime, 3);
        Assert.Equal(2f, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Cross_fading_blends_to_the_new_clip_and_stops_the_others_once_faded()
    {
        _player.AddClip(Clips.Hold("idle", 0f));
        _player.AddClip(Clips.Hold("aim", 2f));
        _player.AddClip(Clips.Hold("wave", 6f));
        _player.Play("idle");
        Run(0.2f);

        // Halfway through the fade the height is half of 0 plus half of 2, that is 1. The new clip
        // is already the current one while the old one still plays.
        _player.CrossFade("aim", 0.5f);
        Run(0.25f);
        Assert.Equal(1f, _arm.LocalPosition.Y, 3);
        Assert.True(_player.IsPlayingClip("idle"));
        Assert.Equal("aim", _player.CurrentClip);

        Run(0.25f);
        Assert.Equal(2f, _arm.LocalPosition.Y, 3);
        Assert.False(_player.IsPlayingClip("idle"));
        Assert.True(_player.IsPlayingClip("aim"));

        // Unlike CrossFade, Play stops the other clip within the call, before any frame runs.
        _player.Play("wave");
        Assert.False(_player.IsPlayingClip("aim"));
        Run(0.05f);
        Assert.Equal(6f, _arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Cross_fading_to_the_clip_already_playing_does_not_restart_it()
    {
        _player.AddClip(Clips.Slide("run", 1f, true, distance: 1f));
        _player.Play("run");
        Run(0.3f);

        // The four calls add four frames to the 0.3 s already played, giving 0.5. A restart on
        // each call would leave the time near 0.05.
        for (int i = 0; i < 4; i++)
        {
            _player.CrossFade("run", 0.3f);
            Run(0.05f);
        }

        Assert.Equal(0.5f, _player.NormalizedTime, 3);
    }

    [Fact]
    public void Normalized_time_can_be_set_and_stop_rewinds_every_clip_but_keeps_the_clip_in_use()
    {
        _player.AddClip(Clips.Slide("bolt", 1f, false, distance: 1f));
        _player.Play("bolt");
        // Setting the time moves the playing clip: 0.8 plus two frames of 0.05 s on a 1 s clip is
        // 0.9.
        _player.NormalizedTime = 0.8f;
        Run(0.1f);
        Assert.Equal(0.9f, _player.NormalizedTime, 3);
        Assert.Equal(0.9f, _arm.LocalPosition.X, 3);

        // Stop rewinds the time but poses nothing, so the arm stays where the last frame put it.
        _player.Stop();

        Assert.False(_player.IsPlaying);
        Assert.Equal("bolt", _player.CurrentClip);
        Assert.Equal(0f, _player.NormalizedTime);
        Assert.Equal(0.9f, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_queued_clip_waits_for_the_playing_one_to_end()
    {
        _player.AddClip(Clips.Slide("shoot", 0.5f, false, distance: 1f));
        _player.AddClip(Clips.Hold("idle", 3f));
        _player.PlayQueued("idle");
        Assert.Equal("idle", _player.CurrentClip); // nothing was playing: it plays at once

        // Play replaces the looping idle, which would never end by itself and let a queued clip
        // follow.
        _player.Play("shoot");
        _player.PlayQueued("idle");
        // At 0.4 s the 0.5 s shot is still running; at 0.6 s it has ended and the queued clip has
        // posed the arm.
        Run(0.4f);
        Assert.Equal("shoot", _player.CurrentClip);
        Run(0.2f);

        Assert.Equal("idle", _player.CurrentClip);
        Assert.Equal(3f, _arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void Unknown_clips_are_refused_and_missing_bones_are_logged_once_and_skipped()
    {
        Assert.False(_player.Play("dance"));
        Assert.False(_player.CrossFade("dance"));
        Assert.Null(_player.GetClip("dance"));

        // The figure has no Torso/Hand, while the second channel turns the player's own object.
        // One bad channel must not keep the other from working.
        var clip = new AnimationClip("wave", 1f, true)
            .AddChannel("Torso/Hand", _ => new BonePose(localPosition: Vector3.One))
            .AddChannel("", t => new BonePose(localRotation: MathUtil.Euler(0, 90, 0)));
        _player.AddClip(clip);
        Assert.Same(clip, _player.GetClip("wave"));
        _player.Play("wave");
        // Ten frames pass over the missing bone, yet a single line may be logged.
        Run(0.5f);

        Assert.Single(_world.Log.Lines);
        Assert.Equal("animation 'wave' on 'Walker': no child 'Torso/Hand', channel skipped", _world.Log.Lines[0]);
        Assert.Equal(90f, _body.Transform.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, 0.5f)]
    public void Off_screen_it_pauses_unless_told_to_animate_there(bool visible, bool animateOffscreen, float expectedTime)
    {
        // The renderer sits on the arm, below the player's object, so visibility has to be taken
        // from the children too. When paused the time stays at 0 instead of reaching 0.5.
        var renderer = _arm.Object.AddComponent<MeshRenderer>();
        renderer.IsVisible = visible;
        _player.AnimateOffscreen = animateOffscreen;
        _player.AddClip(Clips.Slide("walk", 1f, true, distance: 1f));
        _player.Play("walk");

        Run(0.5f);

        Assert.Equal(expectedTime, _player.NormalizedTime, 3);
    }

    [Fact]
    public void A_copied_player_animates_its_own_copy_of_the_model()
    {
        var template = new SceneObject("Civilian");
        var templateArm = template.CreateChild("Torso").CreateChild("Arm");
        var templatePlayer = template.AddComponent<ClipPlayer>();
        templatePlayer.AddClip(Clips.Slide("walk", 1f, true, distance: 1f));
        // Both copies get the clip from the template. Its channel names the bone by path, so each
        // player must find the arm in its own copy, and playing one must move neither the other
        // nor the template.
        var first = _world.Clone(template);
        var second = _world.Clone(template);
        first.GetComponent<ClipPlayer>()!.Play("walk");
        Run(0.5f);

        Assert.Equal(0.5f, first.Transform.Find("Torso/Arm")!.LocalPosition.X, 3);
        Assert.Equal(0f, second.Transform.Find("Torso/Arm")!.LocalPosition.X);
        Assert.Equal(Vector3.Zero, templateArm.Transform.LocalPosition);
        Assert.False(templatePlayer.IsPlaying);
        Assert.False(second.GetComponent<ClipPlayer>()!.IsPlaying);
    }
}

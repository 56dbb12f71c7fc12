/*
 * Drives an Animator through small predictable clips and checks the state it reports and where the
 * arm ends up. The constructor builds a figure with three states and three triggers but doesn't
 * step the world, so a test can still set DefaultState or Speed before the animator starts. Tests
 * that begin with a bare step put it into idle first. After that each sets triggers, steps frames
 * of 0.05 s and reads the result.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class AnimatorTests
{
    private readonly World _world = new();
    private readonly Transform _arm;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        var (body, arm) = Clips.Figure(_world, "Target");
        _arm = arm;
        _animator = body.AddComponent<Animator>();
        _animator.AddState("idle", Clips.Hold("idle", 0f));
        _animator.AddState("walk", Clips.Slide("walk", 1f, true, distance: 1f));
        _animator.AddState("death", Clips.Slide("death", 0.5f, false, distance: -2f));
        _animator.AddTrigger("idle", "idle");
        _animator.AddTrigger("walk", "walk", fadeSeconds: 0.2f);
        _animator.AddTrigger("death", "death", fadeSeconds: 0f);
    }

    /// <summary>
    /// Rounds to whole frames, because a float quotient just under 5 would lose a frame if it were
    /// cut off.
    /// </summary>
    private void Run(float seconds) => _world.StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

    [Theory]
    [InlineData(null, "idle")]
    [InlineData("walk", "walk")]
    public void It_enters_its_default_state_at_start(string? defaultState, string expected)
    {
        // This must come before the first step, which enters the state. With null the result is
        // idle, the state the constructor added first.
        _animator.DefaultState = defaultState;
        Assert.Null(_animator.CurrentState);

        _world.Step(0.05f);

        Assert.Equal(expected, _animator.CurrentState);
        Assert.True(_animator.IsInState(expected));
    }

    [Fact]
    public void A_trigger_set_every_frame_keeps_its_state_running_instead_of_restarting_it()
    {
        _world.Step(0.05f);
        var times = new List<float>();
        // Twelve frames of 0.05 s on a 1 s clip reach 0.6, short of the loop point, where the
        // growing times would drop back.
        for (int frame = 0; frame < 12; frame++)
        {
            _animator.SetTrigger("walk");
            _world.Step(0.05f);
            times.Add(_animator.NormalizedTime);
        }

        Assert.Equal("walk", _animator.CurrentState);
        // First frame enters walk at 0 and moves on; from there the time only grows.
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] > times[i - 1], $"frame {i}: {times[i]} after {times[i - 1]}");
        Assert.Equal(0.6f, times[^1], 3);
        Assert.Equal(0.6f, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_trigger_cross_fades_to_its_state_and_a_final_state_holds_its_end()
    {
        _world.Step(0.05f);
        _animator.SetTrigger("walk");
        _world.Step(0.05f);
        Assert.Equal("walk", _animator.CurrentState);
        _world.Step(0.05f);
        // Half-way through the fade: half of idle's 0 and half of walk's own 0.1.
        Assert.Equal(0.05f, _arm.LocalPosition.X, 3);

        // Death lasts ten frames and is triggered for twenty, so it must end at 1 without
        // restarting. Its zero fade leaves nothing of walk in the pose: 1 * -2 = -2.
        for (int frame = 0; frame < 20; frame++)
        {
            _animator.SetTrigger("death");
            _world.Step(0.05f);
        }

        Assert.Equal("death", _animator.CurrentState);
        Assert.Equal(1f, _animator.NormalizedTime);
        Assert.Equal(-2f, _arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_reset_trigger_is_not_taken_up_and_unknown_triggers_are_ignored()
    {
        _world.Step(0.05f);

        _animator.SetTrigger("walk");
        _animator.ResetTrigger("walk");
        _animator.SetTrigger("jump");
        // Five frames are enough for a wrongly taken walk to show as an X offset.
        Run(0.25f);

        Assert.Equal("idle", _animator.CurrentState);
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);
    }

    [Fact]
    public void Triggers_of_one_frame_are_taken_up_in_the_order_they_were_set()
    {
        _world.Step(0.05f);

        _animator.SetTrigger("walk");
        _animator.SetTrigger("death");
        _world.Step(0.05f);

        Assert.Equal("death", _animator.CurrentState);
    }

    [Fact]
    public void Speed_scales_the_pace_of_the_state()
    {
        _animator.DefaultState = "walk";
        _animator.Speed = 0.5f;

        // Eight frames of 0.05 s at half speed give 0.2, so the frame that enters the state also
        // counts.
        Run(0.4f);

        Assert.Equal(0.2f, _animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_bone_made_after_the_start_is_still_posed_when_its_state_is_first_entered()
    {
        var wave = new AnimationClip("wave", 1f, true)
            .AddChannel("Torso/Arm", _ => new BonePose(localPosition: new Vector3(0, 1, 0)))
            .AddChannel("Torso/Hand", _ => new BonePose(localPosition: new Vector3(0, 2, 0)));
        _animator.AddState("wave", wave);
        _animator.AddTrigger("wave", "wave", fadeSeconds: 0f);
        _world.Step(0.05f);
        // Torso/Hand appears after the animator has started, so its path must be looked up when
        // wave is entered. A lookup at the start would miss it.
        var hand = _arm.Parent!.Object.CreateChild("Hand").Transform;

        _animator.SetTrigger("wave");
        Run(0.2f);

        Assert.Equal(1f, _arm.LocalPosition.Y, 3);
        Assert.Equal(2f, hand.LocalPosition.Y, 3);
        Assert.Empty(_world.Log.Lines);
    }
}

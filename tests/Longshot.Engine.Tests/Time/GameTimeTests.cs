/*
 * Drives a world in frames of known length and reads its clock, checking how game time, real time
 * and the 0.02-second physics steps relate under scaling, stalls and pauses.
 */
namespace Longshot.Engine.Tests;

public class GameTimeTests
{
    /// <summary>
    /// One second at full speed gives 1 / 0.02 = 50 steps, and half speed gives 25. In the stalled
    /// row game time still moves on by the full second, although physics covers only 8 x 0.02 =
    /// 0.16 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 1f / 60f, 50, 1.0)]
    [InlineData(0.5f, 60, 1f / 60f, 25, 0.5)]
    [InlineData(0f, 60, 1f / 60f, 0, 0.0)]
    [InlineData(1f, 1, 1f, 8, 1.0)] // a one-second stall runs at most eight steps and drops the rest
    public void Physics_steps_follow_game_time_in_fixed_steps(float timeScale, int frames, float frameSeconds, int expectedSteps, double expectedGameTime)
    {
        var world = new World();
        int steps = 0;
        var deltas = new HashSet<float>();
        // The set keeps distinct deltas, so a single entry means the steps all saw the same
        // DeltaTime.
        world.ObjectWith("Counter", new Recorder(new List<string>()) { WhenPhysics = r => { steps++; deltas.Add(r.World.Time.DeltaTime); } });
        world.Time.TimeScale = timeScale;

        world.StepFrames(frames, frameSeconds);

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(expectedGameTime, world.Time.TimeExact, 5);
        Assert.Equal(frames * (double)frameSeconds, world.Time.RealTimeExact, 5);
        if (steps > 0) Assert.Equal(new[] { 0.02f }, deltas);
    }

    [Fact]
    public void Frame_time_is_scaled_and_unscaled_frame_time_is_not()
    {
        var world = new World();
        world.Time.TimeScale = 0.25f;

        world.Step(0.1f);

        Assert.Equal(0.025f, world.Time.DeltaTime, 6);
        Assert.Equal(0.1f, world.Time.UnscaledDeltaTime, 6);
        // A negative scale is held at zero instead of running time backwards.
        world.Time.TimeScale = -3f;
        Assert.Equal(0f, world.Time.TimeScale);
    }

    [Fact]
    public void Paused_game_time_and_physics_stand_still_while_frames_and_real_time_go_on_and_the_time_scale_is_kept()
    {
        var world = new World();
        world.Time.TimeScale = 0.5f;
        world.StepFrames(30);
        double before = world.Time.TimeExact;
        float fixedBefore = world.Time.FixedTime;

        world.Time.Paused = true;
        world.StepFrames(60);

        Assert.Equal(before, world.Time.TimeExact);
        Assert.Equal(fixedBefore, world.Time.FixedTime);
        Assert.Equal(0f, world.Time.DeltaTime);
        // 30 frames before the pause and 60 during it make 90 / 60 = 1.5 seconds.
        Assert.Equal(1.5f, world.Time.RealTime, 4);
        Assert.Equal(0.5f, world.Time.TimeScale);

        world.Time.Paused = false;
        world.StepFrames(60);
        Assert.Equal(before + 0.5, world.Time.TimeExact, 6);
    }
}

/*
 * Checks how the world contains exceptions that escape game code, using a Thrower that is told
 * which step to fail in. An ordinary exception is logged with the object's name while the frame
 * loop, the other objects and the removal carry on; an OutOfMemoryException is logged as well but
 * leaves the loop. Click handlers are contained one by one in the same way. The proof is read from
 * world.Log and from counters the behaviours keep.
 */
namespace Longshot.Engine.Tests;

public class StepExceptionTests
{
    [Theory]
    [InlineData("OnCreate", "OnCreate")]
    [InlineData("OnStart", "OnStart")]
    [InlineData("OnPhysicsStep", "OnPhysicsStep")]
    [InlineData("OnFrame", "OnFrame")]
    [InlineData("OnRemoved", "OnRemoved")]
    [InlineData("sequence", "broken")]
    [InlineData("Explode", "Explode")]
    public void A_throwing_step_is_logged_with_the_object_and_the_frame_goes_on(string step, string loggedAs)
    {
        var world = new World();
        var journal = new List<string>();
        var thrower = new Thrower(step);
        var crate = world.ObjectWith("Crate", thrower);
        var after = new Recorder(journal);
        world.ObjectWith("After", after);

        world.StepFrames(10, 0.02f);
        // Remove takes effect during the next step, not at once: the thrower still counts its
        // eleventh frame there and is gone afterwards.
        world.Remove(crate);
        world.Step(0.02f);

        Assert.Contains(world.Log.Lines, line =>
            line == $"exception in 'Crate' Thrower.{loggedAs}: InvalidOperationException: broken {step}");
        Assert.Equal(11, after.Frames);
        Assert.Equal(11, journal.Count(line => line == "After.Physics"));
        // A throwing step skips only itself: the thrower's other steps keep running.
        Assert.Equal(11, thrower.Frames);
        Assert.True(crate.IsRemoved);
    }

    [Theory]
    [InlineData("OnCreate")]
    [InlineData("OnStart")]
    [InlineData("OnPhysicsStep")]
    [InlineData("OnFrame")]
    [InlineData("OnRemoved")]
    [InlineData("sequence")]
    [InlineData("Explode")]
    public void A_step_that_runs_out_of_memory_is_logged_and_stops_the_frame_loop(string step)
    {
        var world = new World();

        // Creation sits inside the lambda too, because the failing step may run there as well as
        // in the frames or the removal.
        var fault = Assert.Throws<OutOfMemoryException>(() =>
        {
            var crate = world.ObjectWith("Crate", new Thrower(step, outOfMemory: true));
            world.StepFrames(10, 0.02f);
            world.Remove(crate);
            world.Step(0.02f);
        });

        Assert.Equal($"no memory for {step}", fault.Message);
        // The middle of the line is left open because a sequence is logged under another name than
        // its step.
        Assert.Contains(world.Log.Lines, line => line.StartsWith($"exception in 'Crate' Thrower.", StringComparison.Ordinal)
            && line.EndsWith($": OutOfMemoryException: no memory for {step}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_handler_of_a_widget_is_logged_and_the_others_still_run()
    {
        var world = new World();
        var button = world.CreateObject("Play").AddComponent<UiButton>();
        int calls = 0;
        // The throwing handler is added first, so a count of 1 shows that the one behind it was
        // still called.
        button.AddClickHandler(() => throw new InvalidOperationException("no"));
        button.AddClickHandler(() => calls++);
        world.Step(WorldSteps.Frame);

        button.Click();

        Assert.Equal(1, calls);
        Assert.Contains(world.Log.Lines, line => line.StartsWith("exception in 'Play' UiButton.click"));
    }
}

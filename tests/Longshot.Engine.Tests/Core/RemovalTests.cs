/*
 * Checks when removed objects and components really go, and that removal neither upsets the frame
 * loop nor misses anything. Recorders journal their steps, and the tests look at the position and
 * number of those lines. The cases cover removal at once, at the end of the frame and after a
 * delay, then a single component, then objects whose own removal step removes others.
 */
namespace Longshot.Engine.Tests;

public class RemovalTests
{
    private readonly List<string> _journal = new();
    private readonly World _world = new();

    public enum Way { EndOfFrame, Now, AfterOneSecond }

    /// <summary>
    /// The number is the frame in which the target must be gone. For the delay it is 61: asked in
    /// frame 1, then sixty more frames make up the second.
    /// </summary>
    [Theory]
    [InlineData(Way.EndOfFrame, 1)]
    [InlineData(Way.Now, 1)]
    [InlineData(Way.AfterOneSecond, 61)]
    public void A_removed_object_goes_at_the_moment_asked_and_the_frame_loop_goes_on(Way way, int removedInFrame)
    {
        // Set only after the remover is made, because the remover must come before the target in
        // the order for the immediate case to mean anything.
        SceneObject target = null!;
        var remover = new Recorder(_journal)
        {
            WhenFrame = r =>
            {
                // Frames already counts the running frame here, so the request is made once, in
                // the first frame.
                if (r.Frames != 1) return;
                _journal.Add("asked");
                if (way == Way.Now) r.World.RemoveNow(target);
                else if (way == Way.EndOfFrame) r.World.Remove(target);
                else r.World.Remove(target, 1f);
            },
        };
        _world.ObjectWith("Remover", remover);
        target = _world.ObjectWith("Target", new Recorder(_journal));
        target.CreateChild("Child").AddComponent(new Recorder(_journal));
        // Comes after the target in every list: a removal at once must not make the loop skip it.
        var after = new Recorder(_journal);
        _world.ObjectWith("After", after);

        int frame = 0;
        // The limit of 200 ends the loop if the target never goes; the frame check below then
        // fails instead of the test hanging.
        while (!target.IsRemoved && frame < 200)
        {
            frame++;
            _world.Step(WorldSteps.Frame);
            // Catches a deferred removal that comes too early.
            if (way != Way.Now) Assert.True(frame == removedInFrame || !target.IsRemoved);
        }

        Assert.Equal(removedInFrame, frame);
        Assert.Equal(frame, after.Frames);
        int asked = _journal.IndexOf("asked");
        int removed = _journal.IndexOf("Target.Removed");
        Assert.True(_journal.IndexOf("Child.Removed") < removed, "children are removed before their parent");
        if (way == Way.Now) Assert.Equal(asked + 4, removed); // Child.Disabled, Child.Removed, Target.Disabled first
        else Assert.True(removed > _journal.IndexOf("After.Frame", asked), "end-of-frame removal waits for the frame steps");
        Assert.Null(_world.Find("Target"));
        Assert.DoesNotContain(target, _world.Objects);
        int framesOfTarget = _journal.Count(line => line == "Target.Frame");
        // Removed at once, the target is gone before its turn in frame 1, so it has no frame
        // steps. Otherwise it runs in every frame up to and including its last, giving 1 or 61.
        Assert.Equal(way == Way.Now ? 0 : removedInFrame, framesOfTarget);
    }

    [Fact]
    public void A_removed_component_goes_at_the_end_of_the_frame_and_its_object_stays()
    {
        var holder = _world.CreateObject("Holder");
        var recorder = new Recorder(_journal);
        holder.AddComponent(recorder);
        _world.Step(WorldSteps.Frame);

        _world.Remove(recorder);
        // The component stays attached until the next step ends, which is why it counts two frames
        // below.
        Assert.Same(recorder, holder.GetComponent<Recorder>());
        _world.Step(WorldSteps.Frame);

        Assert.Null(holder.GetComponent<Recorder>());
        Assert.False(holder.IsRemoved);
        Assert.Equal(2, recorder.Frames);
        Assert.Equal("Holder.Removed", _journal[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removal_steps_that_remove_more_objects_during_a_scene_change_or_shutdown_miss_no_one(bool shutdown)
    {
        var names = new[] { "A", "B", "C", "D", "E" };
        _world.Scenes.Register("Street", w =>
        {
            var made = new List<RemovingRecorder>();
            foreach (var name in names) made.Add((RemovingRecorder)w.CreateObject(name).AddComponent(new RemovingRecorder(_journal)));
            // E removes A, made before it, and C removes D, made after it, so the set of objects
            // changes in both directions while it is being cleared.
            made[4].AlsoRemove = made[0].Object;
            made[2].AlsoRemove = made[3].Object;
        });
        _world.Scenes.Register("Empty", _ => { });
        _world.Scenes.BuildNow("Street");
        _world.Step(WorldSteps.Frame);

        if (shutdown) _world.Shutdown();
        else _world.Scenes.BuildNow("Empty");

        // Both sides are sorted because the order of removal is left open. The comparison still
        // fails if an object is missed or removed twice.
        Assert.Equal(names.Select(n => n + ".Removed").OrderBy(n => n), _journal.OrderBy(n => n));
        Assert.Empty(_world.Objects);
    }
}

/*
 * Pins the order in which a World runs the steps of its behaviours within a frame, and what
 * activating, disabling and pausing do to them. Recorder behaviours write lines such as "A.Start"
 * to one shared journal, and most tests build a few objects, step the world and compare the
 * journal with an exact list. Input handlers and sequences write to the same journal, so their
 * place among the steps shows too. xUnit makes a new instance of the class for each test case, so
 * the journal and the world start fresh each time.
 */
using System.Collections;

namespace Longshot.Engine.Tests;

public class FrameContractTests
{
    private readonly List<string> _journal = new();
    private readonly World _world = new();

    [Fact]
    public void Every_creation_step_of_a_scene_runs_before_any_start_step()
    {
        _world.Scenes.Register("Town", w =>
        {
            // The first object reaches the second through a reference set after both exist, as a scene builder does.
            var a = w.CreateObject("A");
            a.AddComponent(new Recorder(_journal));
            w.CreateObject("B").AddComponent(new Recorder(_journal));
            // C is a child of A but is made after B. The expected lists put it last, so the steps
            // follow the order of making and not the object tree.
            a.CreateChild("C").AddComponent(new Recorder(_journal));
        });

        _world.Scenes.BuildNow("Town");
        // The journal holds creation lines only, because building a scene does not start anything;
        // the starts wait for the step below.
        Assert.Equal(new[] { "A.Create", "A.Enabled", "B.Create", "B.Enabled", "C.Create", "C.Enabled" }, _journal);

        _world.Step(0.02f);
        Assert.Equal(new[] { "A.Start", "B.Start", "C.Start", "A.Physics", "B.Physics", "C.Physics", "A.Frame", "B.Frame", "C.Frame" },
            _journal.Skip(6));
    }

    [Fact]
    public void One_frame_runs_starts_physics_input_frame_steps_sequences_then_removals()
    {
        // Declared ahead of the lambda that captures it and filled in after Main is made, so that
        // Main comes first in the order. The lambda reads it only during the step, when it is set.
        SceneObject? doomed = null;
        var main = new Recorder(_journal)
        {
            WhenCreated = r => r.Run(Ticks()),
            WhenFrame = r => { if (r.Frames == 1) r.World.Remove(doomed!); },
        };
        _world.InputPhase += () => _journal.Add("input");
        _world.ObjectWith("Main", main);
        doomed = _world.ObjectWith("Doomed", new Recorder(_journal));
        // Drops the lines written during creation, so the list below covers one step alone.
        _journal.Clear();

        _world.Step(0.02f);

        // Doomed still gets its frame step although Main asked for its removal just before: Remove
        // waits until the steps and sequences of the frame are over.
        Assert.Equal(new[]
        {
            "Main.Start", "Doomed.Start",
            "Main.Physics", "Doomed.Physics",
            "input",
            "Main.Frame", "Doomed.Frame",
            "tick",
            "Doomed.Disabled", "Doomed.Removed",
        }, _journal);
    }

    private IEnumerator Ticks()
    {
        while (true)
        {
            // Written before the yield, so each resumption adds one line; the sequence never ends
            // by itself.
            _journal.Add("tick");
            yield return null;
        }
    }

    public static TheoryData<string> SpawnMoments => new() { "Start", "Physics", "Frame" };

    [Theory]
    [MemberData(nameof(SpawnMoments))]
    public void An_object_made_during_a_frame_starts_before_its_first_physics_and_frame_step(string moment)
    {
        void Spawn(Recorder r)
        {
            // The physics and frame hooks run again in later frames, so without this check they
            // would make a second object of the same name.
            if (r.World.Find("Spawned") == null) r.World.ObjectWith("Spawned", new Recorder(_journal));
        }
        _world.ObjectWith("Spawner", new Recorder(_journal)
        {
            WhenStarted = moment == "Start" ? Spawn : null,
            WhenPhysics = moment == "Physics" ? Spawn : null,
            WhenFrame = moment == "Frame" ? Spawn : null,
        });

        _world.StepFrames(3, 0.02f);

        var own = _journal.Where(line => line.StartsWith("Spawned.")).ToList();
        Assert.Equal("Spawned.Create", own[0]);
        Assert.Equal("Spawned.Enabled", own[1]);
        Assert.Equal("Spawned.Start", own[2]);
        // The step that follows the start depends on when in the frame the object was made, so
        // either is accepted; what counts is that the start comes first.
        Assert.Contains(own[3], new[] { "Spawned.Physics", "Spawned.Frame" });
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_its_parent_sees_active_children()
    {
        var group = _world.CreateObject("Group");
        // Switched off before any component is added, so that not even the creation steps run.
        // Member is active itself but is held back by its parent.
        group.SetActive(false);
        Recorder? found = null;
        // Looking for active children only: the creation step must see the member already active.
        group.AddComponent(new Recorder(_journal) { WhenCreated = r => found = r.Transform.GetChild(0).Object.GetComponentBelow<Recorder>() });
        group.CreateChild("Member").AddComponent(new Recorder(_journal));
        _world.StepFrames(2);
        Assert.Empty(_journal);

        group.SetActive(true);

        // These lines come from SetActive itself, without a step in between.
        Assert.Equal(new[] { "Group.Create", "Group.Enabled", "Member.Create", "Member.Enabled" }, _journal);
        Assert.NotNull(found);
        Assert.Equal("Member", found!.Name);
        _world.Step(0.02f);
        Assert.Equal(new[] { "Group.Start", "Member.Start", "Group.Physics", "Member.Physics", "Group.Frame", "Member.Frame" }, _journal.Skip(4));
    }

    [Fact]
    public void Deactivating_and_disabling_stop_steps_and_enabling_again_does_not_start_twice()
    {
        var recorder = new Recorder(_journal);
        var holder = _world.ObjectWith("R", recorder);
        _world.Step(0.02f);

        holder.SetActive(false);
        _world.Step(0.02f);
        holder.SetActive(true);
        recorder.Enabled = false;
        _world.Step(0.02f);
        recorder.Enabled = true;
        _world.Step(0.02f);

        // Each activation or enabling writes Enabled, but Start appears only once. The third row
        // has no steps in it, since the recorder was disabled again before the world moved on.
        Assert.Equal(new[]
        {
            "R.Create", "R.Enabled", "R.Start", "R.Physics", "R.Frame",
            "R.Disabled",
            "R.Enabled", "R.Disabled",
            "R.Enabled", "R.Physics", "R.Frame",
        }, _journal);
    }

    [Fact]
    public void Pause_and_resume_reach_live_behaviours()
    {
        var paused = new List<bool>();
        _world.ObjectWith("P", new PauseListener(paused));
        _world.Step(WorldSteps.Frame);

        // No step follows these calls, so the listener must hear of each change during the call
        // itself.
        _world.SetPaused(true);
        _world.SetPaused(false);

        Assert.Equal(new[] { true, false }, paused);
    }
}

/*
 * Covers scene changes: when they take effect, what they remove, what survives them and how an
 * asynchronous load reports itself. The constructor registers two scenes whose Recorders write
 * into one journal, so the order of steps across objects can be read from a single list. MainMenu
 * also holds a KeptSingleton, which keeps its object across scenes. Load and LoadAsync only ask
 * for a change, so a test must step the world before it looks at the new scene, whereas BuildNow
 * needs no step.
 */
using System.Collections;

namespace Longshot.Engine.Tests;

public class SceneTests
{
    private readonly List<string> _journal = new();
    private readonly World _world = new();

    public SceneTests()
    {
        // Static fields outlive a test. An instance left from an earlier world would make this
        // test's Manager take itself for a duplicate and ask for its own removal.
        KeptSingleton.instance = null;
        KeptSingleton.counter = 0;
        // Registration order sets the scene index: MainMenu is 0 and Game is 1, which LoadAsync(1)
        // and the ActiveSceneIndex check rely on.
        _world.Scenes.Register("MainMenu", w =>
        {
            var manager = w.CreateObject("Manager");
            manager.AddComponent<KeptSingleton>();
            manager.CreateChild("Helper").AddComponent(new Recorder(_journal));
            w.CreateObject("Menu").AddComponent(new Recorder(_journal));
        });
        _world.Scenes.Register("Game", w => w.CreateObject("Level").AddComponent(new Recorder(_journal)));
    }

    [Fact]
    public void A_scene_change_asked_during_a_frame_happens_at_its_end()
    {
        _world.Scenes.BuildNow("MainMenu");
        // This frame gets the menu's Start calls out of the way, so Loader.Start is the only one
        // in the journal checked below.
        _world.Step(WorldSteps.Frame);
        var menu = _world.Find("Menu")!;
        menu.GetComponent<Recorder>()!.Run(Marker("sequence"));
        _world.ObjectWith("Loader", new Recorder(_journal) { WhenFrame = r => r.World.Scenes.Load("Game") });
        _journal.Clear();

        _world.Step(0.02f);
        // Physics entries are dropped because only the order of the other steps is checked here.
        _journal.RemoveAll(line => line.EndsWith(".Physics"));

        Assert.Equal("Game", _world.Scenes.ActiveSceneName);
        Assert.Equal(1, _world.Scenes.ActiveSceneIndex);
        Assert.True(menu.IsRemoved);
        // Every step of the frame runs in the old scene first; the old objects go, then the new scene is built.
        Assert.Equal(new[] { "Loader.Start", "Helper.Frame", "Menu.Frame", "Loader.Frame", "sequence" }, _journal.Take(5));
        // IndexOf gives -1 for a missing entry, so the first comparison also fails if the menu was
        // never removed, and the second if the level was never created.
        Assert.True(_journal.IndexOf("Menu.Removed") > 4 && _journal.IndexOf("Menu.Removed") < _journal.IndexOf("Level.Create"));
        // The new scene is created and enabled in this frame but not yet started; its Start has to
        // wait for a later one.
        Assert.Equal("Level.Enabled", _journal[^1]);
        // Helper is a child of the kept Manager, so it stays along with its parent.
        Assert.DoesNotContain("Helper.Removed", _journal);
    }

    private IEnumerator Marker(string text)
    {
        yield return null;
        _journal.Add(text);
    }

    [Fact]
    public void Kept_objects_and_class_wide_fields_survive_and_a_reload_duplicate_removes_itself_without_ever_running()
    {
        _world.Scenes.BuildNow("MainMenu");
        var first = KeptSingleton.instance!;
        _world.StepFrames(3);
        _world.Scenes.Load("Game");
        _world.Step(WorldSteps.Frame);

        Assert.Same(first, KeptSingleton.instance);
        Assert.False(first.Object.IsRemoved);
        Assert.NotNull(_world.Find("Manager/Helper"));
        Assert.Null(_world.Find("Menu"));

        _journal.Clear();
        _world.Scenes.Load("MainMenu");
        _world.Step(WorldSteps.Frame);
        // Read after the frame of the change, so the next two frames add exactly 2 for the one
        // survivor; a running duplicate would make it 4.
        int countBefore = KeptSingleton.counter;
        _world.StepFrames(2);

        var managers = _world.Objects.Where(o => o.Name == "Manager").ToList();
        Assert.Equal(new[] { first.Object }, managers);
        Assert.Same(first, KeptSingleton.instance);
        // Only the survivor counts frames; the rest of the duplicate's tree is never created, so it never runs.
        Assert.Equal(countBefore + 2, KeptSingleton.counter);
        Assert.DoesNotContain("Helper.Create", _journal);
        Assert.DoesNotContain("Helper.Start", _journal);
        Assert.Contains("Menu.Start", _journal);
    }

    [Fact]
    public void A_removal_asked_for_a_kept_object_still_happens_after_a_scene_change()
    {
        _world.Scenes.BuildNow("MainMenu");
        var kept = KeptSingleton.instance!.Object;
        // The delay of half a second is about 30 frames. The scene changes in the first of them,
        // and the 30 that follow carry the clock past the due time.
        _world.Remove(kept, 0.5f);
        _world.Scenes.Load("Game");
        _world.Step(WorldSteps.Frame);
        Assert.False(kept.IsRemoved);

        _world.StepFrames(30);

        Assert.True(kept.IsRemoved);
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_and_is_done_on_a_later_frame_once_built()
    {
        _world.Scenes.BuildNow("MainMenu");
        var load = _world.Scenes.LoadAsync(1);
        var progress = new List<float>();
        var doneSeen = new List<bool>();
        bool resumed = false;
        _world.Find("Menu")!.GetComponent<Recorder>()!.Run(AwaitLoad(load, () => resumed = true));
        Assert.False(load.IsDone);

        // The cap of ten frames lets a load that never finishes fail the test rather than hang it.
        for (int frame = 0; frame < 10 && !load.IsDone; frame++)
        {
            _world.Step(WorldSteps.Frame);
            progress.Add(load.Progress);
            doneSeen.Add(load.IsDone);
            // IsDone and the active scene must switch in the same frame, so nobody sees a finished
            // load with the old scene still active.
            Assert.Equal(load.IsDone ? "Game" : "MainMenu", _world.Scenes.ActiveSceneName);
        }

        Assert.True(progress.Count > 1, "the load takes more than one frame");
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1]);
        Assert.All(progress.Take(progress.Count - 1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, progress[^1]);
        // The first true must be the last entry. A load that never finished gives -1 and fails as
        // well.
        Assert.Equal(doneSeen.Count - 1, doneSeen.IndexOf(true));
        Assert.False(resumed, "a sequence of the old scene goes with it");
    }

    [Fact]
    public void A_sequence_of_a_kept_object_waits_for_an_asynchronous_load()
    {
        _world.Scenes.BuildNow("MainMenu");
        var load = _world.Scenes.LoadAsync("Game");
        string? sceneWhenResumed = null;
        // The singleton's object survives the change, so its sequence is still there to resume,
        // and it reads the scene name at that moment.
        KeptSingleton.instance!.Run(AwaitLoad(load, () => sceneWhenResumed = _world.Scenes.ActiveSceneName));

        _world.StepFrames(10);

        Assert.True(load.IsDone);
        Assert.Equal("Game", sceneWhenResumed);
    }

    private static IEnumerator AwaitLoad(SceneLoad load, Action then)
    {
        yield return load;
        then();
    }
}

/*
 * Checks contents that an object builds through a callback when it first becomes active in the
 * hierarchy. Journal runs the same scenario with eager or deferred building in a world of its own
 * and returns the recorded steps, so the two can be compared line by line. The other tests count
 * builds, cover an object that is already on and follow unbuilt contents through copying.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>Contents built when an object is first switched on behave as if they had been built with the scene.</summary>
public sealed class DeferredContentsTests
{
    /// <summary>A hidden group under a root with two recorded children, the second with a child of its own.</summary>
    private static void Fill(World world, SceneObject group, List<string> journal)
    {
        world.CreateObject("A", group.Transform).AddComponent(new Recorder(journal));
        var b = world.CreateObject("B", group.Transform);
        b.AddComponent(new Recorder(journal));
        world.CreateObject("C", b.Transform).AddComponent(new Recorder(journal));
    }

    private static List<string> Journal(bool deferred, Action<SceneObject, SceneObject> switchOn)
    {
        var world = new World();
        var journal = new List<string>();
        var root = world.CreateObject("Root");
        var group = world.CreateObject("Group", root.Transform);
        group.SetActive(false);
        if (deferred) group.BuildContentsWhenActive(g => Fill(world, g, journal));
        else Fill(world, group, journal);
        // Two frames with the group off must leave no trace in either mode, so whatever is
        // returned comes from the switch and the one frame after it.
        world.StepFrames(2);
        Assert.Empty(journal);
        switchOn(root, group);
        world.StepFrames(1);
        return journal;
    }

    public static TheoryData<string> SwitchOns => new() { "group", "parent after group" };

    /// <summary>
    /// Any name other than "group" falls to the parent route, so a name added to SwitchOns needs a
    /// case here to test anything new.
    /// </summary>
    private static Action<SceneObject, SceneObject> SwitchOn(string how) => how switch
    {
        "group" => (_, group) => group.SetActive(true),
        // The group is on by itself under a switched-off parent: the parent's switch reaches it.
        _ => (root, group) =>
        {
            root.SetActive(false);
            group.SetActive(true);
            root.SetActive(true);
        }
    };

    [Theory]
    [MemberData(nameof(SwitchOns))]
    public void Switching_on_builds_the_contents_and_runs_their_steps_as_an_eager_build_does(string how)
    {
        var eager = Journal(deferred: false, SwitchOn(how));
        var deferred = Journal(deferred: true, SwitchOn(how));
        // Each object is created and enabled before the next, parents before children, and the
        // starts follow once all three are enabled. Take(9) cuts off the frame steps after them.
        Assert.Equal(["A.Create", "A.Enabled", "B.Create", "B.Enabled", "C.Create", "C.Enabled", "A.Start", "B.Start", "C.Start"], eager.Take(9));
        // Makes sure the journal reaches the frame steps, so the comparison below covers them as
        // well.
        Assert.Contains("C.Frame", eager);
        Assert.Equal(eager, deferred);
    }

    [Fact]
    public void Contents_are_built_once_and_never_while_the_object_is_off()
    {
        var world = new World();
        int builds = 0;
        var parent = world.CreateObject("Parent");
        parent.SetActive(false);
        var group = world.CreateObject("Group", parent.Transform);
        group.BuildContentsWhenActive(g => { builds++; world.CreateObject("Made", g.Transform); });

        // The group's own switch is not enough: with the parent off it stays inactive in the
        // hierarchy, and nothing may be built.
        group.SetActive(false);
        group.SetActive(true);
        Assert.Equal(0, builds);
        Assert.True(group.HasUnbuiltContents);
        Assert.Null(world.Find("Parent/Group/Made"));

        // The first switch-on builds; going off and on again must find the contents already there.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(1, builds);
        Assert.False(group.HasUnbuiltContents);
        Assert.True(world.Find("Parent/Group/Made")!.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_already_on_builds_at_once()
    {
        var world = new World();
        var group = world.CreateObject("Group");
        // The callback runs within this call, with no switch or step needed.
        group.BuildContentsWhenActive(g => world.CreateObject("Made", g.Transform));
        Assert.NotNull(world.Find("Group/Made"));
    }

    [Fact]
    public void A_copy_carries_the_contents_unbuilt_and_builds_its_own()
    {
        var world = new World();
        var journal = new List<string>();
        var template = new SceneObject("Template");
        template.SetActive(false);
        template.BuildContentsWhenActive(g => world.CreateObject("Made", g.Transform).AddComponent(new Recorder(journal)));

        // The copy is off like its template, so it takes over the callback without running it.
        var hidden = world.Clone(template, Vector3.Zero, Quaternion.Identity);
        Assert.True(hidden.HasUnbuiltContents);
        hidden.SetActive(true);
        // The callback receives the copy, so the new child hangs under it and not under the
        // template.
        Assert.Equal(hidden, hidden.Transform.Find("Made")!.Object.Transform.Parent!.Object);

        // Switching on a template builds nothing, as it isn't live. A copy of it arrives switched
        // on and builds within Clone.
        template.SetActive(true);
        var shown = world.Clone(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(shown.Transform.Find("Made"));
        Assert.True(template.HasUnbuiltContents);
        // One pair of steps for each copy and none for the template.
        Assert.Equal(["Made.Create", "Made.Enabled", "Made.Create", "Made.Enabled"], journal);
    }
}

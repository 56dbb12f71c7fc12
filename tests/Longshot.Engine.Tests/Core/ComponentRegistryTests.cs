/*
 * Compares the component registry, which is kept up to date through changes, with a fresh search
 * by FindAll. The random test applies one change after another and compares both lists after each,
 * before and after frames are stepped. The other tests fix the order for a group switched on late
 * and the contents after a scene change. They hold on to one registry throughout, so it must
 * update in place.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>A registry lists what a walk over the world finds, in the same order, through every kind of change.</summary>
public sealed class ComponentRegistryTests
{
    private sealed class Marker : Component { }

    /// <summary>What a full walk finds: markers on active objects not waiting for removal.</summary>
    private static List<Marker> Walk(World world)
    {
        var found = new List<Marker>();
        world.FindAll(found);
        return found;
    }

    /// <summary>
    /// The registry may still hold markers of objects queued for removal, which the walk leaves
    /// out, so they are skipped here to make the lists comparable.
    /// </summary>
    private static List<Marker> Listed(World world)
    {
        var listed = new List<Marker>();
        foreach (var marker in world.Registry<Marker>().Items)
            if (!marker.Object.IsRemovalPending) listed.Add(marker);
        return listed;
    }

    [Fact]
    public void Random_switches_moves_copies_and_removals_keep_the_registry_equal_to_a_walk()
    {
        var world = new World();
        // A fixed seed repeats the same changes on each run, so a failure at some step can be
        // reproduced.
        var random = new Random(5);
        var objects = new List<SceneObject>();
        for (int i = 0; i < 12; i++)
        {
            // The first object has no parent to choose from; each later one has an even chance of
            // going under an earlier one.
            var made = world.CreateObject("o" + i, i > 0 && random.Next(2) == 0 ? objects[random.Next(objects.Count)].Transform : null);
            if (random.Next(3) > 0) made.AddComponent<Marker>();
            objects.Add(made);
        }
        // Made after the objects, so its first walk counts too.
        _ = world.Registry<Marker>();

        for (int step = 0; step < 600; step++)
        {
            // Removed and waiting objects stay in the list but are not picked again. When none is
            // left, pick is null and the cases do nothing, except the default, which makes a new
            // root object.
            var live = objects.FindAll(o => !o.IsRemoved && !o.IsRemovalPending);
            var pick = live.Count > 0 ? live[random.Next(live.Count)] : null;
            switch (random.Next(9))
            {
                case 0: pick?.SetActive(!pick.ActiveSelf); break;
                case 1:
                    var parent = live.Count > 0 ? live[random.Next(live.Count)] : null;
                    // An object must not go under itself or its own descendants, which would close
                    // a loop in the tree.
                    if (pick != null && parent != null && !IsBelow(parent, pick)) pick.Transform.SetParent(parent.Transform);
                    break;
                case 2: pick?.Transform.SetParent(null); break;
                case 3: if (pick != null) objects.Add(world.Clone(pick, Vector3.Zero, Quaternion.Identity)); break;
                case 4: if (pick != null) world.Remove(pick); break;
                case 5: if (pick != null) world.RemoveNow(pick); break;
                case 6: if (pick?.GetComponent<Marker>() is { } marker) world.Remove(marker); break;
                case 7: pick?.AddComponent<Marker>(); break;
                default:
                    var made = world.CreateObject("n" + step, pick?.Transform);
                    made.AddComponent<Marker>();
                    objects.Add(made);
                    break;
            }
            // Compared before any step, so removals still waiting are covered; every fifth round
            // also compares after a frame has run.
            Assert.Equal(Walk(world), Listed(world));
            if (step % 5 == 0)
            {
                world.Step(1f / 60f);
                Assert.Equal(Walk(world), Listed(world));
            }
        }
    }

    /// <summary>
    /// The walk upward starts at the node itself, so a node counts as below itself.
    /// </summary>
    private static bool IsBelow(SceneObject node, SceneObject ancestor)
    {
        for (var t = node.Transform; t != null; t = t.Parent)
            if (t.Object == ancestor) return true;
        return false;
    }

    [Fact]
    public void A_group_switched_on_late_joins_in_the_order_its_objects_were_made()
    {
        var world = new World();
        var group = world.CreateObject("Group");
        group.SetActive(false);
        var early = world.CreateObject("Early", group.Transform).AddComponent<Marker>();
        var middle = world.CreateObject("Middle").AddComponent<Marker>();
        var late = world.CreateObject("Late", group.Transform).AddComponent<Marker>();
        // Added last of the four, yet expected right after early: the order follows the making of
        // the objects first, then the components within an object. Late comes after middle
        // although it shares a group with early.
        var second = early.Object.AddComponent(new Marker());
        var registry = world.Registry<Marker>();
        Assert.Equal([middle], registry.Items);

        group.SetActive(true);
        Assert.Equal([early, second, middle, late], registry.Items);
        group.SetActive(false);
        Assert.Equal([middle], registry.Items);
    }

    [Fact]
    public void A_scene_change_empties_the_registry_but_for_what_survives_it()
    {
        var world = new World();
        Marker? kept = null;
        world.Scenes.Register("A", w =>
        {
            w.CreateObject("Gone").AddComponent<Marker>();
            var survivor = w.CreateObject("Kept");
            kept = survivor.AddComponent<Marker>();
            w.KeepAcrossScenes(survivor);
        });
        world.Scenes.Register("B", w => w.CreateObject("New").AddComponent<Marker>());
        world.Scenes.BuildNow("A");
        var registry = world.Registry<Marker>();
        Assert.Equal(2, registry.Items.Count);

        world.Scenes.BuildNow("B");
        // Gone has left the list, and the survivor comes before the new object. It is the same
        // component, not a rebuilt one.
        Assert.Equal(["Kept", "New"], registry.Items.Select(m => m.Object.Name));
        Assert.Same(kept, registry.Items[0]);
    }
}

/*
 * Copies an object tree whose component holds references in fields, an array and a list, and
 * checks where each points afterwards. References to something inside the copied tree must lead to
 * the matching part of the copy; references to something outside must stay as they are.
 * MakeTemplate builds the tree for all tests, and the shared journal shows which steps ran on
 * template and copies.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class CloneTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = new();

    /// <summary>
    /// Builds Rifle/Barrel/Muzzle/Flash outside the world, and a Camera that is live in it. The
    /// array and the list mix inner and outer references, so both rules are tested within one
    /// collection.
    /// </summary>
    private (SceneObject template, Wiring wiring, SceneObject outside) MakeTemplate()
    {
        var outside = _world.CreateObject("Camera");
        var template = new SceneObject("Rifle") { Tag = "weapon", Layer = 3 };
        var wiring = template.AddComponent<Wiring>();
        var barrel = template.CreateChild("Barrel");
        var muzzle = barrel.CreateChild("Muzzle");
        var flash = muzzle.CreateChild("Flash");
        flash.SetActive(false);
        var sibling = new Recorder(_journal);
        template.AddComponent(sibling);
        wiring.muzzle = muzzle.Transform;
        wiring.flash = flash;
        wiring.sibling = sibling;
        wiring.points = new[] { barrel.Transform, muzzle.Transform, outside.Transform };
        wiring.parts = new List<SceneObject> { barrel, outside };
        wiring.outside = outside;
        wiring.anything = flash;
        return (template, wiring, outside);
    }

    [Fact]
    public void A_template_is_not_live_until_copied()
    {
        var (template, wiring, _) = MakeTemplate();
        // Stepping the world would run the steps of a live object; the journal stays empty because
        // the template isn't part of it.
        _world.StepFrames(2);

        Assert.True(template.IsTemplate);
        Assert.False(wiring.WasCreated);
        Assert.Empty(_journal);
        Assert.Null(_world.Find("Rifle"));
    }

    [Fact]
    public void A_copy_points_inside_itself_wherever_the_template_pointed_inside_the_template()
    {
        var (template, wiring, outside) = MakeTemplate();

        var copy = _world.Clone(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copied = copy.GetComponent<Wiring>()!;

        Assert.NotSame(wiring, copied);
        Assert.Equal(("Rifle", "weapon", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Same(copy.Transform.Find("Barrel/Muzzle"), copied.muzzle);
        Assert.Same(copy.Transform.Find("Barrel/Muzzle/Flash")!.Object, copied.flash);
        Assert.Same(copied.flash, copied.anything);
        Assert.False(copied.flash!.ActiveSelf);
        Assert.Same(copy.GetComponent<Recorder>(), copied.sibling);
        Assert.Equal(new[] { copy.Transform.Find("Barrel")!, copied.muzzle!, outside.Transform }, copied.points);
        Assert.Equal(new[] { copy.Transform.Find("Barrel")!.Object, outside }, copied.parts);
        Assert.Same(outside, copied.outside);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copied.WasCreated);
        // Create and Enabled run within Clone, without a step. This check must come before the
        // second copy, which writes to the same journal.
        Assert.Equal(new[] { "Rifle.Create", "Rifle.Enabled" }, _journal);

        // The template is untouched, and a second copy shares nothing with the first.
        Assert.Same(template.Transform.Find("Barrel/Muzzle"), wiring.muzzle);
        Assert.Same(template, wiring.parts[0].Transform.Parent!.Object);
        var second = _world.Clone(template).GetComponent<Wiring>()!;
        Assert.NotSame(copied.points, second.points);
        Assert.NotSame(copied.parts, second.parts);
        Assert.NotSame(copied.muzzle, second.muzzle);
    }

    [Fact]
    public void A_copy_made_under_a_parent_keeps_its_world_placement_and_a_live_object_can_be_copied_too()
    {
        var holder = _world.CreateObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var (template, _, _) = MakeTemplate();
        // The source of the next copy is itself a live copy, so its references must be moved on
        // again, not left on this one.
        var live = _world.Clone(template);

        var copy = _world.Clone(live, new Vector3(0, 5, 0), MathUtil.Euler(0, 90, 0), holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        // The given position is in world space: under a holder at X 10 the copy still stands at X
        // 0. The tolerance takes up rounding in the conversion.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 5, 0), copy.Transform.Position), 4);
        Assert.Same(copy.Transform.Find("Barrel/Muzzle"), copy.GetComponent<Wiring>()!.muzzle);
    }
}

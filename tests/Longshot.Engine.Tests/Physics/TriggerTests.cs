/*
 * Tests when a trigger zone reports a collider that enters it, and to whom. The constructor builds
 * a zone covering X -2 to 2, height 0 to 2 and Z 8 to 12, with a ContactRecorder on it. Tests
 * place a walker or another object, run physics steps and count the recorded entries, which add up
 * through a test and are never cleared. Objects are moved by setting their position, so an entry
 * shows up only after the following Run.
 */
using System.Numerics;
using static Longshot.Engine.Tests.PhysicsScene;

namespace Longshot.Engine.Tests;

public class TriggerTests
{
    // xunit builds a fresh instance, so a fresh world, for every test.
    private readonly World _world = new();
    private readonly BoxCollider _zone;
    private readonly ContactRecorder _zoneLog;

    public TriggerTests()
    {
        _zone = Box(_world, "zone", new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 4f));
        _zone.IsTrigger = true;
        _zoneLog = _zone.Object.AddComponent<ContactRecorder>();
    }

    /// <summary>A walker whose capsule sits on a child, with a kinematic body, a body or a character mover on the root.</summary>
    private (SceneObject root, CapsuleCollider capsule, ContactRecorder log) Walker(string kind)
    {
        var root = _world.CreateObject("walker");
        // The capsule is on a child while the recorder goes on the root, so the walker's log also
        // proves that entries reach the parent object.
        var capsule = Capsule(_world, "walker_capsule", new Vector3(0f, 1f, 0f), 0.4f, 1.8f, root.Transform);
        capsule.Object.Tag = "npc";
        if (kind == "body") root.AddComponent<Body>().IsKinematic = true;
        else if (kind == "falling body") root.AddComponent<Body>().Constraints = BodyConstraints.FreezePositionY;
        else root.AddComponent<CharacterMover>();
        return (root, capsule, root.AddComponent<ContactRecorder>());
    }

    [Theory]
    [InlineData("body")]
    [InlineData("falling body")]
    [InlineData("mover")]
    public void Entering_a_trigger_is_reported_once_to_both_objects_and_again_after_leaving(string kind)
    {
        var (walker, capsule, walkerLog) = Walker(kind);
        // Starts at Z 0, well short of the zone's edge at 8.
        Run(_world, 0.1f);
        Assert.Empty(_zoneLog.Entered);

        walker.Transform.Position = new Vector3(0f, 0f, 9f);
        Run(_world, 0.5f);
        // 25 steps inside must give one entry, and it names the child's capsule, not the root.
        Assert.Equal(new Collider[] { capsule }, _zoneLog.Entered);
        Assert.Equal("npc", _zoneLog.Entered[0].Tag);
        Assert.Equal(new Collider[] { _zone }, walkerLog.Entered);

        // Walking about inside is not a new entry.
        walker.Transform.Position = new Vector3(1f, 0f, 11f);
        Run(_world, 0.2f);
        Assert.Single(_zoneLog.Entered);

        // Z 20 is past the far edge at 12. The steps run there let the contact end, so the return
        // counts as new.
        walker.Transform.Position = new Vector3(0f, 0f, 20f);
        Run(_world, 0.1f);
        walker.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(_world, 0.1f);
        Assert.Equal(2, _zoneLog.Entered.Count);
        Assert.Equal(2, walkerLog.Entered.Count);
    }

    [Fact]
    public void Switching_the_walker_or_its_collider_off_and_on_inside_is_a_new_entry()
    {
        var (walker, capsule, _) = Walker("body");
        walker.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(_world, 0.1f);
        Assert.Single(_zoneLog.Entered);

        // Off and on again within one frame, with no physics step between.
        walker.SetActive(false);
        walker.SetActive(true);
        Run(_world, 0.1f);
        Assert.Equal(2, _zoneLog.Entered.Count);

        capsule.Enabled = false;
        Run(_world, 0.1f);
        // Switching off reports nothing; only the return adds an entry.
        Assert.Equal(2, _zoneLog.Entered.Count);
        capsule.Enabled = true;
        Run(_world, 0.1f);
        Assert.Equal(3, _zoneLog.Entered.Count);

        // The same holds when the zone itself is switched off and on around a walker that stays
        // put.
        _zone.Enabled = false;
        Run(_world, 0.1f);
        _zone.Enabled = true;
        Run(_world, 0.1f);
        Assert.Equal(4, _zoneLog.Entered.Count);
    }

    [Fact]
    public void Scenery_without_a_body_or_mover_does_not_enter_triggers()
    {
        var crate = Box(_world, "crate", new Vector3(0f, 1f, 10f), Vector3.One);
        var crateLog = crate.Object.AddComponent<ContactRecorder>();
        Run(_world, 0.2f);
        // The crate starts inside the zone and is still inside after moving by 1, so neither
        // resting nor moving there may count.
        crate.Transform.Position += Vector3.UnitX;
        Run(_world, 0.2f);
        Assert.Empty(_zoneLog.Entered);
        Assert.Empty(crateLog.Entered);
    }

    [Fact]
    public void A_body_falling_into_a_trigger_below_it_is_reported()
    {
        // The ball's underside is 3.7 above the zone's top. At about 9.81 of gravity that takes
        // 0.87 s, so 0.5 s is too early and the further second is plenty.
        var ball = Sphere(_world, "ball", new Vector3(0f, 6f, 10f), 0.3f);
        ball.Object.AddComponent<Body>();
        Run(_world, 0.5f);
        Assert.Empty(_zoneLog.Entered);
        Run(_world, 1f);
        Assert.Equal(new Collider[] { ball }, _zoneLog.Entered);
    }

    [Fact]
    public void A_handler_that_removes_the_walker_does_not_break_the_step()
    {
        var (walker, _, _) = Walker("body");
        // The zone now has two listeners, the recorder and this remover, which destroys the
        // walker's whole hierarchy while the step is still reporting.
        var remover = _zone.Object.AddComponent<RemoveOnEntry>();
        walker.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(_world, 0.1f);
        Assert.True(walker.IsRemoved);
        Assert.Equal(1, remover.RemovedCount);
        // Another run checks that the contact with the removed walker leaves nothing behind to
        // report.
        Run(_world, 0.1f);
        Assert.Single(_zoneLog.Entered);
    }
}

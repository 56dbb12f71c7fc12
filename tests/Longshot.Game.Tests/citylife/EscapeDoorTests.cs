/*
 * Checks when EscapeDoor activates its exit volume: after Gun.npc_action is raised, and not while
 * the target stands inside. The constructor prepares a world with an inactive volume, a target and
 * the door, and each test then raises the flag and steps frames.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class EscapeDoorTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly SceneObject _volume;
    private readonly SceneObject _target;

    public EscapeDoorTests()
    {
        // The flag is static and outlives a test, so it is cleared here and in Dispose to keep one
        // shot from opening the next test's door.
        Gun.npc_action = false;
        _volume = _world.CreateObject("Escape");
        _volume.Transform.Position = new Vector3(10f, 0f, 0f);
        // Around x = 10 the box reaches x 8 to 12 and z -2 to 2.
        _volume.AddComponent<BoxCollider>().Size = new Vector3(4f, 3f, 4f);
        _volume.SetActive(false);
        _target = _world.CreateObject("Target");
        var door = _world.CreateObject("Door").AddComponent<EscapeDoor>();
        door.volume = _volume;
        door.target = _target.AddComponent<LockMarker>();
    }

    public void Dispose() => Gun.npc_action = false;

    [Fact]
    public void A_target_standing_in_the_exit_when_the_shot_rings_out_has_not_escaped_yet()
    {
        _target.Transform.Position = new Vector3(10.5f, 0f, 0.5f);
        _world.Step(1f / 60f);
        Gun.npc_action = true;
        _world.Step(1f / 60f);
        Assert.False(_volume.ActiveSelf);

        _target.Transform.Position = new Vector3(0f, 0f, 0f);
        _world.Step(1f / 60f);
        Assert.True(_volume.ActiveSelf);
    }

    [Fact]
    public void The_exit_stays_shut_until_the_shot_is_heard()
    {
        _world.Step(1f / 60f);
        Assert.False(_volume.ActiveSelf);
        Gun.npc_action = true;
        _world.Step(1f / 60f);
        Assert.True(_volume.ActiveSelf);
    }
}

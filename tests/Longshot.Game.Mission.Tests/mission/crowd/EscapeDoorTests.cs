/*
 * Checks when an EscapeDoor activates its exit volume and when a fleeing target counts as escaped.
 * The constructor builds a world with an inactive trigger box, a target and the door that links
 * them. Each test moves the target by hand, sets Gun.npc_action to act as the heard shot, and
 * steps the world.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class EscapeDoorTests : IDisposable
{
    private readonly WorldHarness _harness = new(new WorldOptions { Seed = 1 });
    private readonly SceneObject _volume;
    private readonly SceneObject _target;

    private World _world => _harness.World;

    public EscapeDoorTests()
    {
        _volume = _world.CreateObject("Escape");
        _volume.Transform.Position = new Vector3(10f, 0f, 0f);
        // Centred on x = 10, the box spans x 8 to 12 and z -2 to 2, so (10.5, 0.5) is inside it
        // and the origin is outside.
        _volume.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 4f), IsTrigger = true });
        _volume.AddComponent<level_faild>();
        _volume.SetActive(false);
        _target = _world.CreateObject("Target");
        var door = _world.CreateObject("Door").AddComponent<EscapeDoor>();
        door.volume = _volume;
        door.target = _target.AddComponent<LockMarker>();
    }

    public void Dispose() => _harness.Dispose();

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

    [Theory]
    // where the fleeing target stops: inside the volume, which stays shut, or short of it
    [InlineData(10.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_fleeing_target_that_comes_to_rest_has_escaped_once(float x, float z)
    {
        _target.Transform.Position = new Vector3(x, 0f, z);
        _world.Step(1f / 60f);
        Gun.npc_action = true;
        for (int frame = 0; frame < 50; frame++)
        {
            // Fifty moves of 0.02 add 1 to z, so the target that starts at 0.5 ends at 1.5, still
            // inside the box.
            _target.Transform.Position += new Vector3(0f, 0f, 0.02f);
            _world.Step(1f / 60f);
        }
        Assert.False(level_faild.levelFaild);

        _harness.Step(70);
        Assert.True(level_faild.levelFaild);
        // The flag is static and stays up until cleared, so it is lowered by hand to show that
        // another 120 frames at rest do not raise it again.
        level_faild.levelFaild = false;
        _harness.Step(120);
        Assert.False(level_faild.levelFaild);
        Assert.Equal(1, _world.Log.Lines.Count(line => line == "level Faild"));
    }
}

using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>Where a shot at a standing target lands: on what the player sees at that point of him.</summary>
public sealed class TargetColliderTests
{
    [Theory]
    // height over the feet, offset to the side (m) → what the shot strikes first
    [InlineData(1.66f, 0f, "head")]
    [InlineData(1.78f, 0f, "head")]
    [InlineData(1.66f, 0.12f, "head")]
    [InlineData(1.66f, 0.22f, "nothing")]
    [InlineData(1.86f, 0f, "nothing")]
    [InlineData(1.25f, 0f, "body")]
    [InlineData(0.6f, 0.15f, "body")]
    public void A_shot_from_the_front_strikes_the_head_the_body_or_nothing(float height, float side, string expected)
    {
        using var harness = new WorldHarness(new WorldOptions { Seed = 3 });
        var world = harness.World;
        var plan = MissionPlans.Of(0)[0];
        var feet = new Vector3(0f, 0f, 50f);
        using (world.BeginBuild())
        {
            var group = world.CreateObject("Mission");
            var target = TargetFactory.Build(world, group, plan, feet, seed: 1);
            target.Transform.Rotation = MathUtil.LookRotation(-Vector3.UnitZ);
        }
        world.Step(1f / 60f);

        var hits = new RayHit[8];
        int count = world.Physics.Raycast(new Vector3(side, height, 0f), Vector3.UnitZ, 100f, hits);
        string struck = count == 0 ? "nothing"
            : hits[0].Object.GetComponent<target_kill_head>() != null ? "head"
            : hits[0].Object.GetComponent<target_kill>() != null ? "body" : hits[0].Object.Name;
        Assert.Equal(expected, struck);
    }
}

/*
 * Checks that building a scene clears the debug shapes left by the one before it.
 */
using System.Numerics;

namespace Longshot.Desktop.Tests;

public class DebugDrawTests
{
    [Fact]
    public void A_new_scene_starts_with_only_what_it_publishes()
    {
        var world = new World();
        world.Scenes.Register("Route", w =>
        {
            w.DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.Yellow);
            w.DebugDraw.Sphere(Vector3.UnitX, 0.5f, Color.Red);
        });
        // The second build publishes the same line and sphere again, so shapes surviving from the
        // first would make two of each.
        world.Scenes.BuildNow("Route");
        world.Scenes.BuildNow("Route");
        Assert.Single(world.DebugDraw.Lines);
        Assert.Equal(new DebugSphere(Vector3.UnitX, 0.5f, Color.Red), Assert.Single(world.DebugDraw.Spheres));
    }
}

/*
 * Builds one-collider objects for physics tests and runs the world in fixed steps. Each builder
 * creates the object under an optional parent, adds the collider and returns it, so callers reach
 * the object through the collider.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>Shorthands for building physics test scenes.</summary>
public static class PhysicsScene
{
    public const float Step = 1f / 50f;

    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var box = world.CreateObject(name, parent).AddComponent<BoxCollider>();
        // This is the world position, set after parenting, so a child lands here wherever its
        // parent stands.
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(World world, string name, Vector3 position, float radius, Transform? parent = null)
    {
        var sphere = world.CreateObject(name, parent).AddComponent<SphereCollider>();
        sphere.Transform.Position = position;
        sphere.Radius = radius;
        return sphere;
    }

    public static CapsuleCollider Capsule(World world, string name, Vector3 position, float radius, float height, Transform? parent = null)
    {
        var capsule = world.CreateObject(name, parent).AddComponent<CapsuleCollider>();
        capsule.Transform.Position = position;
        capsule.Radius = radius;
        // The height includes the round caps.
        capsule.Height = height;
        return capsule;
    }

    /// <summary>A wide slab whose top face is at height <paramref name="top"/>.</summary>
    public static BoxCollider Ground(World world, float top = 0f, float width = 400f) =>
        Box(world, "ground", new Vector3(0f, top - 0.5f, 0f), new Vector3(width, 1f, width));

    /// <summary>Runs whole physics steps (one frame each).</summary>
    public static void Run(World world, float seconds)
    {
        // Rounded, not truncated, because a quotient such as 0.1 / 0.02 may land just under 5 and
        // lose a step. Less than half a step runs nothing.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++) world.Step(Step);
    }
}

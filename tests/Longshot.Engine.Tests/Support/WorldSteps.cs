/*
 * Steps a world frame by frame and puts a given behaviour on a new object, so that tests drive
 * time in one common way.
 */
namespace Longshot.Engine.Tests;

public static class WorldSteps
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs whole frames of exactly <paramref name="seconds"/> each.</summary>
    public static void StepFrames(this World world, int frames, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++) world.Step(seconds);
    }

    public static SceneObject ObjectWith(this World world, string name, Behaviour behaviour)
    {
        var created = world.CreateObject(name);
        created.AddComponent(behaviour);
        return created;
    }
}

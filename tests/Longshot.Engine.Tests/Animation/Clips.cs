using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>Clips whose poses are easy to predict: the arm moves along X by the normalized time times a factor.</summary>
public static class Clips
{
    public static AnimationClip Slide(string name, float length, bool loop, float distance, string path = "Torso/Arm") =>
        new AnimationClip(name, length, loop).AddChannel(path, t => new BonePose(localPosition: new Vector3(t * distance, 0, 0)));

    /// <summary>Holds the arm still at one height.</summary>
    public static AnimationClip Hold(string name, float height, bool loop = true) =>
        new AnimationClip(name, 1f, loop).AddChannel("Torso/Arm", _ => new BonePose(localPosition: new Vector3(0, height, 0)));

    /// <summary>A figure with a torso and an arm, as the characters are built.</summary>
    public static (SceneObject body, Transform arm) Figure(World world, string name = "Walker")
    {
        var body = world.CreateObject(name);
        var arm = body.CreateChild("Torso").CreateChild("Arm");
        return (body, arm.Transform);
    }
}

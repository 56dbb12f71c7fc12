using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The procedural clips of <see cref="CharacterModel"/>: "idle", "walk" (for about 1.5 m/s), "run" (about 2.5 m/s),
/// "death" (falls on its back and stays down) and "sit" (on a bench seat 0.45 m high). Every clip poses every joint,
/// so cross-fades between any two never leave a limb behind. Clips keep no state and are shared by every person.
/// </summary>
public static class CharacterClips
{
    private static readonly Lazy<AnimationClip> _idle = new(() => Make("idle", 3f, true, Idle));
    private static readonly Lazy<AnimationClip> _walk = new(() => Make("walk", 1.1f, true, Walk));
    private static readonly Lazy<AnimationClip> _run = new(() => Make("run", 0.68f, true, Run));
    private static readonly Lazy<AnimationClip> _death = new(() => Make("death", 1.5f, false, Death));
    private static readonly Lazy<AnimationClip> _sit = new(() => Make("sit", 4f, true, Sit));

    public static AnimationClip IdleClip => _idle.Value;
    public static AnimationClip WalkClip => _walk.Value;
    public static AnimationClip RunClip => _run.Value;
    public static AnimationClip DeathClip => _death.Value;
    public static AnimationClip SitClip => _sit.Value;

    public static AnimationClip[] All() => new[] { IdleClip, WalkClip, RunClip, DeathClip, SitClip };

    private static float Wave(float t, float cycles, float phase = 0f) => MathF.Sin(MathF.Tau * (t * cycles + phase));

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static BodyPose Idle(float t)
    {
        BodyPose p = BodyPose.Standing;
        p.HipsPosition.Y += 0.004f * Wave(t, 2f);
        p.Hips = new Vector3(0f, 0f, 1.2f * Wave(t, 1f));
        p.Torso = new Vector3(1.5f + 0.8f * Wave(t, 2f), 0f, -1f * Wave(t, 1f));
        p.Head = new Vector3(-1f, 12f * Wave(t, 1f, 0.1f), 0f);
        p.ArmL = new Vector3(2f, 0f, -5f - 1.5f * Wave(t, 2f));
        p.ArmR = new Vector3(2f, 0f, 5f + 1.5f * Wave(t, 2f));
        p.ForearmL = p.ForearmR = new Vector3(-8f, 0f, 0f);
        p.LegL = new Vector3(0f, 0f, -2.5f);
        p.LegR = new Vector3(0f, 0f, 2.5f);
        return p;
    }

    private static BodyPose Walk(float t) => Stride(t, legSwing: 25f, knee: 42f, armSwing: 22f, elbow: 14f, lean: 3f, bob: 0.022f, sink: 0.01f);

    private static BodyPose Run(float t) => Stride(t, legSwing: 42f, knee: 95f, armSwing: 48f, elbow: 70f, lean: 12f, bob: 0.045f, sink: 0.05f);

    /// <summary>A walking or running cycle: legs in opposite phase, the knee folding through the swing, arms against the legs.</summary>
    private static BodyPose Stride(float t, float legSwing, float knee, float armSwing, float elbow, float lean, float bob, float sink)
    {
        BodyPose p = BodyPose.Standing;
        float s = Wave(t, 1f);
        p.HipsPosition.Y += -sink + bob * MathF.Cos(MathF.Tau * t * 2f);
        p.Hips = new Vector3(0f, 5f * s, 2f * s);
        p.Torso = new Vector3(lean, -7f * s, -1.5f * s);
        p.Head = new Vector3(-lean * 0.6f, 5f * s, 0f);
        p.LegL = new Vector3(-legSwing * s, 0f, 0f);
        p.LegR = new Vector3(legSwing * s, 0f, 0f);
        // Each knee folds while its leg swings forward (the leg's angle falling), most as it passes under the hips.
        p.ShinL = new Vector3(5f + knee * MathF.Pow(MathF.Max(0f, MathF.Cos(MathF.Tau * t)), 1.5f), 0f, 0f);
        p.ShinR = new Vector3(5f + knee * MathF.Pow(MathF.Max(0f, MathF.Cos(MathF.Tau * (t + 0.5f))), 1.5f), 0f, 0f);
        p.ArmL = new Vector3(armSwing * s, 0f, -4f);
        p.ArmR = new Vector3(-armSwing * s, 0f, 4f);
        p.ForearmL = new Vector3(-elbow - elbow * 0.5f * MathF.Max(0f, -s), 0f, 0f);
        p.ForearmR = new Vector3(-elbow - elbow * 0.5f * MathF.Max(0f, s), 0f, 0f);
        return p;
    }

    /// <summary>Knees give, the body topples backwards onto the ground with a small bounce, arms flung out; the last pose holds.</summary>
    private static BodyPose Death(float t)
    {
        BodyPose p = BodyPose.Standing;
        float fall = t < 0.5f ? MathF.Pow(t / 0.5f, 2f) : 1f;
        float bounce = t > 0.5f && t < 0.7f ? MathF.Sin((t - 0.5f) / 0.2f * MathF.PI) * 0.03f : 0f;
        float crumple = Smooth(t / 0.3f) * (1f - Smooth((t - 0.4f) / 0.4f));
        float settle = Smooth((t - 0.35f) / 0.5f);
        p.HipsPosition = new Vector3(0.05f * fall, CharacterModel.HipsHeight - 0.77f * fall + bounce, -0.45f * fall);
        p.Hips = new Vector3(-88f * fall, 12f * fall, 4f * fall);
        p.Torso = new Vector3(8f * crumple - 4f * settle, 0f, 0f);
        p.Head = new Vector3(-12f * settle, 28f * settle, 0f);
        p.ArmL = new Vector3(-30f * crumple - 15f * settle, 0f, -10f - 62f * settle);
        p.ArmR = new Vector3(-30f * crumple - 5f * settle, 0f, 10f + 75f * settle);
        p.ForearmL = new Vector3(-10f - 25f * settle, 0f, 0f);
        p.ForearmR = new Vector3(-10f - 10f * settle, 0f, 0f);
        p.LegL = new Vector3(-25f * crumple - 6f * settle, 0f, -3f - 5f * settle);
        p.LegR = new Vector3(-15f * crumple - 2f * settle, 0f, 3f + 8f * settle);
        p.ShinL = new Vector3(55f * crumple + 22f * settle, 0f, 0f);
        p.ShinR = new Vector3(40f * crumple + 8f * settle, 0f, 0f);
        return p;
    }

    /// <summary>Sitting on a seat 0.45 m high at the root, hands on the thighs, breathing and looking about.</summary>
    private static BodyPose Sit(float t)
    {
        BodyPose p = BodyPose.Standing;
        p.HipsPosition = new Vector3(0f, 0.56f + 0.003f * Wave(t, 3f), -0.12f);
        p.Torso = new Vector3(-6f + 1f * Wave(t, 3f), 0f, 0f);
        p.Head = new Vector3(6f, 20f * Wave(t, 1f), 0f);
        p.LegL = new Vector3(-86f, 0f, -4f);
        p.LegR = new Vector3(-86f, 0f, 4f);
        p.ShinL = p.ShinR = new Vector3(84f, 0f, 0f);
        p.ArmL = new Vector3(-28f, 0f, -7f);
        p.ArmR = new Vector3(-28f, 0f, 7f);
        p.ForearmL = p.ForearmR = new Vector3(-42f, 0f, 0f);
        return p;
    }

    private static AnimationClip Make(string name, float length, bool loop, Func<float, BodyPose> pose)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddChannel(CharacterModel.Hips, t => { BodyPose p = pose(t); return new BonePose(p.HipsPosition, Rotation(p.Hips)); });
        Add(clip, CharacterModel.Torso, pose, p => p.Torso);
        Add(clip, CharacterModel.Head, pose, p => p.Head);
        Add(clip, CharacterModel.ArmL, pose, p => p.ArmL);
        Add(clip, CharacterModel.ArmR, pose, p => p.ArmR);
        Add(clip, CharacterModel.ForearmL, pose, p => p.ForearmL);
        Add(clip, CharacterModel.ForearmR, pose, p => p.ForearmR);
        Add(clip, CharacterModel.LegL, pose, p => p.LegL);
        Add(clip, CharacterModel.LegR, pose, p => p.LegR);
        Add(clip, CharacterModel.ShinL, pose, p => p.ShinL);
        Add(clip, CharacterModel.ShinR, pose, p => p.ShinR);
        return clip;
    }

    private static void Add(AnimationClip clip, string path, Func<float, BodyPose> pose, Func<BodyPose, Vector3> joint) =>
        clip.AddChannel(path, t => new BonePose(localRotation: Rotation(joint(pose(t)))));

    private static Quaternion Rotation(Vector3 euler) => MathUtil.Euler(euler.X, euler.Y, euler.Z);
}

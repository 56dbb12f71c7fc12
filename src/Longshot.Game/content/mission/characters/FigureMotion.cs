using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A procedural motion of the character's joints over normalized time 0..1. Every motion drives every joint,
/// so cross-fading from one to another never leaves a limb where the last one put it. Angles are degrees:
/// "forward" swings a limb's far end towards +Z, "outward" away from the body's middle, "flex" bends a knee
/// backwards or an elbow forwards.
/// </summary>
internal abstract class FigureMotion
{
    public virtual Vector3 HipsPosition(float t) => CharacterSkeleton.Hips;
    public virtual Quaternion Hips(float t) => Quaternion.Identity;
    public virtual Quaternion Torso(float t) => Quaternion.Identity;
    public virtual Quaternion Head(float t) => Quaternion.Identity;
    public abstract Quaternion Arm(float t, bool right);
    public abstract Quaternion Forearm(float t, bool right);
    public abstract Quaternion Leg(float t, bool right);
    public abstract Quaternion Shin(float t, bool right);

    public AnimationClip ToClip(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddChannel(CharacterModel.Hips, t => new BonePose { LocalPosition = HipsPosition(t), LocalRotation = Hips(t) });
        clip.AddChannel(CharacterModel.Torso, t => new BonePose { LocalRotation = Torso(t) });
        clip.AddChannel(CharacterModel.Head, t => new BonePose { LocalRotation = Head(t) });
        clip.AddChannel(CharacterModel.ArmL, t => new BonePose { LocalRotation = Arm(t, false) });
        clip.AddChannel(CharacterModel.ArmR, t => new BonePose { LocalRotation = Arm(t, true) });
        clip.AddChannel(CharacterModel.ForearmL, t => new BonePose { LocalRotation = Forearm(t, false) });
        clip.AddChannel(CharacterModel.ForearmR, t => new BonePose { LocalRotation = Forearm(t, true) });
        clip.AddChannel(CharacterModel.LegL, t => new BonePose { LocalRotation = Leg(t, false) });
        clip.AddChannel(CharacterModel.LegR, t => new BonePose { LocalRotation = Leg(t, true) });
        clip.AddChannel(CharacterModel.ShinL, t => new BonePose { LocalRotation = Shin(t, false) });
        clip.AddChannel(CharacterModel.ShinR, t => new BonePose { LocalRotation = Shin(t, true) });
        return clip;
    }

    /// <summary>Puts a character's joints in this motion's pose at <paramref name="t"/> (templates get their rest pose so).</summary>
    public void Pose(SceneObject character, float t)
    {
        Transform root = character.Transform;
        Set(root, CharacterModel.Hips, Hips(t)).LocalPosition = HipsPosition(t);
        Set(root, CharacterModel.Torso, Torso(t));
        Set(root, CharacterModel.Head, Head(t));
        Set(root, CharacterModel.ArmL, Arm(t, false));
        Set(root, CharacterModel.ArmR, Arm(t, true));
        Set(root, CharacterModel.ForearmL, Forearm(t, false));
        Set(root, CharacterModel.ForearmR, Forearm(t, true));
        Set(root, CharacterModel.LegL, Leg(t, false));
        Set(root, CharacterModel.LegR, Leg(t, true));
        Set(root, CharacterModel.ShinL, Shin(t, false));
        Set(root, CharacterModel.ShinR, Shin(t, true));
    }

    private static Transform Set(Transform root, string path, Quaternion rotation)
    {
        var joint = root.Find(path) ?? throw new InvalidOperationException($"'{root.Object.Name}' has no joint '{path}'");
        joint.LocalRotation = rotation;
        return joint;
    }

    /// <summary>A shoulder or hip: spread <paramref name="outward"/>, then swung <paramref name="forward"/>, then twisted.</summary>
    protected static Quaternion Limb(float forward, float outward, bool right, float twist = 0f) =>
        MathUtil.Euler(-forward, right ? twist : -twist, right ? outward : -outward);

    protected static Quaternion Knee(float flex) => MathUtil.Euler(flex, 0f, 0f);

    protected static Quaternion Elbow(float flex, float twist = 0f) => MathUtil.Euler(-flex, twist, 0f);

    protected static float Wave(float t, float cycles = 1f, float phase = 0f) => MathF.Sin((t * cycles + phase) * MathF.Tau);

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased between.</summary>
    protected static float Ease(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    protected static float Lerp(float a, float b, float k) => a + (b - a) * k;

    /// <summary>
    /// How far below the hip joints the lower of the two feet reaches, for legs swung forward by
    /// <paramref name="forwardL"/>/<paramref name="forwardR"/> with knees flexed by <paramref name="flexL"/>/<paramref name="flexR"/>:
    /// the hips are lifted by it so that a foot stays on the ground.
    /// </summary>
    protected static float LegReach(float forwardL, float flexL, float forwardR, float flexR) =>
        MathF.Max(LegReach(forwardL, flexL), LegReach(forwardR, flexR));

    private static float LegReach(float forward, float flex)
    {
        float thigh = forward * MathUtil.Deg2Rad, shin = (forward - flex) * MathUtil.Deg2Rad;
        float knee = CharacterSkeleton.Thigh * MathF.Cos(thigh);
        float sole = CharacterSkeleton.Shin + CharacterSkeleton.Sole;
        // The lowest corner of the shoe: its heel when the toes point up, its toe when they point down.
        float heel = sole * MathF.Cos(shin) + 0.085f * MathF.Sin(shin);
        float toe = sole * MathF.Cos(shin) - 0.18f * MathF.Sin(shin);
        return knee + MathF.Max(heel, toe);
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Walking and running: the legs swing half a cycle apart, a knee folds while its leg swings through, the arms
/// swing against the legs and the hips are lifted so the lower foot stays on the ground.
/// </summary>
internal sealed class GaitMotion : FigureMotion
{
    private readonly Stride _s;

    public GaitMotion(Stride stride) { _s = stride; }

    /// <summary>Amounts of one gait, degrees unless said.</summary>
    public sealed record Stride(
        float ThighMiddle, float ThighSwing, float KneeRest, float KneeFold, float KneeLead,
        float ArmSwing, float ArmOut, float ElbowRest, float ElbowSwing, float Lean, float HipTurn, float Bounce);

    public static readonly Stride Walking = new(
        ThighMiddle: 3f, ThighSwing: 22f, KneeRest: 4f, KneeFold: 62f, KneeLead: 0.04f,
        ArmSwing: 17f, ArmOut: 7f, ElbowRest: 14f, ElbowSwing: 10f, Lean: 3f, HipTurn: 5f, Bounce: 0f);

    public static readonly Stride Running = new(
        ThighMiddle: 14f, ThighSwing: 44f, KneeRest: 18f, KneeFold: 85f, KneeLead: 0.04f,
        ArmSwing: 42f, ArmOut: 11f, ElbowRest: 88f, ElbowSwing: 18f, Lean: 12f, HipTurn: 8f, Bounce: 0.035f);

    // The left leg leads at t = 0; the right is half a cycle behind.
    private static float Phase(float t, bool right) => right ? t + 0.5f : t;

    private float Thigh(float t, bool right) => _s.ThighMiddle + _s.ThighSwing * Wave(Phase(t, right));

    private float Fold(float t, bool right)
    {
        // Folds while the leg swings forward (its thigh moving ahead), most just before it passes under the body,
        // so the swinging foot clears the ground while the other carries the weight.
        float swing = MathF.Max(0f, MathF.Cos((Phase(t, right) + _s.KneeLead) * MathF.Tau));
        return _s.KneeRest + _s.KneeFold * swing;
    }

    public override Vector3 HipsPosition(float t)
    {
        // The hips lean forward, carrying the legs' swing back by as much.
        float pitch = HipsPitch;
        float reach = LegReach(Thigh(t, false) - pitch, Fold(t, false), Thigh(t, true) - pitch, Fold(t, true));
        float lift = _s.Bounce * MathF.Max(0f, Wave(t, 2f, 0.1f));
        return new Vector3(0f, reach - CharacterSkeleton.HipL.Y + lift, 0f);
    }

    private float HipsPitch => _s.Lean * 0.4f;

    public override Quaternion Hips(float t) => MathUtil.Euler(HipsPitch, _s.HipTurn * Wave(t), 2f * Wave(t, 2f, 0.25f) * (_s.Bounce > 0f ? 0.5f : 1f));

    public override Quaternion Torso(float t) => MathUtil.Euler(_s.Lean * 0.6f, -1.6f * _s.HipTurn * Wave(t), 0f);

    public override Quaternion Head(float t) => MathUtil.Euler(-_s.Lean * 0.7f, 0.6f * _s.HipTurn * Wave(t), 0f);

    // An arm swings with the opposite leg.
    public override Quaternion Arm(float t, bool right) =>
        Limb(_s.ArmSwing * Wave(Phase(t, !right)) + _s.Lean * 0.5f, _s.ArmOut, right);

    public override Quaternion Forearm(float t, bool right) =>
        Elbow(_s.ElbowRest + _s.ElbowSwing * MathF.Max(0f, Wave(Phase(t, !right))));

    public override Quaternion Leg(float t, bool right) => Limb(Thigh(t, right), 1.5f, right);

    public override Quaternion Shin(float t, bool right) => Knee(Fold(t, right));
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Standing about: slow breaths, the weight shifting from foot to foot with the feet staying put, a look around.
/// On the phone the right hand is held at the ear.
/// </summary>
internal sealed class StandingMotion : FigureMotion
{
    private const float Stance = 3f;
    private const float Shift = 0.022f;
    private readonly bool _phone;

    public StandingMotion(bool phone) { _phone = phone; }

    private const float KneeBend = 3f;

    private static float Sway(float t) => Shift * Wave(t);

    private static float Lean(float t) => MathF.Asin(Sway(t) / CharacterSkeleton.HipJointHeight) * MathUtil.Rad2Deg;

    // Hips as high as the slightly bent, slightly spread legs reach, so the shoes rest on the ground.
    public override Vector3 HipsPosition(float t)
    {
        float reach = LegReach(0f, KneeBend, 0f, KneeBend) * MathF.Cos((Stance + MathF.Abs(Lean(t))) * MathUtil.Deg2Rad);
        return new Vector3(Sway(t), reach - CharacterSkeleton.HipL.Y, 0f);
    }

    public override Quaternion Hips(float t) => MathUtil.Euler(0f, 3f * Wave(t, 1f, 0.1f), -2.5f * Wave(t));

    // Two breaths per cycle; the chest rises and the shoulders lean back a touch.
    public override Quaternion Torso(float t) => MathUtil.Euler(1f - 1.2f * Wave(t, 2f), -2f * Wave(t, 1f, 0.1f), 2.5f * Wave(t));

    public override Quaternion Head(float t) =>
        _phone ? MathUtil.Euler(6f, 8f * Wave(t, 1f, 0.3f), -7f) : MathUtil.Euler(2f + 3f * Wave(t, 2f, 0.4f), 16f * Wave(t, 1f, 0.3f), 0f);

    public override Quaternion Arm(float t, bool right)
    {
        if (right && _phone) return Limb(70f, 90f, true, -80f);
        return Limb(2f + 2f * Wave(t, 2f), 6f + 1.5f * Wave(t, 2f), right);
    }

    public override Quaternion Forearm(float t, bool right) =>
        right && _phone ? Elbow(140f) : Elbow(10f + 2f * Wave(t, 2f, 0.2f));

    // The hips move over one foot and then the other; the legs lean against it so the feet do not slide.
    public override Quaternion Leg(float t, bool right)
    {
        return MathUtil.Euler(0f, 0f, (right ? Stance : -Stance) - Lean(t));
    }

    public override Quaternion Shin(float t, bool right) => Knee(KneeBend);
}

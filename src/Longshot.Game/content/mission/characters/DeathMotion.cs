using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Shot: a jolt back, the knees give, then the body topples backwards and lies on its back, arms flung out,
/// the head turned aside. The root stays where it is; the hips carry the fall.
/// </summary>
internal sealed class DeathMotion : FigureMotion
{
    // Beats of the clip (normalized time).
    private const float Jolt = 0.1f, Buckle = 0.32f, Land = 0.72f, Settle = 0.86f;

    /// <summary>Height of the hip pivot above the ground with the body lying on its back.</summary>
    public const float LyingHipsHeight = 0.12f;
    private const float CrouchHeight = 0.74f, FallBack = 0.38f, LyingPitch = -88f;

    private static float Buckling(float t) => Ease(Jolt * 0.5f, Buckle, t);
    private static float Falling(float t) => Ease(Buckle, Land, t);

    public override Vector3 HipsPosition(float t)
    {
        float fall = Falling(t);
        // Falling gathers speed: the height drops with the square of the fall.
        float y = Lerp(Lerp(CharacterSkeleton.Hips.Y, CrouchHeight, Buckling(t)), LyingHipsHeight, fall * fall);
        float bounce = 0.035f * MathF.Sin(Math.Clamp((t - Land) / (Settle - Land), 0f, 1f) * MathF.PI);
        return new Vector3(0f, y + bounce, -FallBack * fall);
    }

    public override Quaternion Hips(float t) =>
        MathUtil.Euler(LyingPitch * Falling(t) * Falling(t) + 6f * Buckling(t) * (1f - Falling(t)), 0f, 4f * Falling(t));

    public override Quaternion Torso(float t)
    {
        float jolt = Ease(0f, Jolt, t) * (1f - Buckling(t));
        return MathUtil.Euler(-14f * jolt + 22f * Buckling(t) * (1f - Falling(t)) - 4f * Falling(t), 10f * Falling(t), 0f);
    }

    public override Quaternion Head(float t) =>
        MathUtil.Euler(-25f * Ease(0f, Jolt, t) * (1f - Buckling(t)) + 20f * Buckling(t) * (1f - Falling(t)) - 8f * Falling(t),
            35f * Ease(Land, 1f, t), 0f);

    public override Quaternion Arm(float t, bool right)
    {
        float fling = Ease(Buckle, Land, t);
        float jolt = Ease(0f, Jolt, t);
        float side = right ? 1f : 0.8f;
        return Limb(Lerp(20f * jolt, -22f, fling), Lerp(15f * jolt, 72f * side, fling), right);
    }

    // The arms fall flat with the elbows a little bent, so they rest on the ground beside the body.
    public override Quaternion Forearm(float t, bool right) => Elbow(Lerp(30f * Ease(0f, Jolt, t), right ? 12f : 20f, Falling(t)));

    // The knees give under the weight, then the legs stretch out as the body lies down.
    public override Quaternion Leg(float t, bool right) =>
        Limb(Lerp(34f * Buckling(t), right ? 14f : 4f, Falling(t)), Lerp(2f, right ? 9f : 5f, Falling(t)), right);

    public override Quaternion Shin(float t, bool right) => Knee(Lerp(80f * Buckling(t), right ? 30f : 8f, Falling(t)));
}

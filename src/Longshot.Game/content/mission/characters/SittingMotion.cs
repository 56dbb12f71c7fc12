using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Seated on a bench <see cref="CharacterClips.SeatHeight"/> high whose front edge is at the character's root,
/// the bench behind it: thighs along the seat, shins down to the ground, hands on the knees, breathing.
/// </summary>
internal sealed class SittingMotion : FigureMotion
{
    private const float Thigh = 82f;
    /// <summary>How far back onto the seat the hips are, behind the root.</summary>
    private const float SeatDepth = 0.18f;

    // The thigh's underside rests on the seat: the hip joint is half a thigh's thickness above it.
    public override Vector3 HipsPosition(float t) =>
        new(0f, CharacterClips.SeatHeight + 0.086f - CharacterSkeleton.HipL.Y, -SeatDepth);

    public override Quaternion Torso(float t) => MathUtil.Euler(-5f - 1f * Wave(t, 2f), 0f, 0f);

    public override Quaternion Head(float t) => MathUtil.Euler(6f + 2f * Wave(t, 2f, 0.3f), 12f * Wave(t, 1f, 0.2f), 0f);

    public override Quaternion Arm(float t, bool right) => Limb(28f + Wave(t, 2f), 8f, right);

    public override Quaternion Forearm(float t, bool right) => Elbow(48f);

    public override Quaternion Leg(float t, bool right) => Limb(Thigh, 5f, right);

    // Shins straight down: flexed as much as the thigh is raised, feet a little ahead.
    public override Quaternion Shin(float t, bool right) => Knee(Thigh + 4f);
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Where a character's joints sit at rest (metres, for a 1.8 m person standing with the feet at y = 0, facing +Z).
/// The model is built on them and the clips move the same joints, so both read them from here.
/// </summary>
internal static class CharacterSkeleton
{
    /// <summary>Hip pivot above the feet.</summary>
    public static readonly Vector3 Hips = new(0f, 0.96f, 0f);
    public static readonly Vector3 Torso = new(0f, 0.04f, 0f);
    public static readonly Vector3 Head = new(0f, 0.53f, 0f);
    public static readonly Vector3 Hat = new(0f, 0.165f, 0f);
    public static readonly Vector3 ShoulderL = new(-0.215f, 0.43f, 0f);
    public static readonly Vector3 ShoulderR = new(0.215f, 0.43f, 0f);
    public static readonly Vector3 HipL = new(-0.095f, -0.05f, 0f);
    public static readonly Vector3 HipR = new(0.095f, -0.05f, 0f);

    public const float UpperArm = 0.29f;
    public const float Forearm = 0.25f;
    public const float Hand = 0.09f;
    public const float Thigh = 0.45f;
    /// <summary>Knee to ankle; the shoe adds <see cref="Sole"/> below the ankle.</summary>
    public const float Shin = 0.4f;
    public const float Sole = 0.06f;

    /// <summary>Centre of the skull above the head joint.</summary>
    public static readonly Vector3 SkullCenter = new(0f, 0.13f, 0f);
    public static readonly Vector3 SkullRadii = new(0.096f, 0.12f, 0.106f);

    /// <summary>Hip joint above the ground at rest: the leg's whole length.</summary>
    public static float HipJointHeight => Hips.Y + HipL.Y;
}

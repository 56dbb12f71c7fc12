using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A whole-body pose of <see cref="CharacterModel"/> at one moment: the hips' height and shift, and every joint's
/// Euler angles in degrees (x bends forward-down, negative x swings a limb forwards).
/// </summary>
internal struct BodyPose
{
    public Vector3 HipsPosition;
    public Vector3 Hips, Torso, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR;

    public static BodyPose Standing => new() { HipsPosition = new Vector3(0f, CharacterModel.HipsHeight, 0f) };
}

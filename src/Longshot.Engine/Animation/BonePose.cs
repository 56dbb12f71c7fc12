using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The local placement a clip gives one transform at one moment. Parts left null are not animated:
/// a clip that only turns an arm leaves its position and scale to whoever else sets them.
/// </summary>
public readonly struct BonePose
{
    public BonePose(Vector3? localPosition = null, Quaternion? localRotation = null, Vector3? localScale = null)
    {
        LocalPosition = localPosition;
        LocalRotation = localRotation;
        LocalScale = localScale;
    }

    public Vector3? LocalPosition { get; init; }
    public Quaternion? LocalRotation { get; init; }
    public Vector3? LocalScale { get; init; }

    /// <summary>Moves the transform towards this pose by <paramref name="weight"/> (1 sets it outright).</summary>
    internal void BlendInto(Transform target, float weight)
    {
        if (LocalPosition is Vector3 position)
            target.LocalPosition = weight >= 1f ? position : Vector3.Lerp(target.LocalPosition, position, weight);
        if (LocalRotation is Quaternion rotation)
            target.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(target.LocalRotation, rotation, weight);
        if (LocalScale is Vector3 scale)
            target.LocalScale = weight >= 1f ? scale : Vector3.Lerp(target.LocalScale, scale, weight);
    }
}

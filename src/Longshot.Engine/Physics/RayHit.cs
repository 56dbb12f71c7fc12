using System.Numerics;

namespace Longshot.Engine;

/// <summary>Where a ray met a collider: the point, the outward surface normal there and the distance along the ray.</summary>
public readonly struct RayHit
{
    public RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }

    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;

    /// <summary>The body the struck collider moves with, if any.</summary>
    public Body? Body => Collider.AttachedBody;
}

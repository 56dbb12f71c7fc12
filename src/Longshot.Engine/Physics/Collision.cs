using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A new contact between two solid colliders, as reported to collision handlers (once, when the touch begins).
/// Seen from the object told: <see cref="Normal"/> points from the other collider towards it, and
/// <see cref="RelativeVelocity"/> is its velocity minus the other's at the moment of touching.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
    public SceneObject Object => Collider.Object;
}

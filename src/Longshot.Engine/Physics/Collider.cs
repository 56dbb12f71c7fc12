using System.Numerics;

namespace Longshot.Engine;

/// <summary>A shape that ray casts and trigger volumes can find. A trigger reports entries and blocks nothing.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    internal int PhysicsIndex = -1;
}

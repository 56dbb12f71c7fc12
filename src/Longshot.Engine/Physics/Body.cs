using System.Numerics;

namespace Longshot.Engine;

/// <summary>A simulated body: velocity, forces, gravity and per-axis freeze constraints.</summary>
public sealed class Body : Component
{
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
}

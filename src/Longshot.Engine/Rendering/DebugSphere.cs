using System.Numerics;

namespace Longshot.Engine;

/// <summary>One wire sphere of the developer overlay, in world space.</summary>
public readonly record struct DebugSphere(Vector3 Center, float Radius, Color Color);

using System.Numerics;

namespace Longshot.Engine;

/// <summary>One segment of the developer overlay, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

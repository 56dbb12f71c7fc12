namespace Longshot.Engine;

/// <summary>The three primitive shapes the physics layer knows.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

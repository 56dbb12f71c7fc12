using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Lines and spheres that the game publishes for a developer overlay (routes, aim rays, trigger volumes).
/// The host draws them only while its overlay is shown. The list lasts until the game clears it or a new scene is built.
/// </summary>
public sealed class DebugDraw
{
    private readonly List<DebugLine> _lines = new();
    private readonly List<DebugSphere> _spheres = new();

    /// <summary>Set by the host while the overlay is on screen; publishers may skip their work while it is off.</summary>
    public bool Visible { get; set; }

    public IReadOnlyList<DebugLine> Lines => _lines;
    public IReadOnlyList<DebugSphere> Spheres => _spheres;

    public void Line(Vector3 from, Vector3 to, Color color) => _lines.Add(new DebugLine(from, to, color));

    public void Sphere(Vector3 center, float radius, Color color) => _spheres.Add(new DebugSphere(center, radius, color));

    public void Clear()
    {
        _lines.Clear();
        _spheres.Clear();
    }
}

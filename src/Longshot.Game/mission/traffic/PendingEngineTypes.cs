// TEMPORARY stand-in for the developer overlay that the desktop branch is adding to the engine. Names and signatures follow the engine contract
// so that the real types replace them without a change elsewhere; this file is deleted when they land.
using System.Numerics;

namespace Longshot.Engine
{
    public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

    public readonly record struct DebugSphere(Vector3 Center, float Radius, Color Color);

    public sealed class DebugDraw
    {
        private readonly List<DebugLine> _lines = new();
        private readonly List<DebugSphere> _spheres = new();
        public bool Visible { get; set; }
        public IReadOnlyList<DebugLine> Lines => _lines;
        public IReadOnlyList<DebugSphere> Spheres => _spheres;
        public void Line(Vector3 from, Vector3 to, Color color) => _lines.Add(new DebugLine(from, to, color));
        public void Sphere(Vector3 center, float radius, Color color) => _spheres.Add(new DebugSphere(center, radius, color));
        public void Clear() { _lines.Clear(); _spheres.Clear(); }
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The shots a sniper at the nest may take at a target on its route: the lines from the eye to each route point and
/// on past it, where a bullet's last stretch would strike whoever stands there. A person kept out of these never
/// spoils every chance of a clean shot.
/// </summary>
public sealed class LineOfFire
{
    /// <summary>How far past the target a bullet may still strike, and how close to the line a body blocks it.</summary>
    private const float Beyond = 22f, Width = 1.3f;

    /// <summary>Height of the head the sniper aims at and of the chest of whoever is in the way.</summary>
    private const float HeadHeight = 1.7f, ChestHeight = 1.1f;

    private readonly Vector3 _eye;
    private readonly Vector3[] _route;

    public LineOfFire(Vector3 eye, Vector3[] route)
    {
        _eye = eye;
        _route = route;
    }

    /// <summary>Whether a person standing at <paramref name="feet"/> is on the line to some point of the route, or just behind it.</summary>
    public bool Covers(Vector3 feet)
    {
        Vector3 chest = feet + new Vector3(0f, ChestHeight, 0f);
        foreach (Vector3 point in _route)
        {
            Vector3 head = point + new Vector3(0f, HeadHeight, 0f);
            Vector3 end = head + Vector3.Normalize(head - _eye) * Beyond;
            if (MathUtil.DistanceToSegment(chest, _eye, end) < Width) return true;
        }
        return false;
    }
}

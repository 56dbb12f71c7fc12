using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What the mission designers need to know about the built city: the three nests with the named spots each one
/// overlooks, the named routes (lane loops for cars, footpath loops for people) and every solid box (for placing
/// things clear of walls, and for line-of-sight checks that do not need the physics world).
/// </summary>
public sealed class CityLayout
{
    /// <summary>Height of roads; sidewalks, squares and the park are raised by a kerb to <see cref="KerbY"/>.</summary>
    public const float RoadY = 0f;
    public const float KerbY = 0.15f;

    private readonly Dictionary<string, CityRoute> _routes;

    internal CityLayout(List<SniperNest> nests, Dictionary<string, CityRoute> routes, List<CityBox> solids)
    {
        Nests = nests;
        _routes = routes;
        Solids = solids;
        var traffic = new List<CityRoute>();
        foreach (CityRoute route in routes.Values) if (route.Kind == CityRouteKind.Traffic) traffic.Add(route);
        TrafficRoutes = traffic;
    }

    /// <summary>The nests by contract index 0..2.</summary>
    public IReadOnlyList<SniperNest> Nests { get; }

    public IReadOnlyDictionary<string, CityRoute> Routes => _routes;
    public IReadOnlyList<CityRoute> TrafficRoutes { get; }
    public IReadOnlyList<CityBox> Solids { get; }

    public SniperNest Nest(int contract) =>
        (uint)contract < (uint)Nests.Count ? Nests[contract] : throw new ArgumentOutOfRangeException(nameof(contract), $"no nest for contract {contract}; contracts are 0 to {Nests.Count - 1}");

    public CityRoute Route(string name) =>
        _routes.TryGetValue(name, out CityRoute? route) ? route : throw new KeyNotFoundException($"the city has no route named '{name}'");

    /// <summary>True when no solid box of the city lies between the two points.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return true;
        d /= length;
        for (int i = 0; i < Solids.Count; i++)
            if (Solids[i].Intersect(from, d, length) >= 0f) return false;
        return true;
    }

    /// <summary>The solid boxes on the segment between two points, nearest first (to see what hides a spot).</summary>
    public List<CityBox> SolidsBetween(Vector3 from, Vector3 to)
    {
        var hits = new List<(float, CityBox)>();
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return new List<CityBox>();
        d /= length;
        foreach (CityBox box in Solids)
        {
            float t = box.Intersect(from, d, length);
            if (t >= 0f) hits.Add((t, box));
        }
        hits.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        var result = new List<CityBox>(hits.Count);
        foreach ((float _, CityBox box) in hits) result.Add(box);
        return result;
    }
}

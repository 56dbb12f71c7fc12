using System.Numerics;

namespace Longshot.Game;

/// <summary>A named route: nodes on the ground in order, followed as a closed loop (the last node leads back to the first).</summary>
public sealed record CityRoute(string Name, CityRouteKind Kind, Vector3[] Nodes, int Contract = -1)
{
    /// <summary>Total length of the loop.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < Nodes.Length; i++) sum += Vector3.Distance(Nodes[i], Nodes[(i + 1) % Nodes.Length]);
            return sum;
        }
    }
}

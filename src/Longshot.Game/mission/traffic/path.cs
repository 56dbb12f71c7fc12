namespace Longshot.Game;

/// <summary>
/// A car route: its child objects are the nodes, in hierarchy order, and the route closes from the last node back
/// to the first. It publishes its drawing (a line into every node, a small sphere round each) to the developer overlay.
/// </summary>
public sealed class path : Behaviour
{
    private const float NodeRadius = 0.3f;

    /// <summary>Colour of the route drawing.</summary>
    public Color line_color = Color.Clear;

    /// <summary>The nodes, rebuilt whenever the route is drawn.</summary>
    public List<Transform> nodes = new();

    /// <summary>The route is drawn once it is in the scene; the overlay keeps the drawing until the next scene is built.</summary>
    protected override void OnStart() => DrawRoute(World.DebugDraw);

    /// <summary>Rebuilds the nodes and adds the route's lines and node spheres to <paramref name="draw"/>.</summary>
    public void DrawRoute(DebugDraw draw)
    {
        RouteNodes.Collect(Transform, nodes);
        for (int i = 0; i < nodes.Count; i++)
        {
            var current = nodes[i].Position;
            var previous = i > 0 ? nodes[i - 1].Position
                : nodes.Count > 1 ? nodes[^1].Position
                : System.Numerics.Vector3.Zero;
            draw.Line(previous, current, line_color);
            draw.Sphere(current, NodeRadius, line_color);
        }
    }

    protected override void OnCopied(CopyMap map) => nodes = new List<Transform>(nodes);
}

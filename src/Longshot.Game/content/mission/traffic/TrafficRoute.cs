namespace Longshot.Game;

/// <summary>Turns a lane loop of the city into a route object: a <see cref="path"/> whose children are the nodes.</summary>
public static class TrafficRoute
{
    public static path Build(World world, Transform parent, CityRoute route, Color color)
    {
        var root = world.CreateObject("Route_" + route.Name, parent);
        for (int i = 0; i < route.Nodes.Length; i++)
        {
            var node = world.CreateObject("Node" + i, root.Transform);
            node.Transform.Position = route.Nodes[i];
        }
        return (path)root.AddComponent(new path { line_color = color });
    }
}

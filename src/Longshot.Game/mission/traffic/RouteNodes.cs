namespace Longshot.Game;

/// <summary>The nodes of a route: the active objects below its root, each before its children, siblings in order.</summary>
public static class RouteNodes
{
    /// <summary>Refills <paramref name="nodes"/> from <paramref name="root"/>; the root itself is not a node.</summary>
    public static void Collect(Transform? root, List<Transform> nodes)
    {
        nodes.Clear();
        if (root != null) AddChildren(root, nodes);
    }

    private static void AddChildren(Transform parent, List<Transform> nodes)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // A switched-off object hides its whole branch of the route.
            if (!child.Object.ActiveSelf) continue;
            nodes.Add(child);
            AddChildren(child, nodes);
        }
    }
}

namespace Longshot.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, ComponentRegistry> _registries = new();
    private readonly List<ComponentRegistry> _registryList = new();

    /// <summary>
    /// The registry of components of kind <typeparamref name="T"/> on active live objects (canvases, cameras,
    /// renderers, listeners): made on first asking with one walk over the world, kept up to date afterwards.
    /// </summary>
    public ComponentRegistry<T> Registry<T>() where T : Component
    {
        if (_registries.TryGetValue(typeof(T), out var found)) return (ComponentRegistry<T>)found;
        var registry = new ComponentRegistry<T>();
        for (int i = 0; i < _objects.Count; i++)
        {
            var candidate = _objects[i];
            if (candidate.IsRemoved || !candidate.ActiveInHierarchy) continue;
            var components = candidate.Components;
            for (int c = 0; c < components.Count; c++) registry.Join(components[c]);
        }
        _registries.Add(typeof(T), registry);
        _registryList.Add(registry);
        return registry;
    }

    private void JoinRegistries(Component component)
    {
        for (int i = 0; i < _registryList.Count; i++) _registryList[i].Join(component);
    }

    private void LeaveRegistries(Component component)
    {
        for (int i = 0; i < _registryList.Count; i++) _registryList[i].Leave(component);
    }
}

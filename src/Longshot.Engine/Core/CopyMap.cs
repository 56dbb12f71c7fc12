namespace Longshot.Engine;

/// <summary>Maps the objects and components of a copied tree to their copies.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object source, object copy) => _map[source] = copy;

    /// <summary>The copy of <paramref name="source"/> when it is part of the copied tree, else <paramref name="source"/> itself.</summary>
    public T Map<T>(T source) where T : class => source != null && _map.TryGetValue(source, out var copy) ? (T)copy : source!;

    internal bool TryMap(object source, out object copy) => _map.TryGetValue(source, out copy!);
}

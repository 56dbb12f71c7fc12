namespace Longshot.Engine;

/// <summary>
/// The components of one kind on live objects that are active in the hierarchy, kept as objects are switched on
/// and off, components added and objects and components removed, so that code looking for them each frame pays
/// for what is active, not for everything the scene holds. <see cref="World.Registry{T}"/> makes one per kind.
/// </summary>
public abstract class ComponentRegistry
{
    private protected ComponentRegistry() { }

    /// <summary>The component's object has become active, or the component was added to an active object.</summary>
    internal abstract void Join(Component component);

    /// <summary>The component's object was switched off or removed, or the component itself was removed.</summary>
    internal abstract void Leave(Component component);
}

/// <summary>
/// The components of kind <typeparamref name="T"/> on live objects active in the hierarchy, in the order their
/// objects were made (and, on one object, in the order of its components). An object waiting for its removal
/// at the frame's end is still listed (<see cref="World.FindAll{T}"/> leaves it out): check
/// <see cref="SceneObject.IsRemovalPending"/> where that matters. Enabled flags are the reader's to check.
/// </summary>
public sealed class ComponentRegistry<T> : ComponentRegistry where T : Component
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _listed = new(ReferenceEqualityComparer.Instance);
    private bool _stale, _unsorted;

    internal ComponentRegistry() { }

    /// <summary>The members now; the list is tidied on reading after a change, without allocating.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            if (_stale) Tidy();
            if (_unsorted) Sort();
            return _items;
        }
    }

    internal override void Join(Component component)
    {
        if (component is not T item || !_members.Add(item) || !_listed.Add(item)) return;
        if (_items.Count > 0 && Before(item, _items[^1])) _unsorted = true;
        _items.Add(item);
    }

    internal override void Leave(Component component)
    {
        if (component is T item && _members.Remove(item)) _stale = true;
    }

    private void Tidy()
    {
        _stale = false;
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (_members.Contains(item)) _items[kept++] = item;
            else _listed.Remove(item);
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    /// <summary>Insertion sort: the list is nearly in order (a group switched on joins at the end), and it allocates nothing.</summary>
    private void Sort()
    {
        _unsorted = false;
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _items[j])) { _items[j + 1] = _items[j]; j--; }
            _items[j + 1] = item;
        }
    }

    private static bool Before(T a, T b)
    {
        if (a.Object != b.Object) return a.Object.Serial < b.Object.Serial;
        var components = a.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], a)) return true;
            if (ReferenceEquals(components[i], b)) return false;
        }
        return false;
    }
}

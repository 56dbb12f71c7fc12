namespace Longshot.Desktop;

/// <summary>A growable array of draw items reused every frame, so collecting costs no allocation once warm.</summary>
internal sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }
    public DrawItem[] Items => _items;

    /// <summary>Empties the list and lets go of last frame's meshes and materials, so unused ones can be collected.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    public void Sort(Comparison<DrawItem> order) => _items.AsSpan(0, Count).Sort(order);
}

namespace Longshot.Engine;

/// <summary>
/// Remembers which collider pairs touched in the last physics step, so a touch is reported once when it begins
/// and again only after the pair has come apart.
/// </summary>
internal sealed class PairTracker
{
    private HashSet<long> _previous = new(PhysicsWorld.ScratchCapacity);
    private HashSet<long> _current = new(PhysicsWorld.ScratchCapacity);
    private readonly List<long> _scratch = new();

    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Marks the pair as touching in this step; true when it was not touching in the last one.</summary>
    public bool Touch(long key) => _current.Add(key) && !_previous.Contains(key);

    public void EndStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Drops every remembered pair of the collider with that id, so its next touch counts as new.</summary>
    public void Forget(int id)
    {
        foreach (long key in _previous)
            if ((int)(key >> 32) == id || (int)key == id) _scratch.Add(key);
        for (int i = 0; i < _scratch.Count; i++) _previous.Remove(_scratch[i]);
        _scratch.Clear();
    }
}

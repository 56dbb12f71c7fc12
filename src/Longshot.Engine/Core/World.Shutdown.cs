namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>
    /// Ends the run: removes every object, those kept across scenes included, so their removal steps
    /// (the save manager's level-end event, for one) run before the program exits.
    /// </summary>
    public void Shutdown()
    {
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            if (i >= _objects.Count) continue;
            var candidate = _objects[i];
            if (candidate.Transform.Parent != null || candidate.IsRemoved) continue;
            candidate.IsRemovalPending = true;
            Destroy(candidate);
        }
        CompactDispatchLists();
    }
}

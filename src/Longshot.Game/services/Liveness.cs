namespace Longshot.Game;

/// <summary>Whether a remembered behaviour still lives: the persistent services' "first one wins" rule and the purchaser's header lookup.</summary>
internal static class Liveness
{
    public static bool IsLive(Behaviour? holder) => holder is { IsAttached: true, Object.IsRemoved: false, Object.IsRemovalPending: false };

    /// <summary>
    /// The duplicate's half of "first one wins": when a live <paramref name="holder"/> exists, switches
    /// <paramref name="self"/> off at once (so it never starts, even when its scene was built at the end of a frame)
    /// and removes it, or its whole object when <paramref name="wholeObject"/>. True when it stood down.
    /// </summary>
    public static bool StandsDown(Behaviour self, Behaviour? holder, bool wholeObject)
    {
        if (!IsLive(holder)) return false;
        self.Enabled = false;
        if (wholeObject) self.World.Remove(self.Object);
        else self.World.Remove(self);
        return true;
    }
}

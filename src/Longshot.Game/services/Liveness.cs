using Longshot.Engine;

namespace Longshot.Game.Services;

/// <summary>Whether a remembered behaviour still lives: the persistent services' "first one wins" rule and the purchaser's header lookup.</summary>
internal static class Liveness
{
    public static bool IsLive(Behaviour? holder) => holder is { IsAttached: true, Object.IsRemoved: false, Object.IsRemovalPending: false };
}

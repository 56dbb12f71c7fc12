namespace Longshot.Game;

/// <summary>The crowds of one contract's missions, by mission index.</summary>
public sealed class CrowdContract
{
    public MissionCrowd[] missions = [];
}

namespace Longshot.Game;

public enum KillCameraPhase
{
    Idle,
    /// <summary>Riding behind the bullet to the target, in slow motion.</summary>
    Flight,
    /// <summary>A short hold on the strike, before the fall.</summary>
    Strike,
    /// <summary>Watching the target fall.</summary>
    Fall,
}

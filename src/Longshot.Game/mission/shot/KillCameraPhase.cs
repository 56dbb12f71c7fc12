namespace Longshot.Game;

public enum KillCameraPhase
{
    Idle,
    /// <summary>Riding behind the bullet to the target, in slow motion.</summary>
    Flight,
    /// <summary>Watching the target fall.</summary>
    Fall,
}

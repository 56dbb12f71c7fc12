namespace Longshot.Game;

/// <summary>When the kill camera follows the winning shot: never (the default), after head shots, or after every kill.</summary>
public enum KillCameraMode
{
    Off,
    HeadShots,
    EveryKill,
}

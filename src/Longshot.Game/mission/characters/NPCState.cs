namespace Longshot.Game;

/// <summary>What a walking target is doing; stored as a 32-bit integer.</summary>
public enum NPCState
{
    idl = 0,
    walk = 1,
    run = 2,
    death = 3,
    non = 4,
}

namespace Longshot.Game;

/// <summary>Sizes and bounds of the game state that the whole game relies on.</summary>
public static class GameLimits
{
    /// <summary>Rifles 0 to 4; every per-rifle array has this many entries.</summary>
    public const int RifleCount = 5;

    /// <summary>Contracts 0 to 2; every per-contract array has this many entries.</summary>
    public const int ContractCount = 3;

    /// <summary>Full energy (<c>life_bar</c>).</summary>
    public const int MaxEnergy = 10;

    /// <summary>Upgrades a rifle can take; also the length of every upgrade-table array.</summary>
    public const int MaxUpgradeLevel = 5;

    /// <summary>No magazine the game can build comes near this; more is a typo or a flipped bit.</summary>
    public const int MaxBullets = 999;

    /// <summary>
    /// Far above any authored reward, and small enough that a doubled reward plus the head-shot bonus
    /// stays a sane number; a larger one in the content is a typo.
    /// </summary>
    public const int MaxMissionReward = 1_000_000;
}

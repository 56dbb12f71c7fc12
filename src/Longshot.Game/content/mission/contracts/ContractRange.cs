namespace Longshot.Game;

/// <summary>What a contract file may hold, in the units its page in the README gives.</summary>
public static class ContractRange
{
    public const int MaxBytes = 256 * 1024;
    public const int MaxMissions = 10;
    public const int MaxNameLength = 40, MaxBriefingLength = 300;
    public const int MaxReward = 1_000_000;
    public const int MaxPoints = 40, MaxExitPoints = 20;

    /// <summary>Farthest a point may lie from the middle of the city along either axis, in metres.</summary>
    public const float MaxCoordinate = 1000f;

    public const float MinRingRadius = 0.5f, MaxRingRadius = 30f;
    public const int MinRingNodes = 4, MaxRingNodes = 24;
    public const float MinStadiumRadius = 0.5f, MaxStadiumRadius = 20f;
    public const int MinEndNodes = 1, MaxEndNodes = 8;
    public const float MaxWait = 60f;
    public const float MinWalkSpeed = 0.5f, MaxWalkSpeed = 3f;
    public const float MinRunSpeed = 1f, MaxRunSpeed = 6f;
    public const float MaxWindSpeed = 6f;

    /// <summary>The nests by contract index, as a file names them.</summary>
    public static readonly string[] Nests = ["market", "park", "downtown"];

    public static readonly string[] Roles = ["patrol", "pacer", "walker", "lookout"];
    public static readonly string[] Grounds = ["pavement", "road"];
    public static readonly string[] Crowds = ["district", "sparse", "busy"];
    public static readonly string[] Carries = ["briefcase", "backpack", "phone"];

    /// <summary>The trousers a top does not colour: plain dark ones, so the top stands out.</summary>
    public const string DarkTrousers = "dark";
}

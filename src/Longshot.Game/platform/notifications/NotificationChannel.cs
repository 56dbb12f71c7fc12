namespace Longshot.Game;

/// <summary>A notification channel. Importance follows the service's scale, where 4 is high.</summary>
public sealed record NotificationChannel
{
    public const int ImportanceHigh = 4;

    public required string Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public int Importance { get; init; }
    public bool BypassesDoNotDisturb { get; init; }
    public bool ShowsBadge { get; init; }
    public bool Lights { get; init; }
    public bool Vibrates { get; init; }
}

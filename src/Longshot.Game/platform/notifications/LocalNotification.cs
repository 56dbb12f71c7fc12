namespace Longshot.Game;

/// <summary>One notification to show at a local date and time.</summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }
    public required string Text { get; init; }
    public string Icon { get; init; } = "";
    public required DateTime DueAt { get; init; }
}

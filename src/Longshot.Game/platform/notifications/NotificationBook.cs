namespace Longshot.Game;

/// <summary>What the offline notification service keeps in its file: the registered channels and the scheduled notifications.</summary>
public sealed class NotificationBook
{
    public List<NotificationChannel> Channels { get; init; } = new();
    public List<ScheduledNotification> Scheduled { get; init; } = new();
}

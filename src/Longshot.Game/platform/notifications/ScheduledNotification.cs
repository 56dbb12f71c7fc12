namespace Longshot.Game;

/// <summary>A notification waiting in the offline service's file, with the channel it goes out on.</summary>
public sealed record ScheduledNotification(string ChannelId, LocalNotification Notification);

namespace Longshot.Game;

/// <summary>The local-notification service: channels, cancelling everything the game scheduled, and scheduling one notification.</summary>
public interface INotificationService
{
    /// <summary>Registers a channel; registering the same id again replaces it and is harmless.</summary>
    void RegisterChannel(NotificationChannel channel);

    void CancelAll();

    /// <summary>Schedules <paramref name="notification"/> at its local fire time on the channel <paramref name="channelId"/>.</summary>
    void Schedule(LocalNotification notification, string channelId);
}

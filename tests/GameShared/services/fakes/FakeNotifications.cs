
namespace Longshot.Game.Tests;

/// <summary>Keeps what is scheduled the way the real service would: cancel-all empties it.</summary>
internal sealed class FakeNotifications : INotificationService
{
    public List<NotificationChannel> Channels { get; } = new();
    public List<(LocalNotification notification, string channel)> Scheduled { get; } = new();
    public int Cancels { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void CancelAll()
    {
        Cancels++;
        Scheduled.Clear();
    }

    public void Schedule(LocalNotification notification, string channelId) => Scheduled.Add((notification, channelId));
}

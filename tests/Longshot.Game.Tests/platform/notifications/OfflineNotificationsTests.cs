
/*
 * Tests that scheduled notifications survive in a file between game starts. Opening a second
 * service on the same folder plays the part of a restart, and moving the scene's clock makes
 * notifications fall due. Channels must be registered before anything is scheduled on them.
 */
namespace Longshot.Game.Tests;

public sealed class OfflineNotificationsTests : IDisposable
{
    private readonly ServiceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each call adds another service that reads the shared folder as it starts, so its Scheduled
    /// list shows what was on disk. Toasts stay up for 3 seconds.
    /// </summary>
    private OfflineNotifications Open()
    {
        var service = new OfflineNotifications(_scene.Folder.Path, 3f);
        _scene.World.CreateObject("Notifications").AddComponent(service);
        return service;
    }

    private static readonly NotificationChannel Channel = new() { Id = "channel_id", Name = "Default Channel", Importance = 4 };

    /// <summary>
    /// The due time is counted from the scene's clock, not the real one, so tests decide when it
    /// passes.
    /// </summary>
    private LocalNotification InMinutes(int minutes, string title = "Magazine Reloaded") =>
        new() { Title = title, Text = "All loaded", Icon = "icon_0", DueAt = _scene.Clock.Now.AddMinutes(minutes) };

    [Fact]
    public void Scheduled_notifications_are_kept_in_the_file_and_due_ones_toast_at_the_next_start()
    {
        var first = Open();
        first.RegisterChannel(Channel);
        first.Schedule(InMinutes(5, "soon"), "channel_id");
        first.Schedule(InMinutes(60, "later"), "channel_id");

        // Ten minutes on, the notification set for 5 minutes is due and the one for 60 is not.
        _scene.Clock.UtcNow = _scene.Clock.UtcNow.AddMinutes(10);
        var next = Open();

        var toast = Assert.Single(ToastTitles());
        Assert.Equal("soon", toast);
        Assert.Equal("later", Assert.Single(next.Scheduled).Notification.Title);
        _scene.StepSeconds(3.1f);
        Assert.Empty(ToastTitles());
        // A third start finds only the later one, so the toasted notification has left the file
        // and will not be shown again.
        Assert.Single(Open().Scheduled);
    }

    private List<string> ToastTitles()
    {
        var toasts = new List<NotificationToast>();
        _scene.World.FindAll(toasts);
        return toasts.ConvertAll(t => t.Object.Transform.Find("Title")!.Object.GetComponent<Longshot.Engine.UiText>()!.Text);
    }

    [Fact]
    public void Cancelling_empties_the_file()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        service.Schedule(InMinutes(5), "channel_id");

        service.CancelAll();

        // Read through a new service, so this checks the file and not the memory of the one that
        // cancelled.
        Assert.Empty(Open().Scheduled);
    }

    [Fact]
    public void A_notification_for_an_unregistered_channel_is_dropped_with_a_line()
    {
        var service = Open();

        service.Schedule(InMinutes(5), "nowhere");

        Assert.Empty(service.Scheduled);
        Assert.Contains(_scene.Log.Lines, l => l.Contains("no channel 'nowhere'"));
    }

    [Fact]
    public void A_damaged_file_is_logged_and_replaced()
    {
        // Written before the service opens, because the file is read at its start.
        File.WriteAllText(Path.Combine(_scene.Folder.Path, OfflineNotifications.FileName), "{ not json");

        var service = Open();
        service.RegisterChannel(Channel);
        service.Schedule(InMinutes(5), "channel_id");

        Assert.Contains(_scene.Log.Lines, l => l.Contains("unreadable"));
        // The later schedule must have written a readable file over the damaged one.
        Assert.Single(Open().Scheduled);
    }
}

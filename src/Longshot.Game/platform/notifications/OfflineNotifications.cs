using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// Local notifications on this computer. Channels and scheduled notifications are kept in
/// "notifications.json" in the data folder (replaced atomically on every change). The game is not
/// running when a notification falls due, so when this service is created it shows every notification
/// whose time has passed as a toast and drops it from the file. A damaged file is logged and read as empty.
/// </summary>
public sealed class OfflineNotifications : Behaviour, INotificationService
{
    public const string FileName = "notifications.json";
    public const int ToastSortOrder = 1100;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
    };

    private readonly float _toastSeconds;
    private NotificationBook _book = new();
    private Transform? _toastLayer;

    public OfflineNotifications(string dataFolder, float toastSeconds)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _toastSeconds = toastSeconds;
    }

    public string FilePath { get; }

    public IReadOnlyList<ScheduledNotification> Scheduled => _book.Scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        var channels = _book.Channels;
        int existing = channels.FindIndex(c => c.Id == channel.Id);
        if (existing >= 0 && channels[existing] == channel) return;
        if (existing >= 0) channels[existing] = channel;
        else channels.Add(channel);
        Persist();
    }

    public void CancelAll()
    {
        if (_book.Scheduled.Count == 0) return;
        _book.Scheduled.Clear();
        Persist();
    }

    public void Schedule(LocalNotification notification, string channelId)
    {
        if (!_book.Channels.Exists(c => c.Id == channelId))
        {
            World.Log.Write($"notifications: no channel '{channelId}' is registered; \"{notification.Title}\" is dropped");
            return;
        }
        _book.Scheduled.Add(new ScheduledNotification(channelId, notification));
        Persist();
    }

    protected override void OnCreate()
    {
        _book = Read();
        DateTime now = World.Clock.Now;
        int due = _book.Scheduled.RemoveAll(s =>
        {
            if (s.Notification.DueAt > now) return false;
            NotificationToast.Show(World, ToastLayer(), s.Notification, _toastSeconds);
            return true;
        });
        if (due > 0) Persist();
    }

    private Transform ToastLayer() => _toastLayer ??= UiParts.Canvas(World, Transform, "Toasts", ToastSortOrder).Transform;

    private NotificationBook Read()
    {
        if (!File.Exists(FilePath)) return new NotificationBook();
        try
        {
            var book = JsonSerializer.Deserialize<NotificationBook>(PlayerFile.ReadJson(FilePath).Span, Json)
                       ?? throw new JsonException("the file holds null");
            // Null entries inside the lists are not caught by the member checks, and would break every refresh.
            if (book.Channels.Contains(null!) || book.Scheduled.Exists(s => s == null || s.ChannelId == null || s.Notification == null))
                throw new JsonException("a channel or notification entry is null");
            return book;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            World.Log.Write($"notifications: {FilePath} is unreadable and is started afresh ({e.Message})", e);
            return new NotificationBook();
        }
    }

    private void Persist()
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(_book, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"notifications: {FilePath} could not be written ({e.Message})", e);
        }
    }
}

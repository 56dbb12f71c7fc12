using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// The review service on this computer. A ticket arrives a short while after it is asked for; launching
/// shows a rate-this-game dialog that completes the launch when the player answers. Like a store's own
/// quota, the dialog appears at most once per run and never again once the player has rated; a launch
/// that shows nothing still completes without error. The rating is kept in "review.json" in the data folder.
/// </summary>
public sealed class OfflineReviewService : Behaviour, IReviewService
{
    public const string FileName = "review.json";
    public const int DialogSortOrder = 1010;

    private readonly List<(ReviewOperation<ReviewTicket> operation, float secondsLeft)> _requests = new();
    private readonly List<ReviewOperation> _silentLaunches = new();
    private readonly float _ticketSeconds;
    private Transform? _layer;
    private bool _shownThisRun;

    public OfflineReviewService(string dataFolder, float ticketSeconds)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _ticketSeconds = ticketSeconds;
    }

    public string FilePath { get; }

    /// <summary>The stars the player gave, 0 while unrated.</summary>
    public int Rating { get; private set; }

    public IReviewManager CreateManager() => new OfflineReviewManager(this);

    internal ReviewOperation<ReviewTicket> RequestTicket()
    {
        var operation = new ReviewOperation<ReviewTicket>();
        _requests.Add((operation, _ticketSeconds));
        return operation;
    }

    internal ReviewOperation Launch(ReviewTicket? ticket)
    {
        var operation = new ReviewOperation();
        if (ticket == null || ticket.Used)
        {
            operation.Complete(ReviewResult.ErrorLaunchingFlow);
            return operation;
        }
        ticket.Used = true;
        if (_shownThisRun || Rating > 0)
        {
            // Answered next frame, as the real service answers asynchronously.
            _silentLaunches.Add(operation);
            return operation;
        }
        _shownThisRun = true;
        _layer ??= UiParts.Canvas(World, Transform, "Review", DialogSortOrder).Transform;
        ReviewDialog.Open(World, _layer, stars =>
        {
            if (stars > 0) Remember(stars);
            operation.Complete(ReviewResult.NoError);
        });
        return operation;
    }

    protected override void OnCreate() => Rating = ReadRating();

    protected override void OnFrame()
    {
        for (int i = 0; i < _silentLaunches.Count; i++) _silentLaunches[i].Complete(ReviewResult.NoError);
        _silentLaunches.Clear();
        float seconds = World.Time.UnscaledDeltaTime;
        for (int i = _requests.Count - 1; i >= 0; i--)
        {
            var (operation, left) = _requests[i];
            left -= seconds;
            if (left > 0f)
            {
                _requests[i] = (operation, left);
                continue;
            }
            _requests.RemoveAt(i);
            operation.Complete(ReviewResult.NoError, new ReviewTicket());
        }
    }

    private int ReadRating()
    {
        if (!Path.Exists(FilePath)) return 0;
        try
        {
            using var document = JsonDocument.Parse(PlayerFile.ReadJson(FilePath), new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("rating", out var rating) || rating.ValueKind != JsonValueKind.Number
                || !rating.TryGetInt32(out int stars))
            {
                World.Log.Write($"review: {FilePath} holds no whole-number rating and is ignored");
                return 0;
            }
            return Math.Clamp(stars, 0, 5);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"review: {FilePath} is unreadable and is ignored ({e.Message})", e);
            return 0;
        }
    }

    private void Remember(int stars)
    {
        Rating = stars;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, int> { ["rating"] = stars }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Write($"review: {FilePath} could not be written ({e.Message})", e);
        }
    }
}

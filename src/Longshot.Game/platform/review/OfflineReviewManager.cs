namespace Longshot.Game;

/// <summary>A review manager of the offline service; every one talks to the same service.</summary>
internal sealed class OfflineReviewManager : IReviewManager
{
    private readonly OfflineReviewService _service;

    public OfflineReviewManager(OfflineReviewService service) { _service = service; }

    public ReviewOperation<ReviewTicket> RequestTicket() => _service.RequestTicket();

    public ReviewOperation Launch(ReviewTicket ticket) => _service.Launch(ticket);
}

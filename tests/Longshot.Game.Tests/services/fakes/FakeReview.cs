
/*
 * Hands out unfinished review operations and keeps each one, so a test can complete the ticket
 * request and the launch separately and look at the state in between.
 */
namespace Longshot.Game.Tests;

/// <summary>A review service whose operations the test completes by hand.</summary>
internal sealed class FakeReview : IReviewService, IReviewManager
{
    public int Managers { get; private set; }
    public List<ReviewOperation<ReviewTicket>> Requests { get; } = new();
    public List<(ReviewTicket ticket, ReviewOperation operation)> Launches { get; } = new();

    public IReviewManager CreateManager()
    {
        Managers++;
        // Every manager is this same object, so requests and launches gather in the same lists
        // however many are created.
        return this;
    }

    public ReviewOperation<ReviewTicket> RequestTicket()
    {
        var operation = new ReviewOperation<ReviewTicket>();
        Requests.Add(operation);
        return operation;
    }

    public ReviewOperation Launch(ReviewTicket ticket)
    {
        var operation = new ReviewOperation();
        Launches.Add((ticket, operation));
        return operation;
    }
}

namespace Longshot.Game;

/// <summary>
/// The two asynchronous steps of an in-app review: ask for a ticket, then launch the dialog with it.
/// A timed sequence waits on the returned operations; the service completes them inside a frame.
/// </summary>
public interface IReviewManager
{
    ReviewOperation<ReviewTicket> RequestTicket();

    ReviewOperation Launch(ReviewTicket ticket);
}

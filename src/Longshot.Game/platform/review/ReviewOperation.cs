namespace Longshot.Game;

/// <summary>An answer of the review service that arrives later; a timed sequence can yield it to wait.</summary>
public class ReviewOperation : IWaitable
{
    public bool IsDone { get; private set; }

    public ReviewResult Error { get; private set; }

    public void Complete(ReviewResult error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

namespace Longshot.Game;

/// <summary>A review-service answer that carries a result when it succeeds.</summary>
public sealed class ReviewOperation<TResult> : ReviewOperation where TResult : class
{
    public TResult? Result { get; private set; }

    public void Complete(ReviewResult error, TResult? result)
    {
        if (IsDone) return;
        Result = error == ReviewResult.NoError ? result : null;
        Complete(error);
    }
}

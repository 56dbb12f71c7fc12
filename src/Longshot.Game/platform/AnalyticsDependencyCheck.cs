namespace Longshot.Game;

/// <summary>
/// A running dependency check of the analytics service. The service completes it (from any thread);
/// the game polls <see cref="IsDone"/> from the frame loop, so it reads the outcome on the main thread.
/// </summary>
public sealed class AnalyticsDependencyCheck : IWaitable
{
    private volatile bool _done;
    private AnalyticsDependencyStatus _status;

    public bool IsDone => _done;

    /// <summary>The outcome; meaningful once <see cref="IsDone"/> is true.</summary>
    public AnalyticsDependencyStatus Status => _status;

    public void Complete(AnalyticsDependencyStatus status)
    {
        _status = status;
        _done = true;
    }
}

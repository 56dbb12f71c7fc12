namespace Longshot.Game;

/// <summary>
/// The analytics service the game reports mission starts and ends to. Its event and parameter
/// names are the service's own (<see cref="AnalyticsNames"/>); the game defines none.
/// Every call is made on the main thread.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>
    /// Asks the service to check and fix what it depends on. The work may run elsewhere; the returned
    /// check becomes done when it finishes, and the caller waits for it inside the frame loop
    /// (a timed sequence can yield it), so the completion is always seen on the main thread.
    /// </summary>
    AnalyticsDependencyCheck CheckAndFixDependencies();

    /// <summary>Switches collection on or off; while off, logged events are dropped.</summary>
    void SetCollectionEnabled(bool enabled);

    /// <summary>Logs an event with its named parameters, in the order given.</summary>
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}

namespace Longshot.Game.Tests;

/// <summary>Records every call; the dependency check stays pending until the test completes it.</summary>
internal sealed class FakeAnalytics : IAnalyticsService
{
    /// <summary>Each event as its name and its parameters in order, e.g. "level_start level=0 level_name=0".</summary>
    public List<string> Events { get; } = new();

    public List<AnalyticsDependencyCheck> Checks { get; } = new();

    public List<bool> EnabledCalls { get; } = new();

    public AnalyticsDependencyCheck CheckAndFixDependencies()
    {
        var check = new AnalyticsDependencyCheck();
        Checks.Add(check);
        return check;
    }

    public void SetCollectionEnabled(bool enabled) => EnabledCalls.Add(enabled);

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        string line = name;
        foreach (AnalyticsParameter parameter in parameters)
            line += $" {parameter.Name}={parameter.Text ?? parameter.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        Events.Add(line);
    }
}

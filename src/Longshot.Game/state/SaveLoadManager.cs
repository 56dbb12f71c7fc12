using System.Collections;

namespace Longshot.Game;

/// <summary>
/// Keeps the persistent part of the shared state in "GameData.dat" and reports mission starts and
/// ends to analytics. The first manager created becomes <see cref="instance"/>, loads the file and
/// survives scene loads; a later one (brought by a reloaded scene) removes itself at the end of the
/// frame without reading the file: the state in memory is never older than the file, and after a
/// failed save it is newer, so a reload would revert progress. A failed save is simply retried at the
/// next save moment; the player is told in one line when saving fails and when a save was restored.
/// </summary>
public sealed class SaveLoadManager : Behaviour
{
    private SaveFile? _file;

    /// <summary>The surviving manager; empty until the first one is created.</summary>
    public static SaveLoadManager? instance { get; private set; }

    /// <summary>The shared game state (scene reference).</summary>
    public SaveData savedate = null!;

    /// <summary>The analytics service (scene reference); without one, nothing is reported.</summary>
    public IAnalyticsService? analytics;

    private bool _failing;

    /// <summary>The name of the last play that is no shipped contract's; empty while a shipped mission was the last started.</summary>
    private string? _played;

    private AnalyticsDependencyCheck? _analyticsCheck;

    /// <summary>The upgrade tables (scene reference), for bringing a stored scope or magazine back into range.</summary>
    public gunsUpgrade_detail_price? upgrades;

    private SaveFile Store => _file ??= new SaveFile(World.DataPath, World.Log, World.Clock, upgrades);

    /// <summary>Where the player is told about their progress; on the surviving manager's object.</summary>
    public SaveNotice? Notice { get; private set; }

    protected override void OnCreate()
    {
        if (savedate == null)
            throw new InvalidOperationException($"{nameof(SaveLoadManager)} on '{Name}' has no {nameof(savedate)} reference");

        if (instance is { IsAttached: true, Object.IsRemoved: false })
        {
            World.Remove(Object);
            return;
        }
        instance = this;
        World.KeepAcrossScenes(Object);
        Notice = Object.AddComponent<SaveNotice>();
        if (Store.Exists)
            load_data();
        // A check that is done at once switches collection on before any behaviour starts, so a mission started
        // straight from the command line records its first events as one reached through the menu does.
        _analyticsCheck = analytics?.CheckAndFixDependencies();
        if (_analyticsCheck is { IsDone: true })
            analytics!.SetCollectionEnabled(true);
    }

    protected override void OnStart()
    {
        if (analytics != null && _analyticsCheck is { IsDone: false } check)
            Run(EnableAnalyticsWhenChecked(analytics, check));
    }

    protected override void OnRemoved()
    {
        // A duplicate ends the survivor's play: the shared state it reports is the survivor's too.
        if ((instance ?? this)._played is { } played)
            analytics?.LogEvent(AnalyticsNames.EventLevelEnd, PlayedParameter(played));
        else
            analytics?.LogEvent(AnalyticsNames.EventLevelEnd, LevelParameter(), LevelNameParameter());
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Writes the save file from <see cref="savedate"/>. A failure is logged, the player is told once why,
    /// and the game goes on: the next save writes the whole state again.
    /// </summary>
    public void save_data()
    {
        bool saved = Store.Save(savedate);
        if (saved && _failing)
            Notice?.Show("Progress saved again.");
        else if (!saved && !_failing)
            Notice?.Show($"Progress could not be saved ({Store.LastFailure}); the game keeps trying.");
        _failing = !saved;
    }

    /// <summary>Reads the save file into <see cref="savedate"/>; a damaged one is kept aside and the backup taken when it is good.</summary>
    public void load_data()
    {
        if (Store.Load(savedate).PlayerLine is { } line)
            Notice?.Show(line);
    }

    /// <summary>Logs the level-start event of the selected contract and mission.</summary>
    public void FunnelData()
    {
        _played = null;
        analytics?.LogEvent(AnalyticsNames.EventLevelStart, LevelParameter(), LevelNameParameter());
    }

    /// <summary>Logs the level-start event of a mission that is no shipped contract's, by its name alone ("custom:night.json#2").</summary>
    public void FunnelData(string played)
    {
        // Remembered so the level-end event names the same play.
        _played = played;
        analytics?.LogEvent(AnalyticsNames.EventLevelStart, PlayedParameter(played));
    }

    private static AnalyticsParameter PlayedParameter(string played) => new(AnalyticsNames.ParameterLevelName, played);

    private AnalyticsParameter LevelParameter() => new(AnalyticsNames.ParameterLevel, savedate.selected_contract);

    private AnalyticsParameter LevelNameParameter() => new(AnalyticsNames.ParameterLevelName, savedate.selected_mission);

    private static IEnumerator EnableAnalyticsWhenChecked(IAnalyticsService service, AnalyticsDependencyCheck check)
    {
        yield return check;
        // The outcome is not examined: collection is switched on either way.
        service.SetCollectionEnabled(true);
    }
}

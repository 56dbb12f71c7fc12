using System.Collections;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Keeps the persistent part of the shared state in "GameData.dat" and reports mission starts and
/// ends to analytics. The first manager created becomes <see cref="instance"/> and survives scene
/// loads; a later one (brought by a reloaded scene) still re-reads the save file into the shared
/// state, then removes itself at the end of the frame.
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

    private SaveFile Store => _file ??= new SaveFile(World.DataPath, World.Log);

    protected override void OnCreate()
    {
        if (savedate == null)
            throw new InvalidOperationException($"{nameof(SaveLoadManager)} on '{Name}' has no {nameof(savedate)} reference");

        if (instance is { IsAttached: true, Object.IsRemoved: false })
        {
            World.Remove(Object);
        }
        else
        {
            instance = this;
            World.KeepAcrossScenes(Object);
        }

        if (Store.Exists)
            load_data();
    }

    protected override void OnStart()
    {
        if (analytics != null)
            Run(EnableAnalyticsWhenChecked(analytics));
    }

    protected override void OnRemoved()
    {
        analytics?.LogEvent(AnalyticsNames.EventLevelEnd, LevelParameter(), LevelNameParameter());
        if (instance == this)
            instance = null;
    }

    /// <summary>Writes the save file from <see cref="savedate"/>; a failure is logged and the game goes on.</summary>
    public void save_data() => Store.Save(savedate);

    /// <summary>Reads the save file into <see cref="savedate"/>; a missing or damaged file changes nothing.</summary>
    public void load_data() => Store.Load(savedate);

    /// <summary>Logs the level-start event of the selected contract and mission.</summary>
    public void FunnelData() =>
        analytics?.LogEvent(AnalyticsNames.EventLevelStart, LevelParameter(), LevelNameParameter());

    private AnalyticsParameter LevelParameter() => new(AnalyticsNames.ParameterLevel, savedate.selected_contract);

    private AnalyticsParameter LevelNameParameter() => new(AnalyticsNames.ParameterLevelName, savedate.selected_mission);

    private static IEnumerator EnableAnalyticsWhenChecked(IAnalyticsService service)
    {
        AnalyticsDependencyCheck check = service.CheckAndFixDependencies();
        yield return check;
        // The outcome is not examined: collection is switched on either way.
        service.SetCollectionEnabled(true);
    }
}

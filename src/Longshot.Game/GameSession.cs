namespace Longshot.Game;

/// <summary>
/// What one run of the game shares across scenes: the shared state and tables read from the content,
/// the service settings and the outside services. Made once before the first scene; scene builders read it
/// to set up their behaviours' references.
/// </summary>
public sealed class GameSession
{
    public GameSession(World world, GameContent content, GameSettings settings, ServiceProviders providers, IAnalyticsService analytics, IWebPageOpener webOpener)
    {
        Providers = providers;
        World = world;
        Content = content;
        Settings = settings;
        Analytics = analytics;
        WebOpener = webOpener;
        DesktopSettings = DesktopSettingsFile.Open(world.DataPath, world.Log);
        Controls = new ControlBindings(DesktopSettings);
        Records = MissionRecords.Load(world.DataPath, world.Log);
        CustomRecords = MissionRecords.Load(world.DataPath, world.Log, MissionRecords.CustomFileName);
        CustomContracts = new CustomContracts(world.DataPath);
    }

    public World World { get; }
    public GameContent Content { get; }
    public SaveData SaveData => Content.SaveData;
    public gunsUpgrade_detail_price UpgradeTable => Content.UpgradeTable;
    public GameSettings Settings { get; }
    public ServiceProviders Providers { get; }
    public IAnalyticsService Analytics { get; }
    public IWebPageOpener WebOpener { get; }

    /// <summary>The desktop player's settings, saved to their own file whenever they change.</summary>
    public DesktopSettings DesktopSettings { get; }

    /// <summary>The control table over those settings, shared by the input mapping and the screens that list it.</summary>
    public ControlBindings Controls { get; }

    /// <summary>The personal bests of every mission.</summary>
    public MissionRecords Records { get; }

    /// <summary>The bests of missions from contract files and of the daily missions, in their own file.</summary>
    public MissionRecords CustomRecords { get; }

    /// <summary>The contract file's mission the next mission scene plays instead of a shipped one; none for the shipped missions.</summary>
    public CustomPlay? Custom { get; set; }

    /// <summary>The players' contract files in the data folder, checked before they are offered.</summary>
    public CustomContracts CustomContracts { get; }
}

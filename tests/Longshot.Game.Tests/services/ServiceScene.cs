namespace Longshot.Game.Tests;

/// <summary>
/// A world for the service tests: an injected clock, a temporary data folder, the authored state, and
/// helpers that step frames the way the real loop does.
/// </summary>
internal sealed class ServiceScene : WorldHarness
{
    private Transform? _canvas;

    public ServiceScene(DateTime? utcNow = null) : this(new TempFolder(), new FixedClock(utcNow ?? new DateTime(2025, 3, 14, 9, 26, 0, DateTimeKind.Utc)))
    {
    }

    private ServiceScene(TempFolder folder, FixedClock clock)
        : base(new WorldOptions { DataPath = folder.Path, Log = new Log { EchoToStandardError = false }, Clock = clock, Seed = 7 })
    {
        Folder = folder;
        Clock = clock;
    }

    public TempFolder Folder { get; }
    public Log Log => World.Log;
    public FixedClock Clock { get; }
    public SaveData State { get; } = Authored.State();

    public Transform Canvas => _canvas ??= World.CreateObject("Canvas").AddComponent<Canvas>().Transform;

    public int NowMinutes => header_controller.MinuteClock(Clock.UtcNow);

    public SaveLoadManager AddSaveManager()
    {
        var manager = new SaveLoadManager { savedate = State };
        World.CreateObject("SaveManager").AddComponent(manager);
        return manager;
    }

    public header_controller AddHeader(FakeNotifications notifications) => HeaderBarBuilder.Build(World, Canvas, State, notifications);

    /// <summary>A header on a canvas of its own, for scene builders (the scene's objects go with the scene).</summary>
    public header_controller AddHeaderIn(World world) =>
        HeaderBarBuilder.Build(world, world.CreateObject("Canvas").AddComponent<Canvas>().Transform, State, new FakeNotifications());

    public static GameSettings Settings() =>
        GameSettingsLoader.Load(GameContent.DefaultFolder, Path.GetTempPath(), new Log { EchoToStandardError = false });

    /// <summary>The state as the save file holds it, read into a fresh authored record.</summary>
    public SaveData Saved()
    {
        var state = Authored.State();
        new SaveFile(Folder.Path, Log).Load(state);
        return state;
    }

    public bool Logged(string line) => Log.Contains(line);

    public override void Dispose()
    {
        base.Dispose();
        Folder.Dispose();
    }
}

namespace Longshot.Game.Tests;

/// <summary>
/// A world for the service tests: an injected clock, a temporary data folder, the authored state, and
/// helpers that step frames the way the real loop does. Disposing takes down the class-wide survivors
/// (the singletons and the flags) so the next test starts clean.
/// </summary>
internal sealed class ServiceScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private Transform? _canvas;

    public ServiceScene(DateTime? utcNow = null)
    {
        Clock = new FixedClock(utcNow ?? new DateTime(2025, 3, 14, 9, 26, 0, DateTimeKind.Utc));
        World = new World(new WorldOptions { DataPath = Folder.Path, Log = Log, Clock = Clock, Seed = 7 });
    }

    public TempFolder Folder { get; } = new();
    public Log Log { get; } = new() { EchoToStandardError = false };
    public FixedClock Clock { get; }
    public World World { get; }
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

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>The state as the save file holds it, read into a fresh authored record.</summary>
    public SaveData Saved()
    {
        var state = Authored.State();
        new SaveFile(Folder.Path, Log).Load(state);
        return state;
    }

    public bool Logged(string line) => Log.Contains(line);

    public void Dispose()
    {
        RunSingletons.Clear();
        Folder.Dispose();
    }
}

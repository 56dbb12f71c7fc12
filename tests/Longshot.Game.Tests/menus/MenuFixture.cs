namespace Longshot.Game.Tests;

/// <summary>A world with the save manager, the shared state from the authored content, and a temporary data folder.</summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "longshot-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        World = new World(new WorldOptions { DataPath = DataPath, Seed = 1 });
        Content = GameContent.Load(GameContent.DefaultFolder);
        ClearSingletons();
        var managerObject = World.CreateObject("SaveLoadManager");
        using (World.BeginBuild())
        {
            Manager = managerObject.AddComponent<SaveLoadManager>();
            Manager.savedate = Content.SaveData;
        }
    }

    public World World { get; }
    public string DataPath { get; }
    public GameContent Content { get; }
    public SaveData State => Content.SaveData;
    public SaveLoadManager Manager { get; }
    public string SaveFilePath => Path.Combine(DataPath, SaveFile.FileName);

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Step(1f / 60f);
    }

    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Singletons are class-wide: a manager left by an earlier test's world must not win.</summary>
    private static void ClearSingletons()
    {
        var manager = SaveLoadManager.instance;
        if (manager != null && manager.Object.World != null) manager.Object.World.RemoveNow(manager.Object);
        var review = NativeReviwRequest.instance;
        if (review != null && review.Object.World != null) review.Object.World.RemoveNow(review.Object);
    }

    public void Dispose()
    {
        ClearSingletons();
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
    }
}

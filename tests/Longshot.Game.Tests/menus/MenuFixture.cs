/*
 * Prepares the save manager and the game content on which the armory and menu tests run, with both
 * sharing one SaveData object.
 */
namespace Longshot.Game.Tests;

/// <summary>A world with the save manager, the shared state from the authored content, and a temporary data folder.</summary>
internal sealed class MenuFixture : WorldHarness
{
    private readonly TempFolder _folder;

    public MenuFixture() : this(new TempFolder("menu"))
    {
    }

    /// <summary>
    /// The folder is passed in because the base constructor needs its path before any field of this
    /// instance can be set.
    /// </summary>
    private MenuFixture(TempFolder folder) : base(new WorldOptions { DataPath = folder.Path, Seed = 1 })
    {
        _folder = folder;
        Content = GameContent.Load(GameContent.DefaultFolder);
        var managerObject = World.CreateObject("SaveLoadManager");
        using (World.BeginBuild())
        {
            Manager = managerObject.AddComponent<SaveLoadManager>();
            Manager.savedate = Content.SaveData;
        }
    }

    public string DataPath => _folder.Path;
    public GameContent Content { get; }
    public SaveData State => Content.SaveData;
    public SaveLoadManager Manager { get; }
    public string SaveFilePath => Path.Combine(DataPath, SaveFile.FileName);

    /// <summary>
    /// The world goes first, since its data path lies in the folder.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }
}

namespace Longshot.Game.Tests;

public sealed class MainMenuSceneTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "longshot-mainmenu-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var singleton in new Behaviour?[] { SaveLoadManager.instance, AdScript.instance, Purchaser.instance, NativeReviwRequest.instance })
            if (singleton?.Object.World is World world) world.RemoveNow(singleton.Object);
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_first_start_turns_sound_and_music_on_before_the_options_are_ever_opened()
    {
        Directory.CreateDirectory(_folder);
        var world = new World(new WorldOptions { DataPath = _folder, Seed = 2 });
        LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        world.Step(1f / 60f);

        Assert.Equal(1, world.Settings.GetInt("sound"));
        Assert.Equal(1, world.Settings.GetInt("music"));
        Assert.False(world.Find("_MenuCanvas/Options")!.ActiveSelf);
    }
}

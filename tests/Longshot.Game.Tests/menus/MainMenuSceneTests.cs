/*
 * Starts the game in an empty data folder and checks that the sound and music settings are already
 * stored as on, although the options panel has stayed closed.
 */
namespace Longshot.Game.Tests;

public sealed class MainMenuSceneTests : IDisposable
{
    private readonly TempFolder _temp = new("mainmenu");

    private string _folder => _temp.Path;

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _temp.Dispose();
    }

    [Fact]
    public void A_first_start_turns_sound_and_music_on_before_the_options_are_ever_opened()
    {
        Directory.CreateDirectory(_folder);
        var world = new World(new WorldOptions { DataPath = _folder, Seed = 2 });
        LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        // One frame is enough for the defaults to be written; no button is pressed.
        world.Step(1f / 60f);

        Assert.Equal(1, world.Settings.GetInt("sound"));
        Assert.Equal(1, world.Settings.GetInt("music"));
        Assert.False(world.Find("_MenuCanvas/Options")!.ActiveSelf);
    }
}

namespace Longshot.Game;

/// <summary>
/// The game's one entry point for a host: reads the authored content and settings, makes the offline services
/// and registers the two scenes, "MainMenu" first and the mission scene "Game" at position 1; starts making the
/// slow content the first scene shows in the background (the menu starts a mission's once it is on the screen).
/// Throws <see cref="ContentException"/> (one line naming the file, field and rule) when the content is bad.
/// </summary>
public static class LongshotGame
{
    public const string FirstScene = MainMenuScene.Name;

    /// <param name="showsPictures">False for a run without a window: pictures that can wait are then not painted ahead.</param>
    public static GameSession Start(World world, string? contentFolder = null, string firstScene = FirstScene, bool showsPictures = true)
    {
        ContentWarmUp.StartMenu(showsPictures);
        string folder = contentFolder ?? GameContent.DefaultFolder;
        var content = GameContent.Load(folder);
        var crowds = CityLifeContent.Load(folder, content.SaveData.Total_contract);
        var contracts = MissionPlans.Load(folder, content.SaveData);
        var settings = GameSettingsLoader.Load(folder, world.DataPath, world.Log);
        var providers = OfflineServiceProviders.Create(world, settings);
        var analytics = new OfflineAnalytics(world.DataPath, world.Log, world.Clock);
        var session = new GameSession(world, content, settings, providers, analytics, new SystemWebPageOpener(world.Log));
        if (firstScene == MissionScene.Name) ContentWarmUp.StartMissionNow(session.SaveData.selectedGun);
        world.Scenes.Register(MainMenuScene.Name, w => MainMenuScene.Build(w, session));
        world.Scenes.Register(MissionScene.Name, w => MissionScene.Build(w, session, crowds, contracts));
        return session;
    }
}

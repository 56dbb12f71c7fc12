namespace Longshot.Game;

/// <summary>
/// Places the run's four singletons: the save manager, the ads manager, the purchaser and the review prompt.
/// Every main-menu build places them; the first set survives and the copies of later builds remove themselves
/// (the save manager without reading the save file again).
/// </summary>
public static class PersistentServices
{
    public static void Place(World world, GameSession session)
    {
        using (world.BeginBuild())
        {
            var manager = world.CreateObject("SaveLoadManager").AddComponent<SaveLoadManager>();
            manager.savedate = session.SaveData;
            manager.analytics = session.Analytics;
            manager.upgrades = session.UpgradeTable;
        }
        ServicesBuilder.Build(world, session.SaveData, session.Settings, session.Providers, session.DesktopSettings);
    }
}

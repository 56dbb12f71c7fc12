namespace Longshot.Game;

/// <summary>
/// Makes the offline providers of every outside service on one object, "OfflineServices", kept across
/// scene loads, so their overlays and dialogs stay up while scenes change. Call once per run, before the
/// first scene is built (due notifications are shown as toasts then).
/// </summary>
public static class OfflineServiceProviders
{
    public const string ObjectName = "OfflineServices";

    public static ServiceProviders Create(World world, GameSettings settings)
    {
        var offline = settings.Offline;
        // A random stream of their own, seeded from the world's, so adverts never shift the game's random numbers.
        var random = new GameRandom(world.Random.Range(0, int.MaxValue));
        var root = world.CreateObject(ObjectName);
        world.KeepAcrossScenes(root);
        var providers = new ServiceProviders(
            Add(root, "AdvertSdk", new OfflineAdvertSdk(offline, random)),
            Add(root, "VideoNetwork", new OfflineVideoNetwork(settings.Adverts.Placement, offline, random)),
            Add(root, "InterstitialNetwork", new OfflineInterstitialNetwork(offline, random)),
            Add(root, "Store", new OfflineStore(settings.Store, offline.StoreStartSeconds)),
            Add(root, "Notifications", new OfflineNotifications(world.DataPath, offline.NotificationToastSeconds)),
            Add(root, "Review", new OfflineReviewService(world.DataPath, offline.ReviewTicketSeconds)))
        {
            Random = random,
        };
        return providers;
    }

    private static T Add<T>(SceneObject root, string name, T provider) where T : Behaviour
    {
        root.CreateChild(name).AddComponent(provider);
        return provider;
    }
}

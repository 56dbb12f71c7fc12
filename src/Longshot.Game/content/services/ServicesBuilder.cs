namespace Longshot.Game;

/// <summary>
/// Places the three persistent services in a scene, each on its own object as the main-menu scene
/// authors them: "AdScript", "Purchaser" and "NativeReviwRequest". Calling it on every build of the
/// main menu is right: the first set survives, and the copies a later build brings remove themselves.
/// </summary>
public static class ServicesBuilder
{
    public static void Build(World world, SaveData saveData, GameSettings settings, ServiceProviders providers, DesktopSettings? desktop = null)
    {
        using var build = world.BeginBuild();
        var ads = new AdScript(providers.AdvertSdk, providers.VideoNetwork, providers.InterstitialNetwork) { savedata = saveData, desktop = desktop };
        ads.ApplySettings(settings.Adverts);
        world.CreateObject("AdScript").AddComponent(ads);

        Purchaser.UseProductPrefix(settings.Store.ProductIdPrefix);
        world.CreateObject("Purchaser").AddComponent(new Purchaser(providers.Purchasing) { savedata = saveData });

        world.CreateObject("NativeReviwRequest").AddComponent(new NativeReviwRequest(providers.Review));
    }
}

namespace Longshot.Game.Tests;

/// <summary>The run's class-wide survivors: a whole-game test takes them down so the next test starts with none.</summary>
internal static class RunSingletons
{
    public static void Clear()
    {
        if (AdScript.instance is { } ads) ads.World.RemoveNow(ads.Object);
        if (Purchaser.instance is { } purchaser) purchaser.World.RemoveNow(purchaser.Object);
        if (NativeReviwRequest.instance is { } review) review.World.RemoveNow(review.Object);
        if (SaveLoadManager.instance is { } manager) manager.World.RemoveNow(manager.Object);
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
        MissionFlags.Clear();
    }
}

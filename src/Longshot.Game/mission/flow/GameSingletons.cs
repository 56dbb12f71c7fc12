namespace Longshot.Game;

/// <summary>
/// What a run leaves class-wide: the service and save singletons, the store's handles and the mission flags. A host
/// that makes one world after another in a process (the tests, the bench, the contract check) takes them down
/// between worlds, so the next world places services of its own.
/// </summary>
public static class GameSingletons
{
    public static void Clear()
    {
        if (AdScript.instance is { } ads) ads.World.RemoveNow(ads.Object);
        if (Purchaser.instance is { } purchaser) purchaser.World.RemoveNow(purchaser.Object);
        if (NativeReviwRequest.instance is { } review) review.World.RemoveNow(review.Object);
        if (SaveLoadManager.instance is { } manager) manager.World.RemoveNow(manager.Object);
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
        Purchaser.s_bag = Purchaser.m_bag = Purchaser.l_bag = Purchaser.xl_bag = "";
        MissionFlags.Clear();
    }
}

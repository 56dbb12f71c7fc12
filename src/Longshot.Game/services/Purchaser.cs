namespace Longshot.Game;

/// <summary>
/// The coin store's persistent half: it starts the purchasing service with the four consumable coin
/// packs, buys them, credits the coins of a completed purchase to the shared state and saves. The first
/// one created survives scene loads; a later one destroys its own object. Every outcome is a log line;
/// the player is never shown a failure.
/// </summary>
public sealed class Purchaser : Behaviour, IPurchaseListener
{
    public const int SmallBagCoins = 3500;
    public const int MediumBagCoins = 15000;
    public const int LargeBagCoins = 50000;
    public const int ExtraLargeBagCoins = 150000;

    private readonly IPurchasingService _service;

    /// <summary>The live purchaser; empty until the first one is created.</summary>
    public static Purchaser? instance { get; private set; }

    /// <summary>The header of the current scene, looked up at start and whenever it has gone.</summary>
    public header_controller? header_file;

    internal static IShopController? m_StoreController;
    internal static IShopExtensions? m_StoreExtensionProvider;

    public static string s_bag = "";
    public static string m_bag = "";
    public static string l_bag = "";
    public static string xl_bag = "";

    public string s_disc = "3,500";
    public string me_disc = "15,000";
    public string l_disc = "50,000";
    public string xl_disc = "150,000";

    public string price_sbag = "...";
    public string price_mbag = "...";
    public string price_lbag = "...";
    public string price_xlbag = "...";

    /// <summary>The shared game state (scene reference) that coins are credited to, with or without a save manager.</summary>
    public SaveData savedata = null!;

    /// <summary>Where the game runs; only Apple platforms have a restore step.</summary>
    public RunningPlatform running_platform = OperatingSystem.IsMacOS() ? RunningPlatform.MacOS
        : OperatingSystem.IsWindows() ? RunningPlatform.Windows : RunningPlatform.Linux;

    public Purchaser(IPurchasingService service) { _service = service; }

    /// <summary>Sets the four product ids: the reverse-domain prefix, a dot, and each pack's last component.</summary>
    public static void UseProductPrefix(string prefix)
    {
        s_bag = prefix + "." + StoreSettings.SmallPack;
        m_bag = prefix + "." + StoreSettings.MediumPack;
        l_bag = prefix + "." + StoreSettings.LargePack;
        xl_bag = prefix + "." + StoreSettings.ExtraLargePack;
    }

    protected override void OnCreate()
    {
        if (Liveness.StandsDown(this, instance, wholeObject: true)) return;
        instance = this;
        World.KeepAcrossScenes(Object);
    }

    protected override void OnStart()
    {
        header_file = FindHeader();
        if (m_StoreController == null) InitializePurchasing();
    }

    protected override void OnFrame()
    {
        if (!Liveness.IsLive(header_file)) header_file = FindHeader();
    }

    protected override void OnRemoved()
    {
        if (instance == this) instance = null;
    }

    // The mission scene keeps its header hidden until a result screen, so hidden ones count too.
    private header_controller? FindHeader() => World.FindFirst<header_controller>(includeInactive: true);

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var configuration = _service.CreateConfiguration()
            .Add(s_bag, ProductKind.Consumable)
            .Add(m_bag, ProductKind.Consumable)
            .Add(l_bag, ProductKind.Consumable)
            .Add(xl_bag, ProductKind.Consumable);
        _service.Initialize(this, configuration);
    }

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void s_bag_coins_iap() => BuyProductID(s_bag);

    public void m_bag_coins_iap() => BuyProductID(m_bag);

    public void l_bag_coins_iap() => BuyProductID(l_bag);

    public void xl_bag_coins_iap() => BuyProductID(xl_bag);

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            World.Log.Write("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController!.Products.Find(productId);
        if (product != null && product.AvailableToPurchase)
        {
            World.Log.Write(string.Format("Purchasing product asychronously: '{0}'", product.Id));
            m_StoreController.StartPurchase(product);
        }
        else
        {
            World.Log.Write("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase ----" + "False");
        }
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            World.Log.Write("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (running_platform is RunningPlatform.IPhone or RunningPlatform.MacOS)
        {
            World.Log.Write("RestorePurchases started ...");
            var log = World.Log;
            m_StoreExtensionProvider!.GetRestoreExtension()?.Restore(result =>
                log.Write("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
        }
        else
        {
            World.Log.Write("RestorePurchases FAIL. Not supported on this platform. Current = " + running_platform);
        }
    }

    public void OnInitialized(IShopController controller, IShopExtensions extensions)
    {
        World.Log.Write("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        price_sbag = PriceOf(controller, s_bag, price_sbag);
        price_mbag = PriceOf(controller, m_bag, price_mbag);
        price_lbag = PriceOf(controller, l_bag, price_lbag);
        price_xlbag = PriceOf(controller, xl_bag, price_xlbag);
        s_disc = "3,500";
        me_disc = "15,000";
        l_disc = "50,000";
        xl_disc = "150,000";
    }

    private static string PriceOf(IShopController controller, string id, string fallback) =>
        controller.Products.Find(id)?.PriceText ?? fallback;

    public void OnInitializeFailed(ShopStartFailure reason) =>
        World.Log.Write("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseAnswer ProcessPurchase(CompletedPurchase args)
    {
        string id = args.PurchasedProduct.Id;
        int coins = string.Equals(id, s_bag, StringComparison.Ordinal) ? SmallBagCoins
            : string.Equals(id, m_bag, StringComparison.Ordinal) ? MediumBagCoins
            : string.Equals(id, l_bag, StringComparison.Ordinal) ? LargeBagCoins
            : string.Equals(id, xl_bag, StringComparison.Ordinal) ? ExtraLargeBagCoins
            : 0;
        if (coins > 0)
        {
            World.Log.Write(string.Format("ProcessPurchase: PASS. Product: '{0}'", id));
            savedata.xpPoints = MathUtil.SaturatingAdd(savedata.xpPoints, coins);
            header_file?.InitilizeData();
        }
        else
        {
            World.Log.Write(string.Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
        }
        SaveLoadManager.instance?.save_data();
        return PurchaseAnswer.Complete;
    }

    public void OnPurchaseFailed(ShopProduct product, PurchaseFailure reason) =>
        World.Log.Write(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreId, reason));
}

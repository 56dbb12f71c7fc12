
/*
 * Plays the store service, its controller, its extensions and the restore extension in one object,
 * so a test holds a single handle on the whole purchase flow. Initialize only stores what it is
 * given; the listener hears nothing until CompleteStart is called, which must therefore come after
 * it.
 */
namespace Longshot.Game.Tests;

/// <summary>A purchasing service the test answers by hand: it records the start request and every purchase started.</summary>
internal sealed class FakePurchasing : IPurchasingService, IShopController, IShopExtensions, IRestoreExtension
{
    public IPurchaseListener? Listener { get; private set; }
    public PurchaseConfiguration? Configuration { get; private set; }
    public int Initializations { get; private set; }
    public List<ShopProduct> Purchases { get; } = new();
    public ShopProductCollection Products { get; set; } = new(new List<ShopProduct>());
    public bool RestoreSucceeds { get; set; } = true;

    public PurchaseConfiguration CreateConfiguration() => new();

    public void Initialize(IPurchaseListener listener, PurchaseConfiguration configuration)
    {
        Initializations++;
        Listener = listener;
        Configuration = configuration;
    }

    /// <summary>Answers the start with every configured product available at a made-up price.</summary>
    public void CompleteStart()
    {
        var products = new List<ShopProduct>();
        // Prices count up in cents to stay exact: 99 gives "$0.99", then 299 gives "$2.99".
        int cents = 99;
        foreach (var (id, _) in Configuration!.Products)
        {
            products.Add(Product(id, $"${cents / 100}.{cents % 100:00}"));
            cents += 200;
        }
        // Set before the listener is told, since its handler may read the products from this
        // controller at once.
        Products = new ShopProductCollection(products);
        Listener!.OnInitialized(this, this);
    }

    public static ShopProduct Product(string id, string price = "$1.00", bool available = true) =>
        new() { Id = id, StoreId = "store:" + id, AvailableToPurchase = available, PriceText = price };

    /// <summary>
    /// Records only; no purchase result reaches the listener from here.
    /// </summary>
    public void StartPurchase(ShopProduct product) => Purchases.Add(product);

    public IRestoreExtension? GetRestoreExtension() => this;

    /// <summary>
    /// Answers before returning, with whatever RestoreSucceeds holds at that moment.
    /// </summary>
    public void Restore(Action<bool> done) => done(RestoreSucceeds);
}

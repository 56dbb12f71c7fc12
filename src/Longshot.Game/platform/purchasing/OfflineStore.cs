namespace Longshot.Game;

/// <summary>
/// The purchasing service on this computer: a local catalogue (product ids and price texts from the
/// settings), a start that answers after a short delay, and purchases confirmed in a dialog: "Buy"
/// completes the purchase, "Cancel" fails it as cancelled by the user. No money changes hands.
/// A transaction the game leaves pending blocks buying that product again for the rest of the run.
/// </summary>
public sealed class OfflineStore : Behaviour, IPurchasingService, IShopController, IShopExtensions, IRestoreExtension
{
    public const int DialogSortOrder = 1010;

    private readonly StoreSettings _catalogue;
    private readonly float _startSeconds;
    private readonly List<string> _pending = new();
    private readonly List<Action<bool>> _restores = new();
    private IPurchaseListener? _listener;
    private PurchaseConfiguration? _configuration;
    private float _startSecondsLeft;
    private bool _purchaseOpen;
    private Transform? _layer;

    public OfflineStore(StoreSettings catalogue, float startSeconds)
    {
        _catalogue = catalogue;
        _startSeconds = startSeconds;
    }

    public ShopProductCollection Products { get; private set; } = new(new List<ShopProduct>());

    public bool IsStarted { get; private set; }

    public PurchaseConfiguration CreateConfiguration() => new();

    public void Initialize(IPurchaseListener listener, PurchaseConfiguration configuration)
    {
        _listener = listener;
        _configuration = configuration;
        _startSecondsLeft = _startSeconds;
    }

    public void StartPurchase(ShopProduct product)
    {
        var listener = _listener!;
        if (!IsStarted) { listener.OnPurchaseFailed(product, PurchaseFailure.PurchasingUnavailable); return; }
        if (!product.AvailableToPurchase) { listener.OnPurchaseFailed(product, PurchaseFailure.ProductUnavailable); return; }
        if (_purchaseOpen || _pending.Contains(product.Id)) { listener.OnPurchaseFailed(product, PurchaseFailure.ExistingPurchasePending); return; }
        _purchaseOpen = true;
        _layer ??= UiParts.Canvas(World, Transform, "Purchases", DialogSortOrder).Transform;
        PurchaseDialog.Open(World, _layer, product, confirmed =>
        {
            _purchaseOpen = false;
            if (!confirmed)
            {
                listener.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
                return;
            }
            if (listener.ProcessPurchase(new CompletedPurchase(product)) == PurchaseAnswer.Pending) _pending.Add(product.Id);
        });
    }

    public IRestoreExtension? GetRestoreExtension() => this;

    /// <summary>Coin packs are used up when bought, so there is never anything to restore; the answer comes next frame.</summary>
    public void Restore(Action<bool> done) => _restores.Add(done);

    protected override void OnFrame()
    {
        for (int i = 0; i < _restores.Count; i++) _restores[i](true);
        _restores.Clear();
        if (_configuration == null) return;
        _startSecondsLeft -= World.Time.UnscaledDeltaTime;
        if (_startSecondsLeft > 0f) return;
        var configuration = _configuration;
        _configuration = null;
        Start(configuration);
    }

    private void Start(PurchaseConfiguration configuration)
    {
        var products = new List<ShopProduct>();
        bool anyAvailable = false;
        foreach (var (id, _) in configuration.Products)
        {
            var entry = Find(id);
            anyAvailable |= entry != null;
            products.Add(new ShopProduct
            {
                Id = id,
                StoreId = id,
                AvailableToPurchase = entry != null,
                PriceText = entry?.Price ?? "",
                Title = entry?.Title ?? id,
            });
        }
        if (!anyAvailable)
        {
            _listener!.OnInitializeFailed(ShopStartFailure.NoProductsAvailable);
            return;
        }
        Products = new ShopProductCollection(products);
        IsStarted = true;
        _listener!.OnInitialized(this, this);
    }

    private StoreProductSettings? Find(string id)
    {
        foreach (var (component, entry) in _catalogue.Products)
            if (string.Equals(_catalogue.ProductId(component), id, StringComparison.Ordinal)) return entry;
        return null;
    }
}

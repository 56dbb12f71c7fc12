/*
 * Tests the offline shop from start to purchase, with the test class itself as the store's
 * listener. Callbacks are written to one event list, and the controller handed over at
 * initialization is kept for starting purchases. A purchase opens a dialog, the test presses one
 * of its buttons, and the listener's answer decides whether the purchase is finished or stays
 * pending.
 */
namespace Longshot.Game.Tests;

public sealed class OfflineStoreTests : IDisposable, IPurchaseListener
{
    private readonly ServiceScene _scene = new();
    private readonly List<string> _events = new();
    private readonly OfflineStore _store;
    private IShopController? _controller;
    /// <summary>
    /// What the listener returns for a completed purchase. Set it before pressing Buy, as it is
    /// read during the callback.
    /// </summary>
    private PurchaseAnswer _answer = PurchaseAnswer.Complete;

    public OfflineStoreTests()
    {
        _store = new OfflineStore(ServiceScene.Settings().Store, 0.5f);
        _scene.World.CreateObject("OfflineServices").AddComponent(_store);
        // Lets the store component start before a test initializes it.
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    void IPurchaseListener.OnInitialized(IShopController controller, IShopExtensions extensions)
    {
        _controller = controller;
        _events.Add("initialized");
    }

    void IPurchaseListener.OnInitializeFailed(ShopStartFailure reason) => _events.Add("start failed " + reason);

    PurchaseAnswer IPurchaseListener.ProcessPurchase(CompletedPurchase purchase)
    {
        _events.Add("bought " + purchase.PurchasedProduct.Id);
        return _answer;
    }

    void IPurchaseListener.OnPurchaseFailed(ShopProduct product, PurchaseFailure reason) => _events.Add($"failed {product.Id} {reason}");

    /// <summary>
    /// Registers the ids as consumables and waits 0.6 seconds, just past the half-second start
    /// delay, so the result is in the list when this returns.
    /// </summary>
    private void Start(params string[] ids)
    {
        var configuration = _store.CreateConfiguration();
        foreach (string id in ids) configuration.Add(id, ProductKind.Consumable);
        _store.Initialize(this, configuration);
        _scene.StepSeconds(0.6f);
    }

    /// <summary>
    /// Throws when no dialog is open, so a purchase that failed to ask for confirmation fails the
    /// test here.
    /// </summary>
    private void Answer(string button) =>
        _scene.World.FindFirst<PurchaseDialog>()!.Object.Transform.Find("Card/" + button)!.Object.GetComponent<UiButton>()!.Click();

    [Fact]
    public void The_store_starts_after_its_delay_with_the_catalogue_prices()
    {
        var configuration = _store.CreateConfiguration().Add("com.longshot.sniper.smallbagofcoins", ProductKind.Consumable);
        _store.Initialize(this, configuration);
        // Nothing may arrive at 0.4 seconds; the next step makes it 0.6, past the delay of 0.5.
        _scene.StepSeconds(0.4f);
        Assert.Empty(_events);
        _scene.StepSeconds(0.2f);

        Assert.Equal(new[] { "initialized" }, _events);
        var product = _controller!.Products.Find("com.longshot.sniper.smallbagofcoins")!;
        Assert.True(product.AvailableToPurchase);
        Assert.Equal("$0.99", product.PriceText);
    }

    [Fact]
    public void Products_missing_from_the_catalogue_cannot_be_bought_and_none_at_all_fail_the_start()
    {
        // One known product is enough for the store to start. The unknown one is still listed, but
        // buying it fails at once.
        Start("com.longshot.sniper.smallbagofcoins", "com.longshot.sniper.goldbar");
        var unknown = _controller!.Products.Find("com.longshot.sniper.goldbar")!;
        Assert.False(unknown.AvailableToPurchase);
        _controller.StartPurchase(unknown);
        Assert.Equal("failed com.longshot.sniper.goldbar ProductUnavailable", _events[^1]);

        _events.Clear();
        // With no known product at all, the start itself fails.
        Start("com.other.thing");
        Assert.Equal(new[] { "start failed NoProductsAvailable" }, _events);
    }

    [Theory]
    [InlineData("Buy", "bought com.longshot.sniper.largebagofcoins")]
    [InlineData("Cancel", "failed com.longshot.sniper.largebagofcoins UserCancelled")]
    public void A_purchase_asks_for_confirmation(string button, string outcome)
    {
        Start("com.longshot.sniper.largebagofcoins");
        _controller!.StartPurchase(_controller.Products.Find("com.longshot.sniper.largebagofcoins")!);
        Assert.NotNull(_scene.World.FindFirst<PurchaseDialog>());

        Answer(button);
        _scene.Step();

        Assert.Equal(outcome, _events[^1]);
        Assert.Null(_scene.World.FindFirst<PurchaseDialog>());
    }

    [Fact]
    public void A_second_purchase_while_one_is_open_or_pending_is_refused()
    {
        Start("com.longshot.sniper.smallbagofcoins");
        var product = _controller!.Products.Find("com.longshot.sniper.smallbagofcoins")!;
        _answer = PurchaseAnswer.Pending;

        _controller.StartPurchase(product);
        // Refused because the dialog of the first call is still open.
        _controller.StartPurchase(product);
        Assert.Equal("failed com.longshot.sniper.smallbagofcoins ExistingPurchasePending", _events[^1]);
        Answer("Buy");
        _scene.Step();
        // The dialog is gone, but the Pending answer leaves the purchase unfinished, so a new one
        // is refused and no dialog opens. Buying added a "bought" entry in between, so the last
        // entry can only come from this call.
        _controller.StartPurchase(product);

        Assert.Equal("failed com.longshot.sniper.smallbagofcoins ExistingPurchasePending", _events[^1]);
        Assert.Null(_scene.World.FindFirst<PurchaseDialog>());
    }

    [Fact]
    public void Restoring_answers_next_frame_with_success()
    {
        // Null means not answered yet, which a plain bool could not tell from a refusal.
        bool? answer = null;
        _store.GetRestoreExtension()!.Restore(ok => answer = ok);
        Assert.Null(answer);

        _scene.Step();

        Assert.True(answer);
    }
}

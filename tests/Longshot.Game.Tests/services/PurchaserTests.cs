
/*
 * Tests the Purchaser, which starts the store, offers four coin packs and credits the coins when a
 * purchase completes. Initialised takes it through the needed order: add a save manager, place the
 * component, step so that it asks the store to start, then let the fake store answer. Tests of
 * early calls use Place and leave out that answer. The product prefix and the store handles are
 * shared by the whole class, so the constructor resets them before each test.
 */
namespace Longshot.Game.Tests;

public sealed class PurchaserTests : IDisposable
{
    private const string Prefix = "com.longshot.test";
    private readonly ServiceScene _scene = new();
    private readonly FakePurchasing _store = new();

    public PurchaserTests()
    {
        // Product ids are the prefix, a dot and the pack name, so the prefix has to be in place
        // before a purchaser registers its products.
        Purchaser.UseProductPrefix(Prefix);
        // The store handles are class-wide: a scene built by an earlier test may have left them set.
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The component has not started when this returns; the caller's next step makes it contact the
    /// store.
    /// </summary>
    private Purchaser Place(string name = "Purchaser")
    {
        var purchaser = new Purchaser(_store) { savedata = _scene.State };
        _scene.World.CreateObject(name).AddComponent(purchaser);
        return purchaser;
    }

    /// <summary>
    /// CompleteStart has to come after the step, because the store has no start to answer until the
    /// purchaser has asked for one.
    /// </summary>
    private Purchaser Initialised()
    {
        _scene.AddSaveManager();
        var purchaser = Place();
        _scene.Step();
        _store.CompleteStart();
        return purchaser;
    }

    [Fact]
    public void Start_up_asks_for_the_four_consumable_packs_in_order()
    {
        Place();
        _scene.Step();

        Assert.Equal(1, _store.Initializations);
        Assert.Equal(new[]
        {
            ($"{Prefix}.smallbagofcoins", ProductKind.Consumable),
            ($"{Prefix}.mediumbagofcoins", ProductKind.Consumable),
            ($"{Prefix}.largebagofcoins", ProductKind.Consumable),
            ($"{Prefix}.extralargebagofcoins", ProductKind.Consumable),
        }, _store.Configuration!.Products);
    }

    /// <summary>
    /// The store was asked to start but has not answered, so the purchase is refused with a log
    /// line and never reaches the store.
    /// </summary>
    [Fact]
    public void Buying_before_the_store_has_started_starts_nothing()
    {
        var purchaser = Place();
        _scene.Step();

        purchaser.xl_bag_coins_iap();

        Assert.True(_scene.Logged("BuyProductID FAIL. Not initialized."));
        Assert.Empty(_store.Purchases);
    }

    [Fact]
    public void A_started_store_hands_over_its_prices_and_buys_by_id()
    {
        var purchaser = Initialised();

        Assert.True(_scene.Logged("OnInitialized: PASS"));
        Assert.True(purchaser.IsInitialized());
        // The prices come from the store's products, in the order small, medium, large and extra
        // large; the coin amounts below follow the same order.
        Assert.Equal(new[] { "$0.99", "$2.99", "$4.99", "$6.99" },
            new[] { purchaser.price_sbag, purchaser.price_mbag, purchaser.price_lbag, purchaser.price_xlbag });
        Assert.Equal(new[] { "3,500", "15,000", "50,000", "150,000" },
            new[] { purchaser.s_disc, purchaser.me_disc, purchaser.l_disc, purchaser.xl_disc });

        purchaser.m_bag_coins_iap();

        // The prefix is added to the pack name before the store is asked, so the full id is what
        // arrives there.
        Assert.Equal($"{Prefix}.mediumbagofcoins", Assert.Single(_store.Purchases).Id);
        Assert.True(_scene.Logged($"Purchasing product asychronously: '{Prefix}.mediumbagofcoins'"));
    }

    [Theory]
    [InlineData("com.other.game.smallbagofcoins", true)]
    [InlineData(Prefix + ".smallbagofcoins", false)]
    public void An_unknown_or_unavailable_product_is_not_bought(string id, bool known)
    {
        var purchaser = Initialised();
        // With false, the store holds the requested id but marks it unavailable. With true, the
        // collection is left as it is, and the requested id, which has another prefix, is not in
        // it. Both end in the same log line.
        if (!known) _store.Products = new ShopProductCollection([FakePurchasing.Product(id, available: false)]);

        purchaser.BuyProductID(id);

        Assert.Empty(_store.Purchases);
        Assert.True(_scene.Logged("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase ----False"));
    }

    /// <summary>
    /// The last row buys the same pack twice, 2 × 150,000 = 300,000, so a repeated purchase is
    /// credited again and not taken for a duplicate.
    /// </summary>
    [Theory]
    // pack, purchases, coins credited
    [InlineData("smallbagofcoins", 1, 3500)]
    [InlineData("mediumbagofcoins", 1, 15000)]
    [InlineData("largebagofcoins", 1, 50000)]
    [InlineData("extralargebagofcoins", 2, 300000)]
    public void A_completed_pack_credits_its_coins_redraws_the_header_and_saves(string pack, int times, int credited)
    {
        var purchaser = Initialised();
        var header = _scene.AddHeader(new FakeNotifications());
        // The steps let the new header start and the purchaser find it; without a header the
        // redraw could not be checked.
        _scene.Step(2);
        int before = _scene.State.xpPoints;

        for (int i = 0; i < times; i++)
            Assert.Equal(PurchaseAnswer.Complete, purchaser.ProcessPurchase(new CompletedPurchase(FakePurchasing.Product($"{Prefix}.{pack}"))));

        Assert.Equal(before + credited, _scene.State.xpPoints);
        Assert.Equal((before + credited).ToString(), header.xp_point_text.Text);
        // The balance is read back from the save file, so the coins must be written before
        // ProcessPurchase returns.
        Assert.Equal(before + credited, _scene.Saved().xpPoints);
        Assert.True(_scene.Logged($"ProcessPurchase: PASS. Product: '{Prefix}.{pack}'"));
    }

    [Fact]
    public void A_pack_bought_near_the_largest_balance_holds_the_balance_there_and_the_save_still_loads()
    {
        var purchaser = Initialised();
        _scene.AddSaveManager();
        // Adding 150,000 gives 2,147,633,000, above the int limit of 2,147,483,647. Plain int
        // addition would wrap to a negative balance, so the sum has to be held at the limit.
        _scene.State.xpPoints = 2_147_483_000;

        purchaser.ProcessPurchase(new CompletedPurchase(FakePurchasing.Product($"{Prefix}.extralargebagofcoins")));

        Assert.Equal(int.MaxValue, _scene.State.xpPoints);
        Assert.Equal(int.MaxValue, _scene.Saved().xpPoints);
        // Log lines that begin with the save file's name would point to trouble with the file, so
        // none may appear after the capped balance is read back.
        Assert.DoesNotContain(_scene.Log.Lines, line => line.StartsWith("GameData.dat", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unrecognised_product_is_completed_and_saved_but_not_credited()
    {
        var purchaser = Initialised();
        int before = _scene.State.xpPoints;
        // The existing save is deleted first, so finding the file again proves that this purchase
        // wrote it.
        File.Delete(Path.Combine(_scene.Folder.Path, SaveFile.FileName));

        var answer = purchaser.ProcessPurchase(new CompletedPurchase(FakePurchasing.Product($"{Prefix}.goldenbagofcoins")));

        // The store is told the purchase is complete even though the product is unknown and no
        // coins are credited.
        Assert.Equal(PurchaseAnswer.Complete, answer);
        Assert.Equal(before, _scene.State.xpPoints);
        Assert.True(_scene.Logged($"ProcessPurchase: FAIL. Unrecognized product: '{Prefix}.goldenbagofcoins'"));
        Assert.True(File.Exists(Path.Combine(_scene.Folder.Path, SaveFile.FileName)));
    }

    [Fact]
    public void Ids_are_compared_exactly()
    {
        var purchaser = Initialised();
        int before = _scene.State.xpPoints;

        // The id differs from the small pack's in letter case alone, and that is enough for it to
        // earn nothing.
        purchaser.ProcessPurchase(new CompletedPurchase(FakePurchasing.Product($"{Prefix.ToUpperInvariant()}.SMALLBAGOFCOINS")));

        Assert.Equal(before, _scene.State.xpPoints);
    }

    [Fact]
    public void Without_a_save_manager_the_coins_are_still_credited()
    {
        // Initialised is not used here because it adds a save manager. Crediting must not depend
        // on one being in the scene.
        var purchaser = Place();
        _scene.Step();
        _store.CompleteStart();
        int before = _scene.State.xpPoints;

        purchaser.ProcessPurchase(new CompletedPurchase(FakePurchasing.Product($"{Prefix}.smallbagofcoins")));

        Assert.Equal(before + 3500, _scene.State.xpPoints);
    }

    [Fact]
    public void Failures_are_logged_with_their_reasons()
    {
        var purchaser = Initialised();

        // The product is made with the id "p.x", but the log line shows "store:p.x", so the
        // message uses the product's store-side id.
        purchaser.OnPurchaseFailed(FakePurchasing.Product("p.x"), PurchaseFailure.UserCancelled);
        purchaser.OnInitializeFailed(ShopStartFailure.AppNotRegistered);

        Assert.True(_scene.Logged("OnPurchaseFailed: FAIL. Product: 'store:p.x', PurchaseFailureReason: UserCancelled"));
        Assert.True(_scene.Logged("OnInitializeFailed InitializationFailureReason:AppNotRegistered"));
    }

    /// <summary>
    /// The second value says whether restoring gets as far as starting. Android and Linux are
    /// turned away with a line naming the platform; iPhone and macOS start and report that they
    /// continue.
    /// </summary>
    [Theory]
    [InlineData(RunningPlatform.Android, false, "RestorePurchases FAIL. Not supported on this platform. Current = Android")]
    [InlineData(RunningPlatform.Linux, false, "RestorePurchases FAIL. Not supported on this platform. Current = Linux")]
    [InlineData(RunningPlatform.IPhone, true, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.")]
    [InlineData(RunningPlatform.MacOS, true, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.")]
    public void Restoring_is_only_asked_of_apple_stores(RunningPlatform platform, bool started, string line)
    {
        var purchaser = Initialised();
        // The platform is a field on the purchaser, so the test can choose it whatever machine it
        // runs on.
        purchaser.running_platform = platform;

        purchaser.RestorePurchases();

        Assert.Equal(started, _scene.Logged("RestorePurchases started ..."));
        Assert.True(_scene.Logged(line));
    }

    /// <summary>
    /// The platform is left alone here, because the missing store start is reported before the
    /// platform matters.
    /// </summary>
    [Fact]
    public void Restoring_before_the_store_has_started_fails()
    {
        var purchaser = Place();
        _scene.Step();

        purchaser.RestorePurchases();

        Assert.True(_scene.Logged("RestorePurchases FAIL. Not initialized."));
    }

    [Fact]
    public void The_purchaser_survives_scene_changes_finds_each_scenes_header_and_a_copy_destroys_itself()
    {
        // Each load of this scene makes another purchaser and another header, so the second load
        // creates the copy that has to give way.
        _scene.World.Scenes.Register("MainMenu", world =>
        {
            world.CreateObject("Purchaser").AddComponent(new Purchaser(_store) { savedata = _scene.State });
            _scene.AddHeaderIn(world);
        });
        _scene.World.Scenes.BuildNow("MainMenu");
        _scene.Step();
        var first = Purchaser.instance!;
        var firstHeader = first.header_file;
        Assert.NotNull(firstHeader);

        _scene.World.Scenes.Load("MainMenu");
        _scene.Step(2);

        Assert.Same(first, Purchaser.instance);
        Assert.NotNull(first.header_file);
        // The first scene's header went away with its scene. Keeping the old reference would
        // redraw a removed object, so the surviving purchaser must hold the new scene's header.
        Assert.NotSame(firstHeader, first.header_file);
        // One initialization in total shows that the copy removed itself without starting the
        // store a second time.
        Assert.Equal(1, _store.Initializations);
        var purchasers = new List<Purchaser>();
        _scene.World.FindAll(purchasers, includeInactive: true);
        Assert.Same(first, Assert.Single(purchasers));
    }
}

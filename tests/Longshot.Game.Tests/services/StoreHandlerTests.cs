
/*
 * Checks the store panel against a purchaser whose store is answered by hand. The constructor ties
 * one scene, one fake store and one purchaser together, builds the panel, steps the scene once and
 * then completes the store's start, so each test begins with prices known. The tests activate the
 * panel, advance the scene's time and read the label texts or the purchases the fake recorded.
 */
namespace Longshot.Game.Tests;

public sealed class StoreHandlerTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly FakePurchasing _store = new();
    private readonly Purchaser _purchaser;
    private readonly StoreHandler _handler;

    public StoreHandlerTests()
    {
        Purchaser.UseProductPrefix("com.longshot.test");
        _purchaser = new Purchaser(_store) { savedata = _scene.State };
        _scene.World.CreateObject("Purchaser").AddComponent(_purchaser);
        _handler = StorePanelBuilder.Build(_scene.World, _scene.Canvas);
        _scene.Step();
        // The purchaser must have started the store by now, because CompleteStart dereferences the
        // listener and configuration that Initialize hands over.
        _store.CompleteStart();
    }

    public void Dispose() => _scene.Dispose();

    private string[] Prices => Array.ConvertAll(_handler.displytext, t => t.Text);
    private string[] Amounts => Array.ConvertAll(_handler.displayamount, t => t.Text);

    [Fact]
    public void The_labels_keep_their_own_texts_for_a_second_then_show_the_purchasers()
    {
        _handler.Object.SetActive(true);
        _scene.StepSeconds(0.9f);
        Assert.Equal(new[] { "...", "...", "...", "..." }, Prices);

        _scene.StepSeconds(0.2f);
        // 0.9 s plus 0.2 s passes the one-second mark. The fake prices products from 99 cents in
        // steps of 200, so the configured order shows here.
        Assert.Equal(new[] { "$0.99", "$2.99", "$4.99", "$6.99" }, Prices);
        Assert.Equal(new[] { "3,500", "15,000", "50,000", "150,000" }, Amounts);
    }

    [Fact]
    public void Opening_the_panel_again_fills_it_again()
    {
        _handler.Object.SetActive(true);
        _scene.StepSeconds(1.1f);
        _handler.Object.SetActive(false);
        _purchaser.price_sbag = "€1,09";

        _handler.Object.SetActive(true);
        // The wait restarts with each activation: at 0.5 s the old price still stands, at 1.1 s
        // the new one is read.
        _scene.StepSeconds(0.5f);
        Assert.Equal("$0.99", Prices[0]);
        _scene.StepSeconds(0.6f);
        Assert.Equal("€1,09", Prices[0]);
    }

    [Fact]
    public void The_four_buy_buttons_buy_the_four_packs_in_order()
    {
        _handler.Object.SetActive(true);

        // Relies on each price label being a direct child of its button.
        foreach (var label in _handler.displytext)
            label.Object.Transform.Parent!.Object.GetComponent<Longshot.Engine.UiButton>()!.Click();

        Assert.Equal(new[] { Purchaser.s_bag, Purchaser.m_bag, Purchaser.l_bag, Purchaser.xl_bag },
            _store.Purchases.ConvertAll(p => p.Id));
    }
}

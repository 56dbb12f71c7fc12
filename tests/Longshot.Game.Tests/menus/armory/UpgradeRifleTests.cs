/*
 * Checks the armory panel's rules for choosing, buying and upgrading rifles against the saved
 * state and the upgrade table. The constructor builds a small menu by hand, shows the panel and
 * steps one frame. A test then sets coins, ownership or levels in `_f.State`, calls the panel's
 * methods as its buttons would, and reads back labels, bars, button visibility and state. The
 * panel holds that same state object, so a value written by a test takes effect at the next call.
 * The save file and the store panel serve as evidence: one shows that a call saved, the other that
 * it was refused for lack of coins.
 */
namespace Longshot.Game.Tests;

public sealed class UpgradeRifleTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly SceneObject _panel;
    private readonly Upgrade_rifile _armory;
    private readonly GameManager _menu;
    private readonly SceneObject _store;
    /// <summary>
    /// Both pictures are single pixels, so the buying test tells them apart by reference and not by
    /// content.
    /// </summary>
    private readonly TextureData _equipped = new("equipped", 1, 1, new uint[1]);
    private readonly TextureData _plain = new("plain", 1, 1, new uint[1]);

    public UpgradeRifleTests()
    {
        var w = _f.World;
        var root = w.CreateObject("Menu");
        _store = root.CreateChild("Store");
        // Starts closed, so finding it active later proves that a refused payment opened it.
        _store.SetActive(false);
        _panel = root.CreateChild("Armory");
        // Stays hidden until the references below are set, so whatever the panel does when shown
        // finds them in place.
        _panel.SetActive(false);
        using (w.BeginBuild())
        {
            _menu = root.AddComponent<GameManager>();
            _menu.store_panel = _store;
            _armory = _panel.AddComponent<Upgrade_rifile>();
            _armory.gameManager = _menu;
            _armory.savedate = _f.State;
            _armory.gundetail = _f.Content.UpgradeTable;
            _armory.zoom_fill_bar = _panel.CreateChild("Zoom").AddComponent<UiImage>();
            _armory.bullits_fill_bar = _panel.CreateChild("Bullets").AddComponent<UiImage>();
            _armory.gun_name = new[] { "M40A3", "M24", "SVD", "AWP", "KSVK" };
            _armory.gunname_text = _panel.CreateChild("Name").AddComponent<UiText>();
            _armory.Guns_image_selected = _panel.CreateChild("Picture").AddComponent<UiImage>();
            // Writes into slots of an array the component already holds; gun_name, by contrast, is
            // replaced whole. The index is the rifle's number in the state arrays too.
            for (int i = 0; i < 5; i++) _armory.guns_buttons[i] = _panel.CreateChild("Gun" + i).AddComponent<UiButton>();
            // The image sits on the same object as the button, because the equipped mark is read
            // through the button's own object.
            for (int i = 0; i < 5; i++) _panel.Transform.Find("Gun" + i)!.Object.AddComponent<UiImage>();
            _armory.button_upgrade = _panel.CreateChild("Upgrade");
            _armory.button_buy_with_xpPoints = _panel.CreateChild("Buy");
            _armory.button_Equip = _panel.CreateChild("Equip");
            _armory.buy_xpPoint_text = _panel.CreateChild("Price").AddComponent<UiText>();
            _armory.upgrade_price_text = _panel.CreateChild("UpgradePrice").AddComponent<UiText>();
            _armory.upgrade_level_text = _panel.CreateChild("Level").AddComponent<UiText>();
            _armory.Equiped_gun_sprite = _equipped;
            _armory.defult_gun_sprite = _plain;
        }
        _panel.SetActive(true);
        _f.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Rifles 2, 3 and 4 share the third price table; only 0 and 1 have their own.
    /// </summary>
    private int[] Prices(int gun) => gun switch
    {
        0 => _f.Content.UpgradeTable.update_price040a3,
        1 => _f.Content.UpgradeTable.update_pricem24gun,
        _ => _f.Content.UpgradeTable.update_pricem24semi,
    };

    [Fact]
    public void Level_five_then_fully_upgraded_keeps_the_last_price()
    {
        // Levels are stored from zero and shown as the next one to buy: stored 4 reads "Level 5"
        // and is priced by entry 4.
        _f.State.GunUpgradeLeve[0] = 4;
        _armory.initilization();
        Assert.Equal("Level 5", _armory.upgrade_level_text!.Text);
        Assert.Equal(Prices(0)[4].ToString(), _armory.upgrade_price_text!.Text);
        Assert.True(_armory.button_upgrade!.ActiveSelf);

        // Exactly the price, which must be enough. The upgrade stores level 5, and the price label
        // must stay on entry 4 instead of moving on to an entry 5.
        _f.State.xpPoints = Prices(0)[4];
        _armory.button_upgrade_method();
        Assert.Equal(5, _f.State.GunUpgradeLeve[0]);
        Assert.Equal("Fully Upgraded", _armory.upgrade_level_text.Text);
        Assert.False(_armory.button_upgrade.ActiveSelf);
        Assert.Equal(Prices(0)[4].ToString(), _armory.upgrade_price_text.Text);

        // A stray call once fully upgraded changes nothing and does not fail.
        _armory.button_upgrade_method();
        Assert.Equal(5, _f.State.GunUpgradeLeve[0]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    public void Bars_preview_the_next_upgrade(int gun, int level)
    {
        var table = _f.Content.UpgradeTable;
        int[] zoom = gun switch { 0 => table.zoom_m40a3, 1 => table.zoom_m2ggun, _ => table.zoom_m24semi };
        int[] bullets = gun switch { 0 => table.bullit_m40a3, 1 => table.bullit_m2ggun, _ => table.bullit_m24semi };
        // Ownership and level are written directly, without buying, so maxZoom and bullits keep
        // their starting values and the expected sums read them as they stand.
        _f.State.gun_perchased[gun] = 1;
        _f.State.GunUpgradeLeve[gun] = level;
        _armory.gun_select(gun);
        _armory.initilization();
        // A lower zoom number means a stronger scope, hence the negative divisor: a sum of 90
        // fills 1 - 90/150 = 0.4. The rifle term adds 40 for rifle 0 and nothing for rifle 4.
        // Entry [level] is the upgrade not yet bought, which makes the bar a preview.
        float expectedZoom = (_f.State.maxZoom[gun] + zoom[level] + (4 - gun) * 10) / -150f + 1f;
        // The magazine bar is full at 20 rounds: 12 held plus an increment of 3 would show 0.75.
        float expectedBullets = (_f.State.bullits[gun] + bullets[level]) / 20f;
        Assert.Equal(Math.Clamp(expectedZoom, 0f, 1f), _armory.zoom_fill_bar!.FillAmount, 4);
        Assert.Equal(Math.Clamp(expectedBullets, 0f, 1f), _armory.bullits_fill_bar!.FillAmount, 4);
    }

    [Fact]
    public void A_stronger_scope_always_shows_a_fuller_bar_the_next_rifle_or_the_next_upgrade()
    {
        // Every rifle at every level, upgraded as the player does it: fill[rifle, upgrades bought].
        var fill = new float[5, 6];
        for (int gun = 0; gun < 5; gun++)
        {
            _f.State.gun_perchased[gun] = 1;
            _armory.gun_select(gun);
            // Six readings for five upgrades: the bar is read before the purchase, and the call
            // made at level 5 changes nothing.
            for (int level = 0; level <= 5; level++)
            {
                fill[gun, level] = _armory.zoom_fill_bar!.FillAmount;
                // Keeps the reading off both ends, where clamping would make different scopes look
                // equal.
                Assert.InRange(fill[gun, level], 0.01f, 0.99f);
                // Topped up before each purchase, so no upgrade is refused for lack of coins.
                _f.State.xpPoints = 1_000_000;
                _armory.button_upgrade_method();
            }
        }

        for (int gun = 0; gun < 5; gun++)
            for (int level = 0; level <= 5; level++)
            {
                // Compares neighbours only; a strict rise between neighbours gives the order of
                // the whole row, and likewise of the column below.
                if (level < 5) Assert.True(fill[gun, level + 1] > fill[gun, level], $"rifle {gun}: upgrade {level + 1} shows no fuller bar");
                if (gun < 4) Assert.True(fill[gun + 1, level] > fill[gun, level], $"rifle {gun + 1} at level {level} shows no fuller bar than rifle {gun}");
            }
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_equips_it()
    {
        int price = _f.State.gunPrice[1];
        _f.State.xpPoints = price;
        _armory.gun_select(1);
        _armory.buy_gun();
        Assert.Equal(0, _f.State.xpPoints);
        Assert.Equal(1, _f.State.gun_perchased[1]);
        Assert.Equal(1, _f.State.selectedGun);
        Assert.Same(_equipped, _armory.guns_buttons[1]!.GetComponent<UiImage>()!.Picture);
        Assert.Same(_plain, _armory.guns_buttons[0]!.GetComponent<UiImage>()!.Picture);
        Assert.True(File.Exists(_f.SaveFilePath));
    }

    [Fact]
    public void Upgrade_sets_the_table_zoom_and_adds_the_magazine_increment()
    {
        var table = _f.Content.UpgradeTable;
        _f.State.xpPoints = 1_000_000;
        // Read before the call, because the magazine grows by the table's entry while the zoom is
        // replaced by it.
        int bullets = _f.State.bullits[0];
        _armory.button_upgrade_method();
        Assert.Equal(table.zoom_m40a3[0], _f.State.maxZoom[0]);
        Assert.Equal(bullets + table.bullit_m40a3[0], _f.State.bullits[0]);
        Assert.Equal(1_000_000 - table.update_price040a3[0], _f.State.xpPoints);
        Assert.Equal(1, _f.State.GunUpgradeLeve[0]);
    }

    [Fact]
    public void Selecting_alone_changes_only_the_price_text()
    {
        string name = _armory.gunname_text!.Text;
        // The name label waits for initilization, while the price follows the selection at once.
        _armory.gun_select(3);
        Assert.Equal(_f.State.gunPrice[3].ToString(), _armory.buy_xpPoint_text!.Text);
        Assert.Equal(name, _armory.gunname_text.Text);
        _armory.initilization();
        Assert.Equal("AWP", _armory.gunname_text.Text);
        Assert.True(_armory.button_buy_with_xpPoints!.ActiveSelf);
        Assert.False(_armory.button_Equip!.ActiveSelf);
    }

    [Fact]
    public void Refused_purchase_opens_the_store_without_saving_and_refused_upgrade_saves()
    {
        _f.State.xpPoints = 0;
        // The purchase must come before the upgrade: the refused upgrade writes the save file,
        // after which its absence could no longer be checked.
        _armory.gun_select(4);
        _armory.buy_gun();
        Assert.True(_store.ActiveSelf);
        Assert.False(File.Exists(_f.SaveFilePath));
        Assert.Equal(0, _f.State.gun_perchased[4]);

        // Closed again so that the second check proves the upgrade opened it, not the purchase.
        _store.SetActive(false);
        _armory.gun_select(0);
        _armory.button_upgrade_method();
        Assert.True(_store.ActiveSelf);
        Assert.True(File.Exists(_f.SaveFilePath));
        Assert.True(_f.World.Log.Contains("open store"));
        Assert.Equal(0, _f.State.GunUpgradeLeve[0]);
    }
}

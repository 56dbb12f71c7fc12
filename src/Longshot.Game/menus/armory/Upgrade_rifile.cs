/*
 * Runs a rifle shop panel in which one index, selected_gun, picks the entry in the saved arrays,
 * the pictures and the names. gun_select moves that index and initilization redraws the panel from
 * it, so a newly chosen rifle needs both calls. Buying and upgrading follow one path: check the
 * coins, deduct them, change the saved data, redraw and save. Too few coins opens the store
 * instead and leaves coins and rifles as they were. Display draws the numbers for a rifle, and
 * Upgrade changes them.
 */
using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The armory panel: shows the five rifles one at a time; buys, equips and upgrades them with coins.
/// Every change of the shared state is saved at once.
/// </summary>
public sealed class Upgrade_rifile : Behaviour
{
    public GameManager? gameManager;
    public SaveData savedate = null!;
    public gunsUpgrade_detail_price gundetail = null!;
    public UiImage? zoom_fill_bar;
    public UiImage? bullits_fill_bar;
    /// <summary>
    /// Shares its index with gun_name, guns_buttons and the per-rifle arrays in savedate, so
    /// reordering one means reordering them all.
    /// </summary>
    public TextureData?[] Guns_image = new TextureData?[5];
    public string[] gun_name = new string[5];
    public UiText? gunname_text;
    public UiImage? Guns_image_selected;
    public UiButton?[] guns_buttons = new UiButton?[5];
    public SceneObject? button_upgrade;
    public SceneObject? button_buy_with_xpPoints;
    public SceneObject? button_Equip;
    public UiText? buy_xpPoint_text;
    public UiText? upgrade_price_text;
    public UiText? upgrade_level_text;
    /// <summary>
    /// The rifle being browsed. It differs from savedate.selectedGun, the equipped one, until
    /// equip_gun copies it across.
    /// </summary>
    public int selected_gun;
    public TextureData? Equiped_gun_sprite;
    public TextureData? defult_gun_sprite;

    protected override void OnStart() => SetUp();

    private void SetUp()
    {
        selected_gun = savedate.selectedGun;
        initilization();
    }

    /// <summary>
    /// Updates only the index and the purchase price; buttons, bars, picture and name keep showing
    /// the previous rifle until initilization runs.
    /// </summary>
    public void gun_select(int selct_gun)
    {
        selected_gun = selct_gun;
        SetText(buy_xpPoint_text, Number(savedate.gunPrice[selct_gun]));
    }

    public void initilization()
    {
        SetSelectorPicture(savedate.selectedGun, Equiped_gun_sprite);
        if (savedate.gun_perchased[selected_gun] < 1)
        {
            button_buy_with_xpPoints?.SetActive(true);
            button_upgrade?.SetActive(false);
            button_Equip?.SetActive(false);
        }
        else
        {
            button_Equip?.SetActive(selected_gun != savedate.selectedGun);
            button_buy_with_xpPoints?.SetActive(false);
            button_upgrade?.SetActive(true);
        }
        // Must follow the button block above: Display calls gun_level_display, which hides the
        // upgrade button again for an owned rifle whose level is above 4.
        Display(selected_gun);
        if (Guns_image_selected != null) Guns_image_selected.Picture = Guns_image[selected_gun];
        SetText(gunname_text, gun_name[selected_gun]);
    }

    public void buy_gun()
    {
        int price = savedate.gunPrice[selected_gun];
        if (savedate.xpPoints < price)
        {
            gameManager?.store_open();
            return;
        }
        savedate.xpPoints -= price;
        WriteCoins();
        // Has to be set before equip_gun runs, since that method equips only rifles whose value is
        // above 0. SetUp then reloads selected_gun from the equipped rifle, which is by then the
        // one just bought.
        savedate.gun_perchased[selected_gun] = 1;
        button_Equip?.SetActive(true);
        button_upgrade?.SetActive(true);
        button_buy_with_xpPoints?.SetActive(false);
        Save();
        AdScript.instance?.Show_reward_video();
        equip_gun();
        SetUp();
    }

    public void equip_gun()
    {
        if (savedate.gun_perchased[selected_gun] > 0)
        {
            savedate.selectedGun = selected_gun;
            button_Equip?.SetActive(false);
            Save();
        }
        // Clears the mark from the whole row first, so only the equipped rifle carries it
        // afterwards. For a rifle not owned, this just repaints the existing choice.
        for (int i = 0; i < guns_buttons.Length; i++) SetSelectorPicture(i, defult_gun_sprite);
        SetSelectorPicture(savedate.selectedGun, Equiped_gun_sprite);
    }

    public void button_upgrade_method()
    {
        switch (selected_gun)
        {
            case 0: save_m40a3(); break;
            case 1: save_m24gun(); break;
            case 2: save_m24semi(); break;
            case 3: save_awp(); break;
            case 4: save_kskvk(); break;
        }
    }

    /// <summary>
    /// These five show a rifle's bars and upgrade price without moving selected_gun, so the level
    /// text still describes the selected rifle.
    /// </summary>
    public void m40a3() => Display(0);
    public void m24gun() => Display(1);
    public void m24semi() => Display(2);
    public void awp() => Display(3);
    public void kskvk() => Display(4);

    public void save_m40a3() => Upgrade(0);
    public void save_m24gun() => Upgrade(1);
    public void save_m24semi() => Upgrade(2);
    public void save_awp() => Upgrade(3);
    public void save_kskvk() => Upgrade(4);

    public void gun_level_display()
    {
        // Levels are stored from 0 and shown from 1: a stored 4 reads "Level 5", and a stored 5
        // reads "Fully Upgraded".
        int level = savedate.GunUpgradeLeve[selected_gun];
        if (level > 4)
        {
            SetText(upgrade_level_text, "Fully Upgraded");
            button_upgrade?.SetActive(false);
            return;
        }
        if (savedate.gun_perchased[selected_gun] > 0) button_upgrade?.SetActive(true);
        SetText(upgrade_level_text, "Level " + Number(level + 1));
    }

    public void open_store()
    {
        World.Log.Write("open store");
        gameManager?.store_open();
        Save();
    }

    /// <summary>
    /// The scope bar's offset per rifle, added to the fields of view the bar counts against it: the stronger the
    /// rifle, the smaller, so a stronger rifle's bar starts fuller (10 per rifle, none for the strongest, whose bar
    /// then stays inside its frame). A stronger scope, the next rifle or the next upgrade, always shows a fuller bar.
    /// </summary>
    private static int ScopeBarOffset(int gun) => (RifleDesign.All.Length - 1 - gun) * 10;

    private (int[] zoom, int[] bullets, int[] price) Tables(int gun) => gundetail.ForRifle(gun);

    private void Display(int gun)
    {
        gun_level_display();
        var (zoom, bullets, price) = Tables(gun);
        // Level 5 has no entry of its own, so a finished rifle keeps using entry 4.
        int level = Math.Min(savedate.GunUpgradeLeve[gun], 4);
        SetText(upgrade_price_text, Number(price[level]));
        // A smaller sum gives a fuller bar: 0 fills it, 60 gives 60 / -150 + 1 = 0.6, and 150
        // empties it.
        if (zoom_fill_bar != null) zoom_fill_bar.FillAmount = (savedate.maxZoom[gun] + zoom[level] + ScopeBarOffset(gun)) / -150f + 1f;
        if (bullits_fill_bar != null) bullits_fill_bar.FillAmount = (savedate.bullits[gun] + bullets[level]) / 20f;
    }

    private void Upgrade(int gun)
    {
        var (zoom, bullets, prices) = Tables(gun);
        int level = savedate.GunUpgradeLeve[gun];
        // A fully upgraded rifle has no further table entry; the button is hidden then, and a stray call does nothing.
        if (level >= prices.Length) return;
        int price = prices[level];
        if (savedate.xpPoints < price)
        {
            open_store();
            return;
        }
        savedate.xpPoints -= price;
        WriteCoins();
        // Zoom entries replace the stored value while bullet entries add to it. Both must be read
        // with the old level, before the increment below; Display then shows the price of the next
        // step.
        savedate.maxZoom[gun] = zoom[level];
        savedate.bullits[gun] += bullets[level];
        savedate.GunUpgradeLeve[gun] += 1;
        Display(gun);
        Save();
    }

    private void WriteCoins()
    {
        var coins = gameManager?.header_file?.xp_point_text;
        if (coins != null) coins.Text = Number(savedate.xpPoints);
    }

    private void SetSelectorPicture(int gun, TextureData? picture)
    {
        // Ignores an index with no button, so a rifle outside the row simply goes unmarked.
        if (gun < 0 || gun >= guns_buttons.Length) return;
        var image = guns_buttons[gun]?.GetComponent<UiImage>();
        if (image != null) image.Picture = picture;
    }

    private static void Save() => SaveLoadManager.instance?.save_data();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}

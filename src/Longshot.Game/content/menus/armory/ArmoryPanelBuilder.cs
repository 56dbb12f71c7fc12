/*
 * Builds the armory's widgets and hands them to an Upgrade_rifile component on the panel, which
 * receives the save data and upgrade table and whose methods the buttons call. Texts start empty
 * and no picture is set for the selected rifle here, so that component has to supply them.
 * Selectors fill the left side; the rifle's details stand in a column centred on x = 620.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The armory panel: five rifle selectors, the rifle shown with its bars, and buy, equip and upgrade.</summary>
internal static class ArmoryPanelBuilder
{
    /// <summary>
    /// The position in this array is the rifle number used for selection, the equipped marker and
    /// the pictures, so reordering the names alone would mislabel rifles.
    /// </summary>
    public static readonly string[] RifleNames = { "M40A3", "M24", "SVD", "AWP", "KSVK" };

    public static SceneObject Build(MenuLook look, Transform canvas, GameManager menu, GameSession session)
    {
        var world = look.World;
        var panel = look.Panel(canvas, "Armory", "ARMORY", new Vector2(1000f, 540f));
        var p = panel.Transform;
        var armory = panel.AddComponent<Upgrade_rifile>();
        armory.gameManager = menu;
        armory.savedate = session.SaveData;
        armory.gundetail = session.UpgradeTable;
        // A readonly array can still have its elements changed, so the component gets a copy and
        // cannot alter the shared names.
        armory.gun_name = (string[])RifleNames.Clone();
        armory.Equiped_gun_sprite = UiPanels.Button;
        armory.defult_gun_sprite = UiPanels.Button;

        // The count must match RifleNames, and the component's two arrays must already hold five
        // slots, since they are only filled here. Selectors start at 96 and step by 78, so the
        // last begins at 408 and ends at 470 in the 540 high panel.
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its passes. Without this copy, each click
            // handler would see its final value, 5, instead of its own rifle number.
            int gun = i;
            var selector = look.Button(p, "Rifle" + i, RifleNames[i], new Vector2(0f, 0f), new Vector2(40f, 96f + i * 78f), new Vector2(200f, 62f),
                MenuLook.Neutral, () => { armory.gun_select(gun); armory.initilization(); }, 24f);
            var rect = selector.GetComponent<UiRect>()!;
            // With a zero pivot the position above means the selector's top left corner.
            rect.Pivot = Vector2.Zero;
            selector.Object.AddComponent<EquippedMarker>().Setup(armory, gun);
            armory.guns_buttons[i] = selector;
            armory.Guns_image[i] = RiflePictures.ForRifle(i);
        }

        // The right-hand column: every piece is placed by its centre.
        var centre = new Vector2(0.5f, 0.5f);
        // Positions count from the panel's top left corner, while the centre pivot makes them mark
        // each piece's middle. The button row thus runs 340 to 540, 540 to 700 and 710 to 910.
        var topLeft = Vector2.Zero;
        armory.gunname_text = look.Caption(p, "RifleName", "", topLeft, new Vector2(620f, 112f), new Vector2(620f, 50f), 40f, bold: true);
        armory.gunname_text.GetComponent<UiRect>()!.Pivot = centre;
        var picture = UiParts.Box(world, p, "RiflePicture", topLeft, new Vector2(620f, 214f), new Vector2(560f, 150f), centre);
        armory.Guns_image_selected = picture.AddComponent<UiImage>();
        armory.Guns_image_selected.PreserveAspect = true;
        armory.upgrade_level_text = look.Caption(p, "Level", "", topLeft, new Vector2(620f, 306f), new Vector2(620f, 30f), 24f, color: OverlayColors.Gold);
        armory.upgrade_level_text.GetComponent<UiRect>()!.Pivot = centre;

        // The out argument writes the bar's fill straight into the component's field. Label and
        // bar span 310 to 470 and 490 to 890.
        Row(look, p, "Scope", "SCOPE", 350f, OverlayColors.Experience, out armory.zoom_fill_bar);
        Row(look, p, "Magazine", "MAGAZINE", 392f, OverlayColors.Gold, out armory.bullits_fill_bar);

        var buy = look.Button(p, "Buy", "BUY", topLeft, new Vector2(440f, 460f), new Vector2(200f, 60f), MenuLook.Good, armory.buy_gun, 28f);
        buy.GetComponent<UiRect>()!.Pivot = centre;
        armory.button_buy_with_xpPoints = buy.Object;
        armory.buy_xpPoint_text = CoinPrice(look, buy.Transform);
        var equip = look.Button(p, "Equip", "EQUIP", topLeft, new Vector2(620f, 460f), new Vector2(160f, 60f), MenuLook.Neutral, armory.equip_gun, 26f);
        equip.GetComponent<UiRect>()!.Pivot = centre;
        armory.button_Equip = equip.Object;
        var upgrade = look.Button(p, "Upgrade", "UPGRADE", topLeft, new Vector2(810f, 460f), new Vector2(200f, 60f), MenuLook.Play, armory.button_upgrade_method, 24f);
        upgrade.GetComponent<UiRect>()!.Pivot = centre;
        armory.button_upgrade = upgrade.Object;
        armory.upgrade_price_text = CoinPrice(look, upgrade.Transform);
        return panel;
    }

    /// <summary>A caption and a bar on one line of the right-hand column.</summary>
    private static void Row(MenuLook look, Transform panel, string name, string caption, float y, Color color, out UiImage? fill)
    {
        var label = look.Caption(panel, name + "Label", caption, Vector2.Zero, new Vector2(390f, y), new Vector2(160f, 30f), 22f, TextAlign.Left);
        label.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        fill = look.Bar(panel, name + "Bar", Vector2.Zero, new Vector2(690f, y), new Vector2(400f, 22f), color);
        // Bar returns the inner fill, so the pivot is set on its parent, the groove; changing the
        // fill's own would shift it inside the groove.
        fill.Transform.Parent!.Object.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>A small coin price under a button.</summary>
    private static UiText CoinPrice(MenuLook look, Transform button)
    {
        // Both pieces hang from the button's bottom edge, with positive offsets that push them
        // below it. The coin covers -58 to -34 and the text begins at -30, leaving a gap of 4.
        var world = look.World;
        // The coin sits left of where the digits begin, never over the first of them.
        var coin = UiParts.Box(world, button, "Coin", new Vector2(0.5f, 1f), new Vector2(-46f, 22f), new Vector2(24f, 24f)).AddComponent<UiImage>();
        coin.Picture = UiIcons.Coin;
        return look.Caption(button, "Price", "", new Vector2(0.5f, 1f), new Vector2(30f, 24f), new Vector2(120f, 28f), 22f, TextAlign.Left, OverlayColors.Gold, bold: true);
    }
}

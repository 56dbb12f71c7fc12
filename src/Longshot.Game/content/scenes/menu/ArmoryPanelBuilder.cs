/*
 * Builds the armory panel and wires it to one Upgrade_rifile component, which sits on the panel
 * object itself. Build first gives that component its menu, save data, upgrade table and names,
 * then creates each widget and stores it in the component's matching field. Clicks go straight to
 * the component's methods, so the builder holds no state and plays no part once it has returned
 * the panel.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Platform;

namespace Longshot.Game;

/// <summary>The armory panel: five rifle selectors, the rifle shown with its bars, and buy, equip and upgrade.</summary>
internal static class ArmoryPanelBuilder
{
    /// <summary>
    /// The order is the rifle index: Build uses the same position for the name, the picture, the
    /// selector and the number passed to gun_select. Its loop runs to a literal 5, so a shorter
    /// list would throw there and a longer one would leave rifles without a selector.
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
        // Cloned so that a write to the component's array can't change the shared static names.
        armory.gun_name = (string[])RifleNames.Clone();
        armory.Equiped_gun_sprite = UiPanels.Button;
        armory.defult_gun_sprite = UiPanels.Button;

        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, every
            // click would pass 5, the value i holds after the loop.
            int gun = i;
            // Rows are 78 apart and 62 high, leaving gaps of 16: the first starts at y 96, the
            // last at 96 + 4 × 78 = 408.
            var selector = look.Button(p, "Rifle" + i, RifleNames[i], new Vector2(0f, 0f), new Vector2(40f, 96f + i * 78f), new Vector2(200f, 62f),
                MenuLook.Neutral, () => { armory.gun_select(gun); armory.initilization(); }, 24f);
            var rect = selector.GetComponent<UiRect>()!;
            rect.Pivot = Vector2.Zero;
            selector.Object.AddComponent<EquippedMarker>().Setup(armory, gun);
            // Both arrays are filled by index, so the component must already have five slots in
            // each by now.
            armory.guns_buttons[i] = selector;
            armory.Guns_image[i] = RiflePictures.ForRifle(i);
        }

        var picture = UiParts.Box(world, p, "RiflePicture", new Vector2(0f, 0f), new Vector2(600f, 170f), new Vector2(620f, 160f));
        armory.Guns_image_selected = picture.AddComponent<UiImage>();
        armory.Guns_image_selected.PreserveAspect = true;
        armory.gunname_text = look.Caption(p, "RifleName", "", new Vector2(0f, 0f), new Vector2(600f, 92f), new Vector2(620f, 50f), 40f, bold: true);
        armory.upgrade_level_text = look.Caption(p, "Level", "", new Vector2(0f, 0f), new Vector2(600f, 262f), new Vector2(620f, 30f), 24f, color: OverlayColors.Gold);

        look.Caption(p, "ScopeLabel", "SCOPE", new Vector2(0f, 0f), new Vector2(360f, 310f), new Vector2(140f, 30f), 22f, TextAlign.Left);
        armory.zoom_fill_bar = look.Bar(p, "ScopeBar", new Vector2(0f, 0f), new Vector2(660f, 310f), new Vector2(420f, 24f), OverlayColors.Experience);
        look.Caption(p, "MagazineLabel", "MAGAZINE", new Vector2(0f, 0f), new Vector2(360f, 350f), new Vector2(140f, 30f), 22f, TextAlign.Left);
        armory.bullits_fill_bar = look.Bar(p, "MagazineBar", new Vector2(0f, 0f), new Vector2(660f, 350f), new Vector2(420f, 24f), OverlayColors.Gold);

        var buy = look.Button(p, "Buy", "BUY", new Vector2(0f, 1f), new Vector2(480f, -60f), new Vector2(230f, 64f), MenuLook.Good, armory.buy_gun, 28f);
        // The component gets the button's whole object, and the price is built as its child, so
        // switching the object off takes the price with it.
        armory.button_buy_with_xpPoints = buy.Object;
        armory.buy_xpPoint_text = CoinPrice(look, buy.Transform);
        var equip = look.Button(p, "Equip", "EQUIP", new Vector2(0f, 1f), new Vector2(720f, -60f), new Vector2(200f, 64f), MenuLook.Neutral, armory.equip_gun, 28f);
        armory.button_Equip = equip.Object;
        var upgrade = look.Button(p, "Upgrade", "UPGRADE", new Vector2(0f, 1f), new Vector2(900f, -60f), new Vector2(200f, 64f), MenuLook.Play, armory.button_upgrade_method, 24f);
        armory.button_upgrade = upgrade.Object;
        armory.upgrade_price_text = CoinPrice(look, upgrade.Transform);
        return panel;
    }

    /// <summary>A small coin price under a button.</summary>
    private static UiText CoinPrice(MenuLook look, Transform button)
    {
        var world = look.World;
        var coin = UiParts.Box(world, button, "Coin", new Vector2(0.5f, 1f), new Vector2(-44f, 20f), new Vector2(24f, 24f)).AddComponent<UiImage>();
        coin.Picture = UiIcons.Coin;
        // Only the text is returned, since the caller has to store it for the amount to be filled
        // in; the coin picture stays fixed.
        return look.Caption(button, "Price", "", new Vector2(0.5f, 1f), new Vector2(14f, 20f), new Vector2(120f, 28f), 22f, TextAlign.Left, OverlayColors.Gold, bold: true);
    }
}

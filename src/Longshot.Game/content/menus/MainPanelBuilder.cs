/*
 * Lays out the menu's opening screen as one fixed-size column of buttons that call straight into
 * the given GameManager. Build leaves the panel active, and AddQuit takes that returned panel
 * later, together with a QuitQuestion whose Ask becomes the button's handler. Both place widgets
 * by hand from the panel's top edge, so their vertical positions have to be kept in step.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The menu's first screen: the title and the Play, Armory, Store, Options, Info and Quit buttons.</summary>
internal static class MainPanelBuilder
{
    public static SceneObject Build(MenuLook look, Transform canvas, GameManager menu)
    {
        var world = look.World;
        var panel = UiParts.Box(world, canvas, "MainPanel", MenuLook.Center, new Vector2(0f, 40f), new Vector2(560f, 560f), MenuLook.Center);
        UiParts.FitToCanvas(panel, underHeader: true);
        look.Caption(panel.Transform, "Title", "LONGSHOT", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, 90f), 84f, bold: true);
        look.Caption(panel.Transform, "Subtitle", "CITY CONTRACTS", new Vector2(0.5f, 0f), new Vector2(0f, 122f), new Vector2(560f, 36f), 24f,
            color: OverlayColors.Gold, bold: true);

        var size = new Vector2(340f, 62f);
        // The buttons' distance from the panel's top, growing downwards: 170, 266, 342, then 418
        // for the last row. AddQuit's fixed 494 continues that run, so moving these rows means
        // moving it too.
        float y = 170f;
        look.Button(panel.Transform, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(380f, 76f), MenuLook.Play, menu.mainMenu_playButton, 34f);
        y += 96f;
        look.Button(panel.Transform, "Armory", "ARMORY", new Vector2(0.5f, 0f), new Vector2(0f, y), size, MenuLook.Neutral, menu.Btn_updte);
        y += 76f;
        look.Button(panel.Transform, "Store", "STORE", new Vector2(0.5f, 0f), new Vector2(0f, y), size, MenuLook.Neutral, menu.store_open);
        y += 76f;
        // Two buttons share this row: 164 wide and centred at -88 and 88, they span 340, the width
        // of the buttons above, with 12 between them.
        look.Button(panel.Transform, "Options", "OPTIONS", new Vector2(0.5f, 0f), new Vector2(-88f, y), new Vector2(164f, 56f), MenuLook.Neutral, menu.open_options, 22f);
        look.Button(panel.Transform, "Info", "INFO", new Vector2(0.5f, 0f), new Vector2(88f, y), new Vector2(164f, 56f), MenuLook.Neutral, menu.open_info, 22f);
        return panel;
    }

    /// <summary>The desktop's way out, under the other buttons.</summary>
    public static void AddQuit(MenuLook look, SceneObject panel, QuitQuestion quit) =>
        look.Button(panel.Transform, "Quit", "QUIT", new Vector2(0.5f, 0f), new Vector2(0f, 494f), new Vector2(164f, 50f), MenuLook.Neutral, quit.Ask, 20f);
}

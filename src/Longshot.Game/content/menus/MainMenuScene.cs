/*
 * Assembles the main menu in one pass: services, camera, city and sound first, then the canvas
 * with its panels. GameManager is the hub: the builders receive it or fill its fields, and the
 * header and back button are linked to the panels afterwards. The order matters, since later steps
 * use objects that earlier ones return.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The main menu, "MainMenu": the run's persistent singletons, the city skyline drifting behind the panels,
/// the header and every panel of the menu.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>
    /// Needs a session with its save data and controls ready, as both are handed on to the parts
    /// built here.
    /// </summary>
    public static void Build(World world, GameSession session)
    {
        PersistentServices.Place(world, session);
        // The menu starts on the shipped contracts; a contract file's mission is chosen afresh in its tab.
        session.Custom = null;

        var camera = world.CreateObject("MenuCamera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<MenuBackdrop>();
        camera.AddComponent(new MissionContentStarter { saveData = session.SaveData });
        CityBuilder.Build(world, world.CreateObject("City").Transform);

        var click = world.CreateObject("ButtonClick").AddComponent<AudioSource>();
        click.Clip = SoundBank.ButtonClick;
        var music = world.CreateObject("MenuMusic");
        // Its clip is the warm-up's to make: the loop starts once it is made.
        var track = music.AddComponent<AudioSource>();
        track.Loop = true;
        track.Music = true;
        music.AddComponent<MenuMusic>();

        var canvasObject = world.CreateObject("_MenuCanvas");
        canvasObject.AddComponent<Canvas>().SortOrder = 0;
        var canvas = canvasObject.Transform;
        // The look carries the one click source, which the options panel also receives directly.
        var look = new MenuLook(world, click);

        // Added before any panel exists because several builders take it as an argument; its panel
        // fields fill up line by line below.
        var menu = canvasObject.AddComponent<GameManager>();
        menu.mainMenu_Panel = MainPanelBuilder.Build(look, canvas, menu);
        menu.levelSelection_Panel = MissionSelectionPanelBuilder.Build(look, canvas, menu, session);
        menu.update_panel = ArmoryPanelBuilder.Build(look, canvas, menu, session);
        menu.info_panel = InfoPanelBuilder.Build(look, canvas, session.Controls);
        menu.options_panel = OptionsPanelBuilder.Build(look, canvas, click, session);

        // Built ahead of the energy panel, which takes it as an argument; its own links to panels
        // can only be set further down.
        var header = MenuServicesPanels.Header(world, canvas, session);
        menu.header_file = header;
        menu.store_panel = MenuServicesPanels.Store(world, canvas);
        (menu.energy_panel, menu.ad_button) = MenuServicesPanels.Energy(world, canvas, header);

        menu.back_btn = look.IconButton(canvas, "Back", UiIcons.Back, Vector2.Zero, new Vector2(56f, 140f), 72f, MenuLook.Neutral, menu.backbtn).Object;
        // The dock watches the six panels other than the main one, so a new panel with a way back
        // belongs in this list too.
        menu.back_btn.AddComponent(new BackArrowDock
        {
            panels = [menu.options_panel, menu.update_panel, menu.info_panel, menu.levelSelection_Panel, menu.store_panel, menu.energy_panel],
        });
        menu.back_btn.SetActive(false);
        // Completes the header now that the panels and the back button exist.
        header.energy_panel = menu.energy_panel;
        header.store_panel = menu.store_panel;
        header.back_btn = menu.back_btn;
        header.mainmenu_panel = menu.mainMenu_Panel;
        // Without a UiButton on the object the handler is skipped silently and the button opens
        // nothing.
        header.energy_button.GetComponent<UiButton>()?.AddClickHandler(menu.open_energy);
        look.Caption(canvas, "Version", "v" + GameVersion.Text, new Vector2(1f, 1f), new Vector2(-14f, -8f), new Vector2(220f, 24f), 16f,
            TextAlign.BottomRight, OverlayColors.Text);
        // The cover comes back inactive, so it stays out of the way until it is switched on.
        menu.loading_image = LoadingScreenBuilder.Build(look, canvas);
        var quit = QuitQuestionBuilder.Build(look, canvas);
        // Joined here, as the main panel was built before the quit question existed.
        MainPanelBuilder.AddQuit(look, menu.mainMenu_Panel, quit);

        canvasObject.AddComponent(new MenuBackKey { gameManager = menu, quit = quit });
        // Frees the cursor, whatever its state before, because the menu is worked by pointer.
        world.Screen.CursorCaptured = false;
    }
}

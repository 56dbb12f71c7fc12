using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission scene, "Game" (position 1 of the scene list): the city, the three sniper positions,
/// the player rig the controller copies to one of them, the contract and mission groups, the HUD
/// canvas "_HUDCanvas" with the in-play screen "GamePlay", the result screens, the header bar and
/// the energy and store panels, the mission's sounds and the controller <see cref="GamePlay"/>.
/// </summary>
public static class MissionScene
{
    public const string Name = GameSceneNames.Game;
    public const string CanvasName = "_HUDCanvas";
    public const string PlayScreenName = "GamePlay";

    public static void Build(World world, GameSession session, CityLifeContent crowds, IReadOnlyList<MissionContract> contracts)
    {
        var state = session.SaveData;
        // A run started straight in a mission has not been through the menu that places the services.
        if (SaveLoadManager.instance == null) PersistentServices.Place(world, session);
        // After the services, which a run started in a mission places first: a replay starts where its recording did.
        MissionReplay.Begin(world, session);

        CityAtmosphere.Apply(world.Environment);
        var city = CityBuilder.Build(world);

        var game = new GamePlay
        {
            savedata = state,
            c_1_missions = state.contract_1_info,
            c_2_missions = state.contract_2_info,
            c_3_missions = state.contract_3_info,
            custom = session.Custom,
        };
        // The mission keeps the difficulty it was built with, whatever the pause options say meanwhile.
        var difficulty = session.DesktopSettings.Difficulty;
        game.player_object = PlayerRigBuilder.Build(state, new WeaponArt());
        game.player_object.AddComponent(new ScopeLook { settings = session.DesktopSettings });
        MissionDifficulty.ApplyToRig(world, state, game.player_object, difficulty);
        game.player_object.GetComponent<FPSInputController>()!.settings = session.DesktopSettings;
        game.player_object.GetComponent<BreathControl>()!.settings = session.DesktopSettings;
        game.Player_Positions = SniperPositions(world, city);
        var life = new CityLife(city, crowds, state);
        MissionGroupsBuilder.Build(world, city, game, contracts, life, session.DesktopSettings, difficulty);
        if (session.Custom is { } custom)
            game.custom_group = MissionGroupsBuilder.BuildCustom(world, city, game, custom, life, session.DesktopSettings, difficulty);
        MissionSounds.Add(world, game);

        var canvas = world.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>();
        var play = UiParts.Fill(world, canvas.Transform, PlayScreenName);
        game.GamePlay_panel = play;
        var hud = WeaponHudBuilder.Build(play);
        play.AddComponent(new TouchControlsShown
        {
            settings = session.DesktopSettings,
            widgets = [hud.LookPad.Object, hud.FireButton.Object, hud.ScopeButton.Object, hud.ReloadButton.Object],
        });
        ShotHudBuilder.Build(play);
        ScopeAidsBuilder.Build(play, difficulty, world.Environment.Wind);
        game.scope_image = hud.CrosshairZoom;
        game.guns_scops = hud.ScopePictures;
        game.slider = hud.Slider;
        hud.Slider.AddValueChangedHandler(_ => game.slider_method_for_zoom());
        bool firstMission = state.selected_contract == 0 && state.selected_mission == 0;
        MissionHud.AddBriefing(world, play, game, firstMission, session.DesktopSettings.SafeTargetMarker, difficulty);
        MissionHud.AddZoomReadout(world, play, game);

        var next = new NextLevelButton { savedata = state, game = game };
        var report = new ShotReport
        {
            savedata = state, records = session.Records, custom = session.Custom, customRecords = session.CustomRecords, difficulty = difficulty,
        };
        ResultScreens.AddCompleted(world, canvas.Transform, game, next, report, difficulty);
        ResultScreens.AddFailed(world, canvas.Transform, game, difficulty);
        AddHeaderAndPanels(world, canvas.Transform, session, game);
        next.header_file = game.header_file;

        game.kill_camera = KillCameraBuilder.Build(world, session.DesktopSettings.KillCamera, MissionDifficulty.Pull(world, state, difficulty));
        var pause = PauseMenuBuilder.Build(world, canvas.Transform, game, session.Controls);
        FirstRunHintsBuilder.Build(world, play, hud.CrosshairZoom.Object, session.Controls, pause, firstMission);
        var controller = world.CreateObject("GameController");
        controller.AddComponent(new CursorCapture { play_screen = play, panels = [game.energy_panel, game.store_panel, .. pause.Panels] });
        controller.AddComponent(new MissionBackKey { game = game, pause = pause });
        controller.AddComponent(pause);
        controller.AddComponent(report);
        controller.AddComponent(new MissionRecorder { session = session });
        controller.AddComponent(game);
        MissionDifficulty.ApplySpeed(controller, session.DesktopSettings.GameSpeed);
        // Last on the canvas: the captions show over the scope, the result screens and the panels alike.
        CaptionStripBuilder.Build(world, canvas.Transform, play, session.DesktopSettings,
            [game.LevelComplete_panel, game.LevelFaild_panel, .. pause.Panels]);
    }

    /// <summary>The contracts' sniper positions, switched off, each turned to look over its district.</summary>
    private static SceneObject[] SniperPositions(World world, CityLayout city)
    {
        var positions = new SceneObject[GamePlay.SniperPositions.Length];
        for (int c = 0; c < positions.Length; c++)
        {
            positions[c] = world.CreateObject($"Player_Position_{c + 1}");
            positions[c].Transform.Position = GamePlay.SniperPositions[c];
            positions[c].Transform.Rotation = MathUtil.Euler(0f, city.Nest(c).FacingYaw, 0f);
            positions[c].SetActive(false);
        }
        return positions;
    }

    /// <summary>The header bar over the result screens, the energy and store panels and their shared back button.</summary>
    private static void AddHeaderAndPanels(World world, Transform canvas, GameSession session, GamePlay game)
    {
        var header = HeaderBarBuilder.Build(world, canvas, session.SaveData, session.Providers.Notifications);
        game.header_file = header;
        game.header_panel = header.Object;
        header.Object.SetActive(false);
        var energy = EnergyPanelBuilder.Build(world, canvas, header);
        game.energy_panel = energy.Panel;
        game.ad_button = energy.AdButton;
        game.store_panel = StorePanelBuilder.Build(world, canvas).Object;

        var back = UiParts.Box(world, canvas, "Back", Vector2.Zero, new Vector2(24f, 110f), new Vector2(72f, 72f));
        UiParts.Image(back, OverlayColors.Panel, 36f);
        var icon = UiParts.Fill(world, back.Transform, "Icon", 10f);
        UiParts.Image(icon, OverlayColors.Text).Picture = UiIcons.Back;
        MissionButtons.Bind(back.AddComponent<UiButton>(), game, game.back_btn);
        back.AddComponent(new BackArrowDock { panels = [game.energy_panel, game.store_panel] });
        back.SetActive(false);
        game.backbtn = back;

        header.energy_panel = game.energy_panel;
        header.store_panel = game.store_panel;
        header.back_btn = back;
        header.energy_button.GetComponent<UiButton>()?.AddClickHandler(game.open_energy);
        // The coin balance opens the store, as the store is where coins come from.
        var coins = header.Object.Transform.Find("Coins")!.Object;
        coins.AddComponent<UiButton>().AddClickHandler(game.open_store);
    }

}

using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// Every panel the game builds keeps the panel rules (<see cref="PanelFit"/>) at every interface scale the options
/// offer: the menu's panels and dialogs, the mission's screens, pause and options, and the service overlays (every
/// kind of advert with every creative, the purchase and review dialogs, a notification). The window is the
/// reference size: any other shape only widens or heightens the canvas.
/// </summary>
public sealed class PanelFitTests
{
    /// <summary>
    /// The advert's skip button stands where its close button comes once the countdown ends; the mission's header
    /// shows only on the result screens, when the in-play screen is hidden.
    /// </summary>
    private static readonly (string, string)[] Alternatives = [("Advert/Close", "Advert/Skip"), ("_HUDCanvas/GamePlay/", "_HUDCanvas/Header/")];

    /// <summary>
    /// Not panels: the scope's lens, which covers the view whatever its shape, the heading strip laid along its rim,
    /// and the on-screen fire, scope and reload
    /// buttons and zoom slider, a touch layer over the view laid out by the screen's corners.
    /// </summary>
    private static readonly string[] NotPanels =
        ["_HUDCanvas/GamePlay/crosshiarZoom", "_HUDCanvas/GamePlay/heading_strip", "_HUDCanvas/GamePlay/Btn_fire", "_HUDCanvas/GamePlay/Btn_scope", "_HUDCanvas/GamePlay/Btn_reload", "_HUDCanvas/GamePlay/Slider_zoom"];

    [Fact]
    public void Every_panel_of_the_menu_and_its_overlays_fits_at_every_interface_scale()
    {
        using var folder = new TempFolder();
        var harness = new WorldHarness(new WorldOptions { DataPath = folder.Path, Seed = 3 });
        using (harness)
        {
            var session = LongshotGame.Start(harness.World);
            harness.World.Scenes.BuildNow(MainMenuScene.Name);
            harness.Step();
            OpenOverlays(harness.World, session);
            ShowEveryPanel(harness);
            AssertFitsAtEveryScale(harness.World);
            AssertEachFits(harness.World, "_MenuCanvas/MissionSelection/BriefingBox/Text", Briefings(session.SaveData));
        }
    }

    [Fact]
    public void Every_panel_of_the_mission_fits_at_every_interface_scale()
    {
        using var mission = new MissionSceneRun(2, 9);
        ShowEveryPanel(mission);
        AssertFitsAtEveryScale(mission.World);
        AssertEachFits(mission.World, "_HUDCanvas/GamePlay/Briefing/mission_text", Briefings(mission.State));
    }

    private static string[] Briefings(SaveData state) => [.. state.contract_1_info, .. state.contract_2_info, .. state.contract_3_info];

    /// <summary>A label that shows one of several texts (every mission's briefing) keeps every one inside its box.</summary>
    private static void AssertEachFits(World world, string label, string[] texts)
    {
        var text = world.Find(label)!.GetComponent<UiText>()!;
        var problems = new List<string>();
        foreach (string shown in texts)
        {
            text.Text = shown;
            problems.AddRange(PanelFit.Problems(world, Alternatives, NotPanels).FindAll(p => p.StartsWith(label, StringComparison.Ordinal)));
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>Each rule fails on a fault planted into a real panel, and names what broke it.</summary>
    [Theory]
    [InlineData("overlap", "_MenuCanvas/Options/KillCameraMore overlaps _MenuCanvas/Options/BindfireButton")]
    [InlineData("outside", "_MenuCanvas/Options/Privacy (")]
    [InlineData("text", "_MenuCanvas/Options/ControlsHeading: \"CONTROLS AND EVERY OTHER KEY THE GAME READS\" needs")]
    [InlineData("scale", "_MenuCanvas/Options (")]
    public void A_planted_fault_is_found(string fault, string reported)
    {
        using var folder = new TempFolder();
        using var harness = new WorldHarness(new WorldOptions { DataPath = folder.Path, Seed = 3 });
        LongshotGame.Start(harness.World);
        harness.World.Scenes.BuildNow(MainMenuScene.Name);
        harness.Step();
        var options = harness.World.Find("_MenuCanvas/Options")!.Transform;
        var before = PanelFit.Problems(harness.World);
        Assert.True(before.Count == 0, string.Join('\n', before));

        switch (fault)
        {
            case "overlap":
                // The display column's last arrow pushed onto the first control of the column beside it.
                Rect(options, "KillCameraMore").Position = Rect(options, "BindfireButton").Position + new Vector2(4f, 4f);
                break;
            case "outside":
                Rect(options, "Privacy").Position += new Vector2(0f, 40f);
                break;
            case "text":
                options.Find("ControlsHeading")!.Object.GetComponent<UiText>()!.Text = "CONTROLS AND EVERY OTHER KEY THE GAME READS";
                break;
            case "scale":
                // Past the most the options offer, on a panel that does not shrink to the window.
                options.Object.GetComponent<UiFit>()!.Enabled = false;
                harness.World.Ui.InterfaceScale = DesktopSettings.MaxInterfaceScale * 1.5f;
                break;
        }
        Assert.Contains(PanelFit.Problems(harness.World), p => p.StartsWith(reported, StringComparison.Ordinal));
    }

    /// <summary>New rows in either column lengthen the options panels, which keep every rule, rather than run into what lies below.</summary>
    [Fact]
    public void Rows_added_to_the_options_lengthen_their_panels()
    {
        var added = new List<OptionRow>();
        foreach (int column in new[] { DesktopOptionRows.LookColumn, DesktopOptionRows.DisplayColumn })
            for (int i = 0; i < 2; i++)
                added.Add(new OptionRow($"Added{column}{i}", "Added line", column, _ => "On", (_, _) => { }));
        float shipped = OptionsPanelBuilder.Size().Y;
        DesktopOptionRows.All.AddRange(added);
        try
        {
            using (var folder = new TempFolder())
            using (var harness = new WorldHarness(new WorldOptions { DataPath = folder.Path, Seed = 3 }))
            {
                LongshotGame.Start(harness.World);
                harness.World.Scenes.BuildNow(MainMenuScene.Name);
                harness.Step();
                Assert.True(harness.World.Ui.RectOf(harness.World.Find("_MenuCanvas/Options")!).Height > shipped);
                ShowEveryPanel(harness);
                AssertFitsAtEveryScale(harness.World);
            }
            using var mission = new MissionSceneRun(0, 0);
            ShowEveryPanel(mission);
            AssertFitsAtEveryScale(mission.World);
        }
        finally
        {
            foreach (var row in added) DesktopOptionRows.All.Remove(row);
        }
    }

    private static UiRect Rect(Transform panel, string name) => panel.Find(name)!.Object.GetComponent<UiRect>()!;

    [Fact]
    public void The_scales_run_from_the_least_to_the_most_the_options_allow()
    {
        var scales = PanelFit.InterfaceScales();
        Assert.Equal(DesktopSettings.MinInterfaceScale, scales[0], 4);
        Assert.Equal(DesktopSettings.MaxInterfaceScale, scales[^1], 4);
    }

    private static void AssertFitsAtEveryScale(World world)
    {
        var problems = new List<string>();
        foreach (float scale in PanelFit.InterfaceScales())
        {
            world.Ui.InterfaceScale = scale;
            foreach (string problem in PanelFit.Problems(world, Alternatives, NotPanels)) problems.Add($"at {scale:0%}: {problem}");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>Opens every panel of the scene at once, so each fills its labels as it does when shown.</summary>
    private static void ShowEveryPanel(WorldHarness harness)
    {
        var canvases = new List<Canvas>();
        harness.World.FindAll(canvases, includeInactive: true);
        foreach (var canvas in canvases)
            for (int i = 0; i < canvas.Transform.ChildCount; i++)
                canvas.Transform.GetChild(i).Object.SetActive(true);
        harness.Step();
    }

    /// <summary>The overlays the services open on demand, on a layer of their own above the scene.</summary>
    private static void OpenOverlays(World world, GameSession session)
    {
        var layer = UiParts.Canvas(world, null, "Overlays", 50).Transform;
        foreach (var creative in AdvertCreative.Samples)
            foreach (var kind in Enum.GetValues<AdvertOverlayKind>())
            {
                var page = UiParts.Canvas(world, layer, $"{kind}{creative.Brand}", 50).Transform;
                AdvertOverlay.Open(world, page, kind, creative, "Advertiser's page (offline)", 5f);
            }
        foreach (var (id, product) in session.Settings.Store.Products)
        {
            var page = UiParts.Canvas(world, layer, "Purchase" + id, 50).Transform;
            PurchaseDialog.Open(world, page, new ShopProduct { Id = id, StoreId = id, AvailableToPurchase = true, PriceText = product.Price, Title = product.Title }, _ => { });
        }
        ReviewDialog.Open(world, UiParts.Canvas(world, layer, "Review", 50).Transform, _ => { });
        NotificationToast.Show(world, UiParts.Canvas(world, layer, "Toast", 50).Transform,
            new LocalNotification { Title = header_controller.NotificationTitle, Text = header_controller.NotificationText, DueAt = DateTime.UnixEpoch }, 5f);
        world.Step(WorldHarness.Frame);
    }
}

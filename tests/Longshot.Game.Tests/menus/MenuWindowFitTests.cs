/*
 * Measures the laid-out rectangles of the menu's panels after opening each through the menu's own
 * methods and buttons. One world serves a whole window size: the test walks every scale and,
 * within it, every panel, and closes what it opened with Esc before the next. Check compares
 * rectangles in canvas units, with half a unit of tolerance for rounding. It adds misfits to a
 * list and does not assert, so that one run reports them together.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// The menu panels one by one as the player opens them, in windows of every shape down to the smallest, at every
/// interface scale the options offer: the panel inside the window and below the header, everything in it inside it,
/// no two of its buttons (the back arrow among them) on top of each other, and the back arrow beside it or docked
/// in its corner.
/// </summary>
public sealed class MenuWindowFitTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;

    public MenuWindowFitTests()
    {
        // Called before the world is built and again in Dispose, so class-wide state is neither
        // inherited from another test nor left to one.
        WorldHarness.ClearClassWide();
        _world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 3, Log = new Log { EchoToStandardError = false } });
        LongshotGame.Start(_world);
        _world.Scenes.BuildNow(MainMenuScene.Name);
        _world.Step(1f / 60f);
    }

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _folder.Dispose();
    }

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 480, 270 }, { 1024, 768 }, { 2560, 1080 }, { 800, 1000 } };

    private static IEnumerable<float> Scales()
    {
        // Repeated adding of 0.05 gathers rounding error, and a sum of 1.0000001 against a maximum
        // of 1 would be dropped. The slack keeps that last scale and is too small to let a further
        // one in.
        for (float s = DesktopSettings.MinInterfaceScale; s <= DesktopSettings.MaxInterfaceScale + 1e-3f; s += 0.05f) yield return s;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_fits_at_every_scale(int width, int height)
    {
        var menu = _world.FindFirst<GameManager>()!;
        // Each path is paired with the steps that open it from the bare main panel, which
        // therefore needs none itself.
        var panels = new (string name, Action open)[]
        {
            ("MainPanel", () => { }),
            ("Options", menu.open_options),
            ("Options/" + DesktopOptionsBuilder.MorePageName, () => { menu.open_options(); _world.Find("_MenuCanvas/Options/MoreOptionsOpen")!.GetComponent<UiButton>()!.Click(); }),
            ("Info", menu.open_info),
            ("Armory", menu.Btn_updte),
            ("MissionSelection", menu.mainMenu_playButton),
            (StorePanelBuilder.ObjectName, menu.store_open),
            ("QuitQuestion/Card", () => _world.Find("_MenuCanvas/MainPanel/Quit")!.GetComponent<UiButton>()!.Click()),
        };
        _world.Screen.Width = width;
        _world.Screen.Height = height;
        var problems = new List<string>();
        foreach (float scale in Scales())
        {
            _world.Ui.InterfaceScale = scale;
            foreach (var (name, open) in panels)
            {
                open();
                // The frame lets the layout take up the new scale and the opened panel before
                // anything is measured.
                _world.Step(1f / 60f);
                var panel = _world.Find("_MenuCanvas/" + name)!;
                Check(panel, $"{width}x{height} at {scale:0.00}: {name}", problems);
                // The && binds before the ||, so this runs while the quit question shows or a
                // panel is open. It looks before each press, since Esc on the bare main panel
                // would raise the question. Every panel listed must yield to Esc, as nothing else
                // ends the loop.
                while (_world.FindFirst<QuitQuestion>() is { } quit && quit.Object.ActiveSelf || menu.IsPanelOpen)
                {
                    _world.Input.Press(UiBackAction.Button);
                    _world.Step(1f / 60f);
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(30)));
    }

    private void Check(SceneObject panel, string where, List<string> problems)
    {
        var ui = _world.Ui;
        var canvas = ui.CanvasSize;
        var area = ui.RectOf(panel);
        // On a canvas 1280 wide, a right edge at 1280.4 passes and one at 1280.6 is reported.
        if (area.X < -0.5f || area.Y < -0.5f || area.X + area.Width > canvas.X + 0.5f || area.Y + area.Height > canvas.Y + 0.5f)
            problems.Add($"{where} reaches outside the window: {area} in {canvas}");
        var header = _world.Find("_MenuCanvas/" + HeaderBarBuilder.ObjectName);
        // Only a panel whose top margin exceeds the dialog margin has to clear the header.
        // Dialogs, and panels without a UiFit, may cover it.
        if (header is { ActiveInHierarchy: true } && panel.GetComponent<UiFit>() is { Top: > UiParts.DialogMargin })
        {
            var bar = ui.RectOf(header);
            if (area.Y < bar.Y + bar.Height - 0.5f) problems.Add($"{where} runs under the header: top {area.Y}, header to {bar.Y + bar.Height}");
        }

        var rects = new List<UiRect>();
        panel.GetComponentsBelow(rects);
        foreach (var rect in rects)
        {
            // Hidden parts are skipped because the player does not see them, and the panel is not
            // measured against itself.
            if (!rect.Object.ActiveInHierarchy || rect.Object == panel) continue;
            var r = ui.RectOf(rect.Object);
            if (r.X < area.X - 0.5f || r.Y < area.Y - 0.5f || r.X + r.Width > area.X + area.Width + 0.5f || r.Y + r.Height > area.Y + area.Height + 0.5f)
                problems.Add($"{where}: {rect.Object.Transform.Path} at {r} outside the panel {area}");
        }

        // Most rectangles carry no button and give null here, which the pattern drops along with
        // hidden and disabled ones.
        var buttons = rects.Select(r => r.Object.GetComponent<UiButton>()).Where(b => b is { IsActiveAndEnabled: true, Interactable: true }).ToList();
        // The back arrow hangs on the canvas, outside the panel, so it is added by hand to be
        // checked against the panel's buttons.
        if (_world.Find("_MenuCanvas/Back") is { ActiveInHierarchy: true } back)
        {
            buttons.Add(back.GetComponent<UiButton>());
            // Beside the panel or docked in its corner, never half over its edge.
            var arrow = ui.RectOf(back);
            // Apart means wholly left of, above or right of the panel. Level with a panel from 100
            // to 500, an arrow from 40 to 100 is apart, one from 110 to 170 is inside, and one
            // from 80 to 140 is neither and is reported.
            bool apart = arrow.X + arrow.Width <= area.X + 0.5f || arrow.Y + arrow.Height <= area.Y + 0.5f || arrow.X >= area.X + area.Width - 0.5f;
            bool inside = arrow.X >= area.X - 0.5f && arrow.Y >= area.Y - 0.5f && arrow.X + arrow.Width <= area.X + area.Width + 0.5f;
            if (!apart && !inside) problems.Add($"{where}: the back arrow at {arrow} lies over the panel's edge {area}");
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                ScreenRect a = ui.RectOf(buttons[i]!.Object), b = ui.RectOf(buttons[j]!.Object);
                // Two buttons clash only if they share more than half a unit both across and down:
                // spans of 0 to 100 and 99.6 to 200 merely touch.
                if (a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f)
                    problems.Add($"{where}: {buttons[i]!.Object.Transform.Path} overlaps {buttons[j]!.Object.Transform.Path}");
            }
    }
}

/*
 * Opens an advert overlay above the built main menu and measures it at each interface scale that
 * PanelFit lists. Every breach is gathered as text and asserted once at the end, so a single
 * failing run names all the scales and header boxes concerned. A frame is stepped after each
 * change of scale, before the rectangles are read.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// An advert's countdown lies on its own card, by its button,, clear of the header's level, coin and energy boxes beneath the
/// advert, at every interface scale the options offer and for every kind of advert that counts.
/// </summary>
public sealed class AdvertCountdownPlaceTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: with one box from 0 to
    /// 100 and the next starting at 100, 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(AdvertOverlayKind.Interstitial)]
    [InlineData(AdvertOverlayKind.Rewarded)]
    public void The_countdown_covers_none_of_the_header_at_every_scale(AdvertOverlayKind kind)
    {
        using var folder = new TempFolder();
        using var harness = new WorldHarness(new WorldOptions { DataPath = folder.Path, Seed = 3 });
        LongshotGame.Start(harness.World);
        harness.World.Scenes.BuildNow(MainMenuScene.Name);
        harness.Step();
        var header = harness.World.FindFirst<header_controller>()!.Object.Transform;
        var layer = UiParts.Canvas(harness.World, null, "Overlays", 50).Transform;
        var overlay = AdvertOverlay.Open(harness.World, layer, kind, AdvertCreative.Samples[0], "Offline network", 5f);
        harness.Step();
        var countdown = overlay.Object.Transform.Find("Card/Countdown")!.Object;
        var card = overlay.Object.Transform.Find("Card")!.Object;
        // A hidden countdown would make the measurements below meaningless, so it must be active
        // first.
        Assert.True(countdown.ActiveInHierarchy);

        var problems = new List<string>();
        foreach (float scale in PanelFit.InterfaceScales())
        {
            harness.World.Ui.InterfaceScale = scale;
            harness.Step();
            var rect = harness.World.Ui.RectOf(countdown);
            var cardRect = harness.World.Ui.RectOf(card);
            if (rect.X < cardRect.X || rect.X + rect.Width > cardRect.X + cardRect.Width || rect.Y < cardRect.Y || rect.Y + rect.Height > cardRect.Y + cardRect.Height)
                problems.Add($"{scale:0.00}: the countdown {rect} leaves the card {cardRect}");
            // Only the header's direct children are measured, so a box nested deeper counts
            // through its parent's rectangle.
            for (int i = 0; i < header.ChildCount; i++)
            {
                var box = header.GetChild(i).Object;
                if (Overlap(rect, harness.World.Ui.RectOf(box)))
                    problems.Add($"{scale:0.00}: the countdown {rect} covers the header's {box.Name} {harness.World.Ui.RectOf(box)}");
            }
        }
        Assert.Empty(problems);
    }
}

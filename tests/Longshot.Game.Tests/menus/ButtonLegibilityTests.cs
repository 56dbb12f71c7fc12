
namespace Longshot.Game.Tests;

/// <summary>Every button of the menu and the mission, shown or not yet, has a label that stands out from its fill.</summary>
public sealed class ButtonLegibilityTests
{
    // White on the orange action fill (about 2.6) is the faintest pair that still reads, helped by the label's shadow;
    // white on the advert yellow (about 1.3) does not.
    private const double LeastContrast = 2.0;

    [Fact]
    public void Every_button_label_contrasts_with_its_fill_in_the_menu_and_the_mission()
    {
        var poor = new List<string>();
        var seen = new List<string>();
        using (var mission = new MissionSceneRun(0, 0)) Collect(mission.World, poor, seen);
        RunSingletons.Clear();

        using var folder = new TempFolder();
        var world = new World(new WorldOptions { DataPath = folder.Path, Seed = 3 });
        LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        world.Step(1f / 60f);
        Collect(world, poor, seen);
        RunSingletons.Clear();

        Assert.Contains("DOUBLE REWARD", seen);
        Assert.Contains("PLAY", seen);
        Assert.Empty(poor);
    }

    private static void Collect(World world, List<string> poor, List<string> seen)
    {
        var buttons = new List<UiButton>();
        world.FindAll(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            var fill = button.Object.GetComponent<UiImage>();
            var label = button.Transform.Find("Text")?.Object.GetComponent<UiText>();
            if (fill == null || label == null || label.Text.Length == 0 || fill.Color.A < 0.5f) continue;
            seen.Add(label.Text);
            double contrast = Contrast(fill.Color, label.Color);
            if (contrast < LeastContrast) poor.Add($"{button.Object.Name} \"{label.Text}\": {contrast:0.0}");
        }
    }

    /// <summary>The ratio of relative luminances, as accessibility guidelines measure text on a background.</summary>
    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}

namespace Longshot.Desktop.Tests;

/// <summary>The real program in a window on a virtual X server, looked at through its screenshots.</summary>
public sealed class ProgramWindowTests : IDisposable
{
    private static readonly (int r, int g, int b) Fog = (194, 209, 224);
    private readonly string _folder = Directory.CreateTempSubdirectory("longshot-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void The_sample_scene_shows_its_objects_where_they_stand()
    {
        string shot = Path.Combine(_folder, "shots", "sample.png");
        var run = ProgramRun.UnderX("--scene", "Sample", "--data-dir", _folder, "--frames", "8", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColors() > 500, "the picture is nearly blank");

        // Sky above, paving below.
        AssertPixel(image, 640, 100, p => p.b > 180 && p.b > p.r + 25, "sky");
        AssertPixel(image, 900, 650, p => p.r + p.g + p.b > 360 && p.g > p.b, "paving");
        // The red box stands on the right (+X) and the blue sphere on the left: the picture is not mirrored.
        AssertPixel(image, 880, 400, p => p.r > 100 && p.r > 3 * p.g && p.r > 3 * p.b, "red box");
        AssertPixel(image, 405, 375, p => p.b > 180 && p.b > 2 * p.r, "blue sphere");
        AssertPixel(image, 640, 300, p => p.g > 110 && p.g > 2 * p.r && p.g > 2 * p.b, "green pillar");
        // The lit face of the pillar is brighter than its unlit sides would be: the sun reaches it.
        AssertPixel(image, 640, 300, p => p.g > 130, "lit pillar face");
        // Fog: a far tower is much nearer the fog colour than a near one.
        Assert.True(DistanceToFog(image.Pixel(705, 262)) < DistanceToFog(image.Pixel(400, 230)) - 20, "distant towers fade into the fog");
        // The overlay camera's barrel is farther from its camera than the paving it covers is from the main one:
        // it shows only if the overlay cleared depth before drawing.
        AssertPixel(image, 1100, 640, p => p.r < 70 && p.g < 70 && p.b < 80, "barrel of the overlay camera");
        // The canvas: the orange button and the slider's dark track right of its handle.
        AssertPixel(image, 222, 545, p => p.r > 200 && p.g is > 100 and < 190 && p.b < 90, "button");
        AssertPixel(image, 335, 620, p => p.r < 60 && p.g < 60 && p.b < 60, "slider track");
    }

    [XvfbFact]
    public void A_scripted_run_clicks_drags_and_shows_the_result()
    {
        string shot = Path.Combine(_folder, "after.png");
        string script = Path.Combine(_folder, "run.txt");
        File.WriteAllText(script, $"""
            frames 3
            click "Press me"
            slider Canvas/Panel/Slider 0.9
            frames 2
            expect-log "sample: button clicked 1"
            expect-log "sample: slider 0.90"
            screenshot {shot}
            quit
            """);
        var run = ProgramRun.UnderX("--scene", "Sample", "--data-dir", _folder, "--script", script);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("sample: button clicked 1", run.Errors);
        Assert.Contains($"screenshot saved to {shot}", run.Errors);
        // The slider's fill now reaches past where its dark track showed before.
        AssertPixel(PngImage.Load(shot), 335, 620, p => p.r > 200 && p.g > 100 && p.b < 90, "slider fill");
    }

    [XvfbFact]
    public void An_unwritable_screenshot_is_a_clear_failure()
    {
        string file = Path.Combine(_folder, "plain-file");
        File.WriteAllText(file, "");
        var run = ProgramRun.UnderX("--data-dir", _folder, "--frames", "2", "--screenshot", Path.Combine(file, "shot.png"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("longshot: cannot write the screenshot", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    private static void AssertPixel(PngImage image, int x, int y, Func<(int r, int g, int b), bool> check, string what)
    {
        var p = image.Pixel(x, y);
        Assert.True(check(p), $"{what} expected at ({x}, {y}), found rgb{p}");
    }

    private static double DistanceToFog((int r, int g, int b) p) =>
        Math.Sqrt(Math.Pow(p.r - Fog.r, 2) + Math.Pow(p.g - Fog.g, 2) + Math.Pow(p.b - Fog.b, 2));
}

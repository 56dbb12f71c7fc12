namespace Longshot.Desktop.Tests;

/// <summary>The real program in a window on a virtual X server, looked at through its screenshots.</summary>
public sealed class ProgramWindowTests : IDisposable
{
    private static readonly (int r, int g, int b) Fog = (194, 209, 224);
    private readonly TempFolder _temp = new("window");

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [XvfbFact]
    public void The_sample_scene_shows_its_objects_where_they_stand()
    {
        string shot = Path.Combine(_folder, "shots", "sample.png");
        var run = ProgramRun.SampleUnderX("--scene", "Sample", "--data-dir", _folder, "--frames", "8", "--screenshot", shot);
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
        var run = ProgramRun.SampleUnderX("--scene", "Sample", "--data-dir", _folder, "--script", script);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("sample: button clicked 1", run.Errors);
        Assert.Contains($"screenshot saved to {shot}", run.Errors);
        // The slider's fill now reaches past where its dark track showed before.
        AssertPixel(PngImage.Load(shot), 335, 620, p => p.r > 200 && p.g > 100 && p.b < 90, "slider fill");
    }

    [XvfbFact]
    public void A_graphics_driver_without_a_usable_context_is_one_clear_line_not_a_crash()
    {
        // Mesa told to offer an older OpenGL only: the library's window call crashes the process when it is made.
        // 3.2 is one step short of what the game asks for, so a check that reads only the major number lets it by.
        foreach (string offered in new[] { "2.1", "3.2" })
        {
            var run = ProgramRun.UnderXWith(new() { ["MESA_GL_VERSION_OVERRIDE"] = offered }, "--data-dir", _folder, "--frames", "2");

            Assert.True(run.ExitCode == 1, $"OpenGL {offered}: {run.Errors}");
            string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("longshot: ", StringComparison.Ordinal));
            Assert.StartsWith("longshot: cannot open a window: ", line);
            Assert.Contains("OpenGL 3.3", line);
            Assert.DoesNotContain("   at ", run.Errors);
            Assert.False(File.Exists(Path.Combine(_folder, SaveFile.FileName)));
        }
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

    [XvfbFact]
    public void The_main_menu_shows_its_title_and_header_over_the_city_under_the_sky()
    {
        string shot = Path.Combine(_folder, "menu.png");
        var run = ProgramRun.UnderX("--data-dir", _folder, "--frames", "30", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);

        AssertShare(image, (420, 175, 860, 235), p => p.r > 220 && p.g > 220 && p.b > 200, 0.2, "the title's white letters");
        AssertShare(image, (20, 20, 340, 75), p => p.r < 60 && p.g < 60 && p.b < 70, 0.5, "the header's level box");
        AssertShare(image, (590, 22, 840, 72), p => p.r > 200 && p.g > 150 && p.b < 90, 0.03, "the header's coin and count");
        AssertShare(image, (0, 100, 1280, 150), IsSky, 0.9, "the sky above the city");
        AssertShare(image, (0, 560, 280, 720), IsBrickOrPlaster, 0.2, "the buildings below");
    }

    [XvfbFact]
    public void A_mission_frame_shows_the_briefing_the_city_and_the_sky()
    {
        string shot = Path.Combine(_folder, "mission.png");
        var run = ProgramRun.UnderX("--data-dir", _folder, "--scene", "Game", "--contract", "1", "--mission", "1", "--frames", "60", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);

        AssertShare(image, (30, 30, 470, 130), p => p.r < 70 && p.g < 70 && p.b < 80, 0.5, "the briefing card");
        AssertShare(image, (100, 35, 180, 50), p => p.r > 200 && p.g > 150 && p.b < 100, 0.1, "the briefing's yellow heading");
        AssertShare(image, (700, 20, 1000, 200), IsSky, 0.9, "the sky");
        AssertShare(image, (480, 300, 640, 450), IsBrickOrPlaster, 0.4, "the brick building across the square");
    }

    private static bool IsSky((int r, int g, int b) p) => p.b > 180 && p.b >= p.r + 15 && p.b >= p.g;

    private static bool IsBrickOrPlaster((int r, int g, int b) p) => p.r > p.b + 25 && p.r >= p.g;

    private static void AssertShare(PngImage image, (int x0, int y0, int x1, int y1) box, Func<(int r, int g, int b), bool> check, double least, string what)
    {
        int hits = 0, all = 0;
        for (int y = box.y0; y < box.y1; y++)
            for (int x = box.x0; x < box.x1; x++, all++)
                if (check(image.Pixel(x, y))) hits++;
        double share = hits / (double)all;
        Assert.True(share >= least, $"{what} expected in {box}: {share:P0} of its pixels fit, at least {least:P0} should");
    }

    [Theory]
    [InlineData("xvfb-run is not installed", null, "xvfb-run is not installed")]
    [InlineData("xvfb-run is not installed", "false", "xvfb-run is not installed")]
    [InlineData("xvfb-run is not installed", "true", null)] // the integration machine must have one: the test runs and fails
    [InlineData("xvfb-run is not installed", "TRUE", null)]
    [InlineData(null, "true", null)]
    [InlineData(null, null, null)]
    public void A_window_test_without_an_X_server_skips_except_under_CI(string? problem, string? ci, string? skip)
    {
        Assert.Equal(skip, XvfbFactAttribute.SkipReason(problem, ci));
    }

    private static void AssertPixel(PngImage image, int x, int y, Func<(int r, int g, int b), bool> check, string what)
    {
        var p = image.Pixel(x, y);
        Assert.True(check(p), $"{what} expected at ({x}, {y}), found rgb{p}");
    }

    private static double DistanceToFog((int r, int g, int b) p) =>
        Math.Sqrt(Math.Pow(p.r - Fog.r, 2) + Math.Pow(p.g - Fog.g, 2) + Math.Pow(p.b - Fog.b, 2));
}

/*
 * Follows the version from Directory.Build.props to the assemblies, the command line, the log's
 * first line and the main menu. The first test ties GameVersion.Text to the build file, and the
 * other two compare what the player sees with GameVersion.Text. The program runs as a separate
 * process for the command line and log, while the menu is built in this process, which is why
 * Dispose has game objects to remove.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Longshot.Desktop.Tests;

/// <summary>The version is set once in the build and the same text reaches every place a player or a bug report sees it.</summary>
public sealed class VersionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("longshot-version-").FullName;

    public void Dispose()
    {
        // These static instances outlive the test that created them. Taking each one that is set
        // out of its world keeps it from reaching later tests; those never created are null and
        // are skipped.
        foreach (var singleton in new Behaviour?[] { SaveLoadManager.instance, AdScript.instance, Purchaser.instance, NativeReviwRequest.instance })
            if (singleton?.Object.World is World world) world.RemoveNow(singleton.Object);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_assembly_carries_the_version_set_in_the_build_props()
    {
        string props = Repository.File("Directory.Build.props");
        // Single throws unless the file has exactly one Version element, so a second definition
        // fails the test too.
        string set = XDocument.Load(props).Descendants("Version").Single().Value;

        Assert.Equal(set, GameVersion.Text);
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(GameVersion).Assembly, typeof(Longshot.Desktop.DesktopProgram).Assembly })
            Assert.Equal(set, assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
    }

    [Fact]
    public void The_version_option_prints_it_and_the_log_starts_with_it()
    {
        var version = ProgramRun.Headless("--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Equal($"Longshot {GameVersion.Text}", version.Output.Trim());

        // Two frames are enough, since only the first line of the log is read.
        var run = ProgramRun.Headless("--headless", "--frames", "2", "--data-dir", _folder);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal($"Longshot {GameVersion.Text}", File.ReadLines(Path.Combine(_folder, "longshot.log")).First());
    }

    [Fact]
    public void The_main_menu_shows_it_small_in_the_bottom_right_corner()
    {
        var world = new World(new WorldOptions { DataPath = _folder, Seed = 3 });
        LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        world.Step(1f / 60f);

        var label = world.Find("_MenuCanvas/Version")!.GetComponent<UiText>()!;
        Assert.Equal("v" + GameVersion.Text, label.Text);
        Assert.True(label.FontSize < 20f);
        var rect = world.Ui.RectOf(label.Object);
        // Y grows downwards here, so the bottom edge is Y plus the height. Both far edges must lie
        // within 40 units of the canvas's: on a canvas 1280 wide the right edge must be past 1240.
        Assert.True(rect.X + rect.Width > world.Ui.CanvasSize.X - 40f && rect.Y + rect.Height > world.Ui.CanvasSize.Y - 40f,
            $"label at {rect.X}, {rect.Y} is not in the bottom-right corner");
    }
}

using System.Globalization;

namespace Longshot.Desktop.Tests;

/// <summary>
/// Each scene's managed heap after its first frame stays under the bench's figure, as the runtime counts it (a
/// full collection, then the live bytes) in a fresh headless run, so no other test's content is counted in.
/// </summary>
public sealed class SceneHeapTests : IDisposable
{
    private readonly TempFolder _temp = new("heap");

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string[], double> Scenes => new()
    {
        { [], MemoryFigures.MenuHeapTargetMiB },
        { ["--scene", "Game", "--contract", "3", "--mission", "10"], MemoryFigures.MissionHeapTargetMiB },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_holds_no_more_than_its_figure_after_its_first_frame(string[] scene, double targetMiB)
    {
        var run = ProgramRun.Headless(["--headless", "--frames", "1", "--data-dir", _temp.Path, .. scene]);

        Assert.True(run.ExitCode == 0, run.Errors);
        string line = Assert.Single(run.Errors.Split('\n'), l => l.Contains(MemoryFigures.HeapLinePrefix, StringComparison.Ordinal));
        string figure = line[(line.IndexOf(MemoryFigures.HeapLinePrefix, StringComparison.Ordinal) + MemoryFigures.HeapLinePrefix.Length)..].Split(' ')[0];
        double heap = double.Parse(figure, CultureInfo.InvariantCulture);
        Assert.True(heap <= targetMiB, $"{heap:0.0} MiB held, the figure is {targetMiB:0} MiB");
    }
}

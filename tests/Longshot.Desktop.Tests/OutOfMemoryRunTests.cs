/*
 * Runs DesktopProgram in the test process with a host whose scene throws OutOfMemoryException,
 * either while it is built or on its first frame, and expects the same exit code and log text both
 * ways. The exception is thrown by hand, so no memory is really used up.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public sealed class OutOfMemoryRunTests
{
    /// <summary>A behaviour that asks for more memory than there is while its scene is built, or on its first frame.</summary>
    private sealed class Hog : Behaviour
    {
        /// <summary>
        /// Set in the initialiser, before the component is added, so OnCreate can already read it.
        /// </summary>
        public bool WhileBuilt;

        protected override void OnCreate()
        {
            if (WhileBuilt) throw new OutOfMemoryException("no memory for the city");
        }

        protected override void OnFrame() => throw new OutOfMemoryException("no memory for the crowd");
    }

    private sealed class HogHost(bool whileBuilt) : IGameHost
    {
        public void Register(World world, LaunchOptions launch) =>
            world.Scenes.Register("Hungry", w => w.CreateObject("Hog").AddComponent(new Hog { WhileBuilt = whileBuilt }));

        public string? Aim(World world, string target) => null;

        public ControlBindings Controls { get; } = new(new DesktopSettings());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_that_runs_out_of_memory_fails_with_exit_code_1_and_says_so_in_the_log(bool whileBuilt)
    {
        using var folder = new TempFolder("memory");
        // No scene is named, so the run starts the only one registered. Were the exception
        // swallowed, the frame limit would end the run with code 0.
        int code = DesktopProgram.Run(["--headless", "--frames", "5", "--data-dir", folder.Path], new HogHost(whileBuilt));

        Assert.Equal(1, code);
        Assert.Contains(DesktopProgram.OutOfMemory, File.ReadAllText(Path.Combine(folder.Path, DesktopProgram.LogFileName)));
    }
}

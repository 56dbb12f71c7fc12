using Longshot.Desktop;
using Longshot.Game;

namespace Longshot.SampleProgram;

/// <summary>Scenes of known shapes in place of the game, so the window tests can check every pixel they draw.</summary>
internal sealed class SampleHost : IGameHost
{
    public ControlBindings Controls { get; } = new(new DesktopSettings());

    public void Register(World world, LaunchOptions launch) => SampleScenes.Register(world);

    public string? LaunchProblem(LaunchOptions launch) =>
        launch.Scene is null or SampleScenes.Sample or SampleScenes.City ? null
            : $"no scene named '{launch.Scene}' (there are: {SampleScenes.Sample}, {SampleScenes.City})";

    public string? Aim(World world, string target) =>
        target == "target" ? "the sample scenes have no target" : "only 'aim target' is known";
}

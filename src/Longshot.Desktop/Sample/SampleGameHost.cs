using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// The host while no game is connected: it has no scenes of its own (the program's sample scenes stand in),
/// and its aim hook turns the first camera onto the sample's red box.
/// </summary>
public sealed class SampleGameHost : IGameHost
{
    public const string TargetName = "RedBox";

    public void Register(World world, LaunchOptions launch)
    {
        if (launch.Contract != null || launch.Mission != null) world.Log.Write("--contract and --mission need the game; the sample scenes ignore them");
    }

    public string? Aim(World world, string target)
    {
        if (target != "target") return $"the sample knows only 'aim target'";
        var box = world.Find(TargetName);
        var camera = world.FindFirst<Camera>();
        if (box == null || camera == null) return $"scene {world.Scenes.ActiveSceneName} has no {TargetName} and camera";
        camera.Transform.LookAt(box.Transform.Position);
        world.Log.Write($"sample: aimed at {TargetName}");
        return null;
    }
}

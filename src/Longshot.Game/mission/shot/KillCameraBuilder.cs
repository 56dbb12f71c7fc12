using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>The kill camera's objects: its camera, drawn over every other while it runs, and the brass bullet it follows.</summary>
public static class KillCameraBuilder
{
    public const string Name = "KillCamera";

    /// <summary>Above the player's view and the rifle's overlay.</summary>
    public const int Depth = 10;

    public static KillCamera Build(World world, KillCameraMode mode)
    {
        var root = world.CreateObject(Name);
        var camera = root.AddComponent<Camera>();
        camera.Depth = Depth;
        camera.FieldOfView = 42f;
        camera.Near = 0.05f;
        camera.Enabled = false;

        var ghost = world.CreateObject(Name + "Bullet");
        ghost.Transform.LocalScale = new Vector3(0.03f, 0.03f, 0.11f);
        ghost.AddComponent(new MeshRenderer(Primitives.Cube, new Material(new Color(0.86f, 0.66f, 0.3f)) { Emission = new Color(0.3f, 0.22f, 0.08f) }));
        var glow = ghost.CreateChild("Glow");
        glow.AddComponent(new Billboard { Color = new Color(1f, 0.85f, 0.55f, 0.35f), Size = 0.09f, Additive = true });
        ghost.SetActive(false);

        var kill = root.AddComponent<KillCamera>();
        kill.Mode = mode;
        kill.View = camera;
        kill.Ghost = ghost;
        return kill;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>The kill camera's objects: its camera, drawn over every other while it runs, and the brass bullet it follows.</summary>
public static class KillCameraBuilder
{
    public const string Name = "KillCamera";

    /// <summary>Above the player's view and the rifle's overlay.</summary>
    public const int Depth = 10;

    /// <summary>Real seconds of the flight for every metre of the shot, within the shortest and the longest flight.</summary>
    public const float FlightSecondsPerMetre = 0.008f, MinFlightSeconds = 0.9f, MaxFlightSeconds = 2.2f;

    /// <summary>The game's time scale while the bullet flies: the slow motion.</summary>
    public const float FlightTimeScale = 0.05f;

    /// <summary>Real seconds the camera watches the target fall, and the game's time scale meanwhile.</summary>
    public const float FallSeconds = 1.2f, FallTimeScale = 0.8f;

    /// <summary>How far behind and above the bullet the camera rides, in metres.</summary>
    public const float ChaseDistance = 0.45f, ChaseHeight = 0.03f;

    public static KillCamera Build(World world, KillCameraMode mode)
    {
        var root = world.CreateObject(Name);
        var camera = root.AddComponent<Camera>();
        camera.Depth = Depth;
        camera.FieldOfView = 42f;
        camera.Near = 0.05f;
        camera.Enabled = false;

        var ghost = world.CreateObject(Name + "Bullet");
        // A 12.7 mm round, 5 cm long: the capsule stands along Y, so it is laid along the flight (Z).
        var round = ghost.CreateChild("Round");
        round.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        round.Transform.LocalScale = new Vector3(0.0127f, 0.025f, 0.0127f);
        round.AddComponent(new MeshRenderer(Primitives.Capsule, new Material(new Color(0.86f, 0.66f, 0.3f)) { Emission = new Color(0.25f, 0.18f, 0.06f) }));
        ghost.SetActive(false);

        var kill = root.AddComponent<KillCamera>();
        kill.Mode = mode;
        kill.FlightSecondsPerMetre = FlightSecondsPerMetre;
        kill.MinFlightSeconds = MinFlightSeconds;
        kill.MaxFlightSeconds = MaxFlightSeconds;
        kill.FlightTimeScale = FlightTimeScale;
        kill.FallSeconds = FallSeconds;
        kill.FallTimeScale = FallTimeScale;
        kill.ChaseDistance = ChaseDistance;
        kill.ChaseHeight = ChaseHeight;
        kill.View = camera;
        kill.Ghost = ghost;
        return kill;
    }
}

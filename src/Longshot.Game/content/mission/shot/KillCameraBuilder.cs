using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The kill camera's objects: its camera, drawn over every other while it runs, and the brass bullet it follows with
/// a faint trail of disturbed air behind it.
/// </summary>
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

    /// <summary>Real seconds the view holds on the strike before the fall, and the game's time scale meanwhile.</summary>
    public const float StrikeSeconds = 0.35f, StrikeTimeScale = 0.01f;

    /// <summary>Real seconds after the camera ends by itself in which a press still only skips: a skip just too late
    /// must not also press the completed screen's menu button.</summary>
    public const float LateSkipSeconds = 0.3f;

    private const float TrailLength = 1.2f;

    /// <param name="pull">The steady pull on the mission's bullets (gravity and wind), which the flight's arc follows.</param>
    public static KillCamera Build(World world, KillCameraMode mode, Vector3 pull = default)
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
        round.AddComponent(new MeshRenderer(Primitives.Capsule, new Material(new Color(0.78f, 0.6f, 0.3f)) { Emission = new Color(0.08f, 0.06f, 0.02f) }));
        // The trail: a long, thin, nearly clear streak behind the round (the cylinder stands along Y too).
        var trail = ghost.CreateChild("Trail");
        trail.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -TrailLength * 0.5f - 0.03f);
        trail.Transform.LocalScale = new Vector3(0.004f, TrailLength * 0.5f, 0.004f);
        trail.AddComponent(new MeshRenderer(Primitives.Cylinder, new Material(new Color(0.85f, 0.88f, 0.92f, 0.18f)) { Transparent = true }));
        ghost.SetActive(false);

        var kill = root.AddComponent<KillCamera>();
        kill.Mode = mode;
        kill.FlightSecondsPerMetre = FlightSecondsPerMetre;
        kill.MinFlightSeconds = MinFlightSeconds;
        kill.MaxFlightSeconds = MaxFlightSeconds;
        kill.FlightTimeScale = FlightTimeScale;
        kill.StrikeSeconds = StrikeSeconds;
        kill.StrikeTimeScale = StrikeTimeScale;
        kill.FallSeconds = FallSeconds;
        kill.FallTimeScale = FallTimeScale;
        kill.LateSkipSeconds = LateSkipSeconds;
        kill.ChaseDistance = ChaseDistance;
        kill.ChaseHeight = ChaseHeight;
        kill.View = camera;
        kill.Ghost = ghost;
        kill.Pull = pull;
        return kill;
    }
}

namespace Longshot.Game;

/// <summary>What the mission's helpers need of a marked target, whichever behaviour moves it.</summary>
public interface IMarkedTarget
{
    /// <summary>The waypoints it follows.</summary>
    SceneObject[] Route { get; set; }

    /// <summary>Index of the waypoint it is heading for.</summary>
    int Waypoint { get; set; }

    /// <summary>Its death has been played.</summary>
    bool IsDead { get; }

    Transform Transform { get; }
}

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

    /// <summary>It stands frozen at the alarm, not yet running.</summary>
    bool IsStartled { get; }

    Transform Transform { get; }
}

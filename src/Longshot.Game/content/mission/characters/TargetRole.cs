namespace Longshot.Game;

/// <summary>How a mission's target behaves, which decides its behaviour class and starting state.</summary>
public enum TargetRole
{
    /// <summary><see cref="target_controller"/>: stands 10 s, then patrols its loop; flees along it after a shot.</summary>
    Patrol,

    /// <summary><see cref="walk_target"/> that starts standing at its spot, then walks its loop, stopping at the marked waypoints.</summary>
    Pacer,

    /// <summary><see cref="walk_target"/> that starts walking its loop, stopping at the marked waypoints.</summary>
    Walker,

    /// <summary><see cref="walk_target"/> that stands at its spot until the shot, then runs its route to the escape point.</summary>
    Lookout,
}

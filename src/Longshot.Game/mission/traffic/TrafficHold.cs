namespace Longshot.Game;

/// <summary>
/// Keeps a contract's cars off the road for one mission: the cars of a loop that passes the mission's target, who
/// would otherwise be shoved about by them. On the mission group, it acts when the mission is switched on.
/// </summary>
public sealed class TrafficHold : Behaviour
{
    /// <summary>The cars kept standing (switched off) while this mission runs.</summary>
    public SceneObject[] cars = [];

    protected override void OnStart()
    {
        foreach (var car in cars) car.SetActive(false);
    }
}

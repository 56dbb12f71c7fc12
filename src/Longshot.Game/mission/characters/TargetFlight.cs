using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Where a target runs once the shot is heard. A target that walks a loop leaves it by the shorter way round to the
/// loop's <see cref="exitFrom"/> waypoint and runs on along <see cref="exit"/>, a way out laid for it, so a miss
/// always leaves the player a run to take a second shot at, wherever on the loop the target was. A target without
/// an exit flees along its own route. While it flees it is moved by its behaviour alone: no bystander in its way
/// can pin it short of its escape.
/// </summary>
public sealed class TargetFlight : Behaviour
{
    /// <summary>The loop the target walks while calm.</summary>
    public SceneObject[] loop = [];

    /// <summary>The loop's waypoint where the way out starts.</summary>
    public int exitFrom;

    /// <summary>The way out: its next-to-last point is the escape point, as with every fleeing run.</summary>
    public SceneObject[] exit = [];

    private IMarkedTarget? _target;
    private Body? _body;
    private bool _fleeing;

    /// <summary>Where the fleeing target comes to rest and escapes.</summary>
    public Vector3 EscapePoint => (exit.Length >= 2 ? exit[^2] : loop[^2]).Transform.Position;

    protected override void OnStart()
    {
        _target = GetComponent<IMarkedTarget>();
        _body = GetComponent<Body>();
    }

    protected override void OnFrame()
    {
        if (_target == null) return;
        if (_target.IsDead)
        {
            // The death falls and lies as the physics has it.
            if (_fleeing && _body != null) _body.IsKinematic = false;
            _fleeing = false;
            Enabled = false;
            return;
        }
        if (_fleeing || !Gun.npc_action) return;
        _fleeing = true;
        if (_body != null) _body.IsKinematic = true;
        if (exit.Length == 0 || loop.Length == 0) return;
        _target.Route = Flight(_target.Transform.Position, _target.Waypoint);
        _target.Waypoint = 0;
    }

    /// <summary>From the target at <paramref name="at"/>, heading for loop waypoint <paramref name="next"/>: round the loop the shorter way to its exit, then the way out.</summary>
    private SceneObject[] Flight(Vector3 at, int next)
    {
        int n = loop.Length;
        next = (next % n + n) % n;
        int behind = (next + n - 1) % n;
        bool onward = Round(at, next, +1) <= Round(at, behind, -1);
        var flight = new List<SceneObject>(n + exit.Length);
        for (int i = onward ? next : behind; ; i = (i + (onward ? 1 : n - 1)) % n)
        {
            flight.Add(loop[i]);
            if (i == exitFrom) break;
        }
        flight.AddRange(exit);
        return flight.ToArray();
    }

    /// <summary>Metres from <paramref name="at"/> by loop waypoint <paramref name="first"/> and on round in <paramref name="step"/> to the exit.</summary>
    private float Round(Vector3 at, int first, int step)
    {
        int n = loop.Length;
        float metres = Vector3.Distance(at, loop[first].Transform.Position);
        for (int i = first; i != exitFrom; )
        {
            int j = (i + step + n) % n;
            metres += Vector3.Distance(loop[i].Transform.Position, loop[j].Transform.Position);
            i = j;
        }
        return metres;
    }
}

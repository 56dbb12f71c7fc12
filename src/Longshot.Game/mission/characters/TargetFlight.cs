using System.Numerics;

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

    /// <summary>The flights from each loop waypoint onward and back round, made at start so the alarm allocates nothing.</summary>
    private SceneObject[][] _onward = [], _back = [];

    /// <summary>Where the fleeing target comes to rest and escapes.</summary>
    public Vector3 EscapePoint => (exit.Length >= 2 ? exit[^2] : loop[^2]).Transform.Position;

    protected override void OnStart()
    {
        _target = GetComponent<IMarkedTarget>();
        _body = GetComponent<Body>();
        if (exit.Length == 0 || loop.Length == 0) return;
        _onward = new SceneObject[loop.Length][];
        _back = new SceneObject[loop.Length][];
        for (int i = 0; i < loop.Length; i++)
        {
            _onward[i] = Flight(i, +1);
            _back[i] = Flight(i, -1);
        }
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
        if (_onward.Length == 0) return;
        // From the waypoint it was heading for onward, or from the one it last passed back round: the shorter way.
        int n = loop.Length;
        int next = (_target.Waypoint % n + n) % n, behind = (next + n - 1) % n;
        Vector3 at = _target.Transform.Position;
        _target.Route = Round(at, next, +1) <= Round(at, behind, -1) ? _onward[next] : _back[behind];
        _target.Waypoint = 0;
    }

    /// <summary>Round the loop from waypoint <paramref name="first"/> in <paramref name="step"/> to its exit, then the way out.</summary>
    private SceneObject[] Flight(int first, int step)
    {
        int n = loop.Length;
        var flight = new List<SceneObject>(n + exit.Length);
        for (int i = first; ; i = (i + step + n) % n)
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
        for (int i = first; i != exitFrom;)
        {
            int j = (i + step + n) % n;
            metres += Vector3.Distance(loop[i].Transform.Position, loop[j].Transform.Position);
            i = j;
        }
        return metres;
    }
}

/*
 * Compares the colliders of a mission target with the figure that is drawn. StandingTarget builds
 * the target in a fresh world, and Struck casts a physics ray and names what it meets first. One
 * test fires single shots at chosen heights. The other sweeps a grid of rays from several views,
 * finds by its own triangle arithmetic (Triangles, Strikes) which rays meet the drawn meshes, and
 * demands that Struck report a body or head for them.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>Where a shot at a standing target lands: on what the player sees at that point of him.</summary>
public sealed class TargetColliderTests
{
    /// <summary>The first mission's target, standing at 50 m in front of the origin and facing it.</summary>
    private static (WorldHarness Harness, SceneObject Target) StandingTarget(MissionPlan plan)
    {
        var harness = new WorldHarness(new WorldOptions { Seed = 3 });
        var world = harness.World;
        SceneObject target;
        using (world.BeginBuild())
        {
            var group = world.CreateObject("Mission");
            target = TargetFactory.Build(world, group, plan, new Vector3(0f, 0f, 50f), seed: 1);
            // Turned to face -Z, so that rays cast along +Z from the origin meet his front.
            target.Transform.Rotation = MathUtil.LookRotation(-Vector3.UnitZ);
        }
        // The build scope must close before the world steps; the rays then meet the target as his
        // first frame leaves him.
        world.Step(1f / 60f);
        return (harness, target);
    }

    /// <summary>
    /// Reads just hits[0] as the first thing struck. The head receiver is looked for before the
    /// body one, and another object is returned by its name, so a failed assertion shows what was
    /// in the way. The 100 m reach covers the target at 50 m.
    /// </summary>
    private static string Struck(World world, Vector3 origin, Vector3 direction)
    {
        var hits = new RayHit[8];
        int count = world.Physics.Raycast(origin, direction, 100f, hits);
        return count == 0 ? "nothing"
            : hits[0].Object.GetComponent<target_kill_head>() != null ? "head"
            : hits[0].Object.GetComponent<target_kill>() != null ? "body" : hits[0].Object.Name;
    }

    /// <summary>
    /// The rows pin the edges of the colliders: at 1.66 m the head is still struck 0.12 m to the
    /// side but not at 0.22 m, and above the feet it ends between 1.78 m and 1.86 m.
    /// </summary>
    [Theory]
    // height over the feet, offset to the side (m) → what the shot strikes first
    [InlineData(1.66f, 0f, "head")]
    [InlineData(1.78f, 0f, "head")]
    [InlineData(1.66f, 0.12f, "head")]
    [InlineData(1.66f, 0.22f, "nothing")]
    [InlineData(1.86f, 0f, "nothing")]
    [InlineData(1.25f, 0f, "body")]
    [InlineData(0.6f, 0.15f, "body")]
    // the neck and the tops of the shoulders, between the capsule's top and the head sphere
    [InlineData(1.46f, 0f, "body")]
    [InlineData(1.5f, 0f, "body")]
    [InlineData(1.44f, 0.2f, "body")]
    public void A_shot_from_the_front_strikes_the_head_the_body_or_nothing(float height, float side, string expected)
    {
        var (harness, _) = StandingTarget(MissionPlans.Of(0)[0]);
        // Here the underscore is a real variable, not a discard as in the line above; it disposes
        // the harness when the test ends.
        using var _ = harness;
        Assert.Equal(expected, Struck(harness.World, new Vector3(side, height, 0f), Vector3.UnitZ));
    }

    /// <summary>Every cut and hat the briefings dress a target in (the first mission that wears each).</summary>
    public static TheoryData<int, int> EveryCutAndHat()
    {
        var data = new TheoryData<int, int>();
        var seen = new HashSet<(Garment, CharacterHat)>();
        for (int contract = 0; contract < MissionPlans.ContractCount; contract++)
            for (int mission = 0; mission < MissionPlans.Of(contract).Count; mission++)
            {
                var looks = MissionPlans.Of(contract)[mission].Looks;
                // Add returns false for a pair already seen, so a garment and hat worn again in a
                // later mission give no second test case.
                if (seen.Add((looks.Garment, looks.Hat))) data.Add(contract, mission);
            }
        return data;
    }

    /// <summary>Seen from the front, the side, behind and from a nest above, in degrees of turn and of tilt down.</summary>
    private static readonly (float Turn, float Down)[] Views = [(0f, 0f), (90f, 0f), (180f, 0f), (-90f, 0f), (20f, 30f)];

    [Theory]
    [MemberData(nameof(EveryCutAndHat))]
    public void Every_ray_that_strikes_the_drawn_figure_strikes_one_of_its_colliders(int contract, int mission)
    {
        var plan = MissionPlans.Of(contract)[mission];
        // What he carries is not him, and a hat's brim is not his head.
        var (harness, target) = StandingTarget(plan with { Looks = plan.Looks with { Carry = CharacterCarry.None } });
        using var _ = harness;
        // The triangles are fixed in world space once. No step runs after this, so the drawn
        // figure and the colliders stay in the same pose for the whole sweep.
        var triangles = Triangles(target, skip: "Hat");
        Vector3 middle = target.Transform.Position + new Vector3(0f, 0.95f, 0f);
        var missed = new List<string>();
        foreach (var (turn, down) in Views)
        {
            var view = MathUtil.Euler(down, turn, 0f);
            Vector3 along = Vector3.Transform(Vector3.UnitZ, view), right = Vector3.Transform(Vector3.UnitX, view), up = Vector3.Transform(MathUtil.WorldUp, view);
            // Rows span 52 * 0.02 = 1.04 m up and down and columns 0.5 m to each side, 105 * 51 =
            // 5355 rays a view. In the level views that covers heights from -0.09 m to 1.99 m
            // around the middle at 0.95 m.
            for (int row = -52; row <= 52; row++)
                for (int column = -25; column <= 25; column++)
                {
                    Vector3 origin = middle + right * (column * 0.02f) + up * (row * 0.02f) - along * 10f;
                    // Rays that pass the drawn figure are left out, so a collider that reaches
                    // beyond the mesh does not fail this test; it looks for gaps alone.
                    if (!Strikes(triangles, origin, along)) continue;
                    if (Struck(harness.World, origin, along) is not ("body" or "head")) missed.Add($"view {turn}/{down} at ({column * 0.02f:F2}, {row * 0.02f:F2})");
                }
        }
        Assert.True(missed.Count == 0, $"{missed.Count} rays strike the figure and no collider: {string.Join("; ", missed.Take(12))}");
    }

    /// <summary>The drawn parts' triangles in world space, each part's with the box around them.</summary>
    private static List<(Vector3 Min, Vector3 Max, Vector3[] Corners)> Triangles(SceneObject person, string skip)
    {
        var renderers = new List<MeshRenderer>();
        person.GetComponentsBelow(renderers);
        var parts = new List<(Vector3, Vector3, Vector3[])>();
        foreach (var renderer in renderers)
        {
            if (renderer.Object.Name == skip) continue;
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorld;
            // Follows the index list, repeating shared vertices, so that each run of three corners
            // is one triangle and Strikes can walk the array in threes.
            var corners = Array.ConvertAll(mesh.Indices, i => Vector3.Transform(mesh.Vertices[i], toWorld));
            // The box starts inside out, so the first corner sets both of its ends.
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var corner in corners)
            {
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
            parts.Add((min, max, corners));
        }
        return parts;
    }

    /// <summary>
    /// The box test comes first because it spares the triangle loop for parts the ray does not come
    /// near; thousands of rays are tried per view.
    /// </summary>
    private static bool Strikes(List<(Vector3 Min, Vector3 Max, Vector3[] Corners)> parts, Vector3 origin, Vector3 direction)
    {
        foreach (var (min, max, corners) in parts)
        {
            if (!CrossesBox(min, max, origin, direction)) continue;
            for (int i = 0; i < corners.Length; i += 3)
                if (CrossesTriangle(corners[i], corners[i + 1], corners[i + 2], origin, direction)) return true;
        }
        return false;
    }

    /// <summary>
    /// Narrows the stretch of the ray that lies between the box's two planes on each axis, and
    /// fails when nothing is left. For a box from z = 49 to 51 and a ray from z = 40 along +Z, the
    /// stretch is 9 to 11. As near starts at 0, a box wholly behind the origin leaves far negative
    /// and is rejected.
    /// </summary>
    private static bool CrossesBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction)
    {
        float near = 0f, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            // A ray parallel to these planes has no usable quotient, since the division would give
            // infinity or NaN. It can cross the box just if it already lies between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>
    /// The Möller–Trumbore test: u and v place the crossing along the edges e1 and e2 from corner
    /// a. Dividing by the signed det makes both faces of a triangle count, whichever way it is
    /// wound.
    /// </summary>
    private static bool CrossesTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction)
    {
        Vector3 e1 = b - a, e2 = c - a, p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs along the triangle's plane, or the triangle
        // has no area; dividing by it would give meaningless values.
        if (MathF.Abs(det) < 1e-12f) return false;
        Vector3 t = origin - a;
        float u = Vector3.Dot(t, p) / det;
        if (u < 0f || u > 1f) return false;
        Vector3 q = Vector3.Cross(t, e1);
        float v = Vector3.Dot(direction, q) / det;
        // u + v <= 1 cuts the parallelogram down to the triangle: u = v = 0.6 passes the single
        // limits but lies beyond the far edge. The last term is the distance along the ray, which
        // must lie ahead of the origin.
        return v >= 0f && u + v <= 1f && Vector3.Dot(e2, q) / det > 0f;
    }
}

using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The colliders, bodies, character movers and wheels of one world: ray and overlap queries, and the light
/// simulation run in every physics step (see PhysicsWorld.Simulation.cs).
/// Collider shapes are cached and refreshed only when a transform or a collider changed since the last query.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Extra room given to the broad-phase box of a collider that moves, so small moves cost nothing.</summary>
    private const float MovingMargin = 0.25f;

    /// <summary>
    /// Starting room of the scratch lists that queries and steps fill: a street's worth of candidates, so they do
    /// not grow (and allocate) in the middle of the first minutes of play.
    /// </summary>
    internal const int ScratchCapacity = 64;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _bodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<Collider> _detectors = new();
    private readonly AabbTree _tree = new();
    private readonly List<Collider> _rayCandidates = new(ScratchCapacity);
    private readonly List<Collider> _overlapCandidates = new(ScratchCapacity);
    private readonly List<Transform> _movedTransforms = new();
    private RayHit[] _hits = new RayHit[32];
    private bool _attachmentsDirty = true;
    private int _nextId;

    internal PhysicsWorld(World world) { _world = world; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Scratch list for character moves, shared so moving allocates nothing.</summary>
    internal List<Collider> MoverScratch { get; } = new(ScratchCapacity);

    /// <summary>
    /// Every collider the ray meets within <paramref name="maxDistance"/>, nearest first, written into
    /// <paramref name="results"/> as far as it reaches. Returns how many were written.
    /// Distances are world units whatever the length of <paramref name="direction"/>; an infinite
    /// <paramref name="maxDistance"/> means no limit. A collider the ray starts inside is not reported.
    /// A ray with a position or direction that is not finite, a zero direction, or a length that is NaN or not
    /// positive finds nothing.
    /// </summary>
    public int Raycast(Vector3 origin, Vector3 direction, float maxDistance, RayHit[] results, bool hitTriggers = false)
    {
        var hits = Cast(origin, direction, maxDistance, hitTriggers, null);
        int count = Math.Min(hits.Length, results.Length);
        hits[..count].CopyTo(results);
        return count;
    }

    /// <summary>The nearest collider on the ray, if any.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, bool hitTriggers = false)
    {
        var hits = Cast(origin, direction, maxDistance, hitTriggers, null);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Colliders that overlap the ball, written into <paramref name="results"/> as far as it reaches; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, bool hitTriggers = false)
    {
        if (!MathUtil.IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return 0;
        SyncShapes();
        var probe = WorldShape.Rounded(ShapeKind.Sphere, center, center, radius);
        _overlapCandidates.Clear();
        _tree.QueryBox(probe.BoundsMin, probe.BoundsMax, _overlapCandidates);
        int count = 0;
        for (int i = 0; i < _overlapCandidates.Count && count < results.Length; i++)
        {
            var collider = _overlapCandidates[i];
            if (!collider.IsLive || (collider.IsTrigger && !hitTriggers)) continue;
            if (ShapeContacts.Contact(probe, collider.Shape, out _, out _, out _)) results[count++] = collider;
        }
        _overlapCandidates.Clear();
        return count;
    }

    /// <summary>
    /// All hits of a ray, nearest first, in a scratch buffer valid until the next cast.
    /// Colliders of <paramref name="ignoreBody"/> are left out (a wheel does not see its own car).
    /// </summary>
    internal ReadOnlySpan<RayHit> Cast(Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, Body? ignoreBody)
    {
        if (!MathUtil.IsFinite(origin) || !MathUtil.IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return default;
        float lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-20f) || !float.IsFinite(lengthSquared)) return default;
        direction /= MathF.Sqrt(lengthSquared);
        SyncShapes();

        _rayCandidates.Clear();
        _tree.QueryRay(origin, VectorMath.SafeReciprocal(direction), maxDistance, _rayCandidates);
        int count = 0;
        for (int i = 0; i < _rayCandidates.Count; i++)
        {
            var collider = _rayCandidates[i];
            if (!collider.IsLive || (collider.IsTrigger && !hitTriggers)) continue;
            if (ignoreBody != null && collider.OwnerBody == ignoreBody) continue;
            if (!RayShapeTests.Intersect(collider.Shape, origin, direction, maxDistance, out float distance, out var normal)) continue;
            if (count == _hits.Length) Array.Resize(ref _hits, count * 2);
            var hit = new RayHit(collider, origin + direction * distance, normal, distance);
            // Insertion keeps the list sorted; casts meet only a handful of colliders.
            int at = count++;
            while (at > 0 && _hits[at - 1].Distance > distance)
            {
                _hits[at] = _hits[at - 1];
                at--;
            }
            _hits[at] = hit;
        }
        _rayCandidates.Clear();
        return new ReadOnlySpan<RayHit>(_hits, 0, count);
    }

    /// <summary>Colliders whose broad-phase boxes overlap the box, in a list owned by the caller.</summary>
    internal void QueryBox(Vector3 min, Vector3 max, List<Collider> results)
    {
        SyncShapes();
        _tree.QueryBox(min, max, results);
    }

    /// <summary>A transform with colliders moved, or one of its colliders changed: its shapes are refreshed before the next query.</summary>
    internal void NoteMoved(Transform transform)
    {
        if (transform.PhysicsQueued) return;
        transform.PhysicsQueued = true;
        _movedTransforms.Add(transform);
    }

    internal void Register(Collider collider)
    {
        if (collider.PhysicsIndex >= 0) return;
        collider.Id = ++_nextId;
        collider.PhysicsIndex = _colliders.Count;
        collider.TreeLeaf = -1;
        collider.ShapeDirty = true;
        collider.TreeStale = true;
        collider.OwnersStale = true;
        _colliders.Add(collider);
        collider.Transform.HasCollider = true;
        NoteMoved(collider.Transform);
        _attachmentsDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        int index = collider.PhysicsIndex;
        if (index < 0) return;
        ForgetPairs(collider);
        int last = _colliders.Count - 1;
        _colliders[index] = _colliders[last];
        _colliders[index].PhysicsIndex = index;
        _colliders.RemoveAt(last);
        if (collider.TreeLeaf >= 0) _tree.Remove(collider.TreeLeaf);
        collider.TreeLeaf = -1;
        collider.PhysicsIndex = -1;
        collider.Transform.HasCollider = HasRegisteredCollider(collider.Object);
        collider.OwnerBody = null;
        collider.OwnerMover = null;
        _attachmentsDirty = true;
    }

    internal void Register(Body body) { _bodies.Add(body); MarkOwnersStale(body.Object); }
    internal void Unregister(Body body) { _bodies.Remove(body); MarkOwnersStale(body.Object); }
    internal void Register(CharacterMover mover) => MarkOwnersStale(mover.Object);
    internal void Unregister(CharacterMover mover) => MarkOwnersStale(mover.Object);
    internal void Register(WheelCollider wheel) => _wheels.Add(wheel);
    internal void Unregister(WheelCollider wheel) => _wheels.Remove(wheel);

    /// <summary>An object left the active hierarchy: its overlaps end, so coming back inside a trigger is a new entry.</summary>
    internal void OnObjectDeactivated(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider collider && collider.PhysicsIndex >= 0) ForgetPairs(collider);
    }

    internal void ForgetPairs(Collider collider)
    {
        _triggerPairs.Forget(collider.Id);
        _contactPairs.Forget(collider.Id);
    }

    /// <summary>A body or mover came or went: the colliders at and below it look up what they belong to again.</summary>
    private void MarkOwnersStale(SceneObject top)
    {
        var components = top.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider collider || collider.PhysicsIndex < 0) continue;
            collider.OwnersStale = true;
            NoteMoved(top.Transform);
        }
        for (int i = 0; i < top.Transform.ChildCount; i++) MarkOwnersStale(top.Transform.GetChild(i).Object);
    }

    /// <summary>Refreshes the shapes and broad-phase boxes of colliders that moved or changed since the last call.</summary>
    internal void SyncShapes()
    {
        if (_movedTransforms.Count > 0)
        {
            for (int i = 0; i < _movedTransforms.Count; i++)
            {
                var transform = _movedTransforms[i];
                transform.PhysicsQueued = false;
                var components = transform.Object.Components;
                for (int k = 0; k < components.Count; k++)
                {
                    if (components[k] is not Collider collider || collider.PhysicsIndex < 0) continue;
                    collider.EnsureShape();
                    if (collider.TreeStale) RefreshTreeEntry(collider);
                    if (collider.OwnersStale) ResolveOwners(collider);
                }
            }
            _movedTransforms.Clear();
            if (_tree.WantsRebuild) _tree.Rebuild();
        }
        if (_attachmentsDirty) RebuildAttachments();
    }

    private static bool HasRegisteredCollider(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { PhysicsIndex: >= 0 }) return true;
        return false;
    }

    private void RefreshTreeEntry(Collider collider)
    {
        collider.TreeStale = false;
        ref readonly var shape = ref collider.Shape;
        if (!MathUtil.IsFinite(shape.BoundsMin) || !MathUtil.IsFinite(shape.BoundsMax))
        {
            // A shape that is not finite would poison the tree; it stays out until it is finite again.
            if (collider.TreeLeaf >= 0) _tree.Remove(collider.TreeLeaf);
            collider.TreeLeaf = -1;
            return;
        }
        if (collider.TreeLeaf < 0) collider.TreeLeaf = _tree.Insert(collider, shape.BoundsMin, shape.BoundsMax);
        else _tree.Move(collider.TreeLeaf, shape.BoundsMin, shape.BoundsMax, MovingMargin);
    }

    private void ResolveOwners(Collider collider)
    {
        collider.OwnersStale = false;
        // One walk up the hierarchy finds the nearest of both.
        Body? body = null;
        CharacterMover? mover = null;
        for (var t = collider.Transform; t != null && (body == null || mover == null); t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (body == null && components[i] is Body b) body = b;
                else if (mover == null && components[i] is CharacterMover m) mover = m;
            }
        }
        if (body == collider.OwnerBody && mover == collider.OwnerMover) return;
        collider.OwnerBody = body;
        collider.OwnerMover = mover;
        _attachmentsDirty = true;
    }

    /// <summary>Rebuilds each body's collider list and the list of colliders that can enter triggers.</summary>
    private void RebuildAttachments()
    {
        _attachmentsDirty = false;
        _detectors.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Colliders.Clear();
            _bodies[i].InertiaDirty = true;
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.Solid) continue;
            collider.OwnerBody?.Colliders.Add(collider);
            if (collider.OwnerBody != null || collider.OwnerMover != null) _detectors.Add(collider);
        }
    }
}

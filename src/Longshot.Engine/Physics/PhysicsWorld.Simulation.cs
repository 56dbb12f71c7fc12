using System.Numerics;

namespace Longshot.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>How much sliding speed a contact takes away per unit of speed it stops along its normal.</summary>
    private const float Friction = 0.6f;

    /// <summary>Fraction of spin per second that ground contact takes from a body (a casing stops rolling).</summary>
    private const float ContactSpinDamping = 3f;

    private readonly PairTracker _triggerPairs = new();
    private readonly PairTracker _contactPairs = new();
    private readonly List<Collider> _stepCandidates = new(ScratchCapacity);
    private readonly List<PhysicsEvent> _events = new(ScratchCapacity);

    /// <summary>
    /// One physics step, run after the behaviours' physics steps: wheels push their bodies, bodies move,
    /// bodies are pushed out of solid colliders, then trigger entries and new contacts are reported.
    /// </summary>
    internal void Simulate(float step)
    {
        if (!(step > 0f) || !float.IsFinite(step)) return;
        SyncShapes();
        DriveWheels(step);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.InertiaDirty) body.RecomputeInertia();
            body.Integrate(step, Gravity);
        }
        SyncShapes();
        ResolveContacts(step);
        _contactPairs.EndStep();
        SyncShapes();
        DetectTriggerEntries();
        _triggerPairs.EndStep();
        _stepCandidates.Clear();
        DispatchEvents();
    }

    private void DriveWheels(float step)
    {
        if (_wheels.Count == 0) return;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].WheelCount = 0;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            var body = wheel.Object.ActiveInHierarchy ? wheel.Object.GetComponentInParent<Body>() : null;
            wheel.DrivenBody = body;
            if (body != null && body.IsSimulated) body.WheelCount++;
        }
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].ApplyForces(this, step);
    }

    private void ResolveContacts(float step)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsSimulated) continue;
            var colliders = body.Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var own = colliders[k];
                if (!own.IsLive || own.IsTrigger) continue;
                own.EnsureShape();
                _stepCandidates.Clear();
                _tree.QueryBox(own.Shape.BoundsMin, own.Shape.BoundsMax, _stepCandidates);
                for (int j = 0; j < _stepCandidates.Count; j++)
                {
                    var other = _stepCandidates[j];
                    if (other == own || !other.IsLive || other.IsTrigger || !other.Solid) continue;
                    var otherBody = other.OwnerBody;
                    if (otherBody == body) continue;
                    bool otherMoves = otherBody != null && otherBody.IsSimulated;
                    // A pair of moving bodies is handled once, from the collider with the lower id.
                    if (otherMoves && other.Id < own.Id) continue;
                    own.EnsureShape();
                    other.EnsureShape();
                    if (!ShapeContacts.Contact(own.Shape, other.Shape, out var normal, out float depth, out var point)) continue;
                    Vector3 relative = body.GetPointVelocity(point) - (otherBody != null ? otherBody.GetPointVelocity(point) : Vector3.Zero);
                    if (otherMoves) Separate(body, otherBody!, normal, depth);
                    else PushOut(body, normal, depth, step);
                    if (_contactPairs.Touch(PairTracker.Key(own.Id, other.Id)))
                        QueueCollision(own, body, other, otherBody, point, normal, relative);
                }
            }
        }
    }

    /// <summary>Moves a body out of a collider that does not move with the simulation and stops it going further in.</summary>
    private static void PushOut(Body body, Vector3 normal, float depth, float step)
    {
        Vector3 correction = body.MaskLinear(normal * depth);
        if (correction != Vector3.Zero) body.Transform.Position += correction;
        Vector3 velocity = body.Velocity;
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f)
        {
            velocity -= into * normal;
            float slide = velocity.Length();
            if (slide > 0f) velocity -= velocity * MathF.Min(1f, Friction * -into / slide);
            body.Velocity = body.MaskLinear(velocity);
        }
        body.AngularVelocity *= 1f - MathF.Min(1f, ContactSpinDamping * step);
    }

    /// <summary>Parts two moving bodies in proportion to their masses and cancels their closing speed.</summary>
    private static void Separate(Body a, Body b, Vector3 normal, float depth)
    {
        float wa = 1f / a.Mass, wb = 1f / b.Mass, sum = wa + wb;
        Vector3 moveA = a.MaskLinear(normal * (depth * wa / sum));
        Vector3 moveB = b.MaskLinear(-normal * (depth * wb / sum));
        if (moveA != Vector3.Zero) a.Transform.Position += moveA;
        if (moveB != Vector3.Zero) b.Transform.Position += moveB;
        float closing = Vector3.Dot(a.Velocity - b.Velocity, normal);
        if (closing >= 0f) return;
        float impulse = -closing / sum;
        a.Velocity = a.MaskLinear(a.Velocity + normal * (impulse * wa));
        b.Velocity = b.MaskLinear(b.Velocity - normal * (impulse * wb));
    }

    /// <summary>
    /// The contact is told to each collider's object and, when they differ, to the object of its body. A side with
    /// no collision handler gets no report, so cars settling on the road or people bumping into walls allocate nothing.
    /// </summary>
    private void QueueCollision(Collider own, Body body, Collider other, Body? otherBody, Vector3 point, Vector3 normal, Vector3 relative)
    {
        bool toOwn = HasCollisionHandler(own.Object);
        bool toBody = body.Object != own.Object && HasCollisionHandler(body.Object);
        if (toOwn || toBody)
        {
            var seenByBody = new Collision(other, point, normal, relative);
            if (toOwn) _events.Add(new PhysicsEvent(own.Object, other, seenByBody));
            if (toBody) _events.Add(new PhysicsEvent(body.Object, other, seenByBody));
        }
        bool toOther = HasCollisionHandler(other.Object);
        bool toOtherBody = otherBody != null && otherBody.Object != other.Object && HasCollisionHandler(otherBody.Object);
        if (toOther || toOtherBody)
        {
            var seenByOther = new Collision(own, point, -normal, -relative);
            if (toOther) _events.Add(new PhysicsEvent(other.Object, own, seenByOther));
            if (toOtherBody) _events.Add(new PhysicsEvent(otherBody!.Object, own, seenByOther));
        }
    }

    private static bool HasCollisionHandler(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour && (behaviour.Steps & StepMask.Collision) != 0) return true;
        return false;
    }

    /// <summary>Colliders of bodies and character movers against trigger colliders: a pair that starts to overlap is an entry.</summary>
    private void DetectTriggerEntries()
    {
        for (int i = 0; i < _detectors.Count; i++)
        {
            var entering = _detectors[i];
            if (!entering.IsLive) continue;
            entering.EnsureShape();
            _stepCandidates.Clear();
            _tree.QueryBox(entering.Shape.BoundsMin, entering.Shape.BoundsMax, _stepCandidates);
            for (int j = 0; j < _stepCandidates.Count; j++)
            {
                var trigger = _stepCandidates[j];
                if (trigger == entering || !trigger.IsTrigger || !trigger.IsLive) continue;
                if (trigger.OwnerBody != null && trigger.OwnerBody == entering.OwnerBody) continue;
                if (trigger.OwnerMover != null && trigger.OwnerMover == entering.OwnerMover) continue;
                if (!ShapeContacts.Contact(entering.Shape, trigger.Shape, out _, out _, out _)) continue;
                if (!_triggerPairs.Touch(PairTracker.Key(entering.Id, trigger.Id))) continue;
                QueueEntry(trigger, entering);
                QueueEntry(entering, trigger);
            }
        }
    }

    /// <summary>The entry is told to the collider's object and, when they differ, to the object of its body or mover.</summary>
    private void QueueEntry(Collider receiver, Collider other)
    {
        _events.Add(new PhysicsEvent(receiver.Object, other, null));
        var owner = receiver.OwnerBody?.Object ?? receiver.OwnerMover?.Object;
        if (owner != null && owner != receiver.Object) _events.Add(new PhysicsEvent(owner, other, null));
    }

    private void DispatchEvents()
    {
        // Handlers run after detection, so what they change cannot disturb the step's own loops.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Target.IsRemoved) continue;
            if (e.Contact != null) _world.DispatchCollided(e.Target, e.Contact);
            else _world.DispatchTriggerEntered(e.Target, e.Other);
        }
        _events.Clear();
    }
}

namespace Longshot.Engine;

/// <summary>Collider registry, ray queries and the light simulation run in every physics step.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Body> _bodies = new();

    internal PhysicsWorld(World world) { _world = world; }

    internal void Register(Collider collider) => _colliders.Add(collider);
    internal void Unregister(Collider collider) => _colliders.Remove(collider);
    internal void Register(Body body) => _bodies.Add(body);
    internal void Unregister(Body body) => _bodies.Remove(body);
    internal void OnObjectDeactivated(SceneObject target) { _ = target; }
    internal void Simulate(float step) { _ = step; _ = _world; }
}

namespace Longshot.Engine;

/// <summary>A trigger entry or a new contact found during a physics step, delivered once detection is over.</summary>
internal readonly record struct PhysicsEvent(SceneObject Target, Collider Other, Collision? Contact);

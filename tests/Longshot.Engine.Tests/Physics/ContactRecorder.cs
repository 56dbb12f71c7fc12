namespace Longshot.Engine.Tests;

/// <summary>Keeps every trigger entry and collision its object is told about.</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<Collider> Entered { get; } = new();
    public List<Collision> Collisions { get; } = new();

    protected override void OnTriggerEntered(Collider other) => Entered.Add(other);
    protected override void OnCollided(Collision collision) => Collisions.Add(collision);
}

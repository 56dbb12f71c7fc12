namespace Longshot.Engine.Tests;

/// <summary>Removes whatever enters its trigger, from inside the handler.</summary>
public sealed class RemoveOnEntry : Behaviour
{
    public int RemovedCount { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        RemovedCount++;
        World.RemoveNow(other.Transform.Root.Object);
    }
}

using Longshot.Engine;

namespace Longshot.Engine.Tests.Physics;

/// <summary>Removes whatever enters its trigger, from inside the handler.</summary>
public sealed class RemoveOnEntry : Behaviour
{
    public int Removed { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        Removed++;
        World.RemoveNow(other.Transform.Root.Object);
    }
}

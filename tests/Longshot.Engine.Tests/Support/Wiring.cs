namespace Longshot.Engine.Tests;

/// <summary>A behaviour holding the kinds of references a scene sets up, inside and outside its own tree.</summary>
public sealed class Wiring : Behaviour
{
    public Transform? muzzle;
    public SceneObject? flash;
    public Recorder? sibling;
    public Transform[] points = Array.Empty<Transform>();
    public List<SceneObject> parts = new();
    public SceneObject? outside;
    public object? anything;

    public bool WasCreated { get; private set; }
    protected override void OnCreate() => WasCreated = true;
}

namespace Longshot.Bench;

/// <summary>A behaviour that only does a little arithmetic every frame, as most scene behaviours do most of the time.</summary>
public sealed class IdleBehaviour : Behaviour
{
    private float _phase;

    public float Phase => _phase;

    protected override void OnFrame()
    {
        _phase = _phase * 0.999f + World.Time.DeltaTime;
        if (_phase > 1000f) _phase = 0f;
    }
}

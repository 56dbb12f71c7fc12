namespace Longshot.Bench;

/// <summary>Drives a figure's animator as the characters do: the movement trigger is set again every frame.</summary>
public sealed class WalkingFigure : Behaviour
{
    private Animator? _animator;
    private int _frames;

    protected override void OnStart() => _animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        _frames++;
        // Walk most of the time, stand now and then: both the steady state and cross-fades are measured.
        _animator?.SetTrigger(_frames % 300 < 240 ? "walk" : "idle");
    }
}

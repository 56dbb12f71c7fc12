namespace Longshot.Game;

/// <summary>
/// What a fleeing target sounds like, heard from where it is: a cue as it breaks into a run, then its steps, a foot
/// at a time at a runner's pace, while it runs. Game time paces the steps, so they slow with the kill camera; the
/// source follows the player's sound switch as the other effects do, and nothing is made per step.
/// </summary>
public sealed class TargetRunSounds : Behaviour
{
    /// <summary>Seconds from one foot's step to the other's.</summary>
    public const float StepSeconds = 0.36f;

    /// <summary>Seconds into the run of the first step: the cue's scuff is the first.</summary>
    private const float FirstStepSeconds = 0.3f;

    public AudioClip? RunStart;

    /// <summary>The steps, one for each foot in turn.</summary>
    public AudioClip[] Footsteps = [];

    private RouteTarget? _target;
    private AudioSource? _source;
    private bool _started;
    private float _untilStep;
    private int _foot;

    protected override void OnStart()
    {
        _target = GetComponent<RouteTarget>();
        _source = GetComponent<AudioSource>();
        MusicSwitch.Apply(World, _source);
    }

    protected override void OnFrame()
    {
        if (_target == null || _source == null || !_target.Running) return;
        if (!_started)
        {
            _started = true;
            _untilStep = FirstStepSeconds;
            _source.PlayOneShot(RunStart);
            return;
        }
        _untilStep -= World.Time.DeltaTime;
        if (_untilStep > 0f || Footsteps.Length == 0) return;
        _untilStep += StepSeconds;
        _source.PlayOneShot(Footsteps[_foot]);
        _foot = (_foot + 1) % Footsteps.Length;
    }
}

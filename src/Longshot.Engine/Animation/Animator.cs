namespace Longshot.Engine;

/// <summary>
/// A state machine of named animation states, each with a clip, switched by named triggers. A trigger leads
/// from any state to its target state with a cross-fade; a trigger whose target is the state already running
/// is used up without effect, so setting the same trigger every frame keeps the state going instead of restarting it.
/// Triggers set during a frame are taken up, in the order they were set, by the animator's next frame step.
/// </summary>
public sealed class Animator : Behaviour
{
    private ClipMixer _mixer = new();
    private Dictionary<string, (string State, float FadeSeconds)> _triggers = new(StringComparer.Ordinal);
    private List<string> _pending = new();
    private string? _firstState;

    /// <summary>The state entered at start; the first state added when not set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies the pace of every state's clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state running now (being faded to included); null before the animator has started.</summary>
    public string? CurrentState { get; private set; }

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Where the current state's clip is, 0..1 (looping clips wrap; others stay at 1 once ended).</summary>
    public float NormalizedTime => _mixer.Current?.Time ?? 0f;

    /// <summary>Adds a state (a null clip makes a state that holds the pose it was entered with).</summary>
    public void AddState(string name, AnimationClip? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        _mixer.Add(name, clip);
        _firstState ??= name;
    }

    /// <summary>Makes <paramref name="trigger"/> lead to <paramref name="targetState"/>, cross-fading over <paramref name="fadeSeconds"/>.</summary>
    public void AddTrigger(string trigger, string targetState, float fadeSeconds = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(targetState);
        _triggers[trigger] = (targetState, fadeSeconds);
    }

    /// <summary>Sets the trigger; the next frame step moves to its state unless that state is running already.</summary>
    public void SetTrigger(string trigger)
    {
        if (!_triggers.ContainsKey(trigger)) return;
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i] == trigger) return;
        _pending.Add(trigger);
    }

    /// <summary>Takes back a trigger set since the last frame step.</summary>
    public void ResetTrigger(string trigger)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i] == trigger) _pending.RemoveAt(i);
    }

    protected override void OnStart() => EnterDefaultState();

    protected override void OnFrame()
    {
        if (CurrentState == null) EnterDefaultState();
        TakeUpTriggers();
        float dt = World.Time.DeltaTime;
        _mixer.Advance(dt * Speed, dt, Transform, World.Log);
    }

    private void EnterDefaultState()
    {
        if (CurrentState != null) return;
        string? name = DefaultState ?? _firstState;
        var state = name == null ? null : _mixer.Find(name);
        if (state == null) return;
        _mixer.Play(state);
        CurrentState = name;
    }

    private void TakeUpTriggers()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (target, fade) = _triggers[_pending[i]];
            if (target == CurrentState) continue;
            var state = _mixer.Find(target);
            if (state == null) continue; // a state the model does not have: skip its effect
            _mixer.CrossFade(state, fade);
            CurrentState = target;
        }
        _pending.Clear();
    }

    protected internal override void OnCopied(CopyMap map)
    {
        _mixer = _mixer.Copy();
        _triggers = new Dictionary<string, (string, float)>(_triggers, StringComparer.Ordinal);
        _pending = new List<string>(_pending);
    }
}

namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>Raised after physics, before the frame steps: the host's input for this frame is routed here.</summary>
    public event Action? InputPhase;

    /// <summary>When set, keeps what the host feeds each frame (see <see cref="InputRecording"/>).</summary>
    public InputRecording? Recording { get; set; }

    /// <summary>When set, feeds each frame a recorded frame's input in place of the host's.</summary>
    public InputPlayback? Playback { get; set; }

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>: start steps, physics steps, input, frame steps,
    /// timed sequences, then removals and a requested scene change; last, the stored settings changed in the frame
    /// go to the disk in one write, so no step waits on a file.
    /// </summary>
    public void Step(float realSeconds)
    {
        Recording?.Listen(false);
        Playback?.FeedPauses(this);
        Time.BeginFrame(realSeconds);

        PlayPendingSources();
        RunStartQueue();

        int steps = Time.TakeDuePhysicsSteps();
        for (int s = 0; s < steps; s++) RunPhysicsStep();

        Recording?.Listen(true);
        InputPhase?.Invoke();
        Playback?.Feed(this);
        Recording?.Capture(this, realSeconds);
        Recording?.Listen(false);
        Ui.ProcessPointer();
        Ui.ProcessBack();

        RunFrameSteps();

        Sequences.Resume();

        ProcessRemovals();
        Audio.EndOfFrame();
        Scenes.EndOfFrame();
        Input.EndFrame();
        Settings.Flush();
        Recording?.Listen(true);
    }

    private void RunPhysicsStep()
    {
        Time.InPhysicsStep = true;
        _dispatching++;
        int count = _physicsList.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _physicsList[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            try { behaviour.RunPhysicsStep(); }
            catch (Exception e) { LogException(behaviour, "OnPhysicsStep", e); }
        }
        _dispatching--;
        Physics.Simulate(Time.FixedDeltaTime);
        Time.InPhysicsStep = false;
    }

    private void RunFrameSteps()
    {
        _dispatching++;
        int count = _frameList.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _frameList[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            try { behaviour.RunFrame(); }
            catch (Exception e) { LogException(behaviour, "OnFrame", e); }
        }
        _dispatching--;
    }

    /// <summary>
    /// Whether the host's last word was that the application is paused (on the desktop: the window lost the focus).
    /// A replay gives it as it was recorded, so a scene built meanwhile can see it.
    /// </summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Tells every live behaviour that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        ApplicationPaused = paused;
        Input.Journal?.Add(new InputEvent(InputEventKind.Pause, "", "", paused ? 1f : 0f, 0f));
        _dispatching++;
        int count = _pauseList.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _pauseList[i];
            if (!behaviour.IsActiveAndEnabled) continue;
            try { behaviour.RunPause(paused); }
            catch (Exception e) { LogException(behaviour, "OnPause", e); }
        }
        _dispatching--;
        // A window that lost the focus may be closed from outside next.
        if (paused) Settings.Flush();
    }

    /// <summary>Calls trigger-entry handlers on the behaviours of <paramref name="target"/> (physics calls this).</summary>
    internal void DispatchTriggerEntered(SceneObject target, Collider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || (behaviour.Steps & StepMask.Trigger) == 0 || !behaviour.IsActiveAndEnabled) continue;
            try { behaviour.RunTriggerEntered(other); }
            catch (Exception e) { LogException(behaviour, "OnTriggerEntered", e); }
        }
    }

    /// <summary>Calls collision handlers on the behaviours of <paramref name="target"/> (physics calls this).</summary>
    internal void DispatchCollided(SceneObject target, Collision collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || (behaviour.Steps & StepMask.Collision) == 0 || !behaviour.IsActiveAndEnabled) continue;
            try { behaviour.RunCollided(collision); }
            catch (Exception e) { LogException(behaviour, "OnCollided", e); }
        }
    }

    /// <summary>Removes every object that does not survive scene loads (the scene registry calls this).</summary>
    internal void RemoveSceneObjects() => RemoveRootObjects(keepSurvivors: true);
}

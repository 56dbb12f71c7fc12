namespace Longshot.Engine;

public sealed partial class World
{
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _frameList = new();
    private readonly List<Behaviour> _physicsList = new();
    private readonly List<Behaviour> _pauseList = new();
    // Room for a shot's worth of spent rounds, flashes and casings going at once before the lists first grow, so
    // the first removals of a world (a frame in its first panic) allocate nothing.
    private readonly List<SceneObject> _removeQueue = new(64);
    private readonly List<(SceneObject target, double at)> _timedRemovals = new(64);
    private readonly List<AudioSource> _pendingAutoPlay = new();
    private bool _dispatchListsDirty;
    private long _serials;

    // Above zero while a loop walks the dispatch lists; compaction waits for the end of the frame then.
    private int _dispatching;

    /// <summary>Registers an object tree made outside the world (a template copy or a hand-made tree).</summary>
    internal void Adopt(SceneObject root)
    {
        if (root.World == this) return;
        root.World = this;
        root.Serial = ++_serials;
        root.IsRemoved = false;
        _objects.Add(root);
        if (root.Transform.Parent?.Object.SurvivesSceneLoads == true) root.SurvivesSceneLoads = true;
        var components = root.Components;
        for (int i = 0; i < components.Count; i++) OnComponentAdded(components[i]);
        for (int i = 0; i < root.Transform.ChildCount; i++) Adopt(root.Transform.GetChild(i).Object);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component.Object.ActiveInHierarchy) JoinRegistries(component);
        if (component is Collider collider) Physics.Register(collider);
        if (component is Body body) Physics.Register(body);
        if (component is AudioSource source && source.Object.ActiveInHierarchy) _pendingAutoPlay.Add(source);
        if (component is CharacterMover mover) Physics.Register(mover);
        if (component is WheelCollider wheel) Physics.Register(wheel);
        if (component is not Behaviour behaviour) return;
        behaviour.Steps = MethodCache.StepsOf(behaviour.GetType());
        if (!behaviour.Object.ActiveInHierarchy) return;
        if (_buildDepth > 0) _pendingCreate.Add(behaviour);
        else CreateBehaviour(behaviour);
    }

    private void CreateBehaviour(Behaviour behaviour)
    {
        behaviour.Created = true;
        try { behaviour.RunCreate(); }
        catch (Exception e) { LogException(behaviour, "OnCreate", e); }
        // The creation step may have removed or deactivated the object (a duplicate singleton removes itself here).
        if (behaviour.Enabled && behaviour.Object.ActiveInHierarchy && !behaviour.Object.IsRemovalPendingInHierarchy)
            CallEnabled(behaviour);
    }

    private void CallEnabled(Behaviour behaviour)
    {
        behaviour.EnabledCalled = true;
        if (!behaviour.Started && !behaviour.QueuedForStart)
        {
            behaviour.QueuedForStart = true;
            _startQueue.Add(behaviour);
        }
        try { behaviour.RunEnabled(); }
        catch (Exception e) { LogException(behaviour, "OnEnabled", e); }
    }

    private void CallDisabled(Behaviour behaviour)
    {
        behaviour.EnabledCalled = false;
        try { behaviour.RunDisabled(); }
        catch (Exception e) { LogException(behaviour, "OnDisabled", e); }
    }

    internal void OnActiveInHierarchyChanged(SceneObject target, bool active)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (active) JoinRegistries(components[i]);
            else LeaveRegistries(components[i]);
            if (components[i] is AudioSource source)
            {
                // A source plays with its object: it may start again on activation, and falls silent when switched off.
                if (active) _pendingAutoPlay.Add(source);
                else source.Stop();
            }
            if (components[i] is not Behaviour behaviour) continue;
            if (active)
            {
                if (!behaviour.Created)
                {
                    if (_buildDepth > 0) _pendingCreate.Add(behaviour);
                    else CreateBehaviour(behaviour);
                }
                else if (behaviour.Enabled && !behaviour.EnabledCalled) CallEnabled(behaviour);
            }
            else
            {
                if (behaviour.EnabledCalled) CallDisabled(behaviour);
                // An object switched off loses its running sequences; its delayed calls stay.
                Sequences.StopAllSequences(behaviour);
            }
        }
        if (!active) Physics.OnObjectDeactivated(target);
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.Created || !behaviour.Object.ActiveInHierarchy) return;
        if (behaviour.Enabled && !behaviour.EnabledCalled) CallEnabled(behaviour);
        else if (!behaviour.Enabled && behaviour.EnabledCalled) CallDisabled(behaviour);
    }

    /// <summary>Removes an object and its children at the end of this frame.</summary>
    public void Remove(SceneObject target)
    {
        if (target.IsRemovalPending || target.World != this) return;
        target.IsRemovalPending = true;
        _removeQueue.Add(target);
    }

    /// <summary>Removes an object after <paramref name="seconds"/> of game time.</summary>
    public void Remove(SceneObject target, float seconds)
    {
        if (seconds <= 0f) { Remove(target); return; }
        _timedRemovals.Add((target, Time.TimeExact + seconds));
    }

    /// <summary>Removes a single component at the end of this frame.</summary>
    public void Remove(Component component)
    {
        if (!component.IsAttached) return;
        _componentRemovals.Add(component);
    }

    private readonly List<Component> _componentRemovals = new();

    /// <summary>Removes an object at once, running its removal steps now (for cases that cannot wait for the frame's end).</summary>
    public void RemoveNow(SceneObject target)
    {
        if (target.IsRemoved || target.World != this) return;
        target.IsRemovalPending = true;
        Destroy(target);
        // Waits for the frame's end when a loop over the dispatch lists is running now.
        CompactDispatchLists();
    }

    private void ProcessRemovals()
    {
        if (_timedRemovals.Count > 0)
        {
            double now = Time.TimeExact + 1e-9;
            for (int i = _timedRemovals.Count - 1; i >= 0; i--)
            {
                if (_timedRemovals[i].at > now) continue;
                Remove(_timedRemovals[i].target);
                _timedRemovals.RemoveAt(i);
            }
        }
        for (int i = 0; i < _componentRemovals.Count; i++) DestroyComponent(_componentRemovals[i]);
        _componentRemovals.Clear();
        // Removal steps may remove more objects; keep going until the queue is empty.
        for (int i = 0; i < _removeQueue.Count; i++)
            if (!_removeQueue[i].IsRemoved) Destroy(_removeQueue[i]);
        _removeQueue.Clear();
        if (_dispatchListsDirty) CompactDispatchLists();
    }

    /// <summary>Removes every root object (but those kept across scenes, when asked) with its children, at once.</summary>
    private void RemoveRootObjects(bool keepSurvivors)
    {
        // Removal steps may remove or create objects; the list is compacted only after the walk.
        _dispatching++;
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            var candidate = _objects[i];
            if (candidate.Transform.Parent != null || candidate.IsRemoved || (keepSurvivors && candidate.SurvivesSceneLoads)) continue;
            candidate.IsRemovalPending = true;
            Destroy(candidate);
        }
        _dispatching--;
        // Removals asked for objects that are still there (kept across the change) still happen.
        _timedRemovals.RemoveAll(static entry => entry.target.IsRemoved);
        _removeQueue.RemoveAll(static target => target.IsRemoved);
        CompactDispatchLists();
    }

    private void Destroy(SceneObject target)
    {
        // Children go first, like a tree being taken down from its leaves.
        for (int i = target.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = target.Transform.GetChild(i).Object;
            child.IsRemovalPending = true;
            Destroy(child);
        }
        var components = target.Components;
        for (int i = 0; i < components.Count; i++) ShutDown(components[i]);
        target.IsRemoved = true;
        target.Transform.DetachFromParentForRemoval();
        // Left in the object list until the next compaction, so loops over it are never shifted under their feet.
        _dispatchListsDirty = true;
    }

    private void DestroyComponent(Component component)
    {
        if (!component.IsAttached || component.Object.IsRemoved) return;
        ShutDown(component);
        component.Object.RemoveComponentFromList(component);
        _dispatchListsDirty = true;
    }

    private void ShutDown(Component component)
    {
        LeaveRegistries(component);
        if (component is Collider collider) Physics.Unregister(collider);
        if (component is Body body) Physics.Unregister(body);
        if (component is CharacterMover mover) Physics.Unregister(mover);
        if (component is WheelCollider wheel) Physics.Unregister(wheel);
        if (component is AudioSource source) source.Stop();
        if (component is not Behaviour behaviour) return;
        if (behaviour.EnabledCalled) CallDisabled(behaviour);
        Sequences.Forget(behaviour);
        if (behaviour.Created)
        {
            try { behaviour.RunRemoved(); }
            catch (Exception e) { LogException(behaviour, "OnRemoved", e); }
        }
        behaviour.Created = false;
        behaviour.Removed = true;
    }

    private void CompactDispatchLists()
    {
        if (_dispatching > 0) return;
        _dispatchListsDirty = false;
        Compact(_frameList);
        Compact(_physicsList);
        Compact(_pauseList);
        Compact(_startQueue);
        int kept = 0;
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsRemoved) continue;
            _objects[kept++] = o;
        }
        _objects.RemoveRange(kept, _objects.Count - kept);
    }

    private static void Compact(List<Behaviour> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Removed) continue;
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private void RunStartQueue()
    {
        _dispatching++;
        // Starts queued by other start steps run in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            behaviour.QueuedForStart = false;
            if (behaviour.Started || behaviour.Removed || !behaviour.IsActiveAndEnabled) continue;
            // Removed before its first frame (a duplicate that removed itself while its scene was built): it never starts.
            if (behaviour.Object.IsRemovalPendingInHierarchy) continue;
            behaviour.Started = true;
            try { behaviour.RunStart(); }
            catch (Exception e) { LogException(behaviour, "OnStart", e); }
            if ((behaviour.Steps & StepMask.Frame) != 0) _frameList.Add(behaviour);
            if ((behaviour.Steps & StepMask.Physics) != 0) _physicsList.Add(behaviour);
            if ((behaviour.Steps & StepMask.Pause) != 0) _pauseList.Add(behaviour);
        }
        _startQueue.Clear();
        _dispatching--;
    }

    /// <summary>
    /// Starts the sources that play on start, once their object is live and set up: at the end of the build that made
    /// them, or at the start of the next frame for a source added or activated outside a build.
    /// </summary>
    private void PlayPendingSources()
    {
        for (int i = 0; i < _pendingAutoPlay.Count; i++)
        {
            var source = _pendingAutoPlay[i];
            if (!source.PlayOnStart || source.IsPlaying || !source.IsAttached) continue;
            var owner = source.Object;
            if (owner.World != this || owner.IsRemoved || !owner.ActiveInHierarchy || owner.IsRemovalPendingInHierarchy) continue;
            source.Play();
        }
        _pendingAutoPlay.Clear();
    }
}

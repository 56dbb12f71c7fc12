using System.Reflection;

namespace Longshot.Engine;

/// <summary>
/// One running game: its live objects, the frame loop and the services scenes share (time, random numbers,
/// physics, sequences, scenes, input, audio, settings, log). Nothing here is static, so tests build as many as they like.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _pendingCreate = new();
    private int _buildDepth;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log { EchoToStandardError = false };
        Random = options.Seed is int seed ? new GameRandom(seed) : new GameRandom();
        Settings = options.Settings ?? new StoredSettings(Log);
        DataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "longshot-world");
        Clock = options.Clock ?? new SystemClock();
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneRegistry(this);
        Physics = new PhysicsWorld(this);
        Input = new TouchControls();
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Screen = new ScreenInfo();
        Environment = new EnvironmentSettings();
    }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; }
    public Log Log { get; }
    public StoredSettings Settings { get; }
    public IClock Clock { get; }

    /// <summary>The persistent data folder (save file, settings, analytics, log).</summary>
    public string DataPath { get; }

    public SequenceScheduler Sequences { get; }
    public SceneRegistry Scenes { get; }
    public PhysicsWorld Physics { get; }
    public TouchControls Input { get; }
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public ScreenInfo Screen { get; }

    /// <summary>Sun, ambient light, fog, sky and wind of the current scene.</summary>
    public EnvironmentSettings Environment { get; set; }

    /// <summary>Lines and spheres for the host's developer overlay; emptied when a scene is built.</summary>
    public DebugDraw DebugDraw { get; } = new();

    /// <summary>
    /// Every live object (roots and children), in creation order. An object removed at once during a frame stays
    /// listed, with <see cref="SceneObject.IsRemoved"/> set, until the frame's end.
    /// </summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Set by a behaviour or the host to ask the program to stop after this frame.</summary>
    public bool QuitRequested { get; set; }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        if (parent != null) created.Transform.SetParent(parent, keepWorldPosition: false);
        Adopt(created);
        return created;
    }

    /// <summary>
    /// Creation steps of objects made inside a build run together when the outermost build ends,
    /// after every object and reference is in place (scene builders use this).
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        for (int i = 0; i < _pendingCreate.Count; i++)
        {
            var behaviour = _pendingCreate[i];
            if (!behaviour.Created && behaviour.IsAttached && behaviour.Object.ActiveInHierarchy && !behaviour.Object.IsRemovalPendingInHierarchy)
                CreateBehaviour(behaviour);
        }
        _pendingCreate.Clear();
        PlayPendingSources();
    }

    /// <summary>Finds a live root object by name, or a descendant by a path such as "_HUDCanvas/GamePlay".</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        for (int i = 0; i < _objects.Count; i++)
        {
            var candidate = _objects[i];
            if (candidate.Transform.Parent != null || candidate.IsRemovalPending || !rootName.SequenceEqual(candidate.Name)) continue;
            if (slash < 0) return candidate;
            var found = candidate.Transform.Find(path.AsSpan(slash + 1));
            if (found != null) return found.Object;
        }
        return null;
    }

    /// <summary>The first component of that type on an active live object.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var candidate = _objects[i];
            if (candidate.IsRemovalPending || (!includeInactive && !candidate.ActiveInHierarchy)) continue;
            var found = candidate.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var candidate = _objects[i];
            if (candidate.IsRemovalPending || (!includeInactive && !candidate.ActiveInHierarchy)) continue;
            candidate.GetComponents(results);
        }
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
            if (_objects[i].Tag == tag && _objects[i].ActiveInHierarchy && !_objects[i].IsRemovalPending) return _objects[i];
        return null;
    }

    /// <summary>Keeps a root object (and its children) alive when another scene is loaded.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        if (target.Transform.Parent != null) target.Transform.SetParent(null);
        MarkSurviving(target);
    }

    private static void MarkSurviving(SceneObject target)
    {
        target.SurvivesSceneLoads = true;
        for (int i = 0; i < target.Transform.ChildCount; i++) MarkSurviving(target.Transform.GetChild(i).Object);
    }

    internal void Invoke(Behaviour behaviour, MethodInfo method, object?[]? args)
    {
        try { method.Invoke(behaviour, args); }
        catch (TargetInvocationException e) { LogException(behaviour, method.Name, e.InnerException ?? e); }
    }

    internal void LogException(Component component, string step, Exception e)
    {
        string name = component.IsAttached ? component.Object.Name : "(detached)";
        Log.Write($"exception in '{name}' {component.GetType().Name}.{step}: {e.GetType().Name}: {e.Message}", e);
        // Nothing goes on once memory has run out: the run stops, and the program says it failed.
        if (e is OutOfMemoryException) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
    }
}

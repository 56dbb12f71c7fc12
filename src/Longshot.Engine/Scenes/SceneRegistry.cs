namespace Longshot.Engine;

/// <summary>
/// The game's scenes, registered by name in list order, and scene changes. A change asked for during a frame
/// happens at that frame's end: every object not kept across scenes is removed, then the new scene is built.
/// </summary>
public sealed class SceneRegistry
{
    private readonly World _world;
    private readonly List<(string name, Action<World> build)> _scenes = new();
    private string? _requested;
    private SceneLoad? _asyncLoad;

    internal SceneRegistry(World world) { _world = world; }

    /// <summary>Name of the scene built last; empty before the first.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public int ActiveSceneIndex { get; private set; } = -1;

    public int Count => _scenes.Count;

    /// <summary>Raised right after a scene was built (the host resets per-scene state here).</summary>
    public event Action<string>? SceneBuilt;

    public void Register(string name, Action<World> build)
    {
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].name == name) throw new InvalidOperationException($"scene '{name}' is registered already");
        _scenes.Add((name, build));
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public string NameAt(int index) => _scenes[index].name;

    /// <summary>Asks for the scene of that name; it is built at the end of this frame.</summary>
    public void Load(string name)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _requested = name;
    }

    public void Load(int index) => Load(NameAt(index));

    /// <summary>
    /// Loads the scene at that list position over a few frames, reporting progress 0..1; the change happens
    /// at the end of a later frame and the operation is done once the new scene is built.
    /// </summary>
    public SceneLoad LoadAsync(int index)
    {
        if (index < 0 || index >= _scenes.Count) throw new ArgumentOutOfRangeException(nameof(index), $"no scene at position {index}");
        _asyncLoad = new SceneLoad(_scenes[index].name);
        return _asyncLoad;
    }

    public SceneLoad LoadAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        return LoadAsync(index);
    }

    /// <summary>Builds a scene at once (the host's first scene, tests).</summary>
    public void BuildNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _world.RemoveSceneObjects();
        _world.DebugDraw.Clear();
        ActiveSceneName = name;
        ActiveSceneIndex = index;
        using (_world.BeginBuild()) _scenes[index].build(_world);
        // What the old scene's removal and the new scene's build stored reaches the disk at the change.
        _world.Settings.Flush();
        _world.Log.Write($"scene {name} loaded");
        SceneBuilt?.Invoke(name);
    }

    internal void EndOfFrame()
    {
        if (_asyncLoad != null && _requested == null)
        {
            var load = _asyncLoad;
            if (load.Advance())
            {
                _asyncLoad = null;
                BuildNow(load.SceneName);
                load.MarkDone();
            }
        }
        if (_requested != null)
        {
            string name = _requested;
            _requested = null;
            _asyncLoad = null;
            BuildNow(name);
        }
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].name == name) return i;
        return -1;
    }
}

using System.Reflection;

namespace Longshot.Engine;

/// <summary>
/// A named thing in a scene (or a template kept outside one): a tag, an active flag, a transform and components.
/// An object made with <c>new</c> is a template until a world adopts it; <see cref="World.CreateObject"/> makes a live one.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private Action<SceneObject>? _contents;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer; cameras draw the layers in their mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The world this object lives in; null for a template.</summary>
    public World? World { get; internal set; }

    public bool IsTemplate => World == null;

    /// <summary>When the world took the object in, counting up: the order of the world's object list.</summary>
    internal long Serial { get; set; }

    /// <summary>Set at the end of the frame in which the object was removed.</summary>
    public bool IsRemoved { get; internal set; }

    public bool IsRemovalPending { get; internal set; }

    public bool SurvivesSceneLoads { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and through every parent.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Leaves this object's contents unbuilt until it is first active in the hierarchy (a part of the scene that
    /// most runs never switch on costs nothing then). <paramref name="build"/> runs once, given this object, just
    /// before the switch reaches its children, so what it makes is switched on with them as if it had been built
    /// with the scene. On an object active already it runs now; a copy of the object carries it unbuilt.
    /// </summary>
    public void BuildContentsWhenActive(Action<SceneObject> build)
    {
        _contents = build;
        if (_activeInHierarchy && World != null) BuildPendingContents();
    }

    /// <summary>Whether contents given to <see cref="BuildContentsWhenActive"/> are still waiting to be built.</summary>
    public bool HasUnbuiltContents => _contents != null;

    internal Action<SceneObject>? UnbuiltContents => _contents;

    /// <summary>Makes a child object in the same world (or template).</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        if (World != null) World.Adopt(child);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is attached elsewhere already");
        component.Attach(this);
        _components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentFromList(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match) results.Add(match);
    }

    public T? GetComponentBelow<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.GetComponentBelow<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds this object's and its descendants' components of type T, depth first.</summary>
    public void GetComponentsBelow<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.GetComponentsBelow(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the operation of that name, with the argument if it takes one, on every behaviour of this object.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled) continue;
            var type = behaviour.GetType();
            MethodInfo? method = argument != null ? MethodCache.Find(type, operation, true) : null;
            method ??= MethodCache.Find(type, operation, false);
            if (method == null) continue;
            var parameters = method.GetParameters();
            object?[]? args = parameters.Length == 1 ? new[] { Convert(argument, parameters[0].ParameterType) } : null;
            World?.Invoke(behaviour, method, args);
        }
    }

    private static object? Convert(object? argument, Type target)
    {
        if (argument == null || target.IsInstanceOfType(argument)) return argument;
        if (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            return System.Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
        return target.IsValueType ? Activator.CreateInstance(target) : null;
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    private void RefreshActiveInHierarchy()
    {
        bool now = _activeSelf && (Transform.Parent == null || Transform.Parent.Object._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        // Contents first, so they are switched on with the rest; then flags, then steps: a creation or enable
        // step that looks at its children must already see them active.
        if (now && World != null) BuildPendingContents();
        SetActiveInHierarchy(now);
        if (World != null) NotifyActiveInHierarchy(now);
    }

    /// <summary>Builds the waiting contents of this object and of every descendant that is switched on by itself.</summary>
    internal void BuildPendingContents()
    {
        if (_contents is { } build)
        {
            _contents = null;
            build(this);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child._activeSelf) child.BuildPendingContents();
        }
    }

    private void SetActiveInHierarchy(bool active)
    {
        _activeInHierarchy = active;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child._activeSelf) child.SetActiveInHierarchy(active);
        }
    }

    private void NotifyActiveInHierarchy(bool active)
    {
        World?.OnActiveInHierarchyChanged(this, active);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            // A step above may have switched this child since; it was notified by its own change then.
            if (child._activeSelf && child._activeInHierarchy == active) child.NotifyActiveInHierarchy(active);
        }
    }

    /// <summary>This object or a parent is waiting for its end-of-frame removal.</summary>
    internal bool IsRemovalPendingInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.Object.IsRemovalPending) return true;
            return false;
        }
    }

    public override string ToString() => Name;
}

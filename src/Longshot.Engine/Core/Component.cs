namespace Longshot.Engine;

/// <summary>A part attached to a scene object. Behaviours add steps; plain components hold data.</summary>
public abstract class Component
{
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => Object.Transform;

    /// <summary>The live world of the object; templates have none.</summary>
    public World World => Object.World ?? throw new InvalidOperationException($"'{Object.Name}' is a template and has no world");

    public bool IsAttached => _object != null;

    public string Name => Object.Name;
    public string Tag => Object.Tag;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentBelow<T>(bool includeInactive = false) where T : class => Object.GetComponentBelow<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    internal void Attach(SceneObject owner) => _object = owner;

    /// <summary>A copy of this component for a copied object tree; references are remapped afterwards.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._object = null;
        copy.ResetForCopy();
        return copy;
    }

    /// <summary>Clears per-instance runtime state on a fresh copy (lifecycle flags, caches).</summary>
    private protected virtual void ResetForCopy() { }

    /// <summary>
    /// Called on a copy after its references into the copied tree were remapped.
    /// Components with mutable inner collections make their own copies here.
    /// </summary>
    protected internal virtual void OnCopied(CopyMap map) { }
}

namespace Longshot.Engine;

/// <summary>A button: a press released over it calls the click handlers, in the order they were added.</summary>
public sealed class UiButton : UiSelectable
{
    private List<Action> _onClick = new();

    public void AddClickHandler(Action handler) => _onClick.Add(handler);
    public void RemoveAllClickHandlers() => _onClick.Clear();

    /// <summary>Calls the handlers as a click would (script runner, keyboard shortcuts).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        for (int i = 0; i < _onClick.Count; i++)
        {
            try { _onClick[i](); }
            catch (Exception e) { World.LogException(this, "click", e); }
        }
    }

    internal override void PointerUp(System.Numerics.Vector2 point, ScreenRect rect, bool inside)
    {
        if (inside) Click();
    }

    protected internal override void OnCopied(CopyMap map)
    {
        // Copies start without handlers: handlers belong to the behaviours that bound them.
        _onClick = new List<Action>();
    }
}

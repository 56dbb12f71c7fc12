namespace Longshot.Game;

/// <summary>Shows a lock on a contract tab, and the hint under it that says how to unlock it, while its button is not interactable.</summary>
public sealed class LockMarker : Behaviour
{
    public UiButton? button;
    public UiText? hint;

    protected override void OnFrame()
    {
        var image = GetComponent<UiImage>();
        bool locked = button != null && !button.Interactable;
        if (image != null && button != null) image.Alpha = locked ? 1f : 0f;
        if (hint != null && hint.Object.ActiveSelf != locked) hint.Object.SetActive(locked);
    }
}

using Longshot.Engine;

namespace Longshot.Game;

/// <summary>Shows a lock on a contract tab while its button is not interactable.</summary>
public sealed class LockMarker : Behaviour
{
    public UiButton? button;

    protected override void OnFrame()
    {
        var image = GetComponent<UiImage>();
        if (image != null && button != null) image.Alpha = button.Interactable ? 0f : 1f;
    }
}

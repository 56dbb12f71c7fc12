namespace Longshot.Game;

/// <summary>
/// Shows the touch pad and the fire, scope and reload buttons as the player's choice says: always, never, or once a
/// touch screen has been used in this run. On a desktop they would only cover the scene and the scope's edge.
/// </summary>
public sealed class TouchControlsShown : Behaviour
{
    public DesktopSettings? settings;
    public SceneObject[] widgets = [];

    protected override void OnEnabled() => Apply();

    protected override void OnFrame() => Apply();

    /// <summary>Whether the touch controls show now; without settings (a bare rig in a test) they always do.</summary>
    public static bool ShownFor(DesktopSettings? settings, World world) => (settings?.TouchControls ?? TouchControlsMode.Always) switch
    {
        TouchControlsMode.Always => true,
        TouchControlsMode.Never => false,
        _ => world.Input.TouchScreenUsed,
    };

    private void Apply()
    {
        bool shown = ShownFor(settings, World);
        for (int i = 0; i < widgets.Length; i++)
            if (widgets[i].ActiveSelf != shown) widgets[i].SetActive(shown);
    }
}

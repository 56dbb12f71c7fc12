namespace Longshot.Game;

/// <summary>
/// Asks the host to capture the mouse for looking around while the in-play screen is up and no
/// panel covers it, and to release it on the result screens, on open panels and when the scene ends.
/// </summary>
public sealed class CursorCapture : Behaviour
{
    /// <summary>The in-play screen.</summary>
    public SceneObject play_screen = null!;

    /// <summary>Panels that take the pointer while open (energy, store).</summary>
    public SceneObject[] panels = [];

    protected override void OnFrame() => World.Screen.CursorCaptured = ShouldCapture();

    protected override void OnDisabled() => World.Screen.CursorCaptured = false;

    private bool ShouldCapture()
    {
        if (!play_screen.ActiveInHierarchy) return false;
        for (int i = 0; i < panels.Length; i++)
            if (panels[i].ActiveInHierarchy) return false;
        return true;
    }
}

namespace Longshot.Game;

/// <summary>
/// The pause panel of a mission: Esc (or the window losing the focus) during play opens it and stops game time and
/// silences the mission;
/// Resume closes it and time goes on. Options opens the desktop options over it; Leave mission first says that
/// the energy paid for this mission is not returned and asks once more. Each of its panels answers Esc itself by
/// stepping back one level.
/// </summary>
public sealed class MissionPause : Behaviour
{
    public GamePlay game = null!;
    public SceneObject pause_panel = null!;
    public SceneObject leave_panel = null!;
    public SceneObject options_panel = null!;

    public bool IsOpen => pause_panel.ActiveSelf || leave_panel.ActiveSelf || options_panel.ActiveSelf;

    /// <summary>The panels, for the cursor: the pointer is free while any is open.</summary>
    public SceneObject[] Panels => [pause_panel, leave_panel, options_panel];

    protected override void OnFrame()
    {
        // Alt-tab or a click elsewhere mid-mission: the world waits for the player. Read from the pause the host
        // announced, not from the screen's focus flag: a recording keeps the announcement, so a replay stops too.
        if (World.ApplicationPaused && !IsOpen) Open();
    }

    protected override void OnDisabled() => Hold(false);

    protected override void OnRemoved() => Hold(false);

    /// <summary>Game time and the mission's sounds stop together and go on together.</summary>
    private void Hold(bool paused)
    {
        World.Time.Paused = paused;
        World.Audio.Muted = paused;
    }

    /// <summary>Opens the panel, only while the mission is being played (not over its result screens).</summary>
    public void Open()
    {
        if (IsOpen || !game.GamePlay_panel.ActiveInHierarchy) return;
        pause_panel.SetActive(true);
        Hold(true);
        World.Log.Write("mission paused");
    }

    public void Resume()
    {
        pause_panel.SetActive(false);
        leave_panel.SetActive(false);
        options_panel.SetActive(false);
        Hold(false);
        World.Log.Write("mission resumed");
    }

    public void OpenOptions() => Show(options_panel);

    public void AskLeave() => Show(leave_panel);

    /// <summary>From the options or the question back to the pause panel.</summary>
    public void BackToPause() => Show(pause_panel);

    public void Leave()
    {
        Resume();
        World.Log.Write("mission left from the pause panel");
        game.menu_btn();
    }

    private void Show(SceneObject panel)
    {
        pause_panel.SetActive(panel == pause_panel);
        leave_panel.SetActive(panel == leave_panel);
        options_panel.SetActive(panel == options_panel);
    }
}

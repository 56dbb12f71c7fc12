namespace Longshot.Game;

/// <summary>
/// Esc in a mission (the host presses the "Back" button) when no dialog or pause panel above took it: closes the
/// energy or store panel as their back button does; during play it pauses; over the result screens it leaves for
/// the main menu as the menu button does (and so it does during play in a scene without a pause panel).
/// </summary>
public sealed class MissionBackKey : Behaviour
{
    public GamePlay game = null!;
    public MissionPause? pause;

    protected override void OnFrame()
    {
        if (!World.Input.GetButtonDown(UiBackAction.Button)) return;
        if (game.energy_panel.ActiveInHierarchy || game.store_panel.ActiveInHierarchy) game.back_btn();
        else if (pause != null && game.GamePlay_panel.ActiveInHierarchy) pause.Open();
        else game.menu_btn();
    }
}

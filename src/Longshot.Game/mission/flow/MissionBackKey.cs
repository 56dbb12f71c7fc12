namespace Longshot.Game;

/// <summary>
/// Esc in a mission (the host presses the "Back" button): closes the energy or store panel as their
/// back button does; with none open it leaves for the main menu as the menu button does.
/// </summary>
public sealed class MissionBackKey : Behaviour
{
    public GamePlay game = null!;

    protected override void OnFrame()
    {
        if (!World.Input.GetButtonDown(MenuBackKey.BackButton)) return;
        if (game.energy_panel.ActiveInHierarchy || game.store_panel.ActiveInHierarchy) game.back_btn();
        else game.menu_btn();
    }
}

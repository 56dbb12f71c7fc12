namespace Longshot.Game;

/// <summary>
/// Esc in the menu when no dialog above took it: closes the topmost panel as the back button does while one is
/// open; on the main panel it asks whether to quit.
/// </summary>
public sealed class MenuBackKey : Behaviour
{
    public const string BackButton = UiBackAction.Button;

    public GameManager? gameManager;
    public QuitQuestion? quit;

    protected override void OnFrame()
    {
        if (gameManager == null || !World.Input.GetButtonDown(BackButton)) return;
        if (gameManager.IsPanelOpen) gameManager.backbtn();
        else quit?.Ask();
    }
}

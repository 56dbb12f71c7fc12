using Longshot.Engine;

namespace Longshot.Game;

/// <summary>Esc in the menu: closes the topmost panel as the back button does, only while one is open.</summary>
public sealed class MenuBackKey : Behaviour
{
    public const string BackButton = "Back";

    public GameManager? gameManager;

    protected override void OnFrame()
    {
        if (gameManager == null || !World.Input.GetButtonDown(BackButton)) return;
        if (gameManager.IsPanelOpen) gameManager.backbtn();
    }
}

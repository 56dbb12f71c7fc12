namespace Longshot.Game;

/// <summary>The main menu's "Quit Longshot?" question: Quit ends the program (everything is already saved), Stay closes it, as Esc does.</summary>
public sealed class QuitQuestion : Behaviour
{
    public SceneObject panel = null!;

    public void Ask() => panel.SetActive(true);

    public void Stay() => panel.SetActive(false);

    public void Quit()
    {
        World.Log.Write("quit from the main menu");
        World.QuitRequested = true;
    }
}

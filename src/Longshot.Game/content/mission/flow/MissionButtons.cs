namespace Longshot.Game;

/// <summary>Binds a control of the mission screens: the click sound first, then its handler.</summary>
internal static class MissionButtons
{
    public static void Bind(UiButton button, GamePlay game, Action handler)
    {
        button.AddClickHandler(() => game.btn_audio.Play());
        button.AddClickHandler(handler);
    }
}

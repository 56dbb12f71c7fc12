using System.Collections;

namespace Longshot.Game;

/// <summary>
/// The completed screen's next-level button. It starts the contract's next mission when that one
/// is unlocked, paying one energy as a start from the menu does (the energy panel opens when there
/// is none); after the contract's last mission, or when the next one is still locked, it returns to
/// the main menu's mission selection.
/// </summary>
public sealed class NextLevelButton : Behaviour
{
    private const float LoadDelaySeconds = 0.5f;

    public SaveData savedata = null!;
    public header_controller header_file = null!;
    public GamePlay game = null!;

    public void next_level()
    {
        // A second press, or another result button, while the next mission loads must neither pay again nor skip a mission.
        if (game.Leaving) return;
        int contract = savedata.selected_contract;
        int next = savedata.selected_mission + 1;
        // A contract file's mission goes back to the selection, which lists its contract's other missions.
        bool unlocked = game.custom == null && next < savedata.Total_contract[contract] && next <= savedata.current_mission[contract];
        if (!unlocked)
        {
            game.menu_btn();
            return;
        }
        // Rounds may have come back while the result screen stood open.
        header_file.RefreshHeader();
        if (savedata.life_bar < 1)
        {
            game.open_energy();
            return;
        }
        game.BeginLeaving();
        savedata.life_bar -= 1;
        savedata.selected_mission = next;
        header_file.RefreshHeader();
        AdScript.instance?.HideBanner();
        Run(LoadNext(), nameof(LoadNext));
    }

    private IEnumerator LoadNext()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        World.Scenes.Load(GameSceneNames.Game);
    }
}

using System.Collections;

namespace Longshot.Game;

/// <summary>The buttons of the mission's screens: retry, menu, double reward, the energy and store panels.</summary>
public sealed partial class GamePlay
{
    public header_controller header_file = null!;
    public SceneObject energy_panel = null!;
    public SceneObject store_panel = null!;
    public SceneObject backbtn = null!;
    public SceneObject ad_button = null!;

    /// <summary>
    /// A result-screen button (retry, next mission, menu) has started leaving the scene: the others then do
    /// nothing, so a round is neither paid twice nor paid for a mission that is never played.
    /// </summary>
    public bool Leaving { get; private set; }

    public void BeginLeaving() => Leaving = true;

    public void back_btn()
    {
        AdScript.instance?.HideBanner();
        if (energy_panel.ActiveInHierarchy) energy_panel.SetActive(false);
        else if (store_panel.ActiveSelf) store_panel.SetActive(false);
        backbtn.SetActive(false);
    }

    public void open_energy()
    {
        if (savedata.life_bar > 9) return;
        if (store_panel.ActiveSelf) store_panel.SetActive(false);
        energy_panel.SetActive(true);
        backbtn.SetActive(true);
        ad_button.SetActive(AdScript.instance?.IsAdLoaded() == true);
    }

    public void open_store()
    {
        if (energy_panel.ActiveSelf) energy_panel.SetActive(false);
        store_panel.SetActive(true);
        backbtn.SetActive(true);
    }

    public void doubl_reward()
    {
        if (!show_double_reward) Call_double_reward();
    }

    public void menu_btn()
    {
        if (Leaving) return;
        Leaving = true;
        AdScript.instance?.HideBanner();
        World.Scenes.Load(GameSceneNames.MainMenu);
        World.Settings.SetInt(StoredSettingKeys.menubtn, 1);
    }

    public void restart()
    {
        if (Leaving) return;
        AdScript.instance?.HideBanner();
        Run(retry_delay(), nameof(retry_delay));
    }

    private IEnumerator retry_delay()
    {
        // Rounds may have come back while the result screen stood open.
        header_file.RefreshHeader();
        if (savedata.life_bar <= 0)
        {
            open_energy();
            yield break;
        }
        Leaving = true;
        savedata.life_bar -= 1;
        header_file.RefreshHeader();
        yield return Wait.Seconds(1f);
        World.Scenes.Load(World.Scenes.ActiveSceneName);
    }
}

using System.Collections;

namespace Longshot.Game;

/// <summary>
/// The main menu's controller: switches panels, guards a mission start (energy, rifle requirement),
/// pays its energy and loads the mission scene behind the loading bar.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Scene-list position of the mission scene.</summary>
    public const int MissionSceneIndex = 1;

    public header_controller? header_file;
    public SceneObject? mainMenu_Panel;
    public SceneObject? levelSelection_Panel;
    public SceneObject? update_panel;
    public SceneObject? store_panel;
    public SceneObject? info_panel;
    public SceneObject? options_panel;
    public SceneObject? energy_panel;
    public SceneObject? ad_button;
    public SceneObject? back_btn;
    public UiImage? loading_image;
    public SceneLoad? async;

    private static SaveData State => SaveLoadManager.instance!.savedate!;

    protected override void OnStart()
    {
        // A stored one-shot flag: 1 makes the menu open on level selection, and it is cleared
        // first so that it does not do so again on the next start.
        if (World.Settings.GetInt(StoredSettingKeys.menubtn) == 1)
        {
            World.Settings.SetInt(StoredSettingKeys.menubtn, 0);
            mainMenu_playButton();
        }
        var state = SaveLoadManager.instance?.savedate;
        if (state != null && state.selected_mission >= 3 && state.selected_contract >= 0)
            NativeReviwRequest.instance?.ReviewRequist();
    }

    public void mainMenu_playButton()
    {
        mainMenu_Panel?.SetActive(false);
        back_btn?.SetActive(true);
        levelSelection_Panel?.SetActive(true);
        SaveLoadManager.instance?.save_data();
    }

    public void playbtn()
    {
        var state = State;
        // Rounds may have come back while the menu stood open.
        header_file?.RefreshHeader();
        if (state.life_bar < 1)
        {
            open_energy();
            return;
        }
        // Contract 1 needs a rifle index other than 0, and contract 2 an index other than 0 or 1.
        // Rifle 1 on contract 2 therefore leads to the update panel, while rifle 2 starts the
        // mission.
        if ((state.selected_contract == 1 && state.selectedGun == 0)
            || (state.selected_contract == 2 && (state.selectedGun == 0 || state.selectedGun == 1)))
        {
            Btn_updte();
            return;
        }
        Run(load_game(), nameof(load_game));
    }

    /// <summary>Starts the contract file's mission the session holds: a round of energy, no rifle requirement.</summary>
    public void play_custom()
    {
        header_file?.RefreshHeader();
        if (State.life_bar < 1)
        {
            open_energy();
            return;
        }
        Run(load_game(), nameof(load_game));
    }

    public void Btn_updte()
    {
        // Level selection closes here, so backing out of the update panel lands on the main panel.
        if (levelSelection_Panel != null && levelSelection_Panel.ActiveSelf) levelSelection_Panel.SetActive(false);
        mainMenu_Panel?.SetActive(false);
        back_btn?.SetActive(true);
        update_panel?.SetActive(true);
    }

    public void store_open()
    {
        AdScript.instance?.HideBanner();
        if (energy_panel != null && energy_panel.ActiveSelf) energy_panel.SetActive(false);
        back_btn?.SetActive(true);
        store_panel?.SetActive(true);
    }

    public void open_info()
    {
        back_btn?.SetActive(true);
        info_panel?.SetActive(true);
        mainMenu_Panel?.SetActive(false);
        AdScript.instance?.ShowBanner();
    }

    public void open_options()
    {
        back_btn?.SetActive(true);
        options_panel?.SetActive(true);
        mainMenu_Panel?.SetActive(false);
        AdScript.instance?.ShowBanner();
    }

    public void open_energy()
    {
        if (State.life_bar > 9) return;
        if (store_panel != null && store_panel.ActiveSelf) store_panel.SetActive(false);
        back_btn?.SetActive(true);
        energy_panel?.SetActive(true);
        // The comparison with true also hides the button when there is no AdScript instance.
        ad_button?.SetActive(AdScript.instance?.IsAdLoaded() == true);
    }

    public void backbtn()
    {
        header_file?.RefreshHeader();
        // The energy and store panels can lie over the main panel or over another one, and closing
        // them may take the back arrow away only when the main panel is what remains. With energy
        // open over level selection, the first press closes energy and keeps the arrow, and the
        // second returns to the main panel.
        bool mainShown = mainMenu_Panel != null && mainMenu_Panel.ActiveSelf;
        if (IsShown(energy_panel))
        {
            energy_panel!.SetActive(false);
            if (mainShown) back_btn?.SetActive(false);
        }
        else if (IsShown(store_panel))
        {
            if (mainShown) back_btn?.SetActive(false);
            store_panel!.SetActive(false);
        }
        else if (IsShown(levelSelection_Panel))
        {
            levelSelection_Panel!.SetActive(false);
            mainMenu_Panel?.SetActive(true);
            back_btn?.SetActive(false);
            AdScript.instance?.HideBanner();
        }
        else
        {
            var open = IsShown(update_panel) ? update_panel : IsShown(info_panel) ? info_panel : IsShown(options_panel) ? options_panel : null;
            if (open != null)
            {
                open.SetActive(false);
                mainMenu_Panel?.SetActive(true);
                back_btn?.SetActive(false);
                AdScript.instance?.HideBanner();
                AdScript.instance?.ShowInterstitial_chain();
            }
        }
        SaveLoadManager.instance?.save_data();
    }

    /// <summary>Whether any panel other than the main one is open (Esc then acts as the back button).</summary>
    public bool IsPanelOpen =>
        IsShown(energy_panel) || IsShown(store_panel) || IsShown(levelSelection_Panel)
        || IsShown(update_panel) || IsShown(info_panel) || IsShown(options_panel);

    public IEnumerator load_game()
    {
        // Energy is paid before the load starts. The header refresh has to follow, because
        // fule_add starts a refill period if none is running, as when 10 drops to 9, and saves the
        // new count.
        State.life_bar -= 1;
        header_file?.RefreshHeader();
        // The selection's banner would otherwise stay over the bottom of the view for the whole mission.
        AdScript.instance?.HideBanner();
        loading_image?.Object.SetActive(true);
        yield return Wait.Seconds(0.5f);
        // One load serves both requests for the mission scene: the asynchronous load of its list
        // position drives the bar, and it is the scene named "Game".
        Run(LoadLevelWithBar(), nameof(LoadLevelWithBar));
    }

    public IEnumerator LoadLevelWithBar()
    {
        async = World.Scenes.LoadAsync(MissionSceneIndex);
        // The bar is the first child of the loading image; if that child or its UiImage is
        // missing, the load still runs, just without a progress display.
        var bar = loading_image != null && loading_image.Transform.ChildCount > 0
            ? loading_image.Transform.GetChild(0).Object.GetComponent<UiImage>()
            : null;
        while (!async.IsDone)
        {
            if (bar != null) bar.FillAmount = async.Progress;
            yield return null;
        }
    }

    private static bool IsShown(SceneObject? panel) => panel != null && panel.ActiveSelf;
}

using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission scene's controller. It places the player rig at the contract's sniper position,
/// switches on the contract's and the mission's scene groups, shows the briefing and the scope
/// picture, starts the music and ambient sounds, and then turns the receivers' class-wide flags
/// into sirens, the failed screen or the completed screen, paying the reward on completion. A scene gets one
/// outcome: the first screen shown stays, pays or fails once, and the rig stops firing behind it.
/// It also drives the zoom slider's feedback and the buttons of the mission screens.
/// </summary>
public sealed class GamePlay : Behaviour
{
    private const int HeadShotBonus = 300;
    private const float FailedAdvertDelay = 0.8f;
    private const float CompletedAdvertDelay = 3f;
    private const float NextLevelButtonDelay = 6f;

    /// <summary>Where the player copy stands, by contract index.</summary>
    internal static readonly Vector3[] SniperPositions =
    [
        new(40f, 15f, 16f),
        new(139f, 15f, -31f),
        new(-12f, 43f, 47f),
    ];

    public TextureData[] guns_scops = [];
    public UiImage scope_image = null!;
    public SceneObject[] Player_Positions = [];
    public SceneObject player_object = null!;
    public SaveData savedata = null!;
    public header_controller header_file = null!;
    public SceneObject GamePlay_panel = null!;
    public SceneObject LevelFaild_panel = null!;
    public SceneObject LevelComplete_panel = null!;
    public SceneObject header_panel = null!;
    public SceneObject energy_panel = null!;
    public SceneObject store_panel = null!;
    public SceneObject backbtn = null!;
    public UiSlider slider = null!;

    /// <summary>A completion is to be paid in this frame.</summary>
    public static bool level_complete_bool;

    /// <summary>A civilian was hit: the mission has failed.</summary>
    public static bool level_faild_bool;

    public SceneObject[] contract_head = [];
    public SceneObject[] contract_1 = [];
    public SceneObject[] contract_2 = [];
    public SceneObject[] contract_3 = [];
    public UiText reward_text = null!;
    public int reward_int;
    public int reward_head;
    public int reward_total;
    public UiText headshoot_reward_text = null!;
    public UiText total_reward = null!;
    public UiImage indicator_image = null!;
    public UiText displayZoomtext = null!;
    public UiText mission_text = null!;
    public string[] c_1_missions = [];
    public string[] c_2_missions = [];
    public string[] c_3_missions = [];

    /// <summary>A target was hit: the mission is complete.</summary>
    public static bool target_killed_;

    public AudioSource btn_audio = null!;
    public AudioSource[] bg_music = [];
    public AudioSource plan_sound = null!;
    public AudioSource police_sound = null!;
    public AudioSource zoom_sound = null!;
    public SceneObject ad_button = null!;
    public float old_slidr_value;
    public AudioSource slider_sound = null!;
    public AudioSource ambulance_sound = null!;
    public bool show_double_reward;
    public UiButton Doubl_reward_btn = null!;
    public SceneObject nextLevelBtn = null!;

    /// <summary>Follows the winning shot before the completed screen, when the player's option asks for it; none leaves the screen immediate.</summary>
    public KillCamera? kill_camera;

    /// <summary>Slides the briefing panel in and out, by its clip <see cref="InfoClip"/>.</summary>
    public ClipPlayer info_anim = null!;

    /// <summary>The clip of <see cref="info_anim"/> that the information button plays.</summary>
    public const string InfoClip = "info";

    /// <summary>The line under the failed screen's text that says why the mission failed.</summary>
    public UiText failure_cause = null!;

    public const string EscapedCause = "The target escaped.";
    public const string CivilianCause = "A civilian was hit.";

    /// <summary>How this scene's mission has ended; the first outcome is the only one it gets.</summary>
    public MissionOutcome Outcome { get; private set; }

    /// <summary>
    /// A result-screen button (retry, next mission, menu) has started leaving the scene: the others then do
    /// nothing, so a round is neither paid twice nor paid for a mission that is never played.
    /// </summary>
    public bool Leaving { get; private set; }

    public void BeginLeaving() => Leaving = true;

    protected override void OnCreate()
    {
        show_double_reward = false;
        player_object.SetActive(true);
        scope_image.Picture = guns_scops[savedata.selectedGun];
        Vector3 position = SniperPositions[savedata.selected_contract];
        SceneObject player = World.Clone(player_object, position, Quaternion.Identity);
        Vector3 placed = player.Transform.Position;
        World.Log.Write(string.Create(CultureInfo.InvariantCulture, $"({placed.X:F1}, {placed.Y:F1}, {placed.Z:F1})"));
        player.Transform.SetParent(Player_Positions[savedata.selected_contract].Transform, keepWorldPosition: true);
    }

    protected override void OnStart()
    {
        SaveLoadManager.instance?.analytics?.LogEvent(
            savedata.selected_contract.ToString(CultureInfo.InvariantCulture) + savedata.selected_mission.ToString(CultureInfo.InvariantCulture));
        SaveLoadManager.instance?.FunnelData();
        calculate_time();
        kill_civilian.civiliankillted_sound = false;
        target_kill.target_killed_Sound = false;

        int sound = World.Settings.GetInt(StoredSettingKeys.sound);
        if (sound == 0)
        {
            World.Log.Write(sound.ToString(CultureInfo.InvariantCulture));
            btn_audio.Volume = 0f;
        }
        else if (sound == 1)
        {
            btn_audio.Volume = 1f;
        }

        AudioSource track = bg_music[World.Random.Range(0, 2)];
        track.Play();
        int music = World.Settings.GetInt(StoredSettingKeys.music);
        if (music == 0)
        {
            plan_sound.Volume = 0f;
            zoom_sound.Volume = 0f;
            police_sound.Volume = 0f;
            ambulance_sound.Volume = 0f;
            Run(dsable(), nameof(dsable));
            track.Volume = 0f;
        }
        else if (music == 1)
        {
            track.Volume = 1f;
            ambulance_sound.Volume = 1f;
            zoom_sound.Volume = 1f;
            police_sound.Volume = 1f;
            plan_sound.Volume = 1f;
            Run(play_planSound(), nameof(play_planSound));
        }

        mission_text.Text = Briefings()[savedata.selected_mission];
        level_complete_bool = false;
        level_faild_bool = false;
        active_selected_mission();
        level_faild.levelFaild = false;
        target_killed_ = false;
    }

    protected override void OnFrame()
    {
        if (kill_civilian.civiliankillted_sound)
        {
            player_object.SetActive(false);
            ambulance_sound.Play();
            kill_civilian.civiliankillted_sound = false;
        }
        else if (target_kill.target_killed_Sound)
        {
            police_sound.Play();
            player_object.SetActive(false);
            target_kill.target_killed_Sound = false;
        }

        if (slider.Value != old_slidr_value)
        {
            slider_sound.Play();
            old_slidr_value = slider.Value;
        }

        // Failure is looked at first: a civilian struck by the bullet that killed the target fails the mission.
        if (level_faild.levelFaild || level_faild_bool)
        {
            if (Outcome == MissionOutcome.None) ShowFailure(level_faild_bool ? CivilianCause : EscapedCause);
            level_faild.levelFaild = false;
            level_faild_bool = false;
        }

        if (target_killed_)
        {
            if (Outcome == MissionOutcome.None) ShowCompletion();
            target_killed_ = false;
        }

        if (level_complete_bool) PayReward();

        if (savedata.doub_reward == 1) DoubleReward();
    }

    private void ShowFailure(string cause)
    {
        Outcome = MissionOutcome.Failed;
        AdScript.instance?.ShowBanner();
        GamePlay_panel.SetActive(false);
        LevelFaild_panel.SetActive(true);
        header_panel.SetActive(true);
        failure_cause.Text = cause;
        HoldFire();
        CallLater(nameof(ShowadWithDelay), FailedAdvertDelay);
    }

    private void ShowCompletion()
    {
        Outcome = MissionOutcome.Completed;
        GamePlay_panel.SetActive(false);
        // The kill camera brings the screens up when it ends; the payment that follows does not wait for it.
        bool headShot = World.Settings.GetInt(StoredSettingKeys.headshoot) == 1;
        if (kill_camera == null || !kill_camera.Play(headShot, LevelComplete_panel, header_panel))
        {
            LevelComplete_panel.SetActive(true);
            header_panel.SetActive(true);
        }
        HoldFire();
        level_complete_bool = true;
    }

    /// <summary>
    /// The placed rig stops reading the player's fire, scope and reload commands once the mission has its outcome,
    /// so no shot from behind a result screen can hit anyone.
    /// </summary>
    private void HoldFire()
    {
        var positions = Player_Positions[savedata.selected_contract].Transform;
        if (positions.ChildCount == 0) return;
        var input = positions.GetChild(0).Object.GetComponent<FPSInputController>();
        if (input != null) input.Enabled = false;
    }

    /// <summary>The magnification label for a zoom slider value (a field of view); null leaves the label as it is.</summary>
    internal static string? MagnificationLabel(float fieldOfView)
    {
        if (fieldOfView >= 32f) return "X 1.0";
        if (fieldOfView >= 23f) return "X 2.0";
        if (fieldOfView >= 17f) return "X 4.0";
        if (fieldOfView >= 11f) return "X 6.0";
        if (fieldOfView >= 9f) return "X 8.0";
        if (fieldOfView < 9f) return "X 10";
        return null;
    }

    public void slider_method_for_zoom()
    {
        float v = slider.Value;
        indicator_image.Object.SetActive(true);
        indicator_image.FadeAlpha(1f, 0.25f, ignoreTimeScale: true);
        var camera = Player_Positions[savedata.selected_contract].Transform.GetChild(0).GetChild(0).GetChild(0).Object.GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = v;
        string? label = MagnificationLabel(v);
        if (label != null) displayZoomtext.Text = label;
        indicator_image.Transform.Rotation = MathUtil.Euler(0f, 0f, v);
        Run(fadeout(), nameof(fadeout));
    }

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

    public void info_display() => info_anim.Play(InfoClip);

    private string[] Briefings() => savedata.selected_contract switch
    {
        0 => c_1_missions,
        1 => c_2_missions,
        _ => c_3_missions,
    };

    private SceneObject[] MissionGroups() => savedata.selected_contract switch
    {
        0 => contract_1,
        1 => contract_2,
        _ => contract_3,
    };

    private void active_selected_mission()
    {
        contract_head[savedata.selected_contract].SetActive(true);
        Player_Positions[savedata.selected_contract].SetActive(true);
        MissionGroups()[savedata.selected_mission].SetActive(true);
    }

    private int[] ContractRewards() => savedata.selected_contract switch
    {
        0 => savedata.contract_reward_1,
        1 => savedata.contract_reward_2,
        _ => savedata.contract_reward_3,
    };

    private void PayReward()
    {
        if (World.Settings.GetInt(StoredSettingKeys.enemeykilld) == 1)
        {
            int c = savedata.selected_contract;
            // Only the frontier mission unlocks the next one; replays pay but advance nothing.
            if (savedata.selected_mission == savedata.current_mission[c])
                savedata.current_mission[c] = savedata.selected_mission + 1;
            reward_int = ContractRewards()[savedata.selected_mission];
            reward_total = reward_int;
            World.Settings.SetInt(StoredSettingKeys.enemeykilld, 0);
        }
        if (World.Settings.GetInt(StoredSettingKeys.headshoot) == 1)
        {
            reward_head = HeadShotBonus;
            reward_total = reward_int + HeadShotBonus;
            World.Settings.SetInt(StoredSettingKeys.headshoot, 0);
        }
        headshoot_reward_text.Text = reward_head.ToString(CultureInfo.InvariantCulture);
        reward_text.Text = reward_int.ToString(CultureInfo.InvariantCulture);
        total_reward.Text = reward_total.ToString(CultureInfo.InvariantCulture);
        savedata.xpPoints = MathUtil.SaturatingAdd(savedata.xpPoints, reward_total);
        savedata.exprience_bar = MathUtil.SaturatingAdd(savedata.exprience_bar, 1);
        SaveLoadManager.instance?.save_data();
        calculate_time();
        level_complete_bool = false;
        CallLater(nameof(ShowadWithDelay), CompletedAdvertDelay);
        CallLater(nameof(DealyBtnNextLevel), NextLevelButtonDelay);
    }

    private void DoubleReward()
    {
        // The completion already paid T; granting the doubled reward pays T once more, so the
        // balance gains the 2 x T that the completed screen shows as the total.
        int paid = reward_total;
        reward_total = 2 * paid;
        savedata.xpPoints = MathUtil.SaturatingAdd(savedata.xpPoints, paid);
        total_reward.Text = reward_total.ToString(CultureInfo.InvariantCulture);
        AdScript.doubl_reward = false;
        savedata.doub_reward = 0;
        SaveLoadManager.instance?.save_data();
    }

    private void calculate_time() => Doubl_reward_btn.Object.SetActive(AdScript.instance?.IsAdLoaded() == true);

    private void Call_double_reward()
    {
        AdScript.doubl_reward = true;
        AdScript.instance?.Show_reward_video();
        Doubl_reward_btn.Object.SetActive(false);
        show_double_reward = true;
    }

    private void ShowadWithDelay() => AdScript.instance?.ShowInterstitial_chain();

    private void DealyBtnNextLevel() => nextLevelBtn.SetActive(true);

    private IEnumerator dsable()
    {
        yield return Wait.Seconds(1f);
        var listener = player_object.Transform.GetChild(0).GetChild(0).Object.GetComponent<AudioListener>();
        if (listener != null) listener.Enabled = false;
    }

    private IEnumerator play_planSound()
    {
        yield return Wait.Seconds(3f);
        plan_sound.Play();
    }

    private IEnumerator fadeout()
    {
        yield return Wait.Seconds(2f);
        World.Log.Write("move up");
        indicator_image.FadeAlpha(0f, 0.5f, ignoreTimeScale: false);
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

using System.Globalization;

namespace Longshot.Game;

/// <summary>The mission's outcome: the failed and completed screens, the reward and its doubling.</summary>
public sealed partial class GamePlay
{
    internal const int HeadShotBonus = 300;
    private const float FailedAdvertDelay = 0.8f;
    private const float CompletedAdvertDelay = 3f;
    private const float NextLevelButtonDelay = 6f;

    public SceneObject LevelFaild_panel = null!;
    public SceneObject LevelComplete_panel = null!;
    public SceneObject header_panel = null!;

    /// <summary>A completion is to be paid in this frame.</summary>
    public static bool level_complete_bool;

    /// <summary>A civilian was hit: the mission has failed.</summary>
    public static bool level_faild_bool;

    /// <summary>A target was hit: the mission is complete.</summary>
    public static bool target_killed_;

    public UiText reward_text = null!;
    public int reward_int;
    public int reward_head;
    public int reward_total;
    public UiText headshoot_reward_text = null!;
    public UiText total_reward = null!;
    public bool show_double_reward;
    public UiButton Doubl_reward_btn = null!;
    public SceneObject nextLevelBtn = null!;

    /// <summary>Follows the winning shot before the completed screen, when the player's option asks for it; none leaves the screen immediate.</summary>
    public KillCamera? kill_camera;

    /// <summary>The line under the failed screen's text that says why the mission failed.</summary>
    public UiText failure_cause = null!;

    public const string EscapedCause = "The target escaped.";
    public const string CivilianCause = "A civilian was hit.";

    /// <summary>How this scene's mission has ended; the first outcome is the only one it gets.</summary>
    public MissionOutcome Outcome { get; private set; }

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
        var input = PlacedRig()?.GetComponent<FPSInputController>();
        if (input != null) input.Enabled = false;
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
            // Only the frontier mission unlocks the next one; replays pay but advance nothing. A contract file's
            // mission advances no shipped contract: its progress is its bests, in their own file.
            if (custom == null && savedata.selected_mission == savedata.current_mission[c])
                savedata.current_mission[c] = savedata.selected_mission + 1;
            reward_int = custom?.Pay(savedata, _customPaidOut) ?? ContractRewards()[savedata.selected_mission];
            reward_total = reward_int;
            World.Settings.SetInt(StoredSettingKeys.enemeykilld, 0);
        }
        if (World.Settings.GetInt(StoredSettingKeys.headshoot) == 1)
        {
            // A mission that has paid out (the day's daily mission after its first win) pays no bonus either.
            reward_head = _customPaidOut ? 0 : HeadShotBonus;
            reward_total = reward_int + reward_head;
            World.Settings.SetInt(StoredSettingKeys.headshoot, 0);
        }
        headshoot_reward_text.Text = reward_head.ToString(CultureInfo.InvariantCulture);
        reward_text.Text = reward_int.ToString(CultureInfo.InvariantCulture);
        total_reward.Text = reward_total.ToString(CultureInfo.InvariantCulture);
        savedata.xpPoints = MathUtil.SaturatingAdd(savedata.xpPoints, reward_total);
        if (!_customPaidOut) savedata.exprience_bar = MathUtil.SaturatingAdd(savedata.exprience_bar, 1);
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
}

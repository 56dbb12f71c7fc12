using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission scene's controller. It places the player rig at the contract's sniper position,
/// switches on the contract's and the mission's scene groups, shows the briefing and the scope
/// picture, starts the music and ambient sounds, and then turns the receivers' class-wide flags
/// into sirens, the failed screen or the completed screen, paying the reward on completion. A scene gets one
/// outcome: the first screen shown stays, pays or fails once, and the rig stops firing behind it.
/// It also drives the zoom slider's feedback and the buttons of the mission screens. Its concerns sit in
/// partial files beside this one: the outcome and payment, the result buttons, the zoom slider and dial, the
/// sounds and music.
/// </summary>
public sealed partial class GamePlay : Behaviour
{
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
    public SceneObject GamePlay_panel = null!;

    public SceneObject[] contract_head = [];
    public SceneObject[] contract_1 = [];
    public SceneObject[] contract_2 = [];
    public SceneObject[] contract_3 = [];
    public UiText mission_text = null!;
    public string[] c_1_missions = [];
    public string[] c_2_missions = [];
    public string[] c_3_missions = [];

    /// <summary>The contract file's mission this scene plays instead of a shipped one, and its group; none for a shipped mission.</summary>
    public CustomPlay? custom;
    public SceneObject? custom_group;

    /// <summary>The contract whose nest the player shoots from: the selected one, or the custom mission's nest.</summary>
    internal int Nest => custom?.Contract.Nest ?? savedata.selected_contract;

    /// <summary>The custom mission had paid all it pays when this scene started: a retry after a first win pays nothing.</summary>
    private bool _customPaidOut;

    /// <summary>Slides the briefing panel in and out, by its clip <see cref="InfoClip"/>.</summary>
    public ClipPlayer info_anim = null!;

    /// <summary>The clip of <see cref="info_anim"/> that the information button plays.</summary>
    public const string InfoClip = "info";

    protected override void OnCreate()
    {
        show_double_reward = false;
        player_object.SetActive(true);
        scope_image.Picture = guns_scops[savedata.selectedGun];
        Vector3 position = SniperPositions[Nest];
        SceneObject player = World.Clone(player_object, position, Quaternion.Identity);
        Vector3 placed = player.Transform.Position;
        World.Log.Write(string.Create(CultureInfo.InvariantCulture, $"({placed.X:F1}, {placed.Y:F1}, {placed.Z:F1})"));
        player.Transform.SetParent(Player_Positions[Nest].Transform, keepWorldPosition: true);
    }

    /// <summary>The copy of the player rig placed at this contract's sniper position: the one that plays (not the template).</summary>
    private SceneObject? PlacedRig()
    {
        var positions = Player_Positions[Nest].Transform;
        return positions.ChildCount == 0 ? null : positions.GetChild(0).Object;
    }

    protected override void OnStart()
    {
        SaveLoadManager.instance?.analytics?.LogEvent(
            savedata.selected_contract.ToString(CultureInfo.InvariantCulture) + savedata.selected_mission.ToString(CultureInfo.InvariantCulture));
        SaveLoadManager.instance?.FunnelData();
        calculate_time();
        kill_civilian.civiliankillted_sound = false;
        target_kill.target_killed_Sound = false;

        StartSoundsAndMusic();

        mission_text.Text = custom?.Current.Briefing ?? Briefings()[savedata.selected_mission];
        _customPaidOut = custom?.PaidOut ?? false;
        level_complete_bool = false;
        level_faild_bool = false;
        active_selected_mission();
        level_faild.levelFaild = false;
        target_killed_ = false;
    }

    protected override void OnFrame()
    {
        PlayOutcomeSirens();
        PlaySliderTick();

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
        contract_head[Nest].SetActive(true);
        Player_Positions[Nest].SetActive(true);
        (custom_group ?? MissionGroups()[savedata.selected_mission]).SetActive(true);
    }
}

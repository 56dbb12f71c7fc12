/*
 * Drives the mission browser from the saved progress, where current_mission[c] counts the finished
 * missions of contract c and so is also the index of the next one to play. On start the first
 * unfinished contract is loaded, which resets the browsing position to that next mission. The
 * arrow handlers then move selected_no and call load_level_next_prevrious, which copies it to the
 * save and refreshes the texts. Contracts are numbered from 1 in the load methods and BriefingsOf,
 * but from 0 in the save's arrays and selected_contract.
 */
using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The mission-selection panel: pick a contract and, within it, any completed mission or the next one.
/// Writes the choice into the shared state's selected contract and mission.
/// </summary>
public sealed class MissionSelection : Behaviour
{
    private static readonly string[] Titles = { "Primary", "Terror", "Wanted" };

    public UiText? selected_contract_text;
    public SaveData saveDate = null!;
    public SceneObject[] current_missions_button = new SceneObject[3];
    public UiText? RequiredGunText;
    public UiText? selcted_level_text;
    public UiText? Target_info;
    public int selected_conttrect;
    public int mission;
    public int selected_no;

    protected override void OnStart()
    {
        // With every contract finished none is loaded, so the selection already in the save
        // stands.
        var s = saveDate;
        if (s.current_mission[0] < s.Total_contract[0]) load_contract_1();
        else if (s.current_mission[1] < s.Total_contract[1]) load_contract_2();
        else if (s.current_mission[2] < s.Total_contract[2]) load_contract_3();
        AdScript.instance?.ShowBanner();
        // Tabs open in order: the second needs the first contract finished, the third needs both.
        if (s.current_mission[0] >= s.Total_contract[0])
        {
            SetInteractable(1);
            if (s.current_mission[1] >= s.Total_contract[1]) SetInteractable(2);
        }
    }

    public void load_contract_1() => LoadContract(1);
    public void load_contract_2() => LoadContract(2);
    public void load_contract_3() => LoadContract(3);

    public void next_leve()
    {
        int c = saveDate.selected_contract;
        // The step stops at the next mission to play, so with 2 finished the furthest index is 2.
        if (selected_no < saveDate.current_mission[c]) selected_no++;
        if (selected_no <= saveDate.current_mission[c]) load_level_next_prevrious();
    }

    public void previous_level()
    {
        if (selected_no > 0) selected_no--;
        load_level_next_prevrious();
    }

    public void load_level_next_prevrious()
    {
        int c = saveDate.selected_contract;
        // The briefing of the contract PLAY starts, also before any contract was chosen (every one finished).
        var briefings = BriefingsOf(c + 1);
        // In a finished contract selected_no can equal the total; the save then keeps its last
        // valid index.
        if (selected_no <= saveDate.Total_contract[c] - 1) saveDate.selected_mission = selected_no;
        if (selected_no < briefings.Length)
        {
            SetText(selcted_level_text, LevelText(selected_no, saveDate.Total_contract[c]));
            SetText(Target_info, briefings[selected_no]);
        }
    }

    /// <summary>Whether the contract's rifle requirement is met by the equipped rifle.</summary>
    public static string RequirementText(int contract, int selectedGun) => contract switch
    {
        2 when selectedGun == 0 => "Required M24 or Advanced",
        3 when selectedGun == 0 || selectedGun == 1 => "Required SVD or Advanced",
        _ => "",
    };

    private void LoadContract(int k)
    {
        int c = k - 1;
        var briefings = BriefingsOf(k);
        int n = saveDate.current_mission[c];
        SetText(selected_contract_text, Titles[c]);
        SetText(RequiredGunText, RequirementText(k, saveDate.selectedGun));
        saveDate.selected_contract = c;
        // A finished contract has no next mission, so its last is chosen: 5 finished of 5 gives
        // index 4, while 2 of 5 gives 2.
        saveDate.selected_mission = n > saveDate.Total_contract[c] - 1 ? n - 1 : n;
        // Bounded by the number of briefings rather than the contract's total, since it indexes
        // the briefing text below.
        mission = n == briefings.Length ? n - 1 : n;
        selected_conttrect = k;
        selected_no = n;
        SetText(selcted_level_text, LevelText(mission, saveDate.Total_contract[c]));
        if (mission >= 0 && mission < briefings.Length) SetText(Target_info, briefings[mission]);
    }

    private string[] BriefingsOf(int k) => k switch
    {
        1 => saveDate.contract_1_info,
        2 => saveDate.contract_2_info,
        _ => saveDate.contract_3_info,
    };

    private static string LevelText(int index, int total) =>
        (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only ever enables; a missing object or button is skipped.
    /// </summary>
    private void SetInteractable(int index)
    {
        var button = current_missions_button[index]?.GetComponent<UiButton>();
        if (button != null) button.Interactable = true;
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}

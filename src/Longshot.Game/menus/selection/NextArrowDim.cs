namespace Longshot.Game;

/// <summary>Dims the mission browser's next arrow (and lets it take no click) where it leads nowhere: past the last mission open to the player.</summary>
public sealed class NextArrowDim : Behaviour
{
    public UiButton button = null!;
    public MissionSelection selection = null!;

    protected override void OnFrame()
    {
        var state = selection.saveDate;
        int c = state.selected_contract;
        bool leads = (uint)c < (uint)state.current_mission.Length
                     && selection.selected_no < state.current_mission[c] && selection.selected_no < state.Total_contract[c] - 1;
        if (button.Interactable != leads) button.Interactable = leads;
    }
}

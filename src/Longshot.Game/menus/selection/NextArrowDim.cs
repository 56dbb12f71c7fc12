namespace Longshot.Game;

/// <summary>Dims the mission browser's next arrow (and lets it take no click) where it leads nowhere: past the last mission open to the player.</summary>
public sealed class NextArrowDim : Behaviour
{
    public UiButton button = null!;
    public MissionSelection selection = null!;

    /// <summary>The CUSTOM tab, whose pages the arrow turns while it is open.</summary>
    public CustomContractBrowser? custom;

    protected override void OnFrame()
    {
        if (custom is { Active: true })
        {
            if (!button.Interactable) button.Interactable = true;
            return;
        }
        var state = selection.saveDate;
        int c = state.selected_contract;
        bool leads = (uint)c < (uint)state.current_mission.Length
                     && selection.selected_no < state.current_mission[c] && selection.selected_no < state.Total_contract[c] - 1;
        if (button.Interactable != leads) button.Interactable = leads;
    }
}

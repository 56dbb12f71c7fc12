namespace Longshot.Game;

/// <summary>
/// Beside the mission number: whether the browsed mission is done (replay it), the next one to play, or locked.
/// The text changes only when the selection or the progress does.
/// </summary>
public sealed class MissionStateTag : Behaviour
{
    public const string Done = "DONE", Next = "NEXT", Locked = "LOCKED";
    public static readonly Color DoneColor = new(0.35f, 0.85f, 0.45f), NextColor = OverlayColors.Gold, LockedColor = new(0.95f, 0.4f, 0.35f);

    public UiText? Label;
    public SaveData? savedata;

    private int _shownContract = -1, _shownMission = -1, _shownFrontier = -1;

    protected override void OnEnabled() => _shownContract = -1;

    protected override void OnFrame()
    {
        if (Label == null || savedata == null) return;
        int c = savedata.selected_contract, m = savedata.selected_mission;
        if (c is < 0 or > 2) return;
        int frontier = savedata.current_mission[c];
        if (c == _shownContract && m == _shownMission && frontier == _shownFrontier) return;
        (_shownContract, _shownMission, _shownFrontier) = (c, m, frontier);
        var (text, color) = State(m, frontier);
        Label.Text = text;
        Label.Color = color;
    }

    /// <summary>A mission below the contract's frontier is done, the frontier is next, beyond it locked.</summary>
    public static (string text, Color color) State(int mission, int frontier) =>
        mission < frontier ? (Done, DoneColor) : mission == frontier ? (Next, NextColor) : (Locked, LockedColor);
}

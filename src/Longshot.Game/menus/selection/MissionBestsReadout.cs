using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// Beside the mission selection's briefing: the selected mission's personal bests at the chosen difficulty, or a
/// note that it has none yet. Follows the selection as the player browses; the text changes only when the
/// selection or the difficulty does.
/// </summary>
public sealed class MissionBestsReadout : Behaviour
{
    public const string NoBests = "No personal bests yet";

    public UiText? Label;
    public SaveData? savedata;
    public MissionRecords? records;

    /// <summary>Whose difficulty picks the bests; without it, Standard's.</summary>
    public DesktopSettings? settings;

    private int _shownContract = -1, _shownMission = -1;
    private Difficulty _shownDifficulty;

    protected override void OnEnabled() => _shownContract = _shownMission = -1;

    protected override void OnFrame()
    {
        if (Label == null || savedata == null || records == null) return;
        int c = savedata.selected_contract, m = savedata.selected_mission;
        var difficulty = settings?.Difficulty ?? Difficulty.Standard;
        if (c == _shownContract && m == _shownMission && difficulty == _shownDifficulty) return;
        _shownContract = c;
        _shownMission = m;
        _shownDifficulty = difficulty;
        Label.Text = Text(records.Best(c, m, difficulty));
    }

    public static string Text(MissionBest? best) => best == null
        ? NoBests
        : string.Create(CultureInfo.InvariantCulture,
            $"Bests:  longest kill {MathF.Round(best.LongestKill):0} m   fewest shots {best.FewestShots}   fastest {ShotReport.Clock(best.FastestSeconds)}");
}

using System.Globalization;
using System.Text;

namespace Longshot.Game;

/// <summary>
/// The completed screen's shot report: the distance of the killing shot, the shots fired and the time from the
/// mission's start to the kill, in one line under the reward labels; the mission's personal bests are updated
/// and any new best is announced on the line below. Runs once per mission, when the completed screen first shows.
/// </summary>
public sealed class ShotReport : Behaviour
{
    public SceneObject? completed_panel;
    public UiText? report_text;
    public UiText? best_text;
    public SaveData? savedata;
    public MissionRecords? records;

    /// <summary>A contract file's mission, whose bests go to <see cref="customRecords"/> under its key instead.</summary>
    public CustomPlay? custom;
    public MissionRecords? customRecords;

    /// <summary>The difficulty the mission was played at, whose bests it counts towards.</summary>
    public Difficulty difficulty;

    private float _missionStart;
    private bool _reported;

    /// <summary>What the last report improved.</summary>
    public NewBests Improved { get; private set; }

    protected override void OnStart() => _missionStart = World.Time.Time;

    protected override void OnFrame()
    {
        if (_reported || completed_panel == null || !completed_panel.ActiveSelf) return;
        _reported = true;
        var keeper = World.FindFirst<ScoreKeeper>(includeInactive: true);
        float metres = MathF.Max(0f, keeper?.LastStrikeDistance ?? 0f);
        int shots = keeper?.ShotsFired ?? 0;
        float seconds = MathF.Max(0f, (keeper != null && keeper.PersonStrikes > 0 ? keeper.LastStrikeTime : World.Time.Time) - _missionStart);
        if (report_text != null) report_text.Text = Line(metres, shots, seconds);
        if (custom != null && customRecords != null)
            Improved = customRecords.Submit(custom.Key, metres, shots, seconds, difficulty);
        else if (savedata != null && records != null)
            Improved = records.Submit(savedata.selected_contract, savedata.selected_mission, metres, shots, seconds, difficulty);
        if (best_text != null) best_text.Text = Announcement(Improved);
    }

    /// <summary>"Kill at 312 m   2 shots   0:42.5".</summary>
    public static string Line(float metres, int shots, float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Kill at {MathF.Round(metres):0} m   {shots} {(shots == 1 ? "shot" : "shots")}   {Clock(seconds)}");

    /// <summary>Minutes and seconds to the tenth, "1:05.3".</summary>
    public static string Clock(float seconds)
    {
        int tenths = (int)MathF.Round(seconds * 10f);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths % 600 / 10:00}.{tenths % 10}");
    }

    public static string Announcement(NewBests improved)
    {
        if (improved == NewBests.None) return "";
        var text = new StringBuilder("NEW BEST: ");
        if ((improved & NewBests.LongestKill) != 0) text.Append("longest kill, ");
        if ((improved & NewBests.FewestShots) != 0) text.Append("fewest shots, ");
        if ((improved & NewBests.Fastest) != 0) text.Append("fastest, ");
        text.Length -= 2;
        return text.ToString();
    }
}

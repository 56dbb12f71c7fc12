namespace Longshot.Game;

/// <summary>
/// The mission selection's difficulty and game speed buttons: each press steps to the next choice (the difficulty
/// is the same setting as the options' row), and their labels always name what the next mission is played at.
/// </summary>
public sealed class DifficultyChoice : Behaviour
{
    public DesktopSettings settings = null!;
    public UiText? Label;
    public UiText? SpeedLabel;

    private static readonly string[] SpeedCaptions = Array.ConvertAll(DesktopSettings.GameSpeeds,
        s => "SPEED " + MathF.Round(s * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");

    public void Next() => settings.Change(s => s.Difficulty = DifficultyRules.Step(s.Difficulty, 1));

    /// <summary>Steps down through the game speeds, from full speed round again.</summary>
    public void NextSpeed() => settings.Change(s =>
        s.GameSpeed = DesktopSettings.GameSpeeds[(Math.Max(0, Array.IndexOf(DesktopSettings.GameSpeeds, s.GameSpeed)) + 1) % DesktopSettings.GameSpeeds.Length]);

    protected override void OnFrame()
    {
        if (Label != null) Label.Text = Caption(settings.Difficulty);
        if (SpeedLabel != null) SpeedLabel.Text = SpeedCaption(settings.GameSpeed);
    }

    public static string SpeedCaption(float speed) => SpeedCaptions[Math.Max(0, Array.IndexOf(DesktopSettings.GameSpeeds, speed))];

    public static string Caption(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Recruit => "RECRUIT",
        Difficulty.Marksman => "MARKSMAN",
        _ => "STANDARD",
    };
}

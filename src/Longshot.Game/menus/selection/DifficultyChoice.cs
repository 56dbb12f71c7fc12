namespace Longshot.Game;

/// <summary>
/// The mission selection's difficulty button: each press steps to the next difficulty (the same setting as the
/// options' row), and its label always names the one the next mission will be played at.
/// </summary>
public sealed class DifficultyChoice : Behaviour
{
    public DesktopSettings settings = null!;
    public UiText? Label;

    public void Next() => settings.Change(s => s.Difficulty = DifficultyRules.Step(s.Difficulty, 1));

    protected override void OnFrame()
    {
        if (Label != null) Label.Text = Caption(settings.Difficulty);
    }

    public static string Caption(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Recruit => "RECRUIT",
        Difficulty.Marksman => "MARKSMAN",
        _ => "STANDARD",
    };
}

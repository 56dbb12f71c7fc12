namespace Longshot.Game;

/// <summary>
/// The info panel's live parts: the controls table's keyboard and mouse cells, written from the control table each
/// time the panel opens so they show the player's own bindings, and the first-run hints' switch and "show again".
/// </summary>
public sealed class ControlsReadout : Behaviour
{
    public ControlBindings bindings = null!;

    /// <summary>The keyboard and mouse cell of each action, in the control table's order.</summary>
    public readonly List<UiText> keys = new();
    public UiText? hintsSwitch;

    protected override void OnEnabled()
    {
        var table = bindings.Table();
        for (int i = 0; i < keys.Count && i < table.Length; i++) keys[i].Text = table[i].keys;
        ShowSwitch();
    }

    public void SwitchHints()
    {
        bindings.Settings.Change(s => s.Hints = !s.Hints);
        ShowSwitch();
    }

    /// <summary>Every hint shows again, from the next mission on, each until its action is done once more.</summary>
    public void ShowHintsAgain()
    {
        bindings.Settings.Change(s =>
        {
            s.Hints = true;
            s.HintsDone.Clear();
        });
        ShowSwitch();
    }

    private void ShowSwitch()
    {
        if (hintsSwitch != null) hintsSwitch.Text = bindings.Settings.Hints ? "On" : "Off";
    }
}

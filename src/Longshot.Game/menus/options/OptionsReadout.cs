namespace Longshot.Game;

/// <summary>
/// Keeps the options panel's value texts and control buttons in step with the desktop settings while the panel
/// is open (a rebinding finishes in the input layer, between two frames), writing a text only when it changed.
/// </summary>
public sealed class OptionsReadout : Behaviour
{
    public const string Waiting = "press a key...";

    public ControlBindings bindings = null!;
    public readonly List<(OptionRow row, UiText text)> rows = new();
    public readonly List<(ControlAction action, UiText text)> controls = new();

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => bindings.StopListening();

    protected override void OnFrame() => Refresh();

    public void Step(OptionRow row, int direction)
    {
        bindings.Settings.Change(s => row.Step(s, direction));
        Refresh();
    }

    public void Listen(ControlAction action)
    {
        bindings.Listen(action);
        Refresh();
    }

    public void Refresh()
    {
        if (bindings == null) return;
        for (int i = 0; i < rows.Count; i++) Set(rows[i].text, rows[i].row.Show(bindings.Settings));
        for (int i = 0; i < controls.Count; i++)
        {
            var (action, text) = controls[i];
            Set(text, bindings.Listening == action ? Waiting : bindings.ControlFor(action));
        }
    }

    private static void Set(UiText text, string value)
    {
        if (text.Text != value) text.Text = value;
    }
}

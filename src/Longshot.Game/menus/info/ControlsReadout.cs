namespace Longshot.Game;

/// <summary>The info panel's list of controls, written from the control table each time the panel opens, so it shows the player's own bindings.</summary>
public sealed class ControlsReadout : Behaviour
{
    public ControlBindings bindings = null!;
    public UiText text = null!;

    protected override void OnEnabled() => text.Text = bindings.Describe();
}

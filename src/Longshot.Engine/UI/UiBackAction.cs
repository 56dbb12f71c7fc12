namespace Longshot.Engine;

/// <summary>
/// What the back button ("Back": Esc on the desktop) does while this layer of the interface is the topmost one
/// that answers it: a dialog cancels, a panel closes, a mission pauses. Each press reaches only the topmost active
/// back action, in the order widgets are drawn (higher canvas sort order, then later siblings, then children before
/// their parent), and is used up there, so a dialog never closes the panel behind it as well.
/// </summary>
public sealed class UiBackAction : Behaviour
{
    public const string Button = "Back";

    /// <summary>What the press does; a layer that answers it but does nothing (a modal countdown) leaves it null.</summary>
    public Action? Handler { get; set; }

    internal void Run()
    {
        try { Handler?.Invoke(); }
        catch (Exception e) { World.LogException(this, "back", e); }
    }
}

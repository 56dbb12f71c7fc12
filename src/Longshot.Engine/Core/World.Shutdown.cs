namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>
    /// Ends the run: removes every object, those kept across scenes included, so their removal steps
    /// (the save manager's level-end event, for one) run before the program exits; then the stored settings are written.
    /// </summary>
    public void Shutdown()
    {
        RemoveRootObjects(keepSurvivors: false);
        Settings.Flush();
    }
}

namespace Longshot.Game;

/// <summary>
/// Starts making a mission's content once the menu's first frame is on the screen, so the start pays only for
/// what that frame shows and PLAY finds the mission's pieces made.
/// </summary>
public sealed class MissionContentStarter : Behaviour
{
    private bool _firstFrameRan;

    /// <summary>The player's data, read when the content starts: its scope picture is the equipped rifle's.</summary>
    public SaveData? saveData;

    protected override void OnFrame()
    {
        // The first frame's step runs before it is drawn; the second's comes after it was shown.
        if (!_firstFrameRan)
        {
            _firstFrameRan = true;
            return;
        }
        ContentWarmUp.StartMission(saveData?.selectedGun ?? 0);
        Enabled = false;
    }
}

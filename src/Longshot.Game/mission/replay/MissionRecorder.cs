namespace Longshot.Game;

/// <summary>
/// The mission's recording at both ends: notes the state the mission starts from when the scene is created, and
/// writes the recording when the scene ends (a scene change, a retry or the program's end).
/// </summary>
public sealed class MissionRecorder : Behaviour
{
    public GameSession? session;

    protected override void OnCreate()
    {
        if (session != null) MissionReplay.NoteStart(World, session);
    }

    protected override void OnRemoved() => MissionReplay.End(World);
}

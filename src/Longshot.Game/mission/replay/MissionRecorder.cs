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
        // A contract file may change or go after the play, so only shipped missions leave a recording to replay.
        if (session != null && session.Custom == null) MissionReplay.NoteStart(World, session);
    }

    protected override void OnRemoved()
    {
        if (session?.Custom == null) MissionReplay.End(World);
    }
}

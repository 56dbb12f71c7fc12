namespace Longshot.Game;

/// <summary>
/// The mission's recording at both ends: notes the state the mission starts from when the scene is created, and
/// writes the recording when the scene ends (a scene change, a retry or the program's end).
/// </summary>
public sealed class MissionRecorder : Behaviour
{
    public GameSession? session;

    /// <summary>Settled as the scene starts: the next scene may choose another mission before this one is removed.</summary>
    private bool _replayable;

    protected override void OnCreate()
    {
        _replayable = session != null && MissionReplay.Replayable(session);
        if (_replayable) MissionReplay.NoteStart(World, session!);
    }

    protected override void OnRemoved()
    {
        if (_replayable) MissionReplay.End(World);
    }
}

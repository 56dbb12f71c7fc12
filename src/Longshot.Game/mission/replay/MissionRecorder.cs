using Longshot.Engine;

namespace Longshot.Game;

/// <summary>Writes the mission's recording when the mission scene ends (a scene change, a retry or the program's end).</summary>
public sealed class MissionRecorder : Behaviour
{
    protected override void OnRemoved() => MissionReplay.End(World);
}

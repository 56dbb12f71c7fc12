namespace Longshot.Engine;

/// <summary>An asynchronous scene load: progress rises each frame, then the scene is built and it is done.</summary>
public sealed class SceneLoad : IWaitable
{
    private const float StepPerFrame = 0.3f;

    internal SceneLoad(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }

    /// <summary>0 when asked for, 0.9 when ready to switch, 1 once the scene is built.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>One frame of loading work; true when the switch is due now.</summary>
    internal bool Advance()
    {
        if (Progress >= 0.9f) return true;
        Progress = MathF.Min(0.9f, Progress + StepPerFrame);
        return false;
    }

    internal void MarkDone()
    {
        Progress = 1f;
        IsDone = true;
    }
}

namespace Longshot.Game;

/// <summary>How a video network advert ended: only <see cref="Finished"/> earns the reward.</summary>
public enum VideoShowResult
{
    Failed,
    Skipped,
    Finished,
}

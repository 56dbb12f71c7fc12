using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The rig's tally of kills: characters that die from their hit points add their score here, with the distance
/// of the shot that killed them. Found by type; a scene without one simply keeps no score.
/// </summary>
public sealed class ScoreKeeper : Component
{
    public int Score { get; private set; }
    public int Kills { get; private set; }

    /// <summary>The longest distance of a scoring shot so far.</summary>
    public float LongestShot { get; private set; }

    public void AddScore(int score, float distance)
    {
        Score += score;
        Kills++;
        if (distance > LongestShot) LongestShot = distance;
    }
}

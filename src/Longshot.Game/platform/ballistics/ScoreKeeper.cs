using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The rig's tally: shots fired, people struck, and kills. Characters that die from their hit points add their
/// score here, with the distance of the shot that killed them; the rig's bullets report every person they strike,
/// which the hit marker and the shot report read. Found by type; a scene without one simply keeps no score.
/// </summary>
public sealed class ScoreKeeper : Component
{
    public int Score { get; private set; }
    public int Kills { get; private set; }

    /// <summary>The longest distance of a scoring shot so far.</summary>
    public float LongestShot { get; private set; }

    /// <summary>Rounds that left the muzzle.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Strikes on a hit receiver (a person) by this rig's bullets.</summary>
    public int PersonStrikes { get; private set; }

    /// <summary>Metres from the muzzle of the latest strike on a person; negative before one.</summary>
    public float LastStrikeDistance { get; private set; } = -1f;

    /// <summary>Game time of the latest strike on a person.</summary>
    public float LastStrikeTime { get; private set; }

    /// <summary>Where the bullet of the latest strike on a person was fired from, and where it struck.</summary>
    public Vector3 LastStrikeFrom { get; private set; }
    public Vector3 LastStrikePoint { get; private set; }

    public void AddScore(int score, float distance)
    {
        Score += score;
        Kills++;
        if (distance > LongestShot) LongestShot = distance;
    }

    public void CountShot() => ShotsFired++;

    public void CountStrike(Vector3 from, Vector3 point, float time)
    {
        PersonStrikes++;
        LastStrikeFrom = from;
        LastStrikePoint = point;
        LastStrikeDistance = Vector3.Distance(from, point);
        LastStrikeTime = time;
    }
}

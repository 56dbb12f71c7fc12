using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What each difficulty changes in a mission. Recruit: targets walk and run a quarter slower and stand startled a
/// at the alarm until the shooter has had a clear sight of them for a while, the scope sways half as much and the look slows near the target's head. Marksman: the bullet falls and drifts with the mission's wind, and
/// no marker shows the target. Standard changes nothing.
/// </summary>
public static class DifficultyRules
{
    /// <summary>The order the options and the mission selection step through.</summary>
    public static readonly Difficulty[] Order = [Difficulty.Recruit, Difficulty.Standard, Difficulty.Marksman];

    public const float RecruitPace = 0.75f;
    public const float RecruitSway = 0.5f;
    public const float RecruitStartle = 8f;

    public static string Name(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Recruit => "Recruit",
        Difficulty.Marksman => "Marksman",
        _ => "Standard",
    };

    /// <summary>The share of the briefed walking and running speed a target keeps.</summary>
    public static float TargetPace(Difficulty difficulty) => difficulty == Difficulty.Recruit ? RecruitPace : 1f;

    /// <summary>Seconds a target stands frozen at the alarm before it runs.</summary>
    public static float StartleSeconds(Difficulty difficulty) => difficulty == Difficulty.Recruit ? RecruitStartle : 0f;

    /// <summary>The factor on the scope's breathing sway.</summary>
    public static float Sway(Difficulty difficulty) => difficulty == Difficulty.Recruit ? RecruitSway : 1f;

    public static bool SlowsAimNearHead(Difficulty difficulty) => difficulty == Difficulty.Recruit;

    /// <summary>Whether the bullet falls and the wind carries it.</summary>
    public static bool HasBallistics(Difficulty difficulty) => difficulty == Difficulty.Marksman;

    public static bool ShowsTargetMarker(Difficulty difficulty) => difficulty != Difficulty.Marksman;

    /// <summary>The plan a target of this difficulty follows: its speeds scaled, all else as briefed.</summary>
    public static MissionPlan Paced(MissionPlan plan, Difficulty difficulty)
    {
        float pace = TargetPace(difficulty);
        return pace == 1f ? plan : plan with { WalkSpeed = plan.WalkSpeed * pace, RunSpeed = plan.RunSpeed * pace };
    }

    /// <summary>The wind a mission's bullets feel: the mission's own on Marksman, none otherwise.</summary>
    public static Vector3 Wind(MissionPlan plan, Difficulty difficulty) => HasBallistics(difficulty) ? plan.Wind : Vector3.Zero;

    /// <summary>The pull a mission's bullets feel: the world's gravity on Marksman, none otherwise.</summary>
    public static Vector3 Gravity(Vector3 worldGravity, Difficulty difficulty) => HasBallistics(difficulty) ? worldGravity : Vector3.Zero;

    /// <summary>Steps through <see cref="Order"/>, wrapping at either end.</summary>
    public static Difficulty Step(Difficulty current, int direction)
    {
        int index = Math.Max(0, Array.IndexOf(Order, current));
        return Order[((index + direction) % Order.Length + Order.Length) % Order.Length];
    }
}

namespace Longshot.Game;

/// <summary>The breath hold on the player's rig: its authored timings and its sounds.</summary>
public static class BreathBuilder
{
    /// <summary>Seconds a full breath can be held: a hold empties the meter over them.</summary>
    public const float HoldSeconds = 4f;

    /// <summary>Seconds an empty meter takes to fill again once the breath is let go.</summary>
    public const float RefillSeconds = 5f;

    /// <summary>Seconds of gasping after a hold emptied the meter, when the sway is stronger and no hold starts.</summary>
    public const float PenaltySeconds = 2f;

    public static BreathControl Add(SceneObject rig)
    {
        var breath = rig.AddComponent<BreathControl>();
        breath.HoldSeconds = HoldSeconds;
        breath.RefillSeconds = RefillSeconds;
        breath.PenaltySeconds = PenaltySeconds;
        breath.SoundBreathIn = SoundBank.BreathIn;
        breath.SoundBreathOut = SoundBank.BreathOut;
        breath.SoundHeartbeat = SoundBank.Heartbeat;
        return breath;
    }
}

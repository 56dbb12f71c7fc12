namespace Longshot.Game;

/// <summary>The pitch of game sounds under slow motion: it follows the time scale but stays audible.</summary>
public static class SoundPitch
{
    /// <summary>Lowest pitch a game sound drops to, however slow the time scale.</summary>
    public const float Floor = 0.5f;

    public static float ForTimeScale(float timeScale) => MathF.Max(timeScale, Floor);
}

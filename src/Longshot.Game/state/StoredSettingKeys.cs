namespace Longshot.Game;

/// <summary>
/// The keys of the engine's stored integer settings, in one place. Each constant is named after its
/// key so a search for the key finds every use. A key never written reads 0.
/// </summary>
public static class StoredSettingKeys
{
    /// <summary>0 until the sound settings first start; they then write sound = 1, music = 1 and this = 1.</summary>
    public const string start_at_first = "start_at_first";

    /// <summary>User-interface sound effects on (1) or off (0).</summary>
    public const string sound = "sound";

    /// <summary>Music and game sounds on (1) or off (0).</summary>
    public const string music = "music";

    /// <summary>1 when the player came back from a mission: the main menu opens mission selection directly.</summary>
    public const string menubtn = "menubtn";

    /// <summary>1 when the mission's target was killed and the reward is due.</summary>
    public const string enemeykilld = "enemeykilld";

    /// <summary>1 when the target was killed by a head shot and the bonus is due.</summary>
    public const string headshoot = "headshoot";

    /// <summary>1 while an energy refill period is running.</summary>
    public const string timer = "timer";

    /// <summary>Start of the running refill period on the header's minute clock; 0 when none.</summary>
    public const string old_time = "old_time";
}

namespace Longshot.Game;

/// <summary>
/// The rifle's and the shooter's sounds follow the player's music switch, as the mission's other sounds do: off
/// silences a source, on gives it full volume, and a value the switch never writes leaves it as it is.
/// </summary>
internal static class MusicSwitch
{
    public static void Apply(World world, AudioSource? source)
    {
        if (source == null) return;
        int music = world.Settings.GetInt(StoredSettingKeys.music);
        if (music == 0) source.Volume = 0f;
        else if (music == 1) source.Volume = 1f;
    }
}

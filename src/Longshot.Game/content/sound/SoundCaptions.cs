namespace Longshot.Game;

/// <summary>
/// The captions of the sounds that tell the player something, by clip name (a name ending in "_" covers every
/// clip it begins, as the rifles' shots and the strikes' variants). The sound bank gives each clip its caption
/// as it makes it, so the caption shows wherever and however the clip is played.
/// </summary>
public static class SoundCaptions
{
    public static readonly (string clip, string caption)[] All =
    [
        ("rifle_shot_", "Shot"),
        ("impact_", "Bullet strikes"),
        ("police_siren", "Police siren"),
        ("ambulance_siren", "Ambulance siren"),
        ("crowd_alarm", "Crowd cries out"),
        ("reload_out", "Reloading"),
        ("reload_in", "Magazine in"),
        ("heartbeat", "Heartbeat"),
        ("breath_out", "Breath out"),
    ];

    /// <summary>The caption of a clip, or null when it needs none.</summary>
    public static string? For(string clipName)
    {
        for (int i = 0; i < All.Length; i++)
        {
            var (clip, caption) = All[i];
            if (clip.EndsWith('_') ? clipName.StartsWith(clip, StringComparison.Ordinal) : clipName == clip) return caption;
        }
        return null;
    }
}

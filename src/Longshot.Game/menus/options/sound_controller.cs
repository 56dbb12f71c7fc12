/*
 * Reads both toggles from the stored settings when the panel starts, then shows each one as an on
 * or off picture. A press reads the stored value again, writes the opposite and updates the
 * picture, so the settings hold the state and no field copies it. Sound also drives the volume of
 * `btn_audio`, while music changes only its setting and picture here.
 */
namespace Longshot.Game;

/// <summary>The options panel's two toggles: interface sounds and music, kept in the stored settings.</summary>
public sealed class sound_controller : Behaviour
{
    public AudioSource? btn_audio;
    public TextureData? button_on;
    public TextureData? button_off;
    public UiImage? sound_on_off;
    public UiImage? music_on_off;

    protected override void OnStart()
    {
        var settings = World.Settings;
        // Zero means the defaults have not been written. Setting the flag to 1 afterwards keeps a
        // later start from overwriting the player's choices.
        if (settings.GetInt(StoredSettingKeys.start_at_first) == 0)
        {
            settings.SetInt(StoredSettingKeys.sound, 1);
            settings.SetInt(StoredSettingKeys.music, 1);
            settings.SetInt(StoredSettingKeys.start_at_first, 1);
        }
        int sound = settings.GetInt(StoredSettingKeys.sound);
        // A stored value other than 0 or 1 matches neither branch, leaving picture and volume as
        // the scene set them.
        if (sound == 0) ShowSound(false);
        else if (sound == 1) ShowSound(true);
        int music = settings.GetInt(StoredSettingKeys.music);
        if (music == 0) SetPicture(music_on_off, button_off);
        else if (music == 1) SetPicture(music_on_off, button_on);
    }

    public void sound_btn()
    {
        int sound = World.Settings.GetInt(StoredSettingKeys.sound);
        if (sound == 1)
        {
            World.Settings.SetInt(StoredSettingKeys.sound, 0);
            ShowSound(false);
        }
        else if (sound == 0)
        {
            World.Settings.SetInt(StoredSettingKeys.sound, 1);
            ShowSound(true);
        }
    }

    public void music_btn()
    {
        int music = World.Settings.GetInt(StoredSettingKeys.music);
        if (music == 1)
        {
            World.Settings.SetInt(StoredSettingKeys.music, 0);
            SetPicture(music_on_off, button_off);
        }
        else if (music == 0)
        {
            World.Settings.SetInt(StoredSettingKeys.music, 1);
            SetPicture(music_on_off, button_on);
        }
    }

    private void ShowSound(bool on)
    {
        // Muting sets the volume to 0 and does not stop the source.
        if (btn_audio != null) btn_audio.Volume = on ? 1f : 0f;
        SetPicture(sound_on_off, on ? button_on : button_off);
    }

    private static void SetPicture(UiImage? image, TextureData? picture)
    {
        if (image != null) image.Picture = picture;
    }
}

/*
 * Sets volumes from the stored sound and music switches, starts a background track and plays the
 * siren for a death. OnStart runs StartSoundsAndMusic once, after lowering both siren flags;
 * OnFrame runs PlayOutcomeSirens ahead of its outcome checks. Two delayed routines finish the
 * setup: one disables the placed rig's listener when music is off, the other plays the plan line
 * when it is on.
 */
using System.Collections;
using System.Globalization;

namespace Longshot.Game;

/// <summary>The mission's sounds and music: the stored sound and music switches, the plan line, the sirens.</summary>
public sealed partial class GamePlay
{
    public AudioSource btn_audio = null!;
    public AudioSource[] bg_music = [];
    public AudioSource plan_sound = null!;
    public AudioSource police_sound = null!;
    public AudioSource zoom_sound = null!;
    public AudioSource slider_sound = null!;
    public AudioSource ambulance_sound = null!;

    /// <summary>
    /// The sound switch reaches only btn_audio; the music switch also governs the sirens, zoom and
    /// plan line. A stored value other than 0 or 1 leaves the volumes as they were.
    /// </summary>
    private void StartSoundsAndMusic()
    {
        int sound = World.Settings.GetInt(StoredSettingKeys.sound);
        if (sound == 0)
        {
            World.Log.Write(sound.ToString(CultureInfo.InvariantCulture));
            btn_audio.Volume = 0f;
        }
        else if (sound == 1)
        {
            btn_audio.Volume = 1f;
        }

        // The index range is fixed, not taken from bg_music.Length, so adding tracks does not
        // widen the choice.
        AudioSource track = bg_music[World.Random.Range(0, 2)];
        track.Play();
        int music = World.Settings.GetInt(StoredSettingKeys.music);
        if (music == 0)
        {
            plan_sound.Volume = 0f;
            zoom_sound.Volume = 0f;
            police_sound.Volume = 0f;
            ambulance_sound.Volume = 0f;
            Run(dsable(), nameof(dsable));
            track.Volume = 0f;
        }
        else if (music == 1)
        {
            track.Volume = 1f;
            ambulance_sound.Volume = 1f;
            zoom_sound.Volume = 1f;
            police_sound.Volume = 1f;
            plan_sound.Volume = 1f;
            Run(play_planSound(), nameof(play_planSound));
        }
    }

    /// <summary>A civilian's death calls the ambulance, the target's the police; either hides the rig.</summary>
    private void PlayOutcomeSirens()
    {
        // Lowering the flag makes the siren start once per death. With both flags up, the
        // ambulance plays this frame and the police the next.
        if (kill_civilian.civiliankillted_sound)
        {
            player_object.SetActive(false);
            ambulance_sound.Play();
            kill_civilian.civiliankillted_sound = false;
        }
        else if (target_kill.target_killed_Sound)
        {
            police_sound.Play();
            player_object.SetActive(false);
            target_kill.target_killed_Sound = false;
        }
    }

    private IEnumerator dsable()
    {
        yield return Wait.Seconds(1f);
        // The placed rig's listener is the one that hears the mission; the template's is never live.
        var listener = PlacedRig()?.Transform.GetChild(0).GetChild(0).Object.GetComponent<AudioListener>();
        // The lookup follows child positions, so reordering the rig's children breaks it; with no
        // placed rig, nothing happens.
        if (listener != null) listener.Enabled = false;
    }

    private IEnumerator play_planSound()
    {
        yield return Wait.Seconds(3f);
        plan_sound.Play();
    }
}

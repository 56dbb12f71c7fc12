/*
 * Creates the mission's audio sources as children of one "Sounds" object and hands them out: most
 * go to fields of the mission controller, while the city bed and the crowd's cry go to a
 * soundscape component on the holder. Nothing is played here.
 */
namespace Longshot.Game;

/// <summary>
/// The mission scene's own sound sources: click, two music loops, aeroplane, sirens, zoom and slider tick, and the
/// city's bed and the crowd's cry.
/// </summary>
internal static class MissionSounds
{
    public static void Add(World world, GamePlay game)
    {
        var holder = world.CreateObject("Sounds");
        game.btn_audio = Source(world, holder, "btn_audio", SoundBank.ButtonClick);
        game.bg_music =
        [
            Source(world, holder, "bg_music_0", SoundBank.MissionMusic, loop: true),
            Source(world, holder, "bg_music_1", SoundBank.MenuMusic, loop: true),
        ];
        game.plan_sound = Source(world, holder, "plan_sound", SoundBank.Aeroplane);
        game.police_sound = Source(world, holder, "police_sound", SoundBank.PoliceSiren);
        game.ambulance_sound = Source(world, holder, "ambulance_sound", SoundBank.AmbulanceSiren);
        game.zoom_sound = Source(world, holder, "zoom_sound", SoundBank.SliderTick);
        game.slider_sound = Source(world, holder, "slider_sound", SoundBank.SliderTick);
        world.Audio.LowestTimeScaledPitch = SoundPitch.Floor;

        var bed = Source(world, holder, "city_ambience", SoundBank.Ambience);
        // Set here and not through the loop argument, because Source also marks a looping source
        // as music, and the bed would then count as music.
        bed.Loop = true;
        var cry = Source(world, holder, "crowd_alarm", SoundBank.CrowdAlarm);
        cry.Spatial = true;
        holder.AddComponent(new CitySoundscape { Bed = bed, Cry = cry });
    }

    /// <summary>
    /// Gives each sound its own named child object, so two sources can share a clip, as the zoom
    /// and slider ticks do, and still be controlled separately.
    /// </summary>
    private static AudioSource Source(World world, SceneObject holder, string name, AudioClip clip, bool loop = false)
    {
        var source = world.CreateObject(name, holder.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        // The loops are the mission's music.
        source.Music = loop;
        return source;
    }
}

namespace Longshot.Game;

/// <summary>
/// Every sound of the game, synthesised once (44.1 kHz mono, the city's bed and cry at half that), with no steady offset, and shared afterwards. Clip
/// names are the names the audio history records ("rifle_shot_m40a3", "police_siren", ...); every take of a
/// sound shares its name. Each clip carries the level it sits at in the mix (see the README's balance).
/// </summary>
public static class SoundBank
{
    private static readonly string[] RifleNames = { "m40a3", "m24", "svd", "awp", "ksvk" };

    /// <summary>Takes rendered of each rifle's shot; the gun picks one per shot.</summary>
    public const int ShotTakes = 3;

    // The music sits well under the shot; the sirens no louder than the music; the city's bed far beneath both.
    private const float MusicLevel = 0.34f;
    private const float PoliceLevel = 0.22f, AmbulanceLevel = 0.18f, AeroplaneLevel = 0.5f;
    private const float AmbienceLevel = 0.18f, CrowdLevel = 0.7f, InterfaceLevel = 0.7f;

    private static readonly Lazy<AudioClip>[][] _shots = MakeShots();
    private static readonly Lazy<AudioClip>[] _shellDrops = { Clip("shell_drop_0", () => WeaponSounds.ShellDrop(0)), Clip("shell_drop_1", () => WeaponSounds.ShellDrop(1)), Clip("shell_drop_2", () => WeaponSounds.ShellDrop(2)) };
    private static readonly Lazy<AudioClip> _boltOpen = Clip("bolt_open", () => WeaponSounds.BoltOpen(5));
    private static readonly Lazy<AudioClip> _boltClose = Clip("bolt_close", () => WeaponSounds.BoltClose(9));
    private static readonly Lazy<AudioClip> _boltCycle = Clip("bolt_cycle", () => WeaponSounds.BoltCycle(5));
    private static readonly Lazy<AudioClip> _magazineOut = Clip("reload_out", () => WeaponSounds.MagazineOut(31));
    private static readonly Lazy<AudioClip> _magazineIn = Clip("reload_in", () => WeaponSounds.MagazineIn(37));
    private static readonly Lazy<AudioClip> _police = Clip("police_siren", SirenSounds.PoliceWail, PoliceLevel);
    private static readonly Lazy<AudioClip> _ambulance = Clip("ambulance_siren", SirenSounds.AmbulanceHiLo, AmbulanceLevel);
    private static readonly Lazy<AudioClip> _aeroplane = Clip("aeroplane", SirenSounds.AeroplaneDrone, AeroplaneLevel);
    private static readonly Lazy<AudioClip> _sliderTick = Clip("slider_tick", UiSounds.SliderTick, InterfaceLevel);
    private static readonly Lazy<AudioClip> _buttonClick = Clip("button_click", UiSounds.ButtonClick, InterfaceLevel);
    private static readonly Lazy<AudioClip> _coinChime = Clip("coin_chime", UiSounds.CoinChime, InterfaceLevel);
    private static readonly Lazy<AudioClip[]>[] _strikes = MakeStrikes();
    private static readonly Lazy<AudioClip> _breathIn = Clip("breath_in", () => ShotCraftSounds.BreathIn(81));
    private static readonly Lazy<AudioClip> _breathOut = Clip("breath_out", () => ShotCraftSounds.BreathOut(82));
    private static readonly Lazy<AudioClip> _heartbeat = Clip("heartbeat", ShotCraftSounds.Heartbeat);
    private static readonly Lazy<AudioClip> _ambience = Clip("city_ambience", CityAmbience.Bed, AmbienceLevel, loop: true, CityAmbience.SampleRate);
    private static readonly Lazy<AudioClip> _crowdAlarm = Clip("crowd_alarm", CityAmbience.CrowdAlarm, CrowdLevel, rate: CityAmbience.SampleRate);
    private static readonly Lazy<AudioClip> _menuMusic = Clip("music_menu", MusicLoops.MenuTheme, MusicLevel, loop: true);
    private static readonly Lazy<AudioClip> _missionMusic = Clip("music_mission", MusicLoops.MissionTheme, MusicLevel, loop: true);

    /// <summary>The shot of a rifle index 0..4 (each rifle its own voice); other indices give rifle 0's.</summary>
    public static AudioClip Shot(int rifle) => ShotTake(rifle, 0);

    /// <summary>One of a rifle's <see cref="ShotTakes"/> takes (index taken modulo the count).</summary>
    public static AudioClip ShotTake(int rifle, int take) =>
        _shots[(uint)rifle < (uint)_shots.Length ? rifle : 0][(take % ShotTakes + ShotTakes) % ShotTakes].Value;

    /// <summary>One of the three casing bounces (index taken modulo three).</summary>
    public static AudioClip ShellDrop(int variant) => _shellDrops[(variant % 3 + 3) % 3].Value;

    public static AudioClip[] ShellDrops() => new[] { ShellDrop(0), ShellDrop(1), ShellDrop(2) };

    /// <summary>Bolt up and back (the start of the bolt cycle).</summary>
    public static AudioClip BoltOpen => _boltOpen.Value;

    /// <summary>Bolt forward and down (the end of the bolt cycle).</summary>
    public static AudioClip BoltClose => _boltClose.Value;

    /// <summary>The whole bolt cycle, open and close in one clip.</summary>
    public static AudioClip BoltCycle => _boltCycle.Value;

    /// <summary>Magazine out (the start of a reload).</summary>
    public static AudioClip ReloadOut => _magazineOut.Value;

    /// <summary>Magazine in (the end of a reload).</summary>
    public static AudioClip ReloadIn => _magazineIn.Value;

    public static AudioClip PoliceSiren => _police.Value;
    public static AudioClip AmbulanceSiren => _ambulance.Value;
    public static AudioClip Aeroplane => _aeroplane.Value;
    public static AudioClip SliderTick => _sliderTick.Value;
    public static AudioClip ButtonClick => _buttonClick.Value;
    public static AudioClip CoinChime => _coinChime.Value;

    /// <summary>Two variants of a bullet striking stone (the city's walls).</summary>
    public static AudioClip[] Impacts() => Strikes(StrikeSurface.Stone);

    /// <summary>The sounds of a bullet striking <paramref name="surface"/> (a person's: one, so choosing costs no dice).</summary>
    public static AudioClip[] Strikes(StrikeSurface surface) => _strikes[(int)surface].Value;

    public static AudioClip BreathIn => _breathIn.Value;
    public static AudioClip BreathOut => _breathOut.Value;
    public static AudioClip Heartbeat => _heartbeat.Value;

    /// <summary>The city's quiet bed of sound under every mission.</summary>
    public static AudioClip Ambience => _ambience.Value;

    /// <summary>The crowd's cry when the alarm rises.</summary>
    public static AudioClip CrowdAlarm => _crowdAlarm.Value;

    /// <summary>The calm loop of the main menu.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;

    /// <summary>Whether the menu's loop has been made (asking for it then costs nothing).</summary>
    public static bool MenuMusicMade => _menuMusic.IsValueCreated;

    /// <summary>The tense loop of a mission.</summary>
    public static AudioClip MissionMusic => _missionMusic.Value;

    /// <summary>Every clip of the bank, each made now if it was not yet (the warm-up makes them all this way).</summary>
    public static List<AudioClip> All()
    {
        var all = new List<AudioClip>();
        for (int rifle = 0; rifle < _shots.Length; rifle++)
            for (int take = 0; take < ShotTakes; take++) all.Add(ShotTake(rifle, take));
        all.AddRange(ShellDrops());
        all.AddRange([BoltOpen, BoltClose, BoltCycle, ReloadOut, ReloadIn, PoliceSiren, AmbulanceSiren, Aeroplane, SliderTick, ButtonClick, CoinChime]);
        foreach (var surface in Enum.GetValues<StrikeSurface>()) all.AddRange(Strikes(surface));
        all.AddRange([BreathIn, BreathOut, Heartbeat, Ambience, CrowdAlarm, MenuMusic, MissionMusic]);
        return all;
    }

    private static Lazy<AudioClip>[][] MakeShots()
    {
        var shots = new Lazy<AudioClip>[RifleNames.Length][];
        for (int i = 0; i < shots.Length; i++)
        {
            int rifle = i;
            shots[i] = new Lazy<AudioClip>[ShotTakes];
            for (int t = 0; t < ShotTakes; t++)
            {
                int take = t;
                // The first take as made, the others a little darker and a little brighter.
                float tone = (take + 1) / 2 * (take % 2 == 1 ? -0.35f : 0.35f);
                shots[i][t] = Clip("rifle_shot_" + RifleNames[rifle],
                    () => WeaponSounds.Shot(RifleVoice.Rifles[rifle].Varied(tone), (uint)(1000 + rifle + 100 * take)));
            }
        }
        return shots;
    }

    private static Lazy<AudioClip[]>[] MakeStrikes()
    {
        var surfaces = Enum.GetValues<StrikeSurface>();
        var strikes = new Lazy<AudioClip[]>[surfaces.Length];
        foreach (var surface in surfaces)
        {
            string name = "impact_" + surface.ToString().ToLowerInvariant();
            uint seed = 71 + 10 * (uint)surface;
            strikes[(int)surface] = surface == StrikeSurface.Person
                ? new(() => [Make(name, () => ShotCraftSounds.Impact(surface, seed), 1f, false)])
                : new(() => [Make(name + "_0", () => ShotCraftSounds.Impact(surface, seed), 1f, false),
                    Make(name + "_1", () => ShotCraftSounds.Impact(surface, seed + 1), 1f, false)]);
        }
        return strikes;
    }

    private static Lazy<AudioClip> Clip(string name, Func<float[]> make, float level = 1f, bool loop = false, int rate = Synth.SampleRate) =>
        new(() => Make(name, make, level, loop, rate));

    private static AudioClip Make(string name, Func<float[]> make, float level, bool loop, int rate = Synth.SampleRate) =>
        new(name, ClipOffset.Remove(make(), loop), rate) { MixLevel = level, Caption = SoundCaptions.For(name) };
}

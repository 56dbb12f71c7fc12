namespace Longshot.Game;

/// <summary>
/// Every sound of the game, synthesised on first use (44.1 kHz mono) and shared afterwards. Clip names are the
/// names the audio history records ("rifle_shot_m40a3", "police_siren", ...).
/// </summary>
public static class SoundBank
{
    private static readonly string[] RifleNames = { "m40a3", "m24", "svd", "awp", "ksvk" };
    private static readonly float[] RifleWeights = { 0.35f, 0.4f, 0.2f, 0.55f, 1f };

    private static readonly Lazy<AudioClip>[] _shots = MakeShots();
    private static readonly Lazy<AudioClip>[] _shellDrops = { Clip("shell_drop_0", () => WeaponSounds.ShellDrop(0)), Clip("shell_drop_1", () => WeaponSounds.ShellDrop(1)), Clip("shell_drop_2", () => WeaponSounds.ShellDrop(2)) };
    private static readonly Lazy<AudioClip> _boltOpen = Clip("bolt_open", () => WeaponSounds.BoltOpen(5));
    private static readonly Lazy<AudioClip> _boltClose = Clip("bolt_close", () => WeaponSounds.BoltClose(9));
    private static readonly Lazy<AudioClip> _boltCycle = Clip("bolt_cycle", () => WeaponSounds.BoltCycle(5));
    private static readonly Lazy<AudioClip> _magazineOut = Clip("reload_out", () => WeaponSounds.MagazineOut(31));
    private static readonly Lazy<AudioClip> _magazineIn = Clip("reload_in", () => WeaponSounds.MagazineIn(37));
    private static readonly Lazy<AudioClip> _police = Clip("police_siren", SirenSounds.PoliceWail);
    private static readonly Lazy<AudioClip> _ambulance = Clip("ambulance_siren", SirenSounds.AmbulanceHiLo);
    private static readonly Lazy<AudioClip> _aeroplane = Clip("aeroplane", SirenSounds.AeroplaneDrone);
    private static readonly Lazy<AudioClip> _sliderTick = Clip("slider_tick", UiSounds.SliderTick);
    private static readonly Lazy<AudioClip> _buttonClick = Clip("button_click", UiSounds.ButtonClick);
    private static readonly Lazy<AudioClip> _coinChime = Clip("coin_chime", UiSounds.CoinChime);
    private static readonly Lazy<AudioClip>[] _impacts = { Clip("impact_0", () => ShotCraftSounds.Impact(71)), Clip("impact_1", () => ShotCraftSounds.Impact(72)) };
    private static readonly Lazy<AudioClip> _breathIn = Clip("breath_in", () => ShotCraftSounds.BreathIn(81));
    private static readonly Lazy<AudioClip> _breathOut = Clip("breath_out", () => ShotCraftSounds.BreathOut(82));
    private static readonly Lazy<AudioClip> _heartbeat = Clip("heartbeat", ShotCraftSounds.Heartbeat);
    private static readonly Lazy<AudioClip> _menuMusic = Clip("music_menu", MusicLoops.MenuTheme);
    private static readonly Lazy<AudioClip> _missionMusic = Clip("music_mission", MusicLoops.MissionTheme);

    /// <summary>The shot of a rifle index 0..4 (each rifle sounds its own weight); other indices give rifle 0's.</summary>
    public static AudioClip Shot(int rifle) => _shots[(uint)rifle < (uint)_shots.Length ? rifle : 0].Value;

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

    /// <summary>Two variants of a bullet striking the city.</summary>
    public static AudioClip[] Impacts() => new[] { _impacts[0].Value, _impacts[1].Value };

    public static AudioClip BreathIn => _breathIn.Value;
    public static AudioClip BreathOut => _breathOut.Value;
    public static AudioClip Heartbeat => _heartbeat.Value;

    /// <summary>The calm loop of the main menu.</summary>
    public static AudioClip MenuMusic => _menuMusic.Value;

    /// <summary>The tense loop of a mission.</summary>
    public static AudioClip MissionMusic => _missionMusic.Value;

    private static Lazy<AudioClip>[] MakeShots()
    {
        var shots = new Lazy<AudioClip>[RifleNames.Length];
        for (int i = 0; i < shots.Length; i++)
        {
            int rifle = i;
            shots[i] = Clip("rifle_shot_" + RifleNames[rifle], () => WeaponSounds.Shot(RifleWeights[rifle], (uint)(1000 + rifle)));
        }
        return shots;
    }

    private static Lazy<AudioClip> Clip(string name, Func<float[]> make) =>
        new(() => new AudioClip(name, make(), Synth.SampleRate) { Caption = SoundCaptions.For(name) });
}

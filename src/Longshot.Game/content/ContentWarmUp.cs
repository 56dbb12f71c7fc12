namespace Longshot.Game;

/// <summary>
/// Makes the run's slow content on worker threads from the moment the game starts, while the window opens and
/// the menu is up: the city's plan and pictures, the menu's pictures, the music, the scope pictures, the rifles
/// and every sound. Every piece is a shared value made once per run on first use; a build that needs one
/// still being made waits for it, and one not yet begun is made by the build itself, so what a build gets is
/// the same either way, only made earlier.
/// </summary>
public static class ContentWarmUp
{
    private static readonly object Gate = new();
    private static Task? _running;

    /// <summary>The pieces, longest and soonest needed first (the pool takes them in this order).</summary>
    internal static readonly Action[] Pieces =
    [
        CityBuilder.Prepare,
        .. Array.ConvertAll(Enum.GetValues<CityMaterial>(), material => (Action)(() => CityMaterials.Get(material))),
        () => _ = SoundBank.MissionMusic,
        () => _ = SoundBank.MenuMusic,
        MenuPictures,
        () => _ = ScopeOverlays.ForRifle(0),
        () => _ = ScopeOverlays.ForRifle(1),
        () => _ = ScopeOverlays.ForRifle(2),
        () => _ = ScopeOverlays.ForRifle(3),
        () => _ = ScopeOverlays.ForRifle(4),
        Rifles,
        GunSounds,
        () => SoundBank.All(),
        Mission,
    ];

    /// <summary>Starts the warm-up once per run; later calls return the same task (done when every piece is made).</summary>
    public static Task Start()
    {
        // A piece that fails fails again, with its message, when a build asks for it on the main thread.
        lock (Gate) return _running ??= Task.WhenAll(Array.ConvertAll(Pieces, piece => Task.Run(piece)));
    }

    private static void MenuPictures()
    {
        _ = UiPanels.Panel; _ = UiPanels.Button; _ = UiPanels.RoundButton;
        _ = UiPanels.SliderTrack; _ = UiPanels.SliderKnob; _ = UiPanels.BarFill;
        _ = UiIcons.Coin; _ = UiIcons.Energy; _ = UiIcons.Lock; _ = UiIcons.Star; _ = UiIcons.StarEmpty; _ = UiIcons.Play;
        _ = UiIcons.Gear; _ = UiIcons.Info; _ = UiIcons.Back; _ = UiIcons.SoundOn; _ = UiIcons.SoundOff; _ = UiIcons.MusicOn;
        _ = UiIcons.MusicOff; _ = UiIcons.Cart; _ = UiIcons.Close; _ = UiIcons.Retry; _ = UiIcons.Home; _ = UiIcons.Video;
        _ = ToggleSwitches.On; _ = ToggleSwitches.Off;
        RiflePictures.All();
    }

    private static void Rifles()
    {
        for (int i = 0; i < RifleModels.Names.Length; i++) RifleModels.MeshesOf(i);
        _ = MuzzleFlashArt.Texture;
        _ = Crosshairs.Normal; _ = Crosshairs.Zoom;
        _ = MagazinePicture.Picture;
    }

    private static void GunSounds()
    {
        for (int i = 0; i < RifleModels.Names.Length; i++)
            for (int take = 0; take < SoundBank.ShotTakes; take++) SoundBank.ShotTake(i, take);
    }

    private static void Mission()
    {
        _ = CharacterClips.IdleClip; _ = CharacterClips.PhoneClip; _ = CharacterClips.WalkClip;
        _ = CharacterClips.RunClip; _ = CharacterClips.DeathClip; _ = CharacterClips.SitClip;
    }
}

namespace Longshot.Game;

/// <summary>
/// Makes the run's slow content ahead of the build that needs it. At start, beside the window's opening, only what
/// the main menu's first frame shows: the city's plan and pictures and the menu's pictures, on worker threads.
/// Once the menu is on the screen, what a mission adds (the music, the scope pictures, the rifles, the weapon and
/// street sounds, the figures' motions), a piece at a time on each of at most two threads of lowered priority, so
/// the menu keeps its frames and the memory its peak low; the threads never hold the process open. Every piece is a
/// shared value made once per run on first use; a build that needs one still being made waits for it, and one not
/// yet begun is made by the build itself, so what a build gets is the same either way, only made earlier.
/// Only pure data is made here: no engine object is touched off the main thread.
/// </summary>
public static class ContentWarmUp
{
    private static readonly object Gate = new();
    private static Task? _menu;
    private static Task? _mission;

    /// <summary>Whether this run shows pictures, so that painting them ahead is worth it; a run without a window never paints the city's.</summary>
    private static bool _paintsPictures = true;

    /// <summary>What the main menu's first frame shows, longest first (the pool takes them in this order).</summary>
    internal static Action[] MenuPieces() =>
    [
        CityBuilder.Prepare,
        .. Array.ConvertAll(Enum.GetValues<CityMaterial>(), material => (Action)(() => MakeCityMaterial(material))),
        MenuPictures,
    ];

    /// <summary>What a mission adds, longest first (the threads take them in this order): the scope pictures it shows, of rifle 0 (the view's first) and the equipped rifle.</summary>
    internal static Action[] MissionPieces(int rifle) =>
    [
        () => _ = SoundBank.MissionMusic,
        () => Paint(ScopeOverlays.ForRifle(rifle)),
        () => _ = SoundBank.MenuMusic,
        () => Paint(ScopeOverlays.ForRifle(0)),
        Mission,
        GunSounds,
        Rifles,
        // Every other sound: the strikes, breath and heartbeat, the city's bed and the crowd.
        () => SoundBank.All(),
    ];

    /// <summary>
    /// Starts making what the main menu's first frame shows, once per run, on worker threads; the city's pictures
    /// and the scope pictures are painted ahead only when <paramref name="paintsPictures"/> (a window shows them).
    /// </summary>
    public static Task StartMenu(bool paintsPictures = true)
    {
        // A piece that fails fails again, with its message, when a build asks for it on the main thread.
        lock (Gate)
        {
            if (_menu != null) return _menu;
            _paintsPictures = paintsPictures;
            return _menu = Task.WhenAll(Array.ConvertAll(MenuPieces(), piece => Task.Run(piece)));
        }
    }

    /// <summary>Starts making a mission's content at once on worker threads, once per run: the run starts in a mission.</summary>
    public static Task StartMissionNow(int rifle)
    {
        lock (Gate) return _mission ??= Task.WhenAll(Array.ConvertAll(MissionPieces(rifle), piece => Task.Run(piece)));
    }

    /// <summary>
    /// Starts making a mission's content in the background once per run (the menu calls it once it is on the
    /// screen, with the equipped rifle); later calls return the same task, done when every piece is made.
    /// </summary>
    public static Task StartMission(int rifle)
    {
        lock (Gate)
        {
            if (_mission != null) return _mission;
            var queue = new System.Collections.Concurrent.ConcurrentQueue<Action>(MissionPieces(rifle));
            var workers = new Task[Workers];
            for (int w = 0; w < workers.Length; w++)
            {
                var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                workers[w] = done.Task;
                BackgroundThread.Start("mission content", () =>
                {
                    while (queue.TryDequeue(out var piece))
                    {
                        // The shared value keeps the fault: the build that asks for it meets it there, with its message.
                        try { piece(); }
                        catch (Exception) { }
                    }
                    done.SetResult();
                });
            }
            return _mission = Task.WhenAll(workers);
        }
    }

    /// <summary>Threads beside the main one for a mission's content: a core stays free for the menu's frames.</summary>
    private static int Workers => Math.Clamp(Environment.ProcessorCount - 2, 1, 2);

    private static void MakeCityMaterial(CityMaterial material)
    {
        if (CityMaterials.Get(material).Texture is { } picture) Paint(picture);
    }

    private static void Paint(TextureData picture)
    {
        if (_paintsPictures) _ = picture.Pixels;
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
        SoundBank.ShellDrops();
        _ = SoundBank.BoltOpen; _ = SoundBank.BoltClose; _ = SoundBank.BoltCycle; _ = SoundBank.ReloadOut; _ = SoundBank.ReloadIn;
    }

    private static void Mission()
    {
        _ = SoundBank.PoliceSiren; _ = SoundBank.AmbulanceSiren; _ = SoundBank.Aeroplane;
        _ = SoundBank.SliderTick; _ = SoundBank.ButtonClick; _ = SoundBank.CoinChime;
        _ = CharacterClips.IdleClip; _ = CharacterClips.PhoneClip; _ = CharacterClips.WalkClip;
        _ = CharacterClips.RunClip; _ = CharacterClips.DeathClip; _ = CharacterClips.SitClip;
    }
}

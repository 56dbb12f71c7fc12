namespace Longshot.Game;

/// <summary>
/// Shows one first-run hint at a time over the in-play screen: the first of the hints not yet done whose action
/// matters now (scope before anything; zoom, breath and fire in the scope view; reload after a shot; freeing the
/// pointer, while the on-screen buttons show, and pausing out of the scope once it has been used). A hint is done the first time its action is, shown
/// or not, and is never shown again unless the player asks for the hints again. Only text: it takes no pointer and
/// no key, so play goes on beneath it exactly as without it.
/// </summary>
public sealed class FirstRunHints : Behaviour
{
    public ControlBindings bindings = null!;
    public GunHanddle? handler;
    public BreathControl? breath;
    public MissionPause? pause;
    /// <summary>The hint's box, shown while a hint is, with <see cref="text"/> inside.</summary>
    public SceneObject box = null!;
    public UiText text = null!;
    /// <summary>The scope's lens, and the fit that keeps the box left of its middle.</summary>
    public SceneObject? lens;
    public UiFit? fit;

    /// <summary>
    /// The share of the lens's radius, from its centre, the box stays out of: the reticle's centre, its fine cross and
    /// most of its side posts, where the aim is. At the usual interface scale the box already lies left of it.
    /// </summary>
    public const float LensClearShare = 0.74f;

    private int _zoomWhenScoped = -1;
    private int _firstAmmo = -1;
    private string? _hint;
    private bool _pad;
    private bool _stale = true;

    /// <summary>The hint on screen now, or null.</summary>
    public string? Showing { get; private set; }

    private DesktopSettings Settings => bindings.Settings;

    protected override void OnEnabled() => Settings.Changed += MarkStale;

    protected override void OnDisabled()
    {
        Settings.Changed -= MarkStale;
        Show(null, false);
    }

    // A rebinding or a new toggle changes the words; the line is written again only then, not every frame.
    private void MarkStale() => _stale = true;

    protected override void OnFrame()
    {
        // The rig in play is a copy the controller places at the nest: found, not handed over at build.
        if (handler == null || handler.Object.IsRemoved) handler = World.FindFirst<GunHanddle>();
        if (breath == null || breath.Object.IsRemoved) breath = World.FindFirst<BreathControl>();
        var gun = handler?.CurrentGun;
        if (!Settings.Hints || gun == null)
        {
            Show(null, false);
            return;
        }
        NoteDone(gun);
        bool pad = World.Input.LastDevice == InputDevice.Pad;
        string? next = null;
        for (int i = 0; i < HintWords.All.Length && next == null && !World.Time.Paused; i++)
        {
            string hint = HintWords.All[i];
            if (!Done(hint) && Matters(hint, gun) && HintWords.Applies(hint, pad) && Offered(hint)) next = hint;
        }
        Show(next, pad);
    }

    // The lens follows the canvas (the window's shape and the interface scale), so its room is measured each frame.
    private void KeepLeftOfLens()
    {
        if (lens == null || fit == null) return;
        var ui = World.Ui;
        var rect = ui.RectOf(lens);
        float clearFrom = rect.Center.X - rect.Width * 0.5f * ScopeOverlays.OpenRadius * LensClearShare;
        fit.Right = MathF.Max(0f, ui.CanvasSize.X - clearFrom);
    }

    private bool Matters(string hint, Gun gun) => hint switch
    {
        HintWords.Scope => !gun.Zooming,
        HintWords.Zoom or HintWords.Breath or HintWords.Fire => gun.Zooming,
        HintWords.Reload => _firstAmmo >= 0 && gun.AmmoIn < _firstAmmo && gun.gunState == Gun.StateReady,
        HintWords.FreePointer or HintWords.Pause => !gun.Zooming && Done(HintWords.Scope),
        _ => false,
    };

    private void NoteDone(Gun gun)
    {
        var input = World.Input;
        if (_firstAmmo < 0) _firstAmmo = gun.AmmoIn;
        if (gun.Zooming)
        {
            Complete(HintWords.Scope);
            if (_zoomWhenScoped < 0) _zoomWhenScoped = gun.IndexZoom;
            else if (gun.IndexZoom != _zoomWhenScoped) Complete(HintWords.Zoom);
        }
        if (input.GetButtonDown(ControlBindings.ZoomInButton) || input.GetButtonDown(ControlBindings.ZoomOutButton)
            || input.GetAxis(ControlBindings.ZoomPad, ControlBindings.ZoomAxis) != 0f)
            Complete(HintWords.Zoom);
        if (breath is { Holding: true }) Complete(HintWords.Breath);
        if (input.GetButtonDown(WeaponPaths.FireButton)) Complete(HintWords.Fire);
        if (input.GetButtonDown(WeaponPaths.ReloadButton)) Complete(HintWords.Reload);
        if (input.GetButton(ControlBindings.FreePointerButton)) Complete(HintWords.FreePointer);
        if (pause is { IsOpen: true }) Complete(HintWords.Pause);
    }

    // The pointer is freed only to reach the on-screen buttons: while they are hidden there is nothing to free it for.
    private bool Offered(string hint) => hint != HintWords.FreePointer || TouchControlsShown.ShownFor(Settings, World);

    private bool Done(string hint) => Settings.HintsDone.Contains(hint);

    private void Complete(string hint)
    {
        if (!Done(hint)) Record(hint);
    }

    // Apart from the check above, so the steady frames of a player who has done it all build no closure.
    private void Record(string hint) => Settings.Change(s => s.HintsDone.Add(hint));

    private void Show(string? hint, bool pad)
    {
        bool shown = hint != null;
        if (box.ActiveSelf != shown) box.SetActive(shown);
        if (shown) KeepLeftOfLens();
        if (hint == _hint && pad == _pad && !_stale) return;
        _hint = hint;
        _pad = pad;
        _stale = false;
        Showing = hint == null ? null : HintWords.Text(hint, bindings, pad);
        if (Showing != null) text.Text = Showing;
    }
}

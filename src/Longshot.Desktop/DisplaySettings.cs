using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// Puts the desktop settings into effect on the window, the sound and the widgets: at start and again after every
/// change, so a choice in the options shows at once. Only what changed since the last time is touched, so a run
/// started with --fullscreen stays fullscreen until the player changes that setting.
/// </summary>
internal sealed class DisplaySettings
{
    private readonly World _world;
    private readonly DesktopSettings _settings;
    private readonly IWindowControls _window;
    private bool _fullscreen;
    private bool? _verticalSync;
    private int? _frameRateCap;

    public DisplaySettings(World world, DesktopSettings settings, IWindowControls window, bool startFullscreen)
    {
        _world = world;
        _settings = settings;
        _window = window;
        _fullscreen = window.IsFullscreen;
        if (startFullscreen)
        {
            if (!_fullscreen) window.ToggleFullscreen();
            // Taken as applied, so the setting only acts once the player changes it.
            _fullscreen = settings.Fullscreen;
        }
        Apply();
        settings.Changed += Apply;
    }

    public bool ShowFrameRate => _settings.ShowFrameRate;

    /// <summary>F11: the setting flips, and with it the window.</summary>
    public void ToggleFullscreen()
    {
        bool now = _window.IsFullscreen;
        _fullscreen = now;
        _settings.Change(s => s.Fullscreen = !now);
    }

    public void Apply()
    {
        _world.Audio.MasterVolume = _settings.MasterVolume;
        _world.Audio.EffectsVolume = _settings.EffectsVolume;
        _world.Audio.MusicVolume = _settings.MusicVolume;
        _world.Ui.InterfaceScale = _settings.InterfaceScale;
        if (_settings.Fullscreen != _fullscreen)
        {
            _fullscreen = _settings.Fullscreen;
            if (_window.IsFullscreen != _fullscreen) _window.ToggleFullscreen();
        }
        if (_settings.VerticalSync != _verticalSync)
        {
            _verticalSync = _settings.VerticalSync;
            _window.SetVerticalSync(_settings.VerticalSync);
        }
        if (_settings.FrameRateCap != _frameRateCap)
        {
            _frameRateCap = _settings.FrameRateCap;
            _window.SetFrameRateCap(_settings.FrameRateCap);
        }
    }
}

using Raylib_cs;
using Longshot.Engine;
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
    private bool _fullscreen;
    private bool? _verticalSync;
    private int? _frameRateCap;

    public DisplaySettings(World world, DesktopSettings settings, bool startFullscreen)
    {
        _world = world;
        _settings = settings;
        _fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (startFullscreen)
        {
            if (!_fullscreen) Raylib.ToggleBorderlessWindowed();
            // Taken as applied, so the setting only acts once the player changes it.
            _fullscreen = settings.Fullscreen;
        }
        Apply();
        settings.Changed += Apply;
    }

    public bool ShowFrameRate => _settings.ShowFrameRate;

    /// <summary>F11: the setting flips, and with it the window.</summary>
    public void ToggleFullscreen() => _settings.Change(s => s.Fullscreen = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    public void Apply()
    {
        _world.Audio.MasterVolume = _settings.MasterVolume;
        _world.Audio.EffectsVolume = _settings.EffectsVolume;
        _world.Audio.MusicVolume = _settings.MusicVolume;
        _world.Ui.InterfaceScale = _settings.InterfaceScale;
        if (_settings.Fullscreen != _fullscreen)
        {
            _fullscreen = _settings.Fullscreen;
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != _fullscreen) Raylib.ToggleBorderlessWindowed();
        }
        if (_settings.VerticalSync != _verticalSync)
        {
            _verticalSync = _settings.VerticalSync;
            if (_settings.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (_settings.FrameRateCap != _frameRateCap)
        {
            _frameRateCap = _settings.FrameRateCap;
            Raylib.SetTargetFPS(_settings.FrameRateCap > 0 ? _settings.FrameRateCap : DisplayRate());
        }
    }

    /// <summary>Where vertical sync is not honoured (virtual displays, some drivers) the frame rate is still held to the monitor's.</summary>
    private static int DisplayRate()
    {
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return refresh is >= 30 and <= 360 ? refresh : 60;
    }
}

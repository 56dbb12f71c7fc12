/*
 * Drives DisplaySettings with a fake window and checks what reaches the window, the audio and the
 * interface scale. Changes go through DesktopSettings.Change, and the fake's call list shows both
 * what was applied and what was left alone. xUnit builds a new instance per test, so the fields
 * start fresh each time.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

/// <summary>The desktop settings reaching the window, the sound and the widgets, through a window that records what it is asked.</summary>
public sealed class DisplaySettingsTests
{
    private sealed class FakeWindow : IWindowControls
    {
        public bool IsFullscreen { get; set; }
        public readonly List<string> Calls = new();
        /// <summary>
        /// Flips the state before logging, so the entry names the mode just entered.
        /// </summary>
        public void ToggleFullscreen()
        {
            IsFullscreen = !IsFullscreen;
            Calls.Add(IsFullscreen ? "fullscreen" : "window");
        }
        public void SetVerticalSync(bool on) => Calls.Add(on ? "vsync on" : "vsync off");
        public void SetFrameRateCap(int framesPerSecond) => Calls.Add($"cap {framesPerSecond}");
    }

    private readonly World _world = new();
    private readonly FakeWindow _window = new();
    private readonly DesktopSettings _settings = new();

    [Fact]
    public void At_start_every_setting_is_applied_once_and_later_only_what_changed()
    {
        _settings.Fullscreen = true;
        _settings.MusicVolume = 0.3f;
        _settings.InterfaceScale = 1.25f;
        var display = new DisplaySettings(_world, _settings, _window, startFullscreen: false);
        // One toggle, because the window starts windowed and the setting asks for fullscreen; the
        // other two calls come from settings left at their defaults.
        Assert.Equal(["fullscreen", "vsync on", "cap 0"], _window.Calls);
        Assert.Equal(0.3f, _world.Audio.MusicVolume);
        Assert.Equal(1.25f, _world.Ui.InterfaceScale);

        _window.Calls.Clear();
        _settings.Change(s => { s.VerticalSync = false; s.FrameRateCap = 144; s.MasterVolume = 0.5f; });
        _settings.Change(s => s.ShowFrameRate = true);

        // Two entries only: the volume and frame-rate display changes must not reach the window.
        Assert.Equal(["vsync off", "cap 144"], _window.Calls);
        Assert.Equal(0.5f, _world.Audio.MasterVolume);
        Assert.True(display.ShowFrameRate);
    }

    [Fact]
    public void A_run_started_with_fullscreen_stays_so_until_the_player_changes_it_and_F11_flips_the_setting()
    {
        var display = new DisplaySettings(_world, _settings, _window, startFullscreen: true);
        _settings.Change(s => s.MouseSensitivity = 2f);
        Assert.True(_window.IsFullscreen);
        // The start option overrides the window without being stored, so an unrelated change must
        // not push the stored false onto it.
        Assert.False(_settings.Fullscreen);

        // The first toggle leaves fullscreen, which matches the stored false; only the second
        // turns the setting true.
        display.ToggleFullscreen();
        Assert.False(_window.IsFullscreen);
        Assert.False(_settings.Fullscreen);
        display.ToggleFullscreen();

        Assert.True(_window.IsFullscreen);
        Assert.True(_settings.Fullscreen);
    }
}

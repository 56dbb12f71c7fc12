/*
 * Checks how sound_controller sets up and flips the stored sound and music settings, and how the
 * pictures and the audio volume follow them. xUnit constructs the class anew for each test, so
 * every test has its own fixture and settings. The constructor only wires the component; a test
 * that needs stored values must write them before its first Step, when the controller takes them
 * up.
 */
namespace Longshot.Game.Tests;

public sealed class SoundControllerTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly sound_controller _sound;
    private readonly TextureData _on = new("on", 1, 1, new uint[1]);
    private readonly TextureData _off = new("off", 1, 1, new uint[1]);

    public SoundControllerTests()
    {
        var panel = _f.World.CreateObject("Options");
        using (_f.World.BeginBuild())
        {
            _sound = panel.AddComponent<sound_controller>();
            _sound.btn_audio = panel.AddComponent<AudioSource>();
            _sound.button_on = _on;
            _sound.button_off = _off;
            _sound.sound_on_off = panel.CreateChild("Sound").AddComponent<UiImage>();
            _sound.music_on_off = panel.CreateChild("Music").AddComponent<UiImage>();
        }
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void First_run_turns_both_on_and_toggles_flip_them()
    {
        _f.Step();
        Assert.Equal(1, _f.World.Settings.GetInt("sound"));
        Assert.Equal(1, _f.World.Settings.GetInt("music"));
        Assert.Equal(1, _f.World.Settings.GetInt("start_at_first"));
        Assert.Same(_on, _sound.sound_on_off!.Picture);
        Assert.Same(_on, _sound.music_on_off!.Picture);

        _sound.sound_btn();
        Assert.Equal(0, _f.World.Settings.GetInt("sound"));
        Assert.Equal(0f, _sound.btn_audio!.Volume);
        Assert.Same(_off, _sound.sound_on_off.Picture);
        _sound.music_btn();
        Assert.Equal(0, _f.World.Settings.GetInt("music"));
        Assert.Same(_off, _sound.music_on_off.Picture);
    }

    [Fact]
    public void A_stored_value_out_of_range_changes_nothing()
    {
        // Marks the first run as already done, so that the step does not fill in the starting
        // values of 1.
        _f.World.Settings.SetInt("start_at_first", 1);
        _f.World.Settings.SetInt("sound", 7);
        _f.World.Settings.SetInt("music", -2);
        // Half volume differs from the 0 that switching sound off writes, so a stray write would
        // show.
        _sound.btn_audio!.Volume = 0.5f;
        _f.Step();
        Assert.Null(_sound.sound_on_off!.Picture);
        Assert.Equal(0.5f, _sound.btn_audio.Volume);
        _sound.sound_btn();
        _sound.music_btn();
        Assert.Equal(7, _f.World.Settings.GetInt("sound"));
        Assert.Equal(-2, _f.World.Settings.GetInt("music"));
        Assert.Null(_sound.music_on_off!.Picture);
    }
}

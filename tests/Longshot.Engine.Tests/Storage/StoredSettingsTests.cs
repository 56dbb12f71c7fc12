/*
 * Checks that StoredSettings keeps integers across instances, survives damaged or unwritable
 * files, and writes at the right moments. The usual pattern is to change one store, flush it, then
 * open a second store on the same path, since only that shows what reached the disk. The last
 * tests put the store inside a World and never call Flush, so the world has to do it after a
 * frame, at a scene change, on a pause or at shutdown.
 */
namespace Longshot.Engine.Tests;

public class StoredSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by all the stores a test opens, so line counts add up over them.
    /// </summary>
    private readonly Log _log = new() { EchoToStandardError = false };
    private string SettingsFile => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_key_never_written_reads_zero_and_written_keys_outlive_the_store()
    {
        var first = new StoredSettings(SettingsFile, _log);
        Assert.Equal(0, first.GetInt("music"));
        Assert.False(first.HasKey("music"));

        first.SetInt("music", 1);
        first.SetInt("old_time", int.MinValue);
        first.SetInt("timer", -7);
        // The second value for the same key must win, so 5 is read back and not -7.
        first.SetInt("timer", 5);
        first.Flush();

        var second = new StoredSettings(SettingsFile, _log);
        // int.MinValue is the lowest value an int can hold, and "sound" was never written, so it
        // reads 0.
        Assert.Equal((1, int.MinValue, 5, 0), (second.GetInt("music"), second.GetInt("old_time"), second.GetInt("timer"), second.GetInt("sound")));
        Assert.True(second.HasKey("music"));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(SettingsFile + ".tmp"));

        second.DeleteAll();
        // Deleting is also flushed before a new store looks at the file.
        second.Flush();
        Assert.Equal(0, new StoredSettings(SettingsFile, _log).GetInt("music"));
    }

    /// <summary>
    /// Some rows are not JSON at all. Others parse but do not fit: an array, a null, a text value,
    /// and 99999999999, which is above int.MaxValue (2147483647).
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"music\": \"loud\"}")]
    [InlineData("{\"music\": 99999999999}")]
    [InlineData("\u0000\u00ff\u00fe garbage")]
    public void A_damaged_file_logs_one_line_reads_zero_and_is_replaced_by_the_next_write(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var damaged = new StoredSettings(SettingsFile, _log);

        Assert.Single(_log.Lines);
        Assert.Contains(SettingsFile, _log.Lines[0]);
        Assert.Equal(0, damaged.GetInt("music"));
        damaged.SetInt("sound", 1);
        damaged.Flush();
        var reread = new StoredSettings(SettingsFile, _log);
        Assert.Equal((1, 0), (reread.GetInt("sound"), reread.GetInt("music")));
        // Still the one line from the first load: the reread store found a good file and logged
        // nothing.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Invalid_bytes_are_a_damaged_file_too()
    {
        // Written as raw bytes, because WriteAllText would encode any string as valid UTF-8.
        File.WriteAllBytes(SettingsFile, new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D, 0xFF });

        var damaged = new StoredSettings(SettingsFile, _log);

        Assert.Single(_log.Lines);
        Assert.Equal(0, damaged.GetInt("music"));
    }

    [Fact]
    public void A_store_that_cannot_write_logs_and_keeps_the_value_for_this_run()
    {
        // The settings path is a folder: every write fails.
        Directory.CreateDirectory(SettingsFile);
        var store = new StoredSettings(SettingsFile, _log);

        store.SetInt("music", 1);
        // The failed write must end in the log and not in an exception, or the test stops here.
        store.Flush();

        Assert.Equal(1, store.GetInt("music"));
        Assert.Contains(_log.Lines, line => line.StartsWith("stored settings could not be written"));
    }

    [Fact]
    public void A_frames_writes_reach_the_disk_together_after_its_steps()
    {
        File.WriteAllText(SettingsFile, "{\"sound\":1}");
        var world = new World(new WorldOptions { Settings = new StoredSettings(SettingsFile, _log) });
        var seenInSteps = new List<string>();
        var journal = new List<string>();
        // A hit in the physics step stores a kill, the frame step two more; a later object looks at the disk meanwhile.
        world.ObjectWith("Shooter", new Recorder(journal)
        {
            WhenPhysics = r => { r.World.Settings.SetInt("kills", 1); seenInSteps.Add(File.ReadAllText(SettingsFile)); },
            WhenFrame = r => { r.World.Settings.SetInt("headshots", 1); r.World.Settings.SetInt("sound", 0); },
        });
        // Reads the file during the frame step, so a write made as soon as SetInt is called would
        // be seen here.
        world.ObjectWith("Watcher", new Recorder(journal) { WhenFrame = _ => seenInSteps.Add(File.ReadAllText(SettingsFile)) });

        world.Step(0.02f);

        Assert.All(seenInSteps, text => Assert.Equal("{\"sound\":1}", text));
        // Assert.All passes on an empty list, so this makes sure that the steps really ran and
        // looked.
        Assert.NotEmpty(seenInSteps);
        var reread = new StoredSettings(SettingsFile, _log);
        Assert.Equal((1, 1, 0), (reread.GetInt("kills"), reread.GetInt("headshots"), reread.GetInt("sound")));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));

        // The next frame stores the same values again: nothing changed, so the file is left alone.
        var written = File.GetLastWriteTimeUtc(SettingsFile);
        // Gives the clock time to move on, so that a needless rewrite would show as a different
        // write time.
        Thread.Sleep(20);
        world.Step(0.02f);
        Assert.Equal(written, File.GetLastWriteTimeUtc(SettingsFile));
    }

    /// <summary>
    /// Each row pairs a label for the failure message with the action that must bring the pending
    /// write to disk.
    /// </summary>
    public static TheoryData<string, Action<World>> MomentsOutsideAFrame => new()
    {
        { "a scene change", w => { w.Scenes.Register("Next", _ => { }); w.Scenes.BuildNow("Next"); } },
        { "a pause (the window lost the focus)", w => w.SetPaused(true) },
        { "the shutdown", w => w.Shutdown() },
    };

    [Theory]
    [MemberData(nameof(MomentsOutsideAFrame))]
    public void A_write_outside_a_frame_reaches_the_disk_at(string moment, Action<World> happen)
    {
        var world = new World(new WorldOptions { Settings = new StoredSettings(SettingsFile, _log) });
        world.Settings.SetInt("music", 1);
        // SetInt alone only changes memory, so the file can come from nothing but the action that
        // follows.
        Assert.False(File.Exists(SettingsFile), moment);

        happen(world);

        Assert.Equal(1, new StoredSettings(SettingsFile, _log).GetInt("music"));
    }
}

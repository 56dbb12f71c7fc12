/*
 * Puts a damaged file into the data folder, starts the whole game on it and checks that it still
 * runs and names the file in its log. Cases pairs files with kinds of damage, Damage writes the
 * chosen kind, and StartsPlaysAndNames plays the same short session for the ordinary cases and for
 * the named pipes. A last test goes the other way: valid files with a byte-order mark must be read
 * without complaint. The damage has to be on disk before the world is built, because the files are
 * read from there on.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// Every file of the data folder is bad input: whatever a file holds, the game starts, the menu refreshes
/// and saves, Esc still closes a panel, and the damage is named in the log.
/// </summary>
public sealed class DataFolderDamageTests : IDisposable
{
    /// <summary>
    /// One step of a sixtieth of a second, so the 30 steps below make half a second of play.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The worlds here are built directly, with no harness to dispose, so class-wide state is
        // cleared by hand before the next case starts.
        WorldHarness.ClearClassWide();
        _folder.Dispose();
    }

    private const string Settings = "stored-settings.json";
    private const string Notifications = OfflineNotifications.FileName;
    private const string Review = OfflineReviewService.FileName;
    private const string Overrides = GameSettingsLoader.OverrideFileName;
    private const string Save = SaveFile.FileName;
    private const string Records = MissionRecords.FileName;
    private const string Desktop = DesktopSettingsFile.FileName;

    /// <summary>
    /// The save file is left out because it is a binary record list, so damage in the shape of JSON
    /// would say nothing particular about it.
    /// </summary>
    private static readonly string[] JsonFiles = [Settings, Notifications, Review, Overrides, Records, Desktop];

    /// <summary>A named pipe in the place of each file, damage only a Unix system's tools make.</summary>
    public static TheoryData<string> PipeCases() => new([.. JsonFiles, Save]);

    /// <summary>Damage any file can suffer, and damage that only means something to one file's layout.</summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Six files with seven kinds of damage make 42 cases. The save adds three and the Specific
        // table one for each entry.
        foreach (string file in JsonFiles)
        {
            foreach (string damage in new[] { "empty", "null", "an array", "a string", "binary", "a folder", "cut short" })
                cases.Add(file, damage);
        }
        foreach (string damage in new[] { "empty", "binary", "a folder" })
            cases.Add(Save, damage);
        foreach (string damage in Specific.Keys)
            cases.Add(damage.Split(':')[0], damage);
        return cases;
    }

    /// <summary>
    /// Each key is the file name, a colon and a description, and an entry added here becomes a test
    /// case without further work. The indexer form overwrites silently, so two entries with the
    /// same key would leave only the later one.
    /// </summary>
    private static readonly Dictionary<string, string> Specific = new()
    {
        [$"{Settings}: a string value"] = """{ "timer": "soon" }""",
        [$"{Settings}: a null value"] = """{ "timer": null }""",
        [$"{Settings}: a huge value"] = """{ "old_time": 99999999999999 }""",
        [$"{Settings}: a duplicate key"] = """{ "timer": 1, "timer": 0 }""",
        [$"{Notifications}: null lists"] = """{ "channels": null, "scheduled": null }""",
        [$"{Notifications}: null entries"] = """{ "channels": [null], "scheduled": [null] }""",
        [$"{Notifications}: null members"] = """{ "channels": [{ "id": null, "name": null }], "scheduled": [{ "channel_id": "channel_id", "notification": null }] }""",
        [$"{Notifications}: a list of the wrong type"] = """{ "channels": "many", "scheduled": 5 }""",
        [$"{Notifications}: a duplicate key"] = """{ "channels": [], "channels": [] }""",
        [$"{Notifications}: a date past the calendar"] = """{ "channels": [], "scheduled": [{ "channel_id": "c", "notification": { "title": "t", "text": "x", "due_at": "99999-01-01T00:00:00" } }] }""",
        [$"{Review}: a string rating"] = """{ "rating": "five" }""",
        [$"{Review}: a huge rating"] = """{ "rating": 1e300 }""",
        [$"{Review}: a null rating"] = """{ "rating": null }""",
        [$"{Review}: a duplicate key"] = """{ "rating": 1, "rating": 5 }""",
        [$"{Overrides}: a duplicate key"] = """{ "privacy_host": "a.example", "privacy_host": "b.example" }""",
        [$"{Overrides}: a nested duplicate key"] = """{ "offline": { "advert_fill_rate": 0, "advert_fill_rate": 1 } }""",
        [$"{Overrides}: a null product"] = """{ "store": { "products": { "smallbagofcoins": null } } }""",
        [$"{Overrides}: a null section"] = """{ "offline": null, "adverts": null }""",
        [$"{Overrides}: a string for a number"] = """{ "offline": { "advert_fill_rate": "high" } }""",
        [$"{Overrides}: a huge number"] = """{ "offline": { "rewarded_seconds": 1e300 } }""",
        [$"{Records}: a null record"] = """{ "0-0": null, "0-1": { "LongestKill": "far" } }""",
        [$"{Desktop}: null bindings"] = """{ "bindings": null, "mouse_sensitivity": null }""",
        [$"{Desktop}: an unknown kill camera"] = """{ "kill_camera": 7, "frame_rate_cap": -3, "interface_scale": 1e300 }""",
        [$"{Desktop}: a duplicate key"] = """{ "invert_look": true, "invert_look": false }""",
        [$"{Records}: a huge record"] = """{ "0-0": { "LongestKill": 1e300, "FewestShots": 99999999999, "FastestSeconds": -1 } }""",
        [$"{Records}: a duplicate key"] = """{ "0-0": { "LongestKill": 10, "FewestShots": 1, "FastestSeconds": 3 }, "0-0": { "LongestKill": 900, "FewestShots": 1, "FastestSeconds": 3 } }""",
        [$"{Records}: a duplicate member"] = """{ "0-0": { "LongestKill": 10, "LongestKill": 900, "FewestShots": 1, "FastestSeconds": 3 } }""",
        [$"{Records}: a negative value"] = """{ "0-0": { "LongestKill": 10, "FewestShots": -2, "FastestSeconds": 3 } }""",
    };

    /// <summary>
    /// Writes one kind of damage in the file's place. Shared kinds have their own branch, and other
    /// text is taken as a key of Specific, so a misspelt kind throws instead of testing nothing.
    /// </summary>
    private void Damage(string file, string damage)
    {
        string path = _folder.File(file);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "null": File.WriteAllText(path, "null"); break;
            case "an array": File.WriteAllText(path, "[1, 2, 3]"); break;
            case "a string": File.WriteAllText(path, "\"text\""); break;
            // The text stops inside a member name, as when a write is broken off halfway.
            case "cut short": File.WriteAllText(path, """{ "timer": 1, "chan"""); break;
            // The folder has a child, so it is not empty and a plain delete of the path cannot
            // clear it away.
            case "a folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            // Waiting for the tool to end makes sure the pipe exists before the game looks for the
            // file.
            case "a pipe": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "binary":
                var bytes = new byte[300];
                // Seeding with the length of the name gives the same 300 bytes on each run, so a
                // failure can be repeated.
                new Random(file.Length).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            default: File.WriteAllText(path, Specific[damage]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_plays_and_names_the_damaged_file(string file, string damage) => StartsPlaysAndNames(file, damage);

    [PlatformTheory(TestPlatforms.Unix, "mkfifo makes the named pipe")]
    [MemberData(nameof(PipeCases))]
    public void The_game_starts_plays_and_names_a_named_pipe_in_a_files_place(string file) => StartsPlaysAndNames(file, "a pipe");

    /// <summary>
    /// Plays the menu on a damaged folder: start, half a second of frames, open the store, close it
    /// with the back key. Then it checks the log, the panel and the save.
    /// </summary>
    private void StartsPlaysAndNames(string file, string damage)
    {
        Damage(file, damage);
        // The world and its stored settings write to one log, so the file's name is found
        // whichever of them reports the damage.
        var log = new Log { EchoToStandardError = false };
        var world = new World(new WorldOptions
        {
            DataPath = _folder.Path,
            Seed = 4,
            Log = log,
            Settings = new StoredSettings(_folder.File(Settings), log),
        });

        LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        for (int i = 0; i < 30; i++) world.Step(Frame);
        var menu = world.FindFirst<GameManager>()!;
        menu.store_open();
        world.Input.Press(MenuBackKey.BackButton);
        // The key press is only acted on during a step, so one more frame has to run before the
        // panel is checked.
        world.Step(Frame);

        Assert.DoesNotContain(log.Lines, line => line.StartsWith("exception", StringComparison.Ordinal));
        Assert.False(menu.IsPanelOpen);
        // Surviving is not enough: the log must contain the file's name, so that the damage can be
        // traced to it.
        Assert.Contains(log.Lines, line => line.Contains(file, StringComparison.Ordinal));
        // Damage to another file must not stop the game from saving. When the save itself is the
        // damaged file, these two checks do not apply.
        if (file != Save)
        {
            Assert.True(File.Exists(_folder.File(Save)));
            Assert.DoesNotContain(log.Lines, line => line.Contains("could not be saved", StringComparison.Ordinal));
        }
    }

    /// <summary>A valid file of each kind, as a player's editor saves it: with a UTF-8 byte-order mark in front.</summary>
    private static readonly Dictionary<string, string> ValidFiles = new()
    {
        [Settings] = """{ "bom_probe": 5 }""",
        [Notifications] = """{ "channels": [], "scheduled": [] }""",
        [Review] = """{ "rating": 4 }""",
        [Overrides] = """{ "privacy_host": "edited.example" }""",
        [Records] = """{ "0-0": { "LongestKill": 50, "FewestShots": 1, "FastestSeconds": 3 } }""",
        [Desktop] = """{ "invert_look": true }""",
    };

    /// <summary>
    /// The cases come from the keys of ValidFiles, so a new entry there is tested at once, though
    /// its value is checked only if the switch below has a branch for it.
    /// </summary>
    public static TheoryData<string> EditedFiles() => [.. ValidFiles.Keys];

    [Theory]
    [MemberData(nameof(EditedFiles))]
    public void A_file_saved_with_a_byte_order_mark_is_read_as_written(string file)
    {
        // The three bytes in front are the UTF-8 byte-order mark. They are written as raw bytes
        // because GetBytes does not add one.
        File.WriteAllBytes(_folder.File(file), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(ValidFiles[file])]);
        var log = new Log { EchoToStandardError = false };
        var world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 4, Log = log, Settings = new StoredSettings(_folder.File(Settings), log) });

        var session = LongshotGame.Start(world);
        world.Scenes.BuildNow(MainMenuScene.Name);
        for (int i = 0; i < 10; i++) world.Step(Frame);

        // A mention of the file counts as a complaint, except for the line that reports a
        // successful read of the overrides, which names its file too.
        Assert.DoesNotContain(log.Lines, line => line.Contains(file, StringComparison.Ordinal) && !line.StartsWith("settings: overrides read from", StringComparison.Ordinal));
        // Notifications and the review file have no branch, so for them the test rests on the
        // absence of a complaint in the log.
        switch (file)
        {
            case Settings: Assert.Equal(5, world.Settings.GetInt("bom_probe")); break;
            case Overrides: Assert.Contains(log.Lines, line => line.StartsWith("settings: overrides read from", StringComparison.Ordinal)); break;
            case Records: Assert.Equal(50f, session.Records.Best(0, 0)!.LongestKill); break;
            case Desktop: Assert.True(session.DesktopSettings.InvertLook); break;
        }
    }
}

/*
 * Checks how the desktop settings, the option rows that step them and the control bindings stored
 * beside them behave against real files in a temporary folder. Most tests write JSON or make a
 * change, then open the same folder again, so what they compare has passed through the disk and
 * not just through memory. The test framework builds a new instance for each case, so the folder
 * starts empty and a count of log lines covers that case alone.
 */
namespace Longshot.Game.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Lines stay in memory for the assertions, while the complaints these tests provoke on purpose
    /// are kept out of the test output.
    /// </summary>
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File(DesktopSettingsFile.FileName);

    [Fact]
    public void Every_option_row_changes_its_setting_and_the_change_survives_a_restart()
    {
        var settings = DesktopSettingsFile.Open(_folder.Path, _log);
        var shown = new Dictionary<string, string>();
        foreach (var row in DesktopOptionRows.All)
        {
            // The text is taken before and after one step down from the default, so a row that
            // ignores the step, or steps without changing what the player sees, fails by itself.
            string before = row.Show(settings);
            settings.Change(s => row.Step(s, -1));
            shown[row.Name] = row.Show(settings);
            Assert.NotEqual(before, shown[row.Name]);
        }

        // A second Open stands for the restart: it shares only the folder with the first object,
        // so a change that never reached the disk would show its default here.
        var reread = DesktopSettingsFile.Open(_folder.Path, _log);

        foreach (var row in DesktopOptionRows.All) Assert.Equal(shown[row.Name], row.Show(reread));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Every_value_an_option_row_can_show_fits_its_box_on_one_line()
    {
        // The value box is 72 px at 18 pt: "Display" is the widest text that stays on one line.
        const int widest = 7;
        foreach (var row in DesktopOptionRows.All)
            foreach (int direction in new[] { 1, -1 })
            {
                // Each direction starts again from the defaults. The text is checked before the
                // step, so the default is covered as well as the 39 values after it.
                var settings = new DesktopSettings();
                for (int step = 0; step < 40; step++)
                {
                    string shown = row.Show(settings);
                    Assert.True(shown.Length <= widest, $"{row.Name} shows '{shown}', which wraps in its box");
                    row.Step(settings, direction);
                    // Step runs on a bare object here and not inside Change, so the range is
                    // applied by hand before the next value is shown.
                    settings.Clamp();
                }
            }
    }

    /// <summary>
    /// The cases are broken syntax, a file of no bytes, and two texts that are valid JSON but whose
    /// root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_gives_the_defaults_with_one_log_line_and_is_replaced_by_the_next_change(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var settings = DesktopSettingsFile.Open(_folder.Path, _log);

        Assert.Equal(1f, settings.MouseSensitivity);
        Assert.True(settings.VerticalSync);
        // Single fails on no match as well as on two, so the damage must be reported and must not
        // be repeated.
        Assert.Single(_log.Lines, l => l.Contains("desktop settings") && l.Contains("defaults"));
        settings.Change(s => s.InvertLook = true);
        // Read goes to the file itself, which proves that the change wrote valid JSON over the
        // damaged text.
        Assert.True(DesktopSettingsFile.Read(FilePath, _log).InvertLook);
    }

    [Fact]
    public void Values_out_of_range_are_brought_into_range_and_unknown_caps_fall_back_to_the_display()
    {
        // Three numbers lie outside their ranges and go to the nearest limit, such as 40 to
        // MaxSensitivity. The cap of 77 is not moved to a neighbour but becomes 0. The valid
        // invert_look must survive beside them.
        File.WriteAllText(FilePath, """{ "mouse_sensitivity": 40, "master_volume": -1, "interface_scale": 0.1, "frame_rate_cap": 77, "invert_look": true }""");

        var settings = DesktopSettingsFile.Open(_folder.Path, _log);

        Assert.Equal(DesktopSettings.MaxSensitivity, settings.MouseSensitivity);
        Assert.Equal(0f, settings.MasterVolume);
        Assert.Equal(DesktopSettings.MinInterfaceScale, settings.InterfaceScale);
        Assert.Equal(0, settings.FrameRateCap);
        Assert.True(settings.InvertLook);
        Assert.Single(_log.Lines, l => l.Contains("out of range"));
    }

    /// <summary>
    /// A value that is not offered gives the default, not the nearest choice: 0.5 becomes 1
    /// although 0.7 is closer. Absent members give the same defaults but are not reported as out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("""{ "difficulty": 2, "game_speed": 0.7 }""", Difficulty.Marksman, 0.7f, false)]
    [InlineData("""{ "difficulty": 1, "game_speed": 0.85 }""", Difficulty.Recruit, 0.85f, false)]
    [InlineData("""{ "invert_look": true }""", Difficulty.Standard, 1f, false)]
    [InlineData("""{ "difficulty": 9, "game_speed": 0.5 }""", Difficulty.Standard, 1f, true)]
    [InlineData("""{ "difficulty": -1, "game_speed": 1.2 }""", Difficulty.Standard, 1f, true)]
    public void The_difficulty_and_the_game_speed_read_back_and_a_file_without_them_or_with_values_not_offered_plays_standard_at_full_speed(
        string json, Difficulty difficulty, float speed, bool outOfRange)
    {
        File.WriteAllText(FilePath, json);

        var settings = DesktopSettingsFile.Open(_folder.Path, _log);

        Assert.Equal((difficulty, speed), (settings.Difficulty, settings.GameSpeed));
        Assert.Equal(outOfRange, _log.Lines.Any(l => l.Contains("out of range")));
    }

    [Fact]
    public void Bindings_drive_the_info_panels_table_and_persist_with_the_other_settings()
    {
        var bindings = new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log));
        Assert.Contains(("Fire", "Left mouse", "RT"), bindings.Table());
        Assert.Contains(("Hold breath", "Left Shift", "LB"), bindings.Table());

        // Listen chooses the action and Complete then hands it the control, so the two calls
        // belong together in this order.
        bindings.Listen(ControlBindings.Fire);
        bindings.Complete("Space");
        var reread = new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log));

        Assert.Contains(("Fire", "Space", "RT"), reread.Table());
        Assert.DoesNotContain(reread.Table(), row => row.keys == "Left mouse");
        reread.Reset();
        // A third Open shows that Reset also wrote the defaults to the file.
        Assert.Contains(("Fire", "Left mouse", "RT"), new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log)).Table());
    }
    /// <summary>
    /// Traced for "zoom_in=R;pause=E": Zoom in takes R and Reload gets E in exchange. Pause then
    /// takes E, but its Esc may not pass to Reload, whose default R is now in use, so Reload ends
    /// Unbound.
    /// </summary>
    [Theory]
    // rebindings in turn ("action=control") → every action's control afterwards, in the table's order
    [InlineData("reload=E", "Left mouse, Right mouse, E, R, Q, Left Shift, Esc")] // swapped, as ever
    [InlineData("pause=R", "Left mouse, Right mouse, Unbound, E, Q, Left Shift, R")] // Esc would never reach Reload
    [InlineData("pause=Left mouse", "Unbound, Right mouse, R, E, Q, Left Shift, Left mouse")]
    [InlineData("reload=T;pause=T", "Left mouse, Right mouse, R, E, Q, Left Shift, T")] // Reload's own R is free again
    [InlineData("zoom_in=R;pause=E", "Left mouse, Right mouse, Unbound, R, Q, Left Shift, E")] // Reload's own R is Zoom in's
    [InlineData("pause=R;reload=Esc", "Left mouse, Right mouse, Unbound, E, Q, Left Shift, R")] // a reserved key only cancels
    [InlineData("pause=R;reload=Q", "Left mouse, Right mouse, Q, E, Unbound, Left Shift, R")]
    public void A_displaced_action_never_gets_a_reserved_key_it_takes_its_free_default_or_none(string steps, string expected)
    {
        var bindings = new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log));
        foreach (string step in steps.Split(';'))
        {
            // The cut is at the first equals sign and nothing is trimmed, so names with a space
            // such as "Left mouse" arrive whole.
            var (id, control) = (step[..step.IndexOf('=')], step[(step.IndexOf('=') + 1)..]);
            bindings.Listen(Array.Find(ControlBindings.Actions, a => a.Id == id)!);
            bindings.Complete(control);
        }

        Assert.Equal(expected, string.Join(", ", ControlBindings.Actions.Select(bindings.ControlFor)));
        // What the file keeps reads back the same.
        var reread = new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log));
        Assert.Equal(expected, string.Join(", ", ControlBindings.Actions.Select(reread.ControlFor)));
    }

    [Fact]
    public void A_reserved_key_written_into_the_file_for_another_action_reads_as_unbound()
    {
        // Both actions claim Esc in the file, and only Pause may hold it, so the rule is applied
        // on reading as well as on rebinding.
        File.WriteAllText(FilePath, """{ "bindings": { "reload": "Esc", "pause": "Esc" } }""");
        var bindings = new ControlBindings(DesktopSettingsFile.Open(_folder.Path, _log));

        Assert.Equal(ControlBindings.Unbound, bindings.ControlFor(ControlBindings.Reload));
        Assert.Equal(ControlBindings.EscapeKey, bindings.ControlFor(ControlBindings.Pause));
    }
}

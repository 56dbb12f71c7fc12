/*
 * Runs SaveLoadManager inside a World whose data path is a temporary folder, so the save file a
 * test writes there is the one the manager finds. The constructor registers the scenes, and
 * building "MainMenu" creates a manager bound to the shared _state and _analytics; loading that
 * scene a second time therefore brings in a duplicate. BuildNow gives a test its first manager at
 * once, while a change of scene goes through Load followed by Step. The surviving manager sits in
 * a static field, so Dispose has to remove it between tests.
 */
namespace Longshot.Game.Tests;

public sealed class SaveLoadManagerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };
    private readonly FakeAnalytics _analytics = new();
    private readonly SaveData _state = Authored.State();
    private readonly World _world;

    public SaveLoadManagerTests()
    {
        _world = new World(new WorldOptions { DataPath = _folder.Path, Log = _log });
        _world.Scenes.Register("MainMenu", world =>
        {
            var manager = world.CreateObject("SaveManager").AddComponent<SaveLoadManager>();
            // Both fields are set only after AddComponent has returned, so the manager can use
            // them no earlier than a later stage of the build.
            manager.savedate = _state;
            manager.analytics = _analytics;
        });
        // This scene has no manager of its own, so one found after switching to it must have come
        // from "MainMenu".
        _world.Scenes.Register("Game", world => world.CreateObject("GamePlay"));
    }

    public void Dispose()
    {
        // The surviving manager is class-wide; take it down so the next test starts with none.
        if (SaveLoadManager.instance is { } survivor)
            survivor.World.RemoveNow(survivor.Object);
        _folder.Dispose();
    }

    /// <summary>
    /// Builds the whole line the fake is expected to record, so name, order and both values are
    /// compared at once: a level end for contract 1, mission 4 ends in the two parameters with =1
    /// and =4.
    /// </summary>
    private static string Event(string name, long level, long levelName) =>
        $"{name} {AnalyticsNames.ParameterLevel}={level} {AnalyticsNames.ParameterLevelName}={levelName}";

    /// <summary>
    /// Inactive managers are included, so a duplicate that was only switched off would still be
    /// counted.
    /// </summary>
    private List<SaveLoadManager> LiveManagers()
    {
        var found = new List<SaveLoadManager>();
        _world.FindAll(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void The_first_manager_becomes_the_instance_and_survives_a_scene_change()
    {
        _world.Scenes.BuildNow("MainMenu");
        SaveLoadManager first = Assert.IsType<SaveLoadManager>(SaveLoadManager.instance);

        _world.Scenes.Load("Game");
        _world.Step(Frame);

        Assert.Same(first, SaveLoadManager.instance);
        Assert.Same(first, Assert.Single(LiveManagers()));
        Assert.Same(_state, SaveLoadManager.instance.savedate);
    }

    [Fact]
    public void A_duplicate_leaves_the_newer_state_in_memory_then_goes_and_logs_level_end()
    {
        _world.Scenes.BuildNow("MainMenu");
        SaveLoadManager first = SaveLoadManager.instance!;
        _state.xpPoints = 777;
        // The file now holds 777 while memory goes on to 5, so a duplicate that read the file
        // again would show as 777 below.
        first.save_data();
        // A change whose save failed or has not happened yet: the file is older than the state.
        _state.xpPoints = 5;
        _state.selected_contract = 1;
        _state.selected_mission = 4;

        _world.Scenes.Load("MainMenu");
        _world.Step(Frame);

        Assert.Equal(5, _state.xpPoints);
        Assert.Same(first, SaveLoadManager.instance);
        Assert.Empty(_analytics.Events);

        // The duplicate is removed only in this second step. Its removal logs the level end, which
        // is why no event was recorded after the first one.
        _world.Step(Frame);

        Assert.Same(first, Assert.Single(LiveManagers()));
        Assert.Same(first, SaveLoadManager.instance);
        Assert.Equal([Event(AnalyticsNames.EventLevelEnd, 1, 4)], _analytics.Events);
    }

    [Fact]
    public void A_damaged_save_at_start_is_told_to_the_player_on_screen_and_a_duplicate_does_not_tell_it_again()
    {
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName), [1, 2, 3]);

        _world.Scenes.BuildNow("MainMenu");
        var notice = SaveLoadManager.instance!.Notice!;

        Assert.StartsWith("Your save could not be read and no backup was good: a new game starts; the damaged file is kept as GameData.damaged-", notice.Shown);
        // One second beyond the notice's own duration clears it, so any text seen after the reload
        // could come only from the duplicate.
        _world.Step(SaveNotice.Seconds + 1f);
        Assert.Null(notice.Shown);
        _world.Scenes.Load("MainMenu");
        _world.Step(Frame);
        Assert.Null(notice.Shown);
    }

    [Fact]
    public void The_line_about_a_damaged_save_lies_on_the_screen_and_fits_its_box_at_every_interface_scale()
    {
        File.WriteAllBytes(Path.Combine(_folder.Path, SaveFile.FileName), [1, 2, 3]);
        _world.Scenes.BuildNow("MainMenu");
        // Without a notice on screen the fit check below would pass with nothing to measure.
        Assert.NotNull(SaveLoadManager.instance!.Notice!.Shown);

        var problems = new List<string>();
        foreach (float scale in PanelFit.InterfaceScales())
        {
            _world.Ui.InterfaceScale = scale;
            foreach (string problem in PanelFit.Problems(_world)) problems.Add($"at {scale:0%}: {problem}");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Creation_loads_an_existing_file_and_is_silent_without_one(bool fileExists)
    {
        SaveData saved = SaveFileFormatTests.KnownState();
        if (fileExists)
            new SaveFile(_folder.Path, _log).Save(saved);
        // Taken before the scene is built, because loading writes into this same object.
        string authored = StateSnapshot.Of(_state);

        _world.Scenes.BuildNow("MainMenu");

        // The save above writes to the same log, so this also requires saving to add no line.
        Assert.Equal(new[] { "scene MainMenu loaded" }, _log.Lines);
        Assert.Equal(fileExists ? saved.xpPoints : Authored.State().xpPoints, _state.xpPoints);
        Assert.Equal(fileExists ? saved.current_mission : Authored.State().current_mission, _state.current_mission);
        if (!fileExists)
            Assert.Equal(authored, StateSnapshot.Of(_state));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 9)]
    public void Level_start_carries_the_selected_contract_and_mission_indices(int contract, int mission)
    {
        _world.Scenes.BuildNow("MainMenu");
        _state.selected_contract = contract;
        _state.selected_mission = mission;

        SaveLoadManager.instance!.FunnelData();

        Assert.Equal([Event(AnalyticsNames.EventLevelStart, contract, mission)], _analytics.Events);
    }

    [Theory]
    [InlineData(AnalyticsDependencyStatus.Available)]
    [InlineData(AnalyticsDependencyStatus.Unavailable)]
    public void Analytics_is_enabled_once_the_dependency_check_completes_whatever_its_outcome(AnalyticsDependencyStatus outcome)
    {
        _world.Scenes.BuildNow("MainMenu");
        _world.Step(Frame);
        _world.Step(Frame);

        AnalyticsDependencyCheck check = Assert.Single(_analytics.Checks);
        // The check has started but is still pending, so nothing may be enabled yet.
        Assert.Empty(_analytics.EnabledCalls);

        check.Complete(outcome);
        _world.Step(Frame);

        Assert.Equal([true], _analytics.EnabledCalls);
    }

    [Fact]
    public void The_surviving_manager_logs_level_end_when_it_is_removed_at_shut_down()
    {
        _world.Scenes.BuildNow("MainMenu");
        _state.selected_contract = 2;
        _state.selected_mission = 3;

        // Removal must both clear the static instance and log one level end from the state's
        // current selection.
        _world.RemoveNow(SaveLoadManager.instance!.Object);

        Assert.Null(SaveLoadManager.instance);
        Assert.Equal([Event(AnalyticsNames.EventLevelEnd, 2, 3)], _analytics.Events);
    }
}

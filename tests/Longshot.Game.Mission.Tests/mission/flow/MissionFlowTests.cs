/*
 * Checks how a player leaves, continues or enters a mission, and the helpers around that.
 * Completed brings a scene to the moment when the next-level button is showing; tests then press
 * buttons, let time pass and compare the active scene, the selected mission and the energy. Retry
 * and next level load after a delay, so the time between a press and its load is where double
 * presses are tried. The save data counts contracts and missions from zero, while
 * MissionDirectStart takes numbers that start at one.
 */
using System.Numerics;


namespace Longshot.Game.Tests;

/// <summary>The scene's own additions around the controller: next level, cursor capture, direct start, aim aid.</summary>
public sealed class MissionFlowTests
{
    /// <summary>
    /// Finishes a mission of contract index 1 with a body hit and no head shot. When frontier
    /// equals mission, the completion unlocks the next one. The energy passed in is still whole on
    /// return, because completing a mission costs none.
    /// </summary>
    private static ControllerScene Completed(int mission, int frontier, int energy)
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        state.selected_contract = 1;
        state.selected_mission = mission;
        state.current_mission[1] = frontier;
        state.life_bar = energy;
        var scene = new ControllerScene(state).Start();
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;
        scene.Step();
        scene.StepSeconds(6.1f); // the button shows 6 s after the payment
        Assert.True(scene.Controller.nextLevelBtn.ActiveSelf);
        return scene;
    }

    [Fact]
    public void Next_level_pays_one_energy_and_starts_the_unlocked_next_mission()
    {
        var scene = Completed(mission: 4, frontier: 4, energy: 3);
        // Mission 4 was the frontier, so its completion has unlocked mission 5, which next_level
        // needs before it can go on.
        Assert.Equal(5, scene.State.current_mission[1]);

        scene.NextLevel.next_level();
        // The second press falls before the load and must change nothing: energy goes from 3 to 2,
        // not to 1, and the selection moves on by one mission only.
        scene.NextLevel.next_level();
        Assert.Equal(2, scene.State.life_bar);
        Assert.Equal(5, scene.State.selected_mission);
        Assert.Equal(0.2f, scene.Controller.header_file.fule_bar_image.FillAmount, 3);

        scene.StepSeconds(0.6f);
        Assert.Equal(2, scene.Builds);
        // Contract index 1 keeps its mission groups in contract_2, so this shows that the rebuilt
        // scene started mission 5.
        Assert.True(scene.Controller.contract_2[5].ActiveSelf);
    }

    [Fact]
    public void A_reward_at_the_largest_balance_holds_the_balance_there_instead_of_wrapping_round()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        // The balance is only 100 below the largest int, so a mission reward above that would turn
        // it negative under plain addition.
        state.xpPoints = int.MaxValue - 100;
        // The level starts at its maximum too. It has to stay there after the payment has added to
        // the experience bar and the header has been refreshed.
        state.exprienve_level = int.MaxValue;
        state.exprience_bar = 5;
        var scene = new ControllerScene(state).Start();
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;

        scene.Step();

        scene.Controller.header_file.RefreshHeader();

        Assert.Equal(int.MaxValue, scene.State.xpPoints);
        Assert.Equal(int.MaxValue, scene.State.exprienve_level);
    }

    /// <summary>
    /// Each first button costs one energy, 5 to 4. Retry keeps mission 4 and next selects 5. A
    /// second press that counted would show as the menu scene, another mission or an energy of 3.
    /// </summary>
    [Theory]
    [InlineData("retry", "menu", GameSceneNames.Game, 4, 4)]
    [InlineData("retry", "next", GameSceneNames.Game, 4, 4)]
    [InlineData("next", "retry", GameSceneNames.Game, 5, 4)]
    [InlineData("next", "menu", GameSceneNames.Game, 5, 4)]
    public void Once_a_result_button_is_leaving_the_mission_a_second_one_pressed_before_the_load_does_nothing(
        string first, string second, string expectedScene, int expectedMission, int expectedEnergy)
    {
        // The frontier is already past mission 4, so next_level has an unlocked mission to go to
        // and is not refused for that reason.
        var scene = Completed(mission: 4, frontier: 5, energy: 5);
        var game = scene.Controller;
        void Press(string button)
        {
            if (button == "retry") game.restart();
            else if (button == "next") scene.NextLevel.next_level();
            else game.menu_btn();
        }

        Press(first);
        // 0.2 s is before either load takes place. With the 1.2 s after the second press, 1.4 s
        // have passed, enough for both the retry and the next-level delay.
        scene.StepSeconds(0.2f);
        Press(second);
        scene.StepSeconds(1.2f);

        Assert.Equal(expectedScene, scene.World.Scenes.ActiveSceneName);
        Assert.Equal(expectedMission, scene.State.selected_mission);
        Assert.Equal(expectedEnergy, scene.State.life_bar);
    }

    [Fact]
    public void Next_level_without_energy_opens_the_energy_panel()
    {
        var scene = Completed(mission: 0, frontier: 0, energy: 0);

        scene.NextLevel.next_level();
        scene.StepSeconds(1f);

        // A build count of one means that no load took place; the selection must stay put as well,
        // or a later retry would start the wrong mission.
        Assert.Equal(1, scene.Builds);
        Assert.Equal(0, scene.State.selected_mission);
        Assert.True(scene.Controller.energy_panel.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 9, GameSceneNames.MainMenu, 5)] // after the contract's last mission: back to the selection
    [InlineData(2, 7, GameSceneNames.Game, 4)] // a replay goes on to the next, already unlocked mission
    public void Next_level_goes_on_while_the_contract_has_a_next_mission(int mission, int frontier, string expectedScene, int energy)
    {
        // Index 9 is the tenth and last mission, so that row ends in the menu with its 5 energy
        // unspent. The replay of mission 2 goes on to mission 3 and pays one.
        var scene = Completed(mission, frontier, energy: 5);
        scene.NextLevel.next_level();
        scene.StepSeconds(0.6f);

        Assert.Equal(expectedScene, scene.World.Scenes.ActiveSceneName);
        Assert.Equal(expectedScene == GameSceneNames.MainMenu ? 1 : 0, scene.World.Settings.GetInt(StoredSettingKeys.menubtn));
        Assert.Equal(energy, scene.State.life_bar);
    }

    [Fact]
    public void Next_level_after_a_head_only_completion_of_the_frontier_returns_to_the_mission_selection()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        state.selected_contract = 0;
        state.selected_mission = 3;
        state.current_mission[0] = 3;
        var scene = new ControllerScene(state).Start();
        // Only the head count is set, so the completion pays but leaves the frontier at 3. Mission
        // 4 stays locked, and next_level has to lead to the menu without moving the selection.
        scene.World.Settings.SetInt(StoredSettingKeys.headshoot, 1);
        GamePlay.target_killed_ = true;
        scene.Step();
        scene.StepSeconds(6.1f);

        scene.NextLevel.next_level();
        scene.Step();

        Assert.Equal(GameSceneNames.MainMenu, scene.World.Scenes.ActiveSceneName);
        Assert.Equal(3, state.selected_mission);
    }

    [Fact]
    public void The_cursor_is_captured_only_while_the_in_play_screen_is_up_and_no_panel_is_open()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        state.life_bar = 5;
        var scene = new ControllerScene(state).Start();
        var screen = scene.World.Screen;
        Assert.True(screen.CursorCaptured);

        scene.Controller.open_energy();
        scene.Step();
        Assert.False(screen.CursorCaptured);
        scene.Controller.back_btn();
        scene.Step();
        Assert.True(screen.CursorCaptured);

        GamePlay.level_faild_bool = true;
        // Two steps let the cursor follow the result screen even if it is released one frame after
        // the panel comes up.
        scene.Step(2);
        Assert.False(screen.CursorCaptured);
    }

    [Fact]
    public void Leaving_the_scene_releases_the_cursor()
    {
        var scene = new ControllerScene(GameContent.Load(GameContent.DefaultFolder).SaveData).Start();
        scene.Controller.menu_btn();
        scene.Step();
        // The capture belongs to the mission and must end with it, or the menu would be left
        // without a free pointer.
        Assert.False(scene.World.Screen.CursorCaptured);
    }

    [Fact]
    public void Esc_closes_an_open_panel_first_and_then_leaves_for_the_menu()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        state.life_bar = 5;
        var scene = new ControllerScene(state).Start();
        scene.Controller.open_energy();

        // One press does one thing: it closes the panel and must not also leave the mission in the
        // same frame. That takes the second press below.
        scene.World.Input.Press(MenuBackKey.BackButton);
        scene.Step();
        Assert.False(scene.Controller.energy_panel.ActiveSelf);
        Assert.Equal(GameSceneNames.Game, scene.World.Scenes.ActiveSceneName);

        scene.World.Input.Press(MenuBackKey.BackButton);
        scene.Step();
        Assert.Equal(GameSceneNames.MainMenu, scene.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Numbers from 1 are turned into indices from 0, so 3 and 10 give 2 and 9. In the rows with an
    /// error the -1 values are not compared, since the selection is expected to stay as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 1, null, 0, 0)]
    [InlineData(3, 10, null, 2, 9)]
    [InlineData(0, 1, "--contract must be 1 to 3, not 0", -1, -1)]
    [InlineData(4, 1, "--contract must be 1 to 3, not 4", -1, -1)]
    [InlineData(2, 11, "--mission must be 1 to 10 for contract 2, not 11", -1, -1)]
    [InlineData(2, 0, "--mission must be 1 to 10 for contract 2, not 0", -1, -1)]
    public void A_direct_start_selects_the_mission_by_the_numbers_the_menu_shows(int contract, int mission, string? error, int index, int missionIndex)
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        // The starting selection of 1 and 5 differs from the result of both valid rows, so a call
        // that did nothing would be noticed, and so would a refused call that had already written
        // part of its choice.
        state.selected_contract = 1;
        state.selected_mission = 5;

        Assert.Equal(error, MissionDirectStart.Select(state, contract, mission));

        Assert.Equal(error == null ? (index, missionIndex) : (1, 5), (state.selected_contract, state.selected_mission));
    }

    [Fact]
    public void The_aim_aid_finds_the_head_of_the_target_in_the_switched_on_group()
    {
        var scene = new TargetScene();
        scene.Add<target_controller>(new Vector3(10, 0, 20), []);
        scene.Step();
        // The target's feet are at height 0 and the head is found 1.6 above them.
        Assert.Equal(new Vector3(10f, 1.6f, 20f), TargetAim.HeadPosition(scene.World));

        // The eye is 10 above the head and 10 behind it along Z, so the view must tilt down by
        // atan(10 / 10) = 45 degrees. X is equal for both, so there is no turn to the side. A
        // downward tilt counts as positive.
        var angles = TargetAim.LookAngles(scene.World, new Vector3(10f, 11.6f, 10f))!.Value;
        Assert.Equal(45f, angles.X, 3);
        Assert.Equal(0f, angles.Y, 3);

        // With the character switched off there is no target to aim at, and the answer is null
        // instead of an old position.
        scene.Character.SetActive(false);
        Assert.Null(TargetAim.HeadPosition(scene.World));
    }
}

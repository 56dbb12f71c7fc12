/*
 * Drives the in-mission controller through a test scene: it raises static flags or calls the
 * controller's methods, steps frames, then reads panels, labels, sounds, coins and energy.
 * Outcomes reach the controller through static flags on GamePlay, level_faild, target_kill and
 * kill_civilian, while body and head hits reach it through counts in the scene's settings store.
 * The flags are static and outlive a scene, and Start clears them, so a test that wants an outcome
 * must raise it after Start and then step. Delayed effects are checked by stepping to just before
 * and just after the moment they are due.
 */
using System.Numerics;


namespace Longshot.Game.Tests;

public sealed class GamePlayTests
{
    /// <summary>
    /// Tests change the returned save data directly, and the scene built from it uses that same
    /// data for its payments and energy.
    /// </summary>
    private static SaveData Authored()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        return state;
    }

    /// <summary>
    /// Contract and mission are zero-based indices, so contract 2 is the one whose groups are in
    /// contract_3. The setUp action runs after the selection and before Start, so it can set up
    /// anything the controller reads while starting, and could even override the selection.
    /// </summary>
    private static ControllerScene Started(int contract, int mission, Action<SaveData>? setUp = null)
    {
        var state = Authored();
        state.selected_contract = contract;
        state.selected_mission = mission;
        setUp?.Invoke(state);
        return new ControllerScene(state).Start();
    }

    [Fact]
    public void Start_of_contract_2_mission_0_places_the_rig_and_switches_on_its_groups()
    {
        var scene = Started(2, 0);
        var game = scene.Controller;

        // The rig is a copy placed for the contract, so position and activity are read from the
        // copy and not from a template.
        var copy = scene.PlayerCopy(2);
        Assert.Equal(new Vector3(-12f, 43f, 47f), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        Assert.True(copy.ActiveInHierarchy);
        // The position is also written to the log with one decimal, so changing that log format
        // breaks this test.
        Assert.Contains("(-12.0, 43.0, 47.0)", scene.World.Log.Lines);

        Assert.True(game.contract_head[2].ActiveSelf);
        Assert.True(game.contract_3[0].ActiveSelf);
        Assert.True(game.Player_Positions[2].ActiveSelf);
        // The groups of the other contracts and missions must stay off, or two missions would be
        // live in one scene.
        Assert.False(game.contract_head[0].ActiveSelf || game.contract_head[1].ActiveSelf);
        Assert.False(game.contract_3[1].ActiveSelf || game.contract_1[0].ActiveSelf || game.contract_2[0].ActiveSelf);
        Assert.False(game.Player_Positions[0].ActiveSelf || game.Player_Positions[1].ActiveSelf);

        Assert.Equal(scene.State.contract_3_info[0], game.mission_text.Text);
        // The scope picture follows the index of the selected gun, not the contract or the
        // mission.
        Assert.Same(game.guns_scops[scene.State.selectedGun], game.scope_image.Picture);
    }

    [Fact]
    public void Start_clears_the_class_wide_flags_left_by_an_earlier_scene()
    {
        var state = Authored();
        var scene = new ControllerScene(state);
        // The flags are raised after the scene is built and before it starts, so Start itself has
        // to clear them. One that survived would open a result panel or set off a siren, which is
        // what the asserts look for.
        GamePlay.target_killed_ = true;
        GamePlay.level_faild_bool = true;
        level_faild.levelFaild = true;
        target_kill.target_killed_Sound = true;
        kill_civilian.civiliankillted_sound = true;

        scene.Start();

        Assert.False(scene.Controller.LevelComplete_panel.ActiveSelf);
        Assert.False(scene.Controller.LevelFaild_panel.ActiveSelf);
        Assert.False(scene.World.Audio.WasPlayed("police") || scene.World.Audio.WasPlayed("ambulance"));
        Assert.True(scene.Controller.GamePlay_panel.ActiveSelf);
    }

    /// <summary>
    /// In the first row mission 3 pays 650, the head shot adds 300, and the frontier moves from 3
    /// to 4. The frontier moves only when the body count is 1 and the mission played is the
    /// frontier itself: a head-only finish (row three) and a replay of mission 1 (row four) leave
    /// it at 3.
    /// </summary>
    [Theory]
    // body, head, mission played, frontier before → coins paid, frontier after, labels (reward, head, total)
    [InlineData(1, 1, 3, 3, 650 + 300, 4, "650", "300", "950")]
    [InlineData(1, 0, 3, 3, 650, 4, "650", "0", "650")]
    [InlineData(0, 1, 3, 3, 300, 3, "0", "300", "300")]
    [InlineData(1, 0, 1, 3, 550, 3, "550", "0", "550")]
    [InlineData(0, 0, 3, 3, 0, 3, "0", "0", "0")]
    public void A_completion_pays_the_mission_reward_and_the_head_shot_bonus(
        int body, int head, int mission, int frontier, int paid, int frontierAfter, string reward, string bonus, string total)
    {
        var scene = Started(0, mission, s => s.current_mission[0] = frontier);
        int coins = scene.State.xpPoints, experience = scene.State.exprience_bar;

        // Both counts must be stored before the step, because the payment made in that frame reads
        // them. The flag alone says only that the mission is over, not what it is worth.
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, body);
        scene.World.Settings.SetInt(StoredSettingKeys.headshoot, head);
        GamePlay.target_killed_ = true;
        scene.Step();

        var game = scene.Controller;
        Assert.Equal(coins + paid, scene.State.xpPoints);
        // Experience rises by one for each completion here, even in the row where both counts are
        // zero and no coins are paid.
        Assert.Equal(experience + 1, scene.State.exprience_bar);
        Assert.Equal(frontierAfter, scene.State.current_mission[0]);
        Assert.Equal((reward, bonus, total), (game.reward_text.Text, game.headshoot_reward_text.Text, game.total_reward.Text));
        // The payment sets both counts back to zero, so the same hits cannot be paid a second time
        // by a later completion.
        Assert.Equal(0, scene.World.Settings.GetInt(StoredSettingKeys.enemeykilld));
        Assert.Equal(0, scene.World.Settings.GetInt(StoredSettingKeys.headshoot));
        Assert.True(game.LevelComplete_panel.ActiveSelf && game.header_panel.ActiveSelf);
        Assert.False(game.GamePlay_panel.ActiveSelf);
        Assert.False(GamePlay.level_complete_bool);
    }

    [Fact]
    public void The_next_level_button_appears_six_seconds_after_the_payment()
    {
        var scene = Started(0, 0);
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;
        scene.Step();

        // 5.9 s is just short of the six-second delay and the further 0.2 s takes it to 6.1 s,
        // which leaves a margin of 0.1 s on each side for frame rounding.
        scene.StepSeconds(5.9f);
        Assert.False(scene.Controller.nextLevelBtn.ActiveSelf);
        scene.StepSeconds(0.2f);
        Assert.True(scene.Controller.nextLevelBtn.ActiveSelf);
    }

    [Fact]
    public void Doubling_pays_the_total_once_more_and_shows_twice_the_total()
    {
        var scene = Started(0, 2, s => s.current_mission[0] = 2);
        int coins = scene.State.xpPoints;
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        scene.World.Settings.SetInt(StoredSettingKeys.headshoot, 1);
        GamePlay.target_killed_ = true;
        scene.Step();
        // Mission 2 pays 600 and the head shot 300. The completion has already paid these 900, and
        // the doubling pays 900 more, so the balance ends 1800 above the start.
        const int total = 600 + 300;

        scene.Controller.doubl_reward();
        // The call only raises the request and hides the button. The coins move in a later frame,
        // once doub_reward in the save data has become 1.
        Assert.True(AdScript.doubl_reward);
        Assert.False(scene.Controller.Doubl_reward_btn.Object.ActiveSelf);
        scene.State.doub_reward = 1; // the advert granted its reward
        scene.Step();

        Assert.Equal(coins + 2 * total, scene.State.xpPoints);
        Assert.Equal((2 * total).ToString(), scene.Controller.total_reward.Text);
        Assert.Equal(0, scene.State.doub_reward);
        Assert.False(AdScript.doubl_reward);

        // Ten more frames show that the grant is used up: doub_reward is back at 0, so the total
        // is not added again in each frame.
        scene.Step(10);
        Assert.Equal(coins + 2 * total, scene.State.xpPoints);
    }

    [Fact]
    public void The_double_reward_can_be_requested_once_per_scene()
    {
        var scene = Started(0, 0);
        scene.Controller.doubl_reward();
        // Lowering the flag by hand makes a second request visible. It has to stay down after the
        // next call, because the controller remembers in show_double_reward that the offer was
        // used.
        AdScript.doubl_reward = false;

        scene.Controller.doubl_reward();

        Assert.False(AdScript.doubl_reward);
        Assert.True(scene.Controller.show_double_reward);
    }

    [Fact]
    public void A_civilian_struck_with_the_target_in_one_frame_fails_the_mission_and_pays_nothing()
    {
        var scene = Started(0, 0);
        int coins = scene.State.xpPoints, experience = scene.State.exprience_bar;
        // Emptying the history leaves only the sounds made from the outcome onwards to be compared
        // below.
        scene.World.Audio.ClearHistory();
        // Both outcomes are raised before a single step, so the controller meets them in the same
        // frame and has to choose. The failure must win, although the body count of 1 would
        // otherwise earn a reward.
        kill_civilian.civiliankillted_sound = true;
        GamePlay.level_faild_bool = true;
        target_kill.target_killed_Sound = true;
        GamePlay.target_killed_ = true;
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);

        scene.Step();
        int first = scene.World.Time.FrameCount;
        var game = scene.Controller;
        Assert.True(game.LevelFaild_panel.ActiveSelf && game.header_panel.ActiveSelf);
        Assert.False(game.LevelComplete_panel.ActiveSelf);
        Assert.Equal(GamePlay.CivilianCause, game.failure_cause.Text);
        Assert.Equal((coins, experience, 0), (scene.State.xpPoints, scene.State.exprience_bar, scene.State.current_mission[0]));
        Assert.False(game.player_object.ActiveSelf);

        // Seven seconds is longer than the six-second delay of the next-level button, so a
        // completion that was merely postponed would show up here as coins or as the button.
        scene.StepSeconds(7f);
        Assert.Equal(coins, scene.State.xpPoints);
        Assert.False(game.nextLevelBtn.ActiveSelf);
        var sirens = scene.Heard().FindAll(s => s.clip is "ambulance" or "police");
        // Each siren is heard once and they start a frame apart: the ambulance in the frame of the
        // outcome, the police in the next. The exact list also fails if either one repeats.
        Assert.Equal([("ambulance", first), ("police", first + 1)], sirens);
    }

    [Fact]
    public void A_failure_shows_the_failed_screen_with_its_cause_and_an_interstitial_follows()
    {
        var scene = Started(1, 4);
        // This flag leads to the escaped cause, whereas GamePlay.level_faild_bool leads to the
        // civilian cause.
        level_faild.levelFaild = true;
        scene.Step();

        var game = scene.Controller;
        Assert.True(game.LevelFaild_panel.ActiveSelf && game.header_panel.ActiveSelf);
        Assert.False(game.GamePlay_panel.ActiveSelf);
        Assert.False(level_faild.levelFaild);
        Assert.Equal(GamePlay.EscapedCause, game.failure_cause.Text);
        // The interstitial is a delayed call found by its method name, so renaming the method
        // without changing this string breaks the check.
        Assert.True(game.IsCallPending("ShowadWithDelay"));
    }

    /// <summary>Raises one outcome's flags as the receivers and the failure volume do.</summary>
    private static void Raise(string outcome)
    {
        switch (outcome)
        {
            case "completed":
                GamePlay.target_killed_ = true;
                target_kill.target_killed_Sound = true;
                break;
            case "civilian":
                GamePlay.level_faild_bool = true;
                kill_civilian.civiliankillted_sound = true;
                break;
            // The name "escaped" arrives here, as would any misspelt one. This outcome raises one
            // flag, while the other two also raise a sound flag.
            default:
                level_faild.levelFaild = true;
                break;
        }
    }

    /// <summary>
    /// The pairs cover a repeat of the same outcome as well as a different one, since a controller
    /// that only guarded against the opposite result could still pay or fail twice.
    /// </summary>
    [Theory]
    // first outcome, what comes a second later → the one screen that stays
    [InlineData("completed", "completed")]
    [InlineData("completed", "civilian")]
    [InlineData("completed", "escaped")]
    [InlineData("escaped", "escaped")]
    [InlineData("escaped", "civilian")]
    [InlineData("escaped", "completed")]
    [InlineData("civilian", "completed")]
    public void A_scene_pays_or_fails_once_whatever_is_raised_after_its_outcome(string first, string later)
    {
        // Playing the frontier mission makes a payment visible in two places: 650 coins and a
        // frontier that moves from 3 to 4.
        var scene = Started(0, 3, s => s.current_mission[0] = 3);
        int coins = scene.State.xpPoints, experience = scene.State.exprience_bar;
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, first == "completed" ? 1 : 0);
        Raise(first);
        scene.Step();
        var game = scene.Controller;
        string? cause = game.failure_cause.Text;
        // After 3.5 s the first outcome's interstitial call has run. A call found pending at the
        // end could therefore come only from the second outcome.
        scene.StepSeconds(3.5f);
        Assert.False(game.IsCallPending("ShowadWithDelay"));

        // The first payment has reset this count, so it is set again in each row. Without it a
        // wrongful second completion would add no coins and go unnoticed.
        scene.World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        Raise(later);
        scene.StepSeconds(1f);

        bool completed = first == "completed";
        Assert.Equal(completed, game.LevelComplete_panel.ActiveSelf);
        Assert.Equal(!completed, game.LevelFaild_panel.ActiveSelf);
        Assert.Equal(completed ? coins + 650 : coins, scene.State.xpPoints);
        Assert.Equal(completed ? experience + 1 : experience, scene.State.exprience_bar);
        Assert.Equal(completed ? 4 : 3, scene.State.current_mission[0]);
        // The cause is compared with the text saved after the first outcome, so a later failure
        // may not rewrite it, nor write one on a completed mission.
        Assert.Equal(cause, game.failure_cause.Text);
        Assert.False(game.IsCallPending("ShowadWithDelay"));
        Assert.Equal(completed ? MissionOutcome.Completed : MissionOutcome.Failed, game.Outcome);
    }

    [Fact]
    public void The_rig_placed_for_the_mission_stops_taking_commands_when_a_result_screen_comes_up()
    {
        var scene = Started(1, 0);
        // The input controller is taken from the copy placed for contract 1, the rig in play. It
        // is checked as enabled first, so that the final assert proves a change.
        var input = scene.PlayerCopy(1).GetComponent<FPSInputController>()!;
        Assert.True(input.Enabled);

        Raise("completed");
        scene.Step();

        Assert.False(input.Enabled);
    }

    /// <summary>
    /// The lower end of each band belongs to the band: 32 still reads X 1.0 while 31.9 reads X 2.0,
    /// and 9 reads X 8.0 while 8.9 reads X 10. A smaller value means a narrower view and so a
    /// stronger zoom.
    /// </summary>
    [Theory]
    [InlineData(40f, "X 1.0")]
    [InlineData(32f, "X 1.0")]
    [InlineData(31.9f, "X 2.0")]
    [InlineData(23f, "X 2.0")]
    [InlineData(17f, "X 4.0")]
    [InlineData(11f, "X 6.0")]
    [InlineData(9f, "X 8.0")]
    [InlineData(8.9f, "X 10")]
    public void The_zoom_slider_sets_the_field_of_view_label_and_dial(float value, string label)
    {
        var scene = Started(1, 0);
        // No frame is stepped after this, so the label, the camera and the dial must be updated by
        // the change of value itself.
        scene.Controller.slider.Value = value;

        Assert.Equal(label, scene.Controller.displayZoomtext.Text);
        Assert.Equal(value, scene.PlayerCamera(1).FieldOfView);
        var dial = MathUtil.ToEuler(scene.Controller.indicator_image.Transform.Rotation);
        // The dial turns about Z by as many degrees as the slider's value. The comparison allows
        // for rounding, because the angle is read back out of a quaternion.
        Assert.Equal(value, dial.Z, 3);
        Assert.True(scene.Controller.indicator_image.Object.ActiveSelf);
    }

    /// <summary>
    /// Ordered comparisons with NaN are false, so no band can match it, and null tells the caller
    /// that there is no label to write.
    /// </summary>
    [Fact]
    public void A_value_that_is_not_a_number_leaves_the_label_as_it_is() =>
        Assert.Null(GamePlay.MagnificationLabel(float.NaN));

    [Fact]
    public void The_dial_fades_in_at_once_and_out_two_seconds_after_the_last_move()
    {
        var scene = Started(0, 0);
        var dial = scene.Controller.indicator_image;
        // The dial is made transparent first, so that a full alpha 0.3 s later can come only from
        // the fade-in.
        dial.Alpha = 0f;
        scene.Controller.slider.Value = 20f;
        scene.StepSeconds(0.3f);
        Assert.Equal(1f, dial.Alpha, 3);

        // This makes 2.1 s since the move, just past the two-second wait, so the fade-out has been
        // logged as started. Another 0.6 s lets it finish.
        scene.StepSeconds(1.8f);
        Assert.Contains("move up", scene.World.Log.Lines);
        scene.StepSeconds(0.6f);
        Assert.Equal(0f, dial.Alpha, 3);
    }

    [Fact]
    public void The_slider_ticks_when_its_value_changes()
    {
        var scene = Started(0, 0);
        scene.World.Audio.ClearHistory();
        // Three frames with an unchanged slider must be silent, which ties the tick to a change
        // and not to the frame.
        scene.Step(3);
        Assert.False(scene.World.Audio.WasPlayed("tick"));

        scene.Controller.slider.Value = 25f;
        // Three frames after one change still give a single tick, so the controller has to take
        // the new value as its reference once it has ticked.
        scene.Step(3);
        Assert.Single(scene.Heard(), s => s.clip == "tick");
    }

    [Fact]
    public void Retry_with_one_energy_reloads_the_scene_and_a_second_retry_opens_the_energy_panel()
    {
        var scene = Started(0, 0, s => s.life_bar = 1);
        var first = scene.Controller;

        // The bar shows energy as a share of ten, so one unit fills 0.1 of it.
        Assert.Equal(0.1f, first.header_file.fule_bar_image.FillAmount, 3);
        first.restart();
        Assert.Equal(0, scene.State.life_bar);
        Assert.Equal(0f, first.header_file.fule_bar_image.FillAmount, 3);
        // Energy is taken at the press, but the reload comes about a second later: still one build
        // after 0.9 s, two after 1.1 s.
        scene.StepSeconds(0.9f);
        Assert.Equal(1, scene.Builds);
        scene.StepSeconds(0.2f);
        Assert.Equal(2, scene.Builds);

        scene.Step();
        // The reload creates a new controller, so it must be fetched again; the first variable
        // still refers to the old scene's.
        var second = scene.Controller;
        Assert.NotSame(first, second);
        second.restart();
        // 1.5 s is longer than the reload delay, so the build count staying at 2 proves that no
        // load was queued, and energy does not drop below zero.
        scene.StepSeconds(1.5f);

        Assert.Equal(2, scene.Builds);
        Assert.Equal(0, scene.State.life_bar);
        Assert.True(second.energy_panel.ActiveSelf && second.backbtn.ActiveSelf);
    }

    [Fact]
    public void Several_presses_of_retry_before_the_reload_spend_one_energy_and_reload_once()
    {
        var scene = Started(0, 0, s => s.life_bar = 5);
        var first = scene.Controller;
        // The presses fall at 0, 0.2 and 0.4 s, all before the reload, and only the first takes
        // energy: 5 becomes 4, not 2.
        for (int press = 0; press < 3; press++)
        {
            first.restart();
            scene.StepSeconds(0.2f);
        }
        Assert.Equal(4, scene.State.life_bar);

        scene.StepSeconds(1f);
        Assert.Equal(2, scene.Builds);
        Assert.Equal(4, scene.State.life_bar);

        // The reloaded scene's own retry spends again.
        scene.Controller.restart();
        Assert.Equal(3, scene.State.life_bar);
    }

    [Fact]
    public void Opening_the_energy_panel_at_full_energy_changes_nothing()
    {
        // Ten is full energy, so there is nothing to refill and the call must return early.
        var scene = Started(0, 0, s => s.life_bar = 10);
        var game = scene.Controller;
        // The store is opened first because opening the energy panel normally closes it. Finding
        // it still open shows that the early return comes before any panel is touched.
        game.store_panel.SetActive(true);

        game.open_energy();

        Assert.False(game.energy_panel.ActiveSelf);
        Assert.False(game.backbtn.ActiveSelf);
        Assert.True(game.store_panel.ActiveSelf);
    }

    [Fact]
    public void The_panels_open_one_at_a_time_and_back_closes_them()
    {
        var scene = Started(0, 0, s => s.life_bar = 4);
        var game = scene.Controller;

        game.open_store();
        game.open_energy();
        // Opening the energy panel closes the store and keeps the back button, so one press of
        // back is enough to clear the screen.
        Assert.Equal((true, false, true), (game.energy_panel.ActiveSelf, game.store_panel.ActiveSelf, game.backbtn.ActiveSelf));
        Assert.False(game.ad_button.ActiveSelf);

        game.back_btn();
        Assert.Equal((false, false, false), (game.energy_panel.ActiveSelf, game.store_panel.ActiveSelf, game.backbtn.ActiveSelf));
    }

    [Fact]
    public void The_menu_button_returns_to_the_mission_selection()
    {
        var scene = Started(0, 0);
        scene.Controller.menu_btn();
        scene.Step();

        Assert.Equal(GameSceneNames.MainMenu, scene.World.Scenes.ActiveSceneName);
        // The mark is still in the settings store after the scene has changed, so it can be read
        // from the menu scene.
        Assert.Equal(1, scene.World.Settings.GetInt(StoredSettingKeys.menubtn));
    }

    [Fact]
    public void Music_setting_on_starts_one_track_and_the_aeroplane_three_seconds_later()
    {
        var state = Authored();
        var scene = new ControllerScene(state);
        // The setting has to be stored before Start, which chooses the track and sets the volumes.
        scene.World.Settings.SetInt(StoredSettingKeys.music, 1);
        scene.Start();

        var tracks = scene.Heard().FindAll(s => s.clip.StartsWith("music"));
        Assert.Single(tracks);
        Assert.Equal(1f, scene.Controller.plan_sound.Volume);
        // The aeroplane is due three seconds after the start, so it is still silent at 2.9 s and
        // has been heard by 3.1 s.
        scene.StepSeconds(2.9f);
        Assert.False(scene.World.Audio.WasPlayed("plane"));
        scene.StepSeconds(0.2f);
        Assert.True(scene.World.Audio.WasPlayed("plane"));
    }

    [Fact]
    public void Music_setting_off_silences_the_track_and_the_sirens()
    {
        var state = Authored();
        var scene = new ControllerScene(state);
        scene.World.Settings.SetInt(StoredSettingKeys.music, 0);
        scene.World.Settings.SetInt(StoredSettingKeys.sound, 0);
        scene.Start();
        var game = scene.Controller;

        Assert.Equal(0f, game.police_sound.Volume);
        Assert.Equal(0f, game.ambulance_sound.Volume);
        Assert.Equal(0f, game.btn_audio.Volume);
        // Music off does not mean that no track runs: one is still playing, at volume zero.
        Assert.Contains(game.bg_music, t => t.IsPlaying && t.Volume == 0f);
        // Four seconds is past the moment when the aeroplane would start; with music off it is not
        // played at all.
        scene.StepSeconds(4f);
        Assert.False(scene.World.Audio.WasPlayed("plane"));
        // The placed rig's ears are switched off, the one that hears the mission; the template's never hear.
        Assert.False(scene.World.Audio.Listening);
    }
}

/*
 * Checks how the header refills energy over time or for coins, and how it shows experience and
 * registers notifications. A refill period lives in two stored settings: a running flag and the
 * minute it began. Tests write those and the saved state first, because StartHeader steps a frame
 * and that frame already runs a refresh. Later refreshes come from moving the fake clock and then
 * stepping, resuming or calling the header directly. Results are read from the state, the saved
 * copy, the stored period and the notifications caught by the fake.
 */
namespace Longshot.Game.Tests;

public sealed class HeaderEnergyTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly FakeNotifications _notifications = new();

    public void Dispose() => _scene.Dispose();

    private StoredSettings Stored => _scene.World.Settings;

    /// <summary>A refill period that began <paramref name="minutesAgo"/> minutes before the clock's reading.</summary>
    private void PeriodStarted(int minutesAgo)
    {
        Stored.SetInt(StoredSettingKeys.timer, 1);
        Stored.SetInt(StoredSettingKeys.old_time, _scene.NowMinutes - minutesAgo);
    }

    private header_controller StartHeader()
    {
        // The save manager goes in before the header, and the step runs the header's first
        // refresh, so whatever that refresh should see must be set before this call.
        _scene.AddSaveManager();
        var header = _scene.AddHeader(_notifications);
        _scene.Step();
        return header;
    }

    /// <summary>
    /// A round needs its five minutes to be exceeded, so n minutes credit (n - 1) / 5 rounds,
    /// rounded down: 11 give two, 10 only one. In the third row one round is credited and five
    /// minutes remain; two rounds are then missing, so the notice is due in 2 * 5 + 1 - 5 = 6
    /// minutes. Sixty minutes would credit eleven, but the magazine stops at ten.
    /// </summary>
    [Theory]
    // energy, minutes since the period began -> energy, minutes since the period's start afterwards, notification
    // minutes ahead (-1: none). The start moves on by the periods credited, keeping the minutes beyond them; the
    // notification falls due when the last round is really credited: more than 5 minutes per missing round.
    [InlineData(7, 12, 9, 2, 4)]
    [InlineData(7, 11, 9, 1, 5)]
    [InlineData(7, 10, 8, 5, 6)]
    [InlineData(9, 5, 9, 5, 1)]
    [InlineData(9, 0, 9, 0, 6)]
    [InlineData(0, 60, 10, -1, -1)]
    [InlineData(9, 6, 10, -1, -1)]
    public void The_refresh_credits_one_unit_per_whole_period_passed(int energy, int minutesAgo, int expected, int startAgo, int notifyIn)
    {
        _scene.State.life_bar = energy;
        PeriodStarted(minutesAgo);

        var header = StartHeader();

        Assert.Equal(expected, _scene.State.life_bar);
        Assert.Equal(expected / 10f, header.fule_bar_image.FillAmount, 4);
        // Saved even when no round was credited, as in the rows that stay at 9.
        Assert.Equal(expected, _scene.Saved().life_bar);
        if (expected == 10)
        {
            // A full magazine ends the period: both settings return to zero, and startAgo is not
            // used.
            Assert.Equal(0, Stored.GetInt(StoredSettingKeys.timer));
            Assert.Equal(0, Stored.GetInt(StoredSettingKeys.old_time));
        }
        else
        {
            Assert.Equal(1, Stored.GetInt(StoredSettingKeys.timer));
            // Only the credited periods are taken off, so the minutes left over count towards the
            // next round.
            Assert.Equal(_scene.NowMinutes - startAgo, Stored.GetInt(StoredSettingKeys.old_time));
        }
        if (notifyIn < 0)
        {
            Assert.Empty(_notifications.Scheduled);
            return;
        }
        var (notification, channel) = Assert.Single(_notifications.Scheduled);
        Assert.Equal("channel_id", channel);
        Assert.Equal(_scene.Clock.Now.AddMinutes(notifyIn), notification.DueAt);
        Assert.Equal("Magazine Reloaded ︻デ═一", notification.Title);
        Assert.Equal("All of your bullets are loaded... Countinue shooting bad guys!", notification.Text);
        Assert.Equal("icon_0", notification.Icon);
    }

    [Fact]
    public void The_first_refresh_below_full_starts_a_period_and_saves()
    {
        _scene.State.life_bar = 4;

        StartHeader();

        Assert.Equal(1, Stored.GetInt(StoredSettingKeys.timer));
        Assert.Equal(_scene.NowMinutes, Stored.GetInt(StoredSettingKeys.old_time));
        Assert.Equal(4, _scene.Saved().life_bar);
        // The refresh that begins a period schedules no notice. With a period already running,
        // even one begun this very minute, it does, as the row 9, 0 above shows.
        Assert.Empty(_notifications.Scheduled);
    }

    [Fact]
    public void A_clock_set_back_before_the_period_start_credits_nothing_and_starts_a_new_period_now()
    {
        _scene.State.life_bar = 5;
        // Minus three days in minutes: the stored start lies 4320 minutes ahead of the clock.
        PeriodStarted(-3 * 24 * 60);

        StartHeader();

        Assert.Equal(5, _scene.State.life_bar);
        Assert.Equal(_scene.NowMinutes, Stored.GetInt(StoredSettingKeys.old_time));
        Assert.Equal(1, Stored.GetInt(StoredSettingKeys.timer));

        // Refills go on from the new start instead of stalling for three days.
        _scene.Clock.UtcNow = _scene.Clock.UtcNow.AddMinutes(6);
        // Six minutes after the new start is the first whole minute that credits a round.
        _scene.Step();
        Assert.Equal(6, _scene.State.life_bar);
    }

    /// <summary>
    /// Seven minutes pass in each row, which is worth one round: 3 becomes 4.
    /// </summary>
    [Theory]
    // Minutes that the month-based clock would have lost or scrambled: month ends, leap day, New Year.
    [InlineData("2025-01-31T23:58:00", "2025-02-01T00:05:00")]
    [InlineData("2024-02-29T23:58:00", "2024-03-01T00:05:00")]
    [InlineData("2025-12-31T23:58:00", "2026-01-01T00:05:00")]
    public void The_minute_clock_runs_on_across_month_and_year_ends(string started, string now)
    {
        // The strings carry no offset. AssumeUniversal reads them as UTC and AdjustToUniversal
        // keeps the result in UTC, so the test does not depend on the machine's time zone.
        var begin = DateTime.Parse(started, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        var end = DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        _scene.Clock.UtcNow = end;
        _scene.State.life_bar = 3;
        Stored.SetInt(StoredSettingKeys.timer, 1);
        // Uses the header's own conversion, so the stored start is in the unit the refresh
        // subtracts.
        Stored.SetInt(StoredSettingKeys.old_time, header_controller.MinuteClock(begin));

        StartHeader();

        Assert.Equal(4, _scene.State.life_bar);
    }

    [Fact]
    public void A_running_period_without_a_start_is_begun_again_instead_of_stalling()
    {
        _scene.State.life_bar = 6;
        // Only the flag is set; old_time is left out on purpose, and the first refresh has to
        // supply it.
        Stored.SetInt(StoredSettingKeys.timer, 1);

        StartHeader();
        _scene.Clock.UtcNow = _scene.Clock.UtcNow.AddMinutes(6);
        // No frame is stepped after the clock moves, so the credit has to come from the resume.
        _scene.World.SetPaused(false);

        Assert.Equal(7, _scene.State.life_bar);
    }

    [Fact]
    public void Resuming_keeps_the_screen_awake_and_credits_the_time_spent_away()
    {
        _scene.State.life_bar = 8;
        var header = StartHeader();
        _scene.Clock.UtcNow = _scene.Clock.UtcNow.AddMinutes(7);

        _scene.World.SetPaused(true);
        // The clock has already moved on seven minutes here, so this shows that pausing credits
        // nothing by itself.
        Assert.Equal(8, _scene.State.life_bar);
        _scene.World.SetPaused(false);

        Assert.True(_scene.World.Screen.NeverSleep);
        Assert.Equal(9, _scene.State.life_bar);
        Assert.Equal(9, _scene.Saved().life_bar);
        Assert.Equal(0.9f, header.fule_bar_image.FillAmount, 4);
    }

    /// <summary>
    /// Exactly 10000 coins is enough, and one coin less is refused: coins and energy stay as they
    /// were and the store opens with its back arrow.
    /// </summary>
    [Theory]
    [InlineData(10000, 3, 0, 10, false)]
    [InlineData(25000, 0, 15000, 10, false)]
    [InlineData(9999, 3, 9999, 3, true)]
    public void The_paid_refill_fills_the_magazine_for_10000_coins_or_opens_the_store(int coins, int energy, int coinsAfter, int energyAfter, bool storeOpens)
    {
        _scene.State.xpPoints = coins;
        _scene.State.life_bar = energy;
        var header = StartHeader();
        var energyPanel = _scene.World.CreateObject("EnergyPanel", _scene.Canvas);
        var storePanel = _scene.World.CreateObject("StorePanel", _scene.Canvas);
        var back = _scene.World.CreateObject("Back", _scene.Canvas);
        storePanel.SetActive(false);
        back.SetActive(false);
        (header.energy_panel, header.store_panel, header.back_btn) = (energyPanel, storePanel, back);

        header.refill_energy();

        Assert.Equal(coinsAfter, _scene.State.xpPoints);
        Assert.Equal(energyAfter, _scene.State.life_bar);
        // Closes in both outcomes, whether the refill was paid or the store takes its place.
        Assert.False(energyPanel.ActiveSelf);
        Assert.Equal(storeOpens, storePanel.ActiveSelf);
        Assert.Equal(storeOpens, back.ActiveSelf);
        // The refused refill is saved as well, with its coins untouched.
        Assert.Equal(coinsAfter, _scene.Saved().xpPoints);
        Assert.Equal(coinsAfter.ToString(), header.xp_point_text.Text);
    }

    [Fact]
    public void A_paid_refill_in_the_mission_closes_the_energy_panel_with_its_back_arrow()
    {
        _scene.State.xpPoints = 10000;
        _scene.State.life_bar = 0;
        var header = StartHeader();
        var energyPanel = _scene.World.CreateObject("EnergyPanel", _scene.Canvas);
        var storePanel = _scene.World.CreateObject("StorePanel", _scene.Canvas);
        // Left active, unlike in the theory above, so the check at the end proves that the refill
        // hides it.
        var back = _scene.World.CreateObject("Back", _scene.Canvas);
        storePanel.SetActive(false);
        (header.energy_panel, header.store_panel, header.back_btn) = (energyPanel, storePanel, back);
        // Guards the setup: the outcome below is meant for a scene other than the main menu.
        Assert.NotEqual(GameSceneNames.MainMenu, _scene.World.Scenes.ActiveSceneName);

        header.refill_energy();

        Assert.Equal(10, _scene.State.life_bar);
        Assert.False(energyPanel.ActiveSelf);
        Assert.False(back.ActiveSelf);
    }

    [Fact]
    public void A_paid_refill_leaves_the_period_running_so_the_next_refresh_credits_it_at_once()
    {
        _scene.State.xpPoints = 12000;
        _scene.State.life_bar = 9;
        PeriodStarted(3);
        // Kept as a number now, because NowMinutes moves with the clock.
        int start = _scene.NowMinutes - 3;
        var header = StartHeader();

        header.refill_energy();
        Assert.Equal(10, _scene.State.life_bar);
        // The magazine is full, yet the old start stays stored; a refresh that finds it full would
        // have cleared it.
        Assert.Equal(start, Stored.GetInt(StoredSettingKeys.old_time));
        _scene.Clock.UtcNow = _scene.Clock.UtcNow.AddMinutes(17);
        _scene.State.life_bar -= 1; // a mission start
        // Twenty minutes have passed since the start, worth three rounds. One is missing, so the
        // magazine fills at once and the period ends.
        header.RefreshHeader();

        Assert.Equal(10, _scene.State.life_bar);
        Assert.Equal(0, Stored.GetInt(StoredSettingKeys.timer));
    }

    /// <summary>
    /// The fill is experience / 5, so 5 shows a full bar without a new level; the sixth point
    /// raises the level and empties the bar.
    /// </summary>
    [Theory]
    // experience before -> fill shown, level gained
    [InlineData(0, 0f, 0)]
    [InlineData(5, 1f, 0)]
    [InlineData(6, 0f, 1)]
    public void The_experience_bar_fills_in_fifths_and_the_level_rises_at_the_sixth(int experience, float fill, int levelsGained)
    {
        _scene.State.exprience_bar = experience;
        // Read before the header starts, since its first refresh may raise it.
        int level = _scene.State.exprienve_level;

        var header = StartHeader();

        Assert.Equal(fill, header.fill_bar_level.FillAmount, 4);
        Assert.Equal(level + levelsGained, _scene.State.exprienve_level);
        Assert.Equal(levelsGained > 0 ? 0 : experience, _scene.State.exprience_bar);
        Assert.Equal((level + levelsGained).ToString(), header.level_text.Text);
    }

    [Fact]
    public void Every_refresh_registers_the_default_channel()
    {
        StartHeader();

        // Looks at the latest registration, so earlier ones do not affect the result.
        var channel = _notifications.Channels[^1];
        Assert.Equal(new Longshot.Game.NotificationChannel
        {
            Id = "channel_id",
            Name = "Default Channel",
            Description = "Generic notifications",
            Importance = 4,
        }, channel);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void With_energy_full_the_energy_button_shows_no_press(int energy, bool white)
    {
        _scene.State.life_bar = energy;
        var header = StartHeader();

        var button = header.energy_button.GetComponent<UiButton>()!;
        // A white pressed tint leaves the button's colours as they are, so a press shows nothing;
        // one round short of full, the tint must differ.
        Assert.Equal(white, button.PressedTint == Color.White);
    }
}

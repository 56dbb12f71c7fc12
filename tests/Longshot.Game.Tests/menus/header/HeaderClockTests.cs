using System.Globalization;

namespace Longshot.Game.Tests;

/// <summary>
/// The header on a desktop, where the game is never "resumed": rounds come back while the menu stays open,
/// the energy panel counts down to the next one, and the header always shows the state as it is.
/// </summary>
public sealed class HeaderClockTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly FakeNotifications _notifications = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Energy has to be set before this call, because the step makes the first refresh, which
    /// starts a period when rounds are missing.
    /// </summary>
    private header_controller StartHeader()
    {
        _scene.AddSaveManager();
        var header = _scene.AddHeader(_notifications);
        _scene.Step();
        return header;
    }

    /// <summary>
    /// Moves the clock first, so that the frame sees the new time.
    /// </summary>
    private void Pass(TimeSpan time)
    {
        _scene.Clock.UtcNow += time;
        _scene.Step();
    }

    [Fact]
    public void A_round_arrives_while_the_menu_stays_open_exactly_when_the_countdown_ends()
    {
        _scene.State.life_bar = 7;
        var header = StartHeader();
        Assert.Equal(TimeSpan.FromMinutes(6), header.UntilNextRound());

        Pass(TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(48));
        Assert.Equal(TimeSpan.FromSeconds(192), header.UntilNextRound());
        Assert.Equal("3:12", EnergyCountdown.Format(header.UntilNextRound()!.Value));
        Assert.Equal(7, _scene.State.life_bar);

        Pass(TimeSpan.FromSeconds(191));
        Assert.Equal(7, _scene.State.life_bar);
        Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(8, _scene.State.life_bar);
        Assert.Equal(0.8f, header.fule_bar_image.FillAmount, 4);
        Assert.Equal(8, _scene.Saved().life_bar);
        // The period goes on from the credited round's end: the next round comes 5 minutes after this one, and the
        // notification moved to the new full time.
        Assert.Equal(TimeSpan.FromMinutes(5), header.UntilNextRound());
        Assert.Equal(_scene.Clock.Now.AddMinutes(10), Assert.Single(_notifications.Scheduled).notification.DueAt);
    }

    [Theory]
    // how the 37 minutes after the magazine ran dry pass (minutes between looks at the header; "n*m": n looks m apart)
    [InlineData("37")]                    // the game started again once, at the end
    [InlineData("37*1")]                  // the menu open all along, refreshed every minute
    [InlineData("74*0.5")]
    [InlineData("5*7,2")]
    [InlineData("3,1,7,0.25,25.75")]
    [InlineData("6,6,6,6,6,6,1")]
    public void The_refill_credits_the_same_rounds_and_names_the_same_full_time_however_often_the_header_refreshes(string pattern)
    {
        _scene.State.life_bar = 0;
        var header = StartHeader();
        DateTime start = _scene.Clock.UtcNow;
        foreach (string part in pattern.Split(','))
        {
            string[] repeat = part.Split('*');
            int times = repeat.Length == 2 ? int.Parse(repeat[0], CultureInfo.InvariantCulture) : 1;
            double minutes = double.Parse(repeat[^1], CultureInfo.InvariantCulture);
            for (int i = 0; i < times; i++) Pass(TimeSpan.FromMinutes(minutes));
        }
        Assert.Equal(start.AddMinutes(37), _scene.Clock.UtcNow);

        // One round for every 5 minutes past the first: seven, and the eighth four minutes on.
        Assert.Equal(7, _scene.State.life_bar);
        Assert.Equal(TimeSpan.FromMinutes(4), header.UntilNextRound());
        // Full once more than 50 minutes have passed, as the notification says.
        Assert.Equal(_scene.Clock.Now.AddMinutes(14), Assert.Single(_notifications.Scheduled).notification.DueAt);
    }

    [Fact]
    public void The_notification_falls_due_in_the_minute_the_last_round_is_credited()
    {
        var stored = _scene.World.Settings;
        _scene.State.life_bar = 8;
        stored.SetInt(StoredSettingKeys.timer, 1);
        stored.SetInt(StoredSettingKeys.old_time, _scene.NowMinutes - 3);
        // The period start is a whole minute while the clock now stands 20 seconds past one. The
        // notification must follow the minute, not carry the extra seconds.
        _scene.Clock.UtcNow += TimeSpan.FromSeconds(20);
        var header = StartHeader();
        DateTime due = Assert.Single(_notifications.Scheduled).notification.DueAt;
        int start = stored.GetInt(StoredSettingKeys.old_time);

        // The game opened again a second before the notification finds the magazine one round short; at it, full.
        foreach (var (at, expected) in new[] { (due.ToUniversalTime().AddSeconds(-1), 9), (due.ToUniversalTime(), 10) })
        {
            // Each pass restores energy, timer and start, because fule_add changes them when it
            // credits rounds.
            _scene.State.life_bar = 8;
            stored.SetInt(StoredSettingKeys.timer, 1);
            stored.SetInt(StoredSettingKeys.old_time, start);
            _scene.Clock.UtcNow = at;
            header.fule_add();
            Assert.Equal(expected, _scene.State.life_bar);
        }
    }

    /// <summary>
    /// Playing refreshes the header before it looks at the energy. The round earned in 6 minutes
    /// raises 0 to 1 and the start spends it, so 0 with the energy panel closed means the play was
    /// accepted.
    /// </summary>
    [Fact]
    public void Play_counts_the_rounds_that_came_back_since_the_last_refresh()
    {
        _scene.State.life_bar = 0;
        var header = StartHeader();
        var energyPanel = _scene.World.CreateObject("Energy");
        energyPanel.SetActive(false);
        var menu = _scene.World.CreateObject("Menu").AddComponent<GameManager>();
        menu.header_file = header;
        menu.energy_panel = energyPanel;
        _scene.Clock.UtcNow += TimeSpan.FromMinutes(6);

        menu.playbtn();

        Assert.False(energyPanel.ActiveSelf);
        Assert.Equal(0, _scene.State.life_bar);
        Assert.Equal(0, _scene.Saved().life_bar);
    }

    [Fact]
    public void Regaining_focus_refreshes_the_header()
    {
        _scene.State.life_bar = 9;
        var header = StartHeader();
        _scene.Clock.UtcNow += TimeSpan.FromMinutes(6);

        // No step follows, so the credit can only come from the pause change. At 10 rounds nothing
        // is being counted down, hence the null.
        _scene.World.SetPaused(true);
        _scene.World.SetPaused(false);

        Assert.Equal(10, _scene.State.life_bar);
        Assert.Null(header.UntilNextRound());
    }

    /// <summary>
    /// SaveData is changed directly, with no call to the header, and one frame must be enough to
    /// show it.
    /// </summary>
    [Fact]
    public void The_header_shows_coins_and_energy_changed_behind_its_back_at_the_next_frame()
    {
        var header = StartHeader();
        _scene.State.xpPoints = 4321;
        _scene.State.life_bar = 3;

        _scene.Step();

        Assert.Equal("4321", header.xp_point_text.Text);
        Assert.Equal(0.3f, header.fule_bar_image.FillAmount, 4);
    }

    [Fact]
    public void A_header_shown_for_the_first_time_never_shows_its_defaults()
    {
        _scene.State.xpPoints = 777;
        _scene.State.life_bar = 2;

        // Built and drawn in the same frame, before its first refresh.
        var header = _scene.AddHeader(_notifications);

        // Read without a step, so the values must have been filled in while the header was added.
        Assert.Equal("777", header.xp_point_text.Text);
        Assert.Equal(0.2f, header.fule_bar_image.FillAmount, 4);
    }

    /// <summary>
    /// One of the period's 6 minutes has gone, which leaves 5:00 whatever the number of rounds.
    /// </summary>
    [Theory]
    // rounds left -> title of the energy panel, with a period that began a minute ago
    [InlineData(0, "Out of rounds?", "Next round in 5:00")]
    [InlineData(4, "4 of 10 rounds left", "Next round in 5:00")]
    [InlineData(9, "9 of 10 rounds left", "Next round in 5:00")]
    public void The_energy_panel_speaks_of_running_out_only_when_no_round_is_left(int rounds, string title, string countdown)
    {
        _scene.State.life_bar = rounds;
        _scene.World.Settings.SetInt(StoredSettingKeys.timer, 1);
        _scene.World.Settings.SetInt(StoredSettingKeys.old_time, _scene.NowMinutes - 1);
        var header = StartHeader();
        // Built after the header, which supplies the countdown, and shown before the step that
        // fills in its texts.
        var panel = EnergyPanelBuilder.Build(_scene.World, _scene.Canvas, header);

        panel.Panel.SetActive(true);
        _scene.Step();

        Assert.Equal(title, panel.Panel.Transform.Find("Title")!.Object.GetComponent<UiText>()!.Text);
        Assert.Equal(countdown, panel.Panel.Transform.Find("Countdown")!.Object.GetComponent<UiText>()!.Text);
    }
}

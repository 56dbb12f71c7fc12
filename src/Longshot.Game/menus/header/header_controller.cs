using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The level and energy header: coins, level with its experience bar, and the energy meter. It owns
/// the energy economy outside missions: one unit comes back every <see cref="time_to_ad_En"/> minutes
/// up to <see cref="max_fule"/>, a full refill costs 10000 coins, a rewarded advert adds two, and a
/// local notification says when the magazine is full again. The running refill period lives in the
/// stored settings "timer" and "old_time", so it survives restarts and scene changes.
/// On a desktop the game is rarely "resumed", so the header also refreshes at every new minute while it is
/// up (rounds come back while the menu stays open) and when the window regains focus; between refreshes it
/// redraws from the shared state every frame, so it never shows an old coin total or a default.
/// </summary>
public sealed class header_controller : Behaviour
{
    public const int RefillPrice = 10000;
    public const string NotificationTitle = "Magazine Reloaded ︻デ═一";
    public const string NotificationText = "All of your bullets are loaded... Countinue shooting bad guys!";
    public const string NotificationIcon = "icon_0";

    private readonly INotificationService _notifications;

    public SaveData saveDate = null!;
    public UiText xp_point_text = null!;
    public UiText level_text = null!;
    public UiImage fill_bar_level = null!;
    public SceneObject? energy_panel;
    public SceneObject? store_panel;
    public SceneObject? back_btn;
    public SceneObject? mainmenu_panel;
    public SceneObject energy_button = null!;
    public UiImage fule_bar_image = null!;
    public float max_fule = 10f;
    public DateTime current_DateTime;
    public int current_time_in_mint;
    public int old_time;
    public int ti_for_loclNot;
    public int time_to_ad_En = 5;
    public string channelID = "channel_id";

    private int _shownCoins = int.MinValue;
    private int _shownLevel = int.MinValue;

    public header_controller(INotificationService notifications) { _notifications = notifications; }

    /// <summary>
    /// The header's minute clock: whole minutes since 1970-01-01 UTC. It never runs backwards at a
    /// month's end or at New Year, and a time-zone or daylight-saving change does not move it.
    /// </summary>
    public static int MinuteClock(DateTime utc) => (int)Math.Floor((utc - DateTime.UnixEpoch).TotalMinutes);

    /// <summary>The moment (UTC) at which the minute clock reads <paramref name="minute"/>.</summary>
    public static DateTime MinuteStart(int minute) => DateTime.UnixEpoch.AddMinutes(minute);

    protected override void OnCreate()
    {
        // With energy full the meter opens nothing, so pressing it should not look like it does.
        if (saveDate.life_bar >= 10 && energy_button.GetComponent<UiButton>() is { } button)
            button.PressedTint = new Color(1f, 1f, 1f, 1f);
        Redraw();
    }

    protected override void OnEnabled() => Redraw();

    protected override void OnStart() => RefreshHeader();

    protected override void OnFrame()
    {
        var ads = AdScript.instance;
        if (ads != null && ads.call_strt)
        {
            RefreshHeader();
            ads.call_strt = false;
        }
        else if (MinuteClock(World.Clock.UtcNow) != current_time_in_mint)
        {
            RefreshHeader();
        }
        Redraw();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) return;
        World.Screen.NeverSleep = true;
        RefreshHeader();
    }

    public void RefreshHeader()
    {
        CreateChennal();
        InitilizeData();
        fule_add();
    }

    public void CreateChennal() => _notifications.RegisterChannel(new NotificationChannel
    {
        Id = channelID,
        Name = "Default Channel",
        Description = "Generic notifications",
        Importance = NotificationChannel.ImportanceHigh,
        BypassesDoNotDisturb = false,
        ShowsBadge = false,
        Lights = false,
        Vibrates = false,
    });

    public void InitilizeData()
    {
        xp_point_text.Text = saveDate.xpPoints.ToString(CultureInfo.InvariantCulture);
        _shownCoins = saveDate.xpPoints;
        fill_bar_level.FillAmount = saveDate.exprience_bar / 5f;
        if (saveDate.exprience_bar >= 6)
        {
            saveDate.exprienve_level = MathUtil.SaturatingAdd(saveDate.exprienve_level, 1);
            saveDate.exprience_bar = 0;
            fill_bar_level.FillAmount = 0f;
        }
        level_text.Text = saveDate.exprienve_level.ToString(CultureInfo.InvariantCulture);
        _shownLevel = saveDate.exprienve_level;
    }

    /// <summary>
    /// How long until the running refill period credits its round: a round is credited once more than
    /// <see cref="time_to_ad_En"/> whole minutes have passed on the minute clock. Null when energy is full or
    /// no period runs.
    /// </summary>
    public TimeSpan? UntilNextRound()
    {
        var settings = World.Settings;
        if (saveDate.life_bar >= max_fule || settings.GetInt(StoredSettingKeys.timer) == 0) return null;
        int start = settings.GetInt(StoredSettingKeys.old_time);
        if (start == 0) return null;
        TimeSpan left = MinuteStart(start + time_to_ad_En + 1) - World.Clock.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Shows the shared state as it is now; text is only rebuilt when a number changed.</summary>
    private void Redraw()
    {
        if (saveDate.xpPoints != _shownCoins)
        {
            xp_point_text.Text = saveDate.xpPoints.ToString(CultureInfo.InvariantCulture);
            _shownCoins = saveDate.xpPoints;
        }
        if (saveDate.exprienve_level != _shownLevel)
        {
            level_text.Text = saveDate.exprienve_level.ToString(CultureInfo.InvariantCulture);
            _shownLevel = saveDate.exprienve_level;
        }
        fill_bar_level.FillAmount = saveDate.exprience_bar / 5f;
        fule_bar_image.FillAmount = saveDate.life_bar / max_fule;
    }

    /// <summary>
    /// The time refill: credits the whole periods passed since the running one began and moves its start past them
    /// (the remainder kept), redraws the bar, schedules the notification, saves.
    /// </summary>
    public void fule_add()
    {
        var settings = World.Settings;
        current_DateTime = World.Clock.Now;
        current_time_in_mint = MinuteClock(World.Clock.UtcNow);
        int now = current_time_in_mint;
        int i = saveDate.life_bar;
        fule_bar_image.FillAmount = i / max_fule;

        if (i < max_fule && settings.GetInt(StoredSettingKeys.timer) == 0)
        {
            settings.SetInt(StoredSettingKeys.timer, 1);
            settings.SetInt(StoredSettingKeys.old_time, now);
            Save();
            return;
        }

        if (i < max_fule)
        {
            old_time = settings.GetInt(StoredSettingKeys.old_time);
            if (old_time == 0)
            {
                // A running period without a start would never credit anything; start it afresh.
                World.Log.Write("energy refill period had no start; a new one starts now");
                settings.SetInt(StoredSettingKeys.timer, 0);
                fule_add();
                return;
            }
            int d = now - old_time;
            if (d < 0)
            {
                // The clock was set back (or corrected): waiting for it to catch up could take days.
                World.Log.Write($"energy refill period began {-d} minutes in the future; a new one starts now");
                settings.SetInt(StoredSettingKeys.old_time, now);
                old_time = now;
                d = 0;
            }
            int p = time_to_ad_En;
            if (d > p)
            {
                int credited = 0;
                while (d > p)
                {
                    d -= p;
                    i += 1;
                    credited++;
                    if (i > 9) break;
                }
                if (i >= max_fule)
                {
                    saveDate.life_bar = (int)max_fule;
                    settings.SetInt(StoredSettingKeys.old_time, 0);
                    settings.SetInt(StoredSettingKeys.timer, 0);
                }
                else
                {
                    // The period goes on from the end of the rounds credited: the minutes past them count towards the
                    // next round, so the refill keeps its pace however often the header refreshes or the game starts.
                    saveDate.life_bar = i;
                    settings.SetInt(StoredSettingKeys.old_time, old_time + credited * p);
                }
            }
            fule_bar_image.FillAmount = i / max_fule;
            // The magazine is full once more than p minutes per missing round have passed since the period
            // began: one minute after p x missing, counted from the start of the current minute.
            int periodStart = settings.GetInt(StoredSettingKeys.old_time);
            ti_for_loclNot = periodStart + time_to_ad_En * (10 - saveDate.life_bar) + 1 - now;
            LocalNotificationSet(ti_for_loclNot);
        }
        Save();
    }

    /// <summary>
    /// Replaces any scheduled notification with one <paramref name="time"/> minutes after the start of the
    /// current minute on the header's clock, unless energy is full.
    /// </summary>
    public void LocalNotificationSet(int time)
    {
        if (!(max_fule > saveDate.life_bar)) return;
        _notifications.CancelAll();
        _notifications.Schedule(new LocalNotification
        {
            Title = NotificationTitle,
            Text = NotificationText,
            Icon = NotificationIcon,
            DueAt = World.Clock.Now - (World.Clock.UtcNow - MinuteStart(MinuteClock(World.Clock.UtcNow))) + TimeSpan.FromMinutes(time),
        }, channelID);
    }

    public void refill_energy()
    {
        if (World.Scenes.ActiveSceneName == "MainMenu" && mainmenu_panel is { ActiveInHierarchy: true })
            back_btn?.SetActive(false);
        if (saveDate.life_bar <= 9)
        {
            if (saveDate.xpPoints < RefillPrice)
            {
                energy_panel?.SetActive(false);
                store_panel?.SetActive(true);
                back_btn?.SetActive(true);
                return;
            }
            saveDate.xpPoints -= RefillPrice;
            saveDate.life_bar = 10;
            RefreshHeader();
            Save();
        }
        energy_panel?.SetActive(false);
        // In a mission the back arrow serves only the energy and store panels: it goes with them.
        if (World.Scenes.ActiveSceneName != GameSceneNames.MainMenu) back_btn?.SetActive(false);
    }

    public void refill_energy_withadd()
    {
        if (saveDate.life_bar > 9) return;
        var ads = AdScript.instance;
        if (ads != null)
        {
            ads.add_energy = true;
            ads.Show_reward_video();
        }
        RefreshHeader();
    }

    public void check_date_for_show_ad() => refill_energy_withadd();

    private static void Save() => SaveLoadManager.instance?.save_data();
}

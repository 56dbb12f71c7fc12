using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The mission selection's CUSTOM tab: first the day's DAILY mission, then the missions of the contract files in the
/// data folder's contracts folder, one page per mission of an offered file and one per file still being checked or
/// refused (its first problem in one line). Play starts the page's mission as a shipped one starts, for a round of
/// energy; the daily mission pays once a day. Export writes the daily mission into the contracts folder. While the
/// tab is open it writes the selection's title, number, briefing, state and bests lines in place of the shipped tabs.
/// </summary>
public sealed class CustomContractBrowser : Behaviour
{
    public const string Title = "Custom contracts", Checking = "CHECKING", Refused = "REFUSED", Won = "WON", Open = "OPEN";
    public const string DailyTitle = "DAILY";

    public GameSession session = null!;
    public GameManager menu = null!;
    public UiText? title, level, briefing, state, bests, requirement;

    /// <summary>Shown on the daily mission's page once it is offered.</summary>
    public SceneObject? export_button;

    /// <summary>The shipped tabs' own readouts of the state and bests lines, paused while this tab writes them.</summary>
    public Behaviour[] shippedReadouts = [];

    /// <summary>A page: a file's mission, a file that offers none (mission -1), or the daily mission (no file).</summary>
    private readonly List<(CustomContractFile? File, int Mission)> _pages = new();
    private DailyOffer? _daily;
    private IReadOnlyList<CustomContractFile> _files = [];
    private int _page;
    private string _shownStates = "";

    public bool Active { get; private set; }

    /// <summary>The page's mission when it can be played: an offered file's.</summary>
    public CustomPlay? Selected
    {
        get
        {
            if (_pages.Count == 0) return null;
            var (file, mission) = _pages[_page];
            if (file == null)
                return _daily is { State: CustomContractState.Offered } daily
                    ? new CustomPlay(daily.Contract!, 0, daily.Key) { PaysOnce = session.CustomRecords }
                    : null;
            return mission >= 0 ? new CustomPlay(file.Contract!, mission, CustomPlay.KeyOf(file.File, mission)) : null;
        }
    }

    public void open_custom()
    {
        Active = true;
        foreach (var readout in shippedReadouts) readout.Enabled = false;
        _daily = session.CustomContracts.Daily(DateOnly.FromDateTime(World.Clock.Now));
        _files = session.CustomContracts.List();
        _page = 0;
        Paginate();
        Show();
    }

    /// <summary>Back to a shipped tab, whose own load then writes the lines.</summary>
    public void leave()
    {
        if (!Active) return;
        Active = false;
        session.Custom = null;
        foreach (var readout in shippedReadouts) readout.Enabled = true;
        export_button?.SetActive(false);
    }

    /// <summary>Writes the day's mission into the contracts folder, where it is listed as a file of its own.</summary>
    public void export_daily()
    {
        if (_daily is not { State: CustomContractState.Offered } daily) return;
        string? problem = session.CustomContracts.Export(daily);
        _files = session.CustomContracts.List();
        Paginate();
        Show();
        Set(bests, problem == null ? $"Written to {CustomContracts.FolderName}/{DailyContract.FileName(daily.Date)}" : $"Not written: {problem}");
    }

    public void next_page()
    {
        if (_page + 1 < _pages.Count) _page++;
        Show();
    }

    public void previous_page()
    {
        if (_page > 0) _page--;
        Show();
    }

    public void play()
    {
        if (Selected is not { } play) return;
        session.Custom = play;
        menu.play_custom();
    }

    protected override void OnFrame()
    {
        if (!Active) return;
        session.CustomContracts.Poll();
        // A file whose trials have finished changes its pages: rebuild them, keeping the page's file in view.
        if (States() == _shownStates) return;
        var at = _pages.Count > 0 ? _pages[_page].File : null;
        Paginate();
        int same = _pages.FindIndex(p => p.File == at);
        _page = same >= 0 ? same : 0;
        Show();
    }

    private string States() => (char)('0' + (int)(_daily?.State ?? 0)) + string.Concat(_files.Select(f => (char)('0' + (int)f.State)));

    private void Paginate()
    {
        _pages.Clear();
        _pages.Add((null, 0));
        foreach (var file in _files)
        {
            if (file.State == CustomContractState.Offered)
                for (int m = 0; m < file.Contract!.Missions.Count; m++) _pages.Add((file, m));
            else _pages.Add((file, -1));
        }
        _shownStates = States();
    }

    private void Show()
    {
        Set(requirement, _pages.Count == 1 ? $"No contract files yet: put them in {session.CustomContracts.Folder}" : "");
        var (file, mission) = _pages[_page];
        Set(level, (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + _pages.Count.ToString(CultureInfo.InvariantCulture));
        export_button?.SetActive(file == null && _daily?.State == CustomContractState.Offered);
        if (file == null)
        {
            ShowDaily();
            return;
        }
        if (mission < 0)
        {
            Set(title, file.File);
            bool checking = file.State == CustomContractState.Checking;
            Set(briefing, checking ? $"{file.File}: its missions are being played through to check they are fair..." : file.Problem ?? "");
            Set(state, checking ? Checking : Refused, checking ? MissionStateTag.NextColor : MissionStateTag.LockedColor);
            Set(bests, "");
            return;
        }
        var contract = file.Contract!;
        Set(title, $"{contract.Name}  ({file.File}, mission {mission + 1} of {contract.Missions.Count})");
        Set(briefing, contract.Missions[mission].Briefing);
        var best = session.CustomRecords.Best(CustomPlay.KeyOf(file.File, mission), session.DesktopSettings.Difficulty);
        Set(state, best != null ? Won : Open, best != null ? MissionStateTag.DoneColor : MissionStateTag.NextColor);
        Set(bests, MissionBestsReadout.Text(best));
    }

    private void ShowDaily()
    {
        var daily = _daily!;
        Set(title, $"{DailyTitle}  {daily.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}");
        if (daily.State != CustomContractState.Offered)
        {
            bool checking = daily.State == CustomContractState.Checking;
            Set(briefing, checking ? "Today's mission is being made and played through to check it is fair..." : daily.Problem ?? "");
            Set(state, checking ? Checking : Refused, checking ? MissionStateTag.NextColor : MissionStateTag.LockedColor);
            Set(bests, "");
            return;
        }
        Set(briefing, daily.Contract!.Missions[0].Briefing);
        var best = session.CustomRecords.Best(daily.Key, session.DesktopSettings.Difficulty);
        Set(state, best != null ? Won : Open, best != null ? MissionStateTag.DoneColor : MissionStateTag.NextColor);
        Set(bests, MissionBestsReadout.Text(best));
    }

    private static void Set(UiText? text, string value, Color? color = null)
    {
        if (text == null) return;
        text.Text = value;
        if (color is Color c) text.Color = c;
    }
}

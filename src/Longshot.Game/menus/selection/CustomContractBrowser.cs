using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The mission selection's CUSTOM tab: browses the missions of the contract files in the data folder's contracts
/// folder, one page per mission of an offered file and one per file still being checked or refused (its first
/// problem in one line). Play starts the page's mission as a shipped one starts, for a round of energy. While it is
/// open it writes the selection's title, number, briefing, state and bests lines in place of the shipped tabs.
/// </summary>
public sealed class CustomContractBrowser : Behaviour
{
    public const string Title = "Custom contracts", Checking = "CHECKING", Refused = "REFUSED", Won = "WON", Open = "OPEN";

    public GameSession session = null!;
    public GameManager menu = null!;
    public UiText? title, level, briefing, state, bests, requirement;

    /// <summary>The shipped tabs' own readouts of the state and bests lines, paused while this tab writes them.</summary>
    public Behaviour[] shippedReadouts = [];

    private readonly List<(CustomContractFile File, int Mission)> _pages = new();
    private IReadOnlyList<CustomContractFile> _files = [];
    private int _page;
    private string _shownStates = "";

    public bool Active { get; private set; }

    /// <summary>The page's mission when it can be played: an offered file's.</summary>
    public CustomPlay? Selected => _pages.Count > 0 && _pages[_page] is { Mission: >= 0 } page
        ? new CustomPlay(page.File.Contract!, page.Mission, CustomPlay.KeyOf(page.File.File, page.Mission))
        : null;

    public void open_custom()
    {
        Active = true;
        foreach (var readout in shippedReadouts) readout.Enabled = false;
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
        string states = string.Concat(_files.Select(f => (char)('0' + (int)f.State)));
        if (states == _shownStates) return;
        var at = _pages.Count > 0 ? _pages[_page].File : null;
        Paginate();
        int same = _pages.FindIndex(p => p.File == at);
        _page = same >= 0 ? same : 0;
        Show();
    }

    private void Paginate()
    {
        _pages.Clear();
        foreach (var file in _files)
        {
            if (file.State == CustomContractState.Offered)
                for (int m = 0; m < file.Contract!.Missions.Count; m++) _pages.Add((file, m));
            else _pages.Add((file, -1));
        }
        _shownStates = string.Concat(_files.Select(f => (char)('0' + (int)f.State)));
    }

    private void Show()
    {
        Set(requirement, "");
        if (_pages.Count == 0)
        {
            Set(title, Title);
            Set(level, "0 / 0");
            Set(briefing, $"No contract files yet. Put them in {session.CustomContracts.Folder}");
            Set(state, "");
            Set(bests, "");
            return;
        }
        var (file, mission) = _pages[_page];
        Set(level, (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + _pages.Count.ToString(CultureInfo.InvariantCulture));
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
        var best = session.CustomRecords.Best(CustomPlay.KeyOf(file.File, mission));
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

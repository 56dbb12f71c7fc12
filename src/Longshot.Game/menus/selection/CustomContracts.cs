namespace Longshot.Game;

/// <summary>Where a contract file stands: its checks under way, offered to play, or refused with its first problem.</summary>
public enum CustomContractState { Checking, Offered, Refused }

/// <summary>One file of the contracts folder as the CUSTOM tab lists it.</summary>
public sealed class CustomContractFile
{
    internal CustomContractFile(string path, DateTime written, long length)
    {
        Path = path;
        Written = written;
        Length = length;
    }

    public string Path { get; }
    public string File => System.IO.Path.GetFileName(Path);
    public CustomContractState State { get; internal set; }
    public MissionContract? Contract { get; internal set; }

    /// <summary>The first problem in one line (file, mission, field, what is wrong) of a refused file.</summary>
    public string? Problem { get; internal set; }

    internal DateTime Written { get; }
    internal long Length { get; }
    internal ContractTrialJob? Trials { get; set; }
}

/// <summary>The day's daily mission as the CUSTOM tab offers it: being made and checked, offered, or refused.</summary>
public sealed class DailyOffer
{
    internal DailyOffer(DateOnly date, string path)
    {
        Date = date;
        Path = path;
    }

    public DateOnly Date { get; }
    public CustomContractState State { get; internal set; } = CustomContractState.Checking;
    public MissionContract? Contract { get; internal set; }

    /// <summary>The contract file's text, for the export.</summary>
    public string? Text { get; internal set; }
    public string? Problem { get; internal set; }
    public string Key => DailyContract.Key(Date);

    /// <summary>Where the checking process writes the day's file.</summary>
    internal string Path { get; }
    internal ContractTrialJob? Trials { get; set; }
}

/// <summary>
/// The contract files players put in the data folder's "contracts" folder, each checked before it is offered: its
/// format and routes at once, then its fairness trials through the host's <see cref="IContractTrials"/>. A file's
/// verdict is kept for the run until the file changes, so reopening the menu checks nothing twice. Without trials
/// (a host that cannot run them) no file is offered.
/// </summary>
public sealed class CustomContracts
{
    public const string FolderName = "contracts";

    /// <summary>Where the days' daily missions are written by their checks, apart from the player's own files.</summary>
    public const string DailyFolderName = "daily";

    /// <summary>More files than a player writes by hand; the rest wait for the next listing.</summary>
    public const int MaxFiles = 50;

    private readonly string _folder;
    private readonly Dictionary<string, CustomContractFile> _known = new(StringComparer.Ordinal);
    private readonly Lazy<CityLayout> _city = new(CityBuilder.PlanLayout);
    private readonly string _dailyFolder;
    private DailyOffer? _daily;

    public CustomContracts(string dataFolder)
    {
        _folder = System.IO.Path.Combine(dataFolder, FolderName);
        _dailyFolder = System.IO.Path.Combine(dataFolder, DailyFolderName);
    }

    public string Folder => _folder;

    /// <summary>Runs the fairness trials; set by the host. None refuses every file that passes its other checks.</summary>
    public IContractTrials? Trials { get; set; }

    /// <summary>The folder's contract files in name order, new or changed ones checked afresh.</summary>
    public IReadOnlyList<CustomContractFile> List()
    {
        var files = new List<CustomContractFile>();
        string[] paths;
        try { paths = Directory.Exists(_folder) ? Directory.GetFiles(_folder, "*.json") : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { paths = []; }
        Array.Sort(paths, StringComparer.Ordinal);
        foreach (string path in paths.Take(MaxFiles))
        {
            var info = new FileInfo(path);
            DateTime written = info.LastWriteTimeUtc;
            long length = (info.Attributes & FileAttributes.Directory) != 0 ? -1 : info.Exists ? info.Length : -1;
            if (!_known.TryGetValue(path, out var file) || file.Written != written || file.Length != length)
                _known[path] = file = Check(path, written, length);
            files.Add(file);
        }
        Poll();
        return files;
    }

    /// <summary>The daily mission of <paramref name="date"/>, its making and checks started on the first asking.</summary>
    public DailyOffer Daily(DateOnly date)
    {
        if (_daily != null && _daily.Date == date) return _daily;
        var daily = _daily = new DailyOffer(date, System.IO.Path.Combine(_dailyFolder, DailyContract.FileName(date)));
        if (Trials == null)
        {
            (daily.State, daily.Problem) = (CustomContractState.Refused, $"{DailyContract.FileName(date)}: its fairness trials cannot be run here");
            return daily;
        }
        try
        {
            Directory.CreateDirectory(_dailyFolder);
            daily.Trials = Trials.StartDaily(date, daily.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (daily.State, daily.Problem) = (CustomContractState.Refused, $"{DailyContract.FileName(date)}: cannot be made: {e.Message}");
        }
        return daily;
    }

    /// <summary>Writes the day's checked mission into the contracts folder as "daily-YYYY-MM-DD.json"; returns why not, or null.</summary>
    public string? Export(DailyOffer daily)
    {
        if (daily.Text == null) return "the daily mission is not ready";
        try
        {
            Directory.CreateDirectory(_folder);
            AtomicFile.WriteText(System.IO.Path.Combine(_folder, DailyContract.FileName(daily.Date)), daily.Text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Takes in the trials that have finished.</summary>
    public void Poll()
    {
        if (_daily is { State: CustomContractState.Checking, Trials.Done: true } daily) TakeDaily(daily);
        foreach (var file in _known.Values)
        {
            if (file.State != CustomContractState.Checking || file.Trials is not { Done: true } trials) continue;
            file.Problem = trials.Problem;
            file.State = trials.Problem == null ? CustomContractState.Offered : CustomContractState.Refused;
        }
    }

    private void TakeDaily(DailyOffer daily)
    {
        if (daily.Trials!.Problem != null)
        {
            (daily.State, daily.Problem) = (CustomContractState.Refused, daily.Trials.Problem);
            return;
        }
        try
        {
            daily.Text = PlayerFile.ReadText(daily.Path, ContractRange.MaxBytes);
            daily.Contract = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(daily.Text), DailyContract.FileName(daily.Date));
            daily.State = CustomContractState.Offered;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (daily.State, daily.Problem) = (CustomContractState.Refused, $"{DailyContract.FileName(daily.Date)}: cannot be read ({e.Message})");
        }
        catch (ContentException e)
        {
            (daily.State, daily.Problem) = (CustomContractState.Refused, e.Message);
        }
    }

    private CustomContractFile Check(string path, DateTime written, long length)
    {
        var file = new CustomContractFile(path, written, length);
        var shape = ContractChecks.Shape(path, _city.Value);
        file.Contract = shape.Contract;
        if (!shape.Passed)
        {
            (file.State, file.Problem) = (CustomContractState.Refused, shape.Problem);
        }
        else if (Trials == null)
        {
            (file.State, file.Problem) = (CustomContractState.Refused, $"{file.File}: its fairness trials cannot be run here");
        }
        else
        {
            file.State = CustomContractState.Checking;
            file.Trials = Trials.Start(path);
        }
        return file;
    }
}

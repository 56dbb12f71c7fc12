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

/// <summary>
/// The contract files players put in the data folder's "contracts" folder, each checked before it is offered: its
/// format and routes at once, then its fairness trials through the host's <see cref="IContractTrials"/>. A file's
/// verdict is kept for the run until the file changes, so reopening the menu checks nothing twice. Without trials
/// (a host that cannot run them) no file is offered.
/// </summary>
public sealed class CustomContracts
{
    public const string FolderName = "contracts";

    /// <summary>More files than a player writes by hand; the rest wait for the next listing.</summary>
    public const int MaxFiles = 50;

    private readonly string _folder;
    private readonly Dictionary<string, CustomContractFile> _known = new(StringComparer.Ordinal);
    private readonly Lazy<CityLayout> _city = new(CityBuilder.PlanLayout);

    public CustomContracts(string dataFolder) => _folder = System.IO.Path.Combine(dataFolder, FolderName);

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

    /// <summary>Takes in the trials that have finished.</summary>
    public void Poll()
    {
        foreach (var file in _known.Values)
        {
            if (file.State != CustomContractState.Checking || file.Trials is not { Done: true } trials) continue;
            file.Problem = trials.Problem;
            file.State = trials.Problem == null ? CustomContractState.Offered : CustomContractState.Refused;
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

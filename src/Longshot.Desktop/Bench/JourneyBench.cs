using System.Diagnostics;
using System.Globalization;

namespace Longshot.Desktop;

/// <summary>
/// --bench from the main menu: plays the road to a first mission as a player would (menu, PLAY, the mission's
/// play button, scope in, aim, shoot, the completed screen) at full speed, and times what the player waits for:
/// launch to the first menu frame, PLAY to the first mission frame, and the longest frame in the moments that
/// first show something new (scope, shot, result screen) against the mission's median frame. Each frame is timed
/// until the card has finished it. Run it with a fresh --data-dir, so the first mission is the one played.
/// </summary>
internal sealed class JourneyBench
{
    public const string StartScene = "MainMenu";
    public const string ScriptName = "journey";
    private const string ResultScreenPath = "_HUDCanvas/LevelComplete";
    private const string MissionScene = "Game";

    /// <summary>Frames after the scope-in and after the result screen appears that count as "around" them.</summary>
    private const int MomentFrames = 30;

    private const double LaunchTargetSeconds = 0.8;
    private const double PlayTargetSeconds = 0.9;
    private const double LongestFrameTargetMedians = 2.0;

    private const string Timeline = """
        frames 20
        click "PLAY"
        frames 10
        click _MenuCanvas/MissionSelection/PlayMission
        wait 2
        expect-log "scene Game loaded"
        wait 1
        button Fire2
        frames 30
        aim target
        button Fire1
        wait 3
        expect-log "target killd True"
        wait 1
        quit
        """;

    private readonly World _world;
    private readonly SceneRenderer _renderer;
    private readonly List<double> _frames = new();
    private readonly Stopwatch _frameClock = new();
    private double _launchSeconds = double.NaN;
    private double _menuHeap = double.NaN, _menuPeak = double.NaN;
    private long _playPressed;
    private double _playSeconds = double.NaN;
    private int _firstMissionFrame = -1, _scopeFrame = -1, _shotFrame = -1, _resultFrame = -1;
    private Action<int>? _mark;

    private JourneyBench(World world, SceneRenderer renderer)
    {
        _world = world;
        _renderer = renderer;
    }

    public static List<ScriptAction> Actions() => ScriptParser.Parse(Timeline, ScriptName);

    public static int Run(Session session, SceneRenderer renderer, Func<Action, int> play)
    {
        var bench = new JourneyBench(session.World, renderer);
        session.Script!.ActionRun += bench.OnAction;
        bench._frameClock.Start();
        int code = play(bench.FrameShown);
        if (code != 0) return code;
        bench.Report(Console.Out);
        return 0;
    }

    private void OnAction(ScriptAction action)
    {
        if (action.Source == "click _MenuCanvas/MissionSelection/PlayMission") _playPressed = Stopwatch.GetTimestamp();
        else if (action.Source == "button Fire2") _mark = f => _scopeFrame = f;
        else if (action.Source == "button Fire1") _mark = f => _shotFrame = f;
    }

    /// <summary>After each frame is shown: the card is made to finish, then the frame's time is taken.</summary>
    private void FrameShown()
    {
        GlDirect.Finish();
        int frame = _frames.Count;
        _frames.Add(_frameClock.Elapsed.TotalMilliseconds);
        _frameClock.Restart();
        if (frame == 0)
        {
            _launchSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            _menuPeak = MemoryFigures.PeakWorkingSetMiB();
            _menuHeap = MemoryFigures.HeapMiB();
        }
        if (_mark != null)
        {
            _mark(frame);
            _mark = null;
        }
        // The first frame that shows the mission through its camera (the frame of the build itself has none yet).
        if (_firstMissionFrame < 0 && _world.Scenes.ActiveSceneName == MissionScene && _renderer.Collector.Cameras.Count > 0)
        {
            _firstMissionFrame = frame;
            if (_playPressed != 0) _playSeconds = Stopwatch.GetElapsedTime(_playPressed).TotalSeconds;
        }
        if (_resultFrame < 0 && _firstMissionFrame >= 0 && _world.Find(ResultScreenPath)?.ActiveInHierarchy == true) _resultFrame = frame;
    }

    private void Report(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "road to a first mission: {0} frames, timed until the card has finished each", _frames.Count));
        output.WriteLine(string.Format(c, "  {0,-44} {1,10}   {2}", "", "measured", "target"));
        output.WriteLine(Row(c, "launch to the first menu frame", _launchSeconds, "s", LaunchTargetSeconds));
        output.WriteLine(Row(c, "PLAY to the first mission frame", _playSeconds, "s", PlayTargetSeconds));
        output.WriteLine(MemoryFigures.Row("peak working set, main menu, first frame", _menuPeak, MemoryFigures.PeakTargetMiB));
        output.WriteLine(MemoryFigures.Row("managed heap after the menu's first frame", _menuHeap, MemoryFigures.MenuHeapTargetMiB));
        if (_firstMissionFrame < 0) return;
        double median = Median(_firstMissionFrame + 1, _frames.Count);
        output.WriteLine(string.Format(c, "  {0,-44} {1,10:0.0} ms", "median mission frame", median));
        double limit = LongestFrameTargetMedians * median;
        output.WriteLine(Moment(c, "longest frame around the first scope-in", _scopeFrame, _scopeFrame + MomentFrames, limit));
        output.WriteLine(Moment(c, "longest frame around the first shot", _shotFrame, _resultFrame, limit));
        output.WriteLine(Moment(c, "longest frame around the first result screen", _resultFrame, _resultFrame + MomentFrames, limit));
    }

    private static string Row(CultureInfo c, string name, double value, string unit, double target) =>
        string.Format(c, "  {0,-44} {1,8:0.00} {2}   ≤ {3:0.0#} {2}{4}", name, value, unit, target, value <= target ? "" : "  (over)");

    private string Moment(CultureInfo c, string name, int from, int to, double limit)
    {
        if (from < 0 || to <= from) return string.Format(c, "  {0,-44} {1,10}", name, "not reached");
        to = Math.Min(to, _frames.Count);
        double longest = 0;
        for (int i = from; i < to; i++) longest = Math.Max(longest, _frames[i]);
        return string.Format(c, "  {0,-44} {1,8:0.0} ms   ≤ {2:0.0} ms (2 × median){3}", name, longest, limit, longest <= limit ? "" : "  (over)");
    }

    private double Median(int from, int to)
    {
        var sorted = _frames.GetRange(from, to - from);
        sorted.Sort();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}

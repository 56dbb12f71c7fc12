/*
 * Plays a custom mission through to its end, takes the recording it leaves on disk, and replays it
 * in a fresh world with a folder of its own. PlayNightMission makes the recording and Replay plays
 * it back; the tests compare outcome, coins, bests and log between them, or damage the contract
 * inside the recording and check the refusal. A session's custom mission, or the recording's, has
 * to be set before the mission scene is built. Worlds share class-wide state, so it is cleared
 * after each played or replayed world.
 */
using System.Text.Json.Nodes;

namespace Longshot.Game.Tests;

/// <summary>
/// A contract file's mission and a daily mission are recorded like a shipped one and replayed from the contract the
/// recording carries: the contract file edited or gone since changes nothing, and a damaged contract in the
/// recording is refused in one line as the file itself would be.
/// </summary>
public sealed class CustomMissionReplayTests : IDisposable
{
    /// <summary>
    /// The same day as the fixed clock the mission is played under, so the daily contract is that
    /// day's.
    /// </summary>
    private static readonly DateOnly Day = new(2027, 1, 2);
    private readonly TempFolder _played = new("custom-played");
    /// <summary>
    /// Filled as replays are made, since a test may run more than one; Dispose removes them
    /// together.
    /// </summary>
    private readonly List<TempFolder> _replays = new();
    private readonly string _example = File.ReadAllText(Repository.File("docs", "contract-example.json"));

    /// <summary>
    /// Class-wide state is cleared here as well, for a test that failed or stopped before clearing
    /// it.
    /// </summary>
    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _played.Dispose();
        foreach (var folder in _replays) folder.Dispose();
    }

    /// <summary>
    /// With no clock given, the options get null. The log isn't echoed, but its lines stay
    /// readable, and the replays are compared by them.
    /// </summary>
    private static World NewWorld(string folder, int seed, IClock? clock = null) =>
        new(new WorldOptions { DataPath = folder, Seed = seed, Log = new Log { EchoToStandardError = false }, Clock = clock });

    /// <summary>
    /// The file name is the same in every folder, so an edited copy in a replay's folder sits just
    /// where the recording's name points.
    /// </summary>
    private static string ContractPath(string folder) => Path.Combine(folder, CustomContracts.FolderName, "night.json");

    /// <summary>Plays the example's second mission (the minder waiting by the benches): aimed by look input at his head and shot, then left for the menu.</summary>
    private (InputTimeline Timeline, MissionOutcome Outcome, int Coins) PlayNightMission(Func<GameSession, CustomPlay> choose)
    {
        // The contract file has to be in place before choose runs, because NightFile reads it from
        // there.
        Directory.CreateDirectory(Path.GetDirectoryName(ContractPath(_played.Path))!);
        File.WriteAllText(ContractPath(_played.Path), _example);
        var world = NewWorld(_played.Path, 11, new FixedClock(new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc)));
        var session = LongshotGame.Start(world);
        session.Custom = choose(session);
        world.Scenes.BuildNow(MissionScene.Name);
        for (int i = 0; i < 30; i++) world.Step(WorldHarness.Frame);
        var motor = world.FindFirst<GamePlay>()!.Player_Positions[0].Transform.GetChild(0).Object.GetComponent<FirstPersonMotor>()!;
        // The aim is turned into look input and not set on the motor, because a recording holds
        // input: a turn made any other way would be missing from the replay.
        var look = motor.LookInputToward(TargetAim.HeadPosition(world)!.Value - motor.ViewCamera!.Transform.Position);
        world.Input.AddAxis(WeaponPaths.LookPad, "Mouse X", look.X);
        world.Input.AddAxis(WeaponPaths.LookPad, "Mouse Y", look.Y);
        // A frame passes before the trigger, so the look is taken in and the shot leaves along the
        // new aim.
        world.Step(WorldHarness.Frame);
        world.Input.Press(WeaponPaths.FireButton);
        for (int i = 0; i < 180; i++) world.Step(WorldHarness.Frame);
        // Outcome and coins are read before the menu is built, since that replaces the mission's
        // scene.
        var outcome = world.FindFirst<GamePlay>()!.Outcome;
        int coins = session.SaveData.xpPoints;
        // Leaving for the menu ends the recording; the file is looked for only after this.
        world.Scenes.BuildNow(MainMenuScene.Name);
        WorldHarness.ClearClassWide();
        string recording = Path.Combine(_played.Path, MissionReplay.FileName);
        Assert.True(File.Exists(recording), "the custom mission left no recording");
        return (InputTimeline.FromJson(File.ReadAllText(recording)), outcome, coins);
    }

    /// <summary>
    /// The last argument counts from 0, so 1 is the file's second mission.
    /// </summary>
    private CustomPlay NightFile(GameSession session)
    {
        var contract = ContractReader.Read(ContractPath(_played.Path), out string text);
        return CustomPlay.OfFile("night.json", text, contract, 1);
    }

    /// <summary>A replay in a folder of its own, as the desktop program plays one: its outcome, custom bests, coins and log.</summary>
    private (MissionOutcome Outcome, string Records, int Coins, string[] Log) Replay(InputTimeline timeline, Action<string>? prepareFolder = null)
    {
        var folder = new TempFolder("custom-replay");
        _replays.Add(folder);
        prepareFolder?.Invoke(folder.Path);
        var world = NewWorld(folder.Path, timeline.Seed, timeline.Clock());
        var session = LongshotGame.Start(world);
        // Null means the recording was accepted. Prepare comes before the scene is built, so the
        // mission is built from the recorded contract and start.
        Assert.Null(MissionReplay.Prepare(world, session, timeline));
        world.Scenes.BuildNow(MissionScene.Name);
        // Each step uses the recorded frame's own length and screen size; a fixed length could let
        // the replay drift from the play.
        while (world.Playback!.NextFrame(out float seconds, out int width, out int height))
        {
            (world.Screen.Width, world.Screen.Height) = (width, height);
            world.Step(seconds);
        }
        var outcome = world.FindFirst<GamePlay>()!.Outcome;
        int coins = session.SaveData.xpPoints;
        world.Shutdown();
        WorldHarness.ClearClassWide();
        // Read after the shutdown. A replay that kept no bests gives an empty text and not an
        // error.
        string records = Path.Combine(folder.Path, MissionRecords.CustomFileName);
        return (outcome, File.Exists(records) ? File.ReadAllText(records) : "", coins, [.. world.Log.Lines]);
    }

    [Fact]
    public void A_recorded_contract_file_mission_replays_the_same_twice_whatever_became_of_its_file()
    {
        var (timeline, played, paid) = PlayNightMission(NightFile);
        Assert.Equal(MissionOutcome.Completed, played);
        string playedRecords = File.ReadAllText(Path.Combine(_played.Path, MissionRecords.CustomFileName));

        // Afterwards the file's mission 2 is rewritten to pay 5 coins (the copy the replay's folder holds), then removed.
        File.WriteAllText(ContractPath(_played.Path), _example.Replace("\"reward\": 1200", "\"reward\": 5"));
        // The replay's folder holds the contract paying 5 where the play paid 1200, so a replay
        // that read the file would show it in its coins.
        var edited = Replay(timeline, folder =>
        {
            Directory.CreateDirectory(Path.Combine(folder, CustomContracts.FolderName));
            File.Copy(ContractPath(_played.Path), ContractPath(folder));
        });
        File.Delete(ContractPath(_played.Path));
        // Nothing is prepared here, so this replay's folder holds no contract file at all.
        var removed = Replay(timeline);

        Assert.Equal(MissionOutcome.Completed, edited.Outcome);
        // An array in a tuple compares by reference, so two equal logs would still differ. The log
        // is made the same here, and the next line compares the two line by line.
        Assert.Equal(edited, removed with { Log = edited.Log });
        Assert.Equal(edited.Log, removed.Log);
        Assert.Contains(edited.Log, line => line.Contains("target killd True", StringComparison.Ordinal));
        // Paid as the play was (1200 and the head-shot bonus), its best kept under the same key.
        Assert.Equal(paid, edited.Coins);
        Assert.Equal(playedRecords, edited.Records);
    }

    /// <summary>
    /// The day is entered as won before the mission starts, at either difficulty, so completing it
    /// again must add nothing.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Standard)]
    [InlineData(Difficulty.Marksman)]
    public void A_daily_mission_already_won_that_day_replays_paying_nothing_again(Difficulty wonAt)
    {
        var daily = JsonNode.Parse(_example)!;
        // Without the first mission, the one with the waiting minder becomes the day's, which is
        // the one PlayNightMission knows how to aim at.
        daily["missions"]!.AsArray().RemoveAt(0);
        string text = daily.ToJsonString();
        int coins = 0;
        var (timeline, played, _) = PlayNightMission(session =>
        {
            // Taken inside the callback, after the session has started and before the mission, so
            // it is the balance a replay paying nothing must end with.
            coins = session.SaveData.xpPoints;
            session.CustomRecords.Submit(DailyContract.Key(Day), 40f, 3, 50f, wonAt);
            return CustomPlay.OfDay(Day, text, ContractReader.Parse(text, DailyContract.FileName(Day)), session.CustomRecords);
        });
        Assert.Equal(MissionOutcome.Completed, played);

        var replayed = Replay(timeline);
        Assert.Equal(MissionOutcome.Completed, replayed.Outcome);
        Assert.Equal(coins, replayed.Coins);
        // The replay's folder began empty, so the earlier win can have come only from the
        // recording.
        Assert.Equal(File.ReadAllText(Path.Combine(_played.Path, MissionRecords.CustomFileName)), replayed.Records);
    }

    /// <summary>
    /// Each row names a member of the recorded contract, the JSON put in its place and part of the
    /// message expected. The mission is stored from 0 and reported from 1, so 7 is refused as
    /// mission 8.
    /// </summary>
    [Theory]
    [InlineData("File", "\"../night.json\"", "its contract file name \"../night.json\" is not one the game gives")]
    [InlineData("File", "\"daily-2027-01-03.json\"", "is not one the game gives")]
    [InlineData("Mission", "7", "night.json has no mission 8")]
    [InlineData("Text", "\"{ \\\"name\\\": 1 }\"", "its contract is refused: night.json: name: has a value of the wrong type")]
    [InlineData("Text", null, "its contract is incomplete")]
    [InlineData("Bests", "{ \"Standard\": null }", "its bests are incomplete")]
    public void A_damaged_contract_in_a_recording_is_refused_in_one_line(string member, string? json, string expected)
    {
        var (timeline, _, _) = PlayNightMission(NightFile);
        var custom = JsonNode.Parse(timeline.Header["custom-play"])!;
        // Gives the recording the day before the one in the file name, so the name doesn't match
        // the day it claims.
        if (member == "File" && json!.Contains("daily", StringComparison.Ordinal)) custom["Day"] = "2027-01-02";
        // A null row writes a JSON null into the member; the member itself stays.
        custom[member] = json == null ? null : JsonNode.Parse(json);
        timeline.Header["custom-play"] = custom.ToJsonString();

        var folder = new TempFolder("custom-refused");
        _replays.Add(folder);
        var world = NewWorld(folder.Path, 3);
        // Prepare reports the problem as its result and doesn't throw, and no scene is built.
        string? problem = MissionReplay.Prepare(world, LongshotGame.Start(world), timeline);
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }
}

/*
 * Drives the custom tab through the menu's own buttons and judges it by the texts on its pages,
 * the save data and the record files. The constructor fills a temporary data folder with one good,
 * one misspelt and one unreadable contract, starts a session on it under a fixed clock, swaps in
 * instant trials and only then builds the menu scene. Each menu test then opens the tab with
 * Click, which also steps a frame, and reads it with Text or Pages. The last test skips the menu
 * and puts a play straight into the session.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// The CUSTOM tab over the real main menu and mission scene: the data folder's contract files each checked, a refused
/// one showing its first problem, an offered one's missions played from their nest, paid like a shipped mission up to
/// the highest shipped reward, with their bests in their own file and the save's progress untouched.
/// </summary>
public sealed class CustomContractTabTests : IDisposable
{
    private readonly TempFolder _folder = new("custom-tab");
    private readonly World _world;
    private readonly GameSession _session;
    /// <summary>
    /// The same list is handed to InstantTrials, so it holds the names of the files that reached
    /// their trials, in the order they were started.
    /// </summary>
    private readonly List<string> _tried = new();

    /// <summary>
    /// Trials that pass at once, or fail with a line, without playing: the trials themselves are tested apart. The
    /// daily mission is the day's first variant on open ground.
    /// </summary>
    private sealed class InstantTrials(List<string> tried, string? problem) : IContractTrials
    {
        /// <summary>
        /// The job is finished before it is returned, so no frames are needed for a verdict. A null
        /// problem is a pass; any other text is given as the verdict on every file started,
        /// whatever its name.
        /// </summary>
        public ContractTrialJob Start(string path)
        {
            tried.Add(Path.GetFileName(path));
            var job = new ContractTrialJob();
            job.Finish(problem);
            return job;
        }

        /// <summary>
        /// Neither adds to the tried list nor uses the problem, so the daily mission stays on offer
        /// even where the files' trials are made to fail. The text is written before the job
        /// finishes, so a finished job means the file is there to read.
        /// </summary>
        public ContractTrialJob StartDaily(DateOnly date, string path)
        {
            var city = CityBuilder.PlanLayout();
            var found = DailyContract.Find(date, city, GameContent.Load(GameContent.DefaultFolder).SaveData, c => ContractGround.Check(c, city, "daily"))!.Value;
            File.WriteAllText(path, found.Text);
            var job = new ContractTrialJob();
            job.Finish(null);
            return job;
        }
    }

    /// <summary>
    /// Has to be the same day as the fixed clock in the constructor; the titles, file names and
    /// seed expected below are spelt out for it too.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 2);

    public CustomContractTabTests()
    {
        // Class-wide state outlives a world, so it is cleared before this one is built and again
        // in Dispose for whichever test follows.
        WorldHarness.ClearClassWide();
        string contracts = Path.Combine(_folder.Path, CustomContracts.FolderName);
        Directory.CreateDirectory(contracts);
        string example = File.ReadAllText(Repository.File("docs", "contract-example.json"));
        // The example pays more than any shipped mission: the pay stops at the highest shipped reward.
        File.WriteAllText(Path.Combine(contracts, "night.json"), example.Replace("\"reward\": 1200,", "\"reward\": 90000,"));
        // A nest name outside the allowed three fails the format check. Replace leaves the text as
        // it was when it finds no match, so the example has to keep these exact spellings, or this
        // file would be a second good contract.
        File.WriteAllText(Path.Combine(contracts, "broken.json"), example.Replace("\"nest\": \"market\"", "\"nest\": \"harbour\""));
        // Opening a named pipe that has no writer blocks, so this file must be refused without
        // being read. Waiting for the command makes sure that the pipe exists before the session
        // starts.
        System.Diagnostics.Process.Start("mkfifo", Path.Combine(contracts, "pipe.json")).WaitForExit();
        _world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 3, Clock = new FixedClock(new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc)) });
        _session = LongshotGame.Start(_world);
        // Set before the menu scene is built, so the tab never starts a real trial.
        _session.CustomContracts.Trials = new InstantTrials(_tried, null);
        _world.Scenes.BuildNow(MainMenuScene.Name);
        Step(5);
    }

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _folder.Dispose();
    }

    /// <summary>
    /// Sixty frames make one second of game time, so Step(120) is two seconds.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    /// <summary>
    /// Presses the button component directly, with no pointer involved, then steps one frame so
    /// that the next read sees the result. A wrong path ends in a null reference, which fails the
    /// test at once.
    /// </summary>
    private void Click(string path)
    {
        _world.Find("_MenuCanvas/" + path)!.GetComponent<UiButton>()!.Click();
        Step();
    }

    /// <summary>
    /// Paths here start inside MissionSelection, one level deeper than those given to Click.
    /// </summary>
    private string Text(string path) => _world.Find("_MenuCanvas/MissionSelection/" + path)!.GetComponentBelow<UiText>()!.Text;

    /// <summary>
    /// The constructor's files give five pages and an export can add one, hence six reads. A
    /// shorter list yields repeats, which Distinct drops while keeping the order of first sight.
    /// More files or missions in the folder need a higher count here, and the tab is left six turns
    /// on from where it stood.
    /// </summary>
    private List<(string Title, string Briefing, string State)> Pages()
    {
        var pages = new List<(string, string, string)>();
        for (int i = 0; i < 6; i++)
        {
            pages.Add((Text("ContractTitle"), Text("BriefingBox/Text"), Text("MissionState")));
            Click("MissionSelection/Next");
        }
        return pages.Distinct().ToList();
    }

    [Fact]
    public void Each_file_is_checked_before_it_is_offered_and_a_refused_one_shows_its_first_problem()
    {
        Click("MainPanel/Play");
        Click("MissionSelection/CustomContracts");
        var pages = Pages();

        // Only the file that passed its format and route checks went on to its trials.
        Assert.Equal(["night.json"], _tried);
        // The daily page leads and the files follow by name. An offered file has a page for each
        // mission; a refused one has a single page, with the file name as its title and the
        // problem as its briefing.
        string daily = $"{CustomContractBrowser.DailyTitle}  2027-01-02";
        Assert.Equal(
        [
            (daily, DailyBriefing(), CustomContractBrowser.Open),
            ("broken.json", "broken.json: nest must be one of market, park, downtown, is \"harbour\"", CustomContractBrowser.Refused),
            ("Night Market  (night.json, mission 1 of 2)", "A money courier: yellow raincoat, red beanie. Walking round the fountain on the phone.", CustomContractBrowser.Open),
            ("Night Market  (night.json, mission 2 of 2)", "His minder: white parka, green cap, backpack. Waiting by the benches west of the fountain.", CustomContractBrowser.Open),
            ("pipe.json", "pipe.json: cannot be read (it is not a regular file)", CustomContractBrowser.Refused),
        ], pages);

        // A shipped tab shows its own contract again, untouched by the files.
        Click("MissionSelection/Contract1");
        Assert.Equal("Primary", Text("ContractTitle"));
        Assert.Equal(_session.SaveData.contract_1_info[0], Text("BriefingBox/Text"));
    }

    /// <summary>
    /// Searches again with the finder and ground check that StartDaily uses, so the expected text
    /// follows the generator instead of being copied here. One search uses the session's save data
    /// and the other a fresh load of the default content; both must lead to the same variant.
    /// </summary>
    private string DailyBriefing()
    {
        var city = CityBuilder.PlanLayout();
        var found = DailyContract.Find(Today, city, _session.SaveData, c => ContractGround.Check(c, city, "daily"))!.Value;
        return found.Contract.Missions[0].Briefing;
    }

    [Fact]
    public void The_daily_mission_is_the_first_page_pays_once_a_day_and_is_exported_into_the_contracts_folder()
    {
        var state = _session.SaveData;
        Click("MainPanel/Play");
        Click("MissionSelection/CustomContracts");
        Assert.Equal(DailyBriefing(), Text("BriefingBox/Text"));
        Assert.Contains("Daily mission of 2027-01-02, seed 20270102", Text("BriefingBox/Text"));

        Click("MissionSelection/ExportDaily");
        string exported = Path.Combine(_folder.Path, CustomContracts.FolderName, DailyContract.FileName(Today));
        Assert.Equal(File.ReadAllText(Path.Combine(_folder.Path, CustomContracts.DailyFolderName, DailyContract.FileName(Today))), File.ReadAllText(exported));
        Assert.Contains(("Daily 2027-01-02  (daily-2027-01-02.json, mission 1 of 1)", DailyBriefing(), CustomContractBrowser.Open), Pages());

        // A first win of the day pays; a second the same day plays for its bests alone.
        var browser = _world.FindFirst<CustomContractBrowser>()!;
        // Pages has turned the tab away from its start. Going to a shipped contract and back
        // brings up the daily page again, which the key below confirms.
        Click("MissionSelection/Contract1");
        Click("MissionSelection/CustomContracts");
        var first = browser.Selected!;
        Assert.Equal((DailyContract.Key(Today), false), (first.Key, first.PaidOut));
        Assert.True(first.Pay(state, first.PaidOut) > 0);
        // This record is what marks the day as paid: PaidOut on the same play is false before it
        // and true after. Submitting it ahead of the first Pay would make that call return
        // nothing.
        _session.CustomRecords.Submit(first.Key, 100f, 1, 10f);
        // The same play, retried after its win, has paid out too.
        Assert.True(first.PaidOut);
        Click("MissionSelection/Contract1");
        Click("MissionSelection/CustomContracts");
        Assert.Equal(CustomContractBrowser.Won, Text("MissionState"));
        Assert.Equal(0, browser.Selected!.Pay(state, browser.Selected!.PaidOut));
    }

    [Fact]
    public void A_refused_file_cannot_be_played_and_a_file_whose_trials_fail_is_refused_with_their_line()
    {
        _session.CustomContracts.Trials = new InstantTrials(_tried, "night.json: mission 2: fairness: after a miss the head is in clear sight for 1.2 s, less than 4 s");
        // Starting a mission takes one from life_bar, so an unchanged value shows that the click
        // on a refused page started nothing.
        int energy = _session.SaveData.life_bar;
        Click("MainPanel/Play");
        Click("MissionSelection/CustomContracts");
        var pages = Pages();

        Assert.Contains(("night.json", "night.json: mission 2: fairness: after a miss the head is in clear sight for 1.2 s, less than 4 s", CustomContractBrowser.Refused), pages);
        Click("MissionSelection/PlayMission");
        Step(60);
        Assert.Equal(MainMenuScene.Name, _world.Scenes.ActiveSceneName);
        Assert.Equal(energy, _session.SaveData.life_bar);
    }

    [Fact]
    public void An_offered_mission_plays_from_its_nest_pays_up_to_the_highest_shipped_reward_and_keeps_its_best_apart()
    {
        var state = _session.SaveData;
        int energy = state.life_bar, coins = state.xpPoints;
        // Copied into a new array, because the comparison at the end would prove nothing if both
        // sides were the same array.
        int[] progress = [.. state.current_mission];
        Click("MainPanel/Play");
        Click("MissionSelection/CustomContracts");
        // From the daily page, three turns pass broken.json and the first mission of night.json
        // and stop at its second.
        for (int i = 0; i < 3; i++) Click("MissionSelection/Next");
        Assert.Equal("Night Market  (night.json, mission 2 of 2)", Text("ContractTitle"));

        Click("MissionSelection/PlayMission");
        // Allows up to ten seconds for the change of scene and stops as soon as it is done; the
        // further half second lets the mission get going before it is read.
        for (int i = 0; i < 600 && _world.Scenes.ActiveSceneName != MissionScene.Name; i++) Step();
        Step(30);
        var game = _world.FindFirst<GamePlay>()!;
        Assert.Equal("His minder: white parka, green cap, backpack. Waiting by the benches west of the fountain.", game.mission_text.Text);
        Assert.Equal(energy - 1, state.life_bar);
        // The minder stands by the benches for his first 10 s: a shot at his head from the market nest.
        var player = game.Player_Positions[0].Transform.GetChild(0).Object;
        var motor = player.GetComponent<FirstPersonMotor>()!;
        Vector3 eye = motor.ViewCamera!.Transform.Position;
        // The market nest's place, compared by distance to within a millimetre since the floats
        // need not match exactly.
        Assert.True(Vector3.Distance(new Vector3(40f, 15f, 16f), player.Transform.Position) < 1e-3f);
        motor.LookAlong(TargetAim.HeadPosition(_world)!.Value - eye);
        _world.Input.Press(WeaponPaths.FireButton);
        Step(120);

        Assert.Equal(MissionOutcome.Completed, game.Outcome);
        // The expected pay is taken from the three shipped reward tables, not from the contract's
        // own figure, so it follows any change to those tables.
        int highest = new[] { state.contract_reward_1, state.contract_reward_2, state.contract_reward_3 }.SelectMany(r => r).Max();
        Assert.Equal(coins + highest + 300, state.xpPoints);
        Assert.Equal(progress, state.current_mission);
        // Custom bests are keyed by file name and a mission number counted from one, while shipped
        // ones go by indexes counted from zero. Index 1 of contract 0 is where this win would show
        // if the two were mixed.
        Assert.NotNull(_session.CustomRecords.Best("night.json#2"));
        Assert.Null(_session.Records.Best(0, 1));
        Assert.Contains("night.json#2", File.ReadAllText(Path.Combine(_folder.Path, MissionRecords.CustomFileName)));
    }

    [Fact]
    public void A_mission_that_has_paid_out_plays_for_its_bests_alone_paying_no_reward_bonus_or_experience()
    {
        var state = _session.SaveData;
        var contract = ContractReader.Read(Repository.File("docs", "contract-example.json"));
        var play = new CustomPlay(contract, 1, "daily-2027-01-02") { PaysOnce = _session.CustomRecords };
        // Submitted before the scene is built, so the mission starts as one that has already paid
        // out. Its two shots leave room for the single shot below to better the record, which
        // shows that bests still count when pay does not.
        _session.CustomRecords.Submit(play.Key, 50f, 2, 30f);
        _session.Custom = play;
        int coins = state.xpPoints, experience = state.exprience_bar;
        _world.Scenes.BuildNow(MissionScene.Name);
        Step(30);

        var game = _world.FindFirst<GamePlay>()!;
        var motor = game.Player_Positions[0].Transform.GetChild(0).Object.GetComponent<FirstPersonMotor>()!;
        motor.LookAlong(TargetAim.HeadPosition(_world)!.Value - motor.ViewCamera!.Transform.Position);
        _world.Input.Press(WeaponPaths.FireButton);
        Step(120);

        Assert.Equal(MissionOutcome.Completed, game.Outcome);
        Assert.Equal((coins, experience), (state.xpPoints, state.exprience_bar));
        Assert.Equal(1, _session.CustomRecords.Best(play.Key)!.FewestShots);
    }
}

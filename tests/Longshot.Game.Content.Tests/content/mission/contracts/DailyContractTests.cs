namespace Longshot.Game.Tests;

/// <summary>
/// The daily mission over a year of days: every day yields a contract that passes the format and route checks,
/// no two days give the same one, and a day's file comes out byte for byte the same on a second run. The fairness
/// trials, which play each mission, run here for one day a month; "--daily DATE --export FILE" plays them for any day.
/// </summary>
public sealed class DailyContractTests : IDisposable
{
    private static readonly CityLayout City = CityBuilder.PlanLayout();
    private static readonly DateOnly FirstDay = new(2027, 1, 1);

    public void Dispose() => WorldHarness.ClearClassWide();

    private static SaveData State() => GameContent.Load(GameContent.DefaultFolder).SaveData;

    [Fact]
    public void Every_day_of_a_year_yields_its_own_contract_on_open_ground_the_same_on_every_run()
    {
        var state = State();
        var texts = new Dictionary<string, DateOnly>();
        for (int day = 0; day < 365; day++)
        {
            var date = FirstDay.AddDays(day);
            var found = DailyContract.Find(date, City, state, c => ContractGround.Check(c, City, DailyContract.FileName(date)));
            Assert.True(found != null, $"{date}: no variant lies on open ground of its district");
            var (contract, text, variant) = found.Value;

            Assert.Equal(text, ContractReader.Write(DailyContract.Generate(date, variant, City, state)));
            Assert.True(texts.TryAdd(text, date), $"{date} gives the same contract as {texts.GetValueOrDefault(text)}");
            var mission = contract.Missions[0];
            Assert.Contains($"Daily mission of {date:yyyy-MM-dd}, seed {DailyContract.Seed(date, variant)}.", mission.Briefing);
            int[] rewards = contract.Nest switch { 0 => state.contract_reward_1, 1 => state.contract_reward_2, _ => state.contract_reward_3 };
            Assert.Contains(mission.Reward, rewards);
        }
    }

    public static TheoryData<int> Months() => new(Enumerable.Range(1, 12));

    [Theory]
    [MemberData(nameof(Months))]
    public void The_first_of_each_month_yields_a_mission_that_passes_its_fairness_trials(int month)
    {
        var date = new DateOnly(2027, month, 1);
        string file = DailyContract.FileName(date);

        var found = DailyContract.Find(date, City, State(), c => ContractChecks.Fully(ContractChecks.Shape(file, () => c, City)).Problem);

        Assert.True(found != null, $"{date}: none of the day's variants is fair");
    }

    [Fact]
    public void A_days_file_is_a_contract_file_the_custom_tab_reads_as_it_was_made()
    {
        var date = new DateOnly(2027, 3, 14);
        var (contract, text, _) = DailyContract.Find(date, City, State(), c => ContractGround.Check(c, City, "daily"))!.Value;

        var read = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(text), DailyContract.FileName(date));

        Assert.Equal(contract.Name, read.Name);
        Assert.Equal(contract.Missions[0].Briefing, read.Missions[0].Briefing);
        Assert.Equal(contract.Missions[0].Plan.Route, read.Missions[0].Plan.Route);
        Assert.Equal(contract.Missions[0].Plan.Looks, read.Missions[0].Plan.Looks);
    }
}

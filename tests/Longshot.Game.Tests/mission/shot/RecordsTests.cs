/*
 * Checks the bests kept for each mission and difficulty: the longest kill, the fewest shots and
 * the fastest time. Submit compares the three separately, returns flags for those that improved
 * and saves to a file in the folder given to Load, so a second Load of the same folder shows what
 * really reached the disk. The file tests use a temporary folder and a log whose lines show
 * whether loading complained. The mission tests fire a real shot in a scene and follow its result
 * into the records and the texts on screen.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class RecordsTests
{
    [Fact]
    public void Bests_are_kept_improved_one_by_one_and_read_back_from_the_file()
    {
        using var folder = new TempFolder();
        var log = new Log { EchoToStandardError = false };
        var records = MissionRecords.Load(folder.Path, log);
        Assert.Null(records.Best(0, 3));

        // With nothing to beat, a first completion sets all three. The arguments after the mission
        // are distance, shots and seconds.
        Assert.Equal(NewBests.LongestKill | NewBests.FewestShots | NewBests.Fastest, records.Submit(0, 3, 120f, 3, 40f));
        // Each column improves on its own; a worse completion changes nothing and writes nothing.
        Assert.Equal(NewBests.LongestKill, records.Submit(0, 3, 180f, 4, 50f));
        // 90 m does not beat 180, but 1 shot beats 3 and 20 s beats 40. The stored best is now
        // 180, 1 and 20, put together from two different completions.
        Assert.Equal(NewBests.FewestShots | NewBests.Fastest, records.Submit(0, 3, 90f, 1, 20f));
        var written = File.GetLastWriteTimeUtc(folder.File(MissionRecords.FileName));
        Assert.Equal(NewBests.None, records.Submit(0, 3, 100f, 2, 30f));
        Assert.Equal(written, File.GetLastWriteTimeUtc(folder.File(MissionRecords.FileName)));
        // The indices are the reverse of a mission that has no record: the null for (0, 2) below
        // shows that (2, 0) is not read the wrong way round.
        records.Submit(2, 0, 300f, 1, 10f);

        var again = MissionRecords.Load(folder.Path, log);
        Assert.Equal(new MissionBest(180f, 1, 20f), again.Best(0, 3));
        Assert.Equal(new MissionBest(300f, 1, 10f), again.Best(2, 0));
        Assert.Null(again.Best(0, 2));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Three kinds of damage: an object cut off halfway, valid JSON of the wrong shape, and text
    /// that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"0-1\": { \"LongestKill\": 12")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_records_file_reads_as_no_records_with_one_log_line_and_is_replaced_by_the_next_best(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(MissionRecords.FileName), damaged);
        var log = new Log { EchoToStandardError = false };
        var records = MissionRecords.Load(folder.Path, log);
        Assert.Null(records.Best(0, 1));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("records.json unreadable, starting with no records", line);

        // The damaged text must not stand in the way of saving: the new best is read back through
        // a fresh Load.
        records.Submit(0, 1, 50f, 2, 9f);
        Assert.Equal(new MissionBest(50f, 2, 9f), MissionRecords.Load(folder.Path, log).Best(0, 1));
    }

    [Fact]
    public void A_record_out_of_range_is_dropped_and_the_others_kept()
    {
        using var folder = new TempFolder();
        // Only the distance of 0-0 is out of range, yet its whole entry goes, good shots and time
        // included, while 0-1 is kept.
        File.WriteAllText(folder.File(MissionRecords.FileName),
            "{\"0-0\":{\"LongestKill\":-4,\"FewestShots\":1,\"FastestSeconds\":3},\"0-1\":{\"LongestKill\":40,\"FewestShots\":2,\"FastestSeconds\":5}}");
        var records = MissionRecords.Load(folder.Path, new Log { EchoToStandardError = false });
        Assert.Null(records.Best(0, 0));
        Assert.Equal(new MissionBest(40f, 2, 5f), records.Best(0, 1));
    }

    /// <summary>
    /// Metres are rounded to whole ones and seconds to tenths (42.46 gives 42.5), 65.3 s carries
    /// over into a minute, and a single shot loses its plural.
    /// </summary>
    [Theory]
    [InlineData(312.4f, 2, 42.46f, "Kill at 312 m   2 shots   0:42.5")]
    [InlineData(88f, 1, 65.3f, "Kill at 88 m   1 shot   1:05.3")]
    public void The_report_line_reads_distance_shots_and_time(float metres, int shots, float seconds, string expected)
    {
        Assert.Equal(expected, ShotReport.Line(metres, shots, seconds));
    }

    [Fact]
    public void A_completed_mission_reports_its_shot_announces_the_new_best_and_the_selection_shows_it()
    {
        using var run = new MissionSceneRun(0, 0);
        run.StepSeconds(0.5f);
        // Two head positions one step apart give the target's velocity, which the aim needs to
        // lead it.
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        run.AimAtHead((TargetAim.HeadPosition(run.World)!.Value - before) / MissionSceneRun.Frame);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1f);

        var card = run.Game.LevelComplete_panel.Transform.Find("Card")!;
        string report = card.Find("ShotReport")!.Object.GetComponent<UiText>()!.Text;
        // The pattern allows only times under ten seconds, which holds because the run lasts
        // little more than a second and a half.
        Assert.Matches(@"^Kill at \d+ m   1 shot   0:0\d\.\d$", report);
        // The run starts without records, so its first completion beats all three and every one is
        // named.
        Assert.Equal("NEW BEST: longest kill, fewest shots, fastest", card.Find("NewBest")!.Object.GetComponent<UiText>()!.Text);
        var best = run.Session.Records.Best(0, 0)!;
        Assert.Equal(1, best.FewestShots);
        Assert.InRange(best.LongestKill, 20f, 400f);
        Assert.True(File.Exists(run.Folder.File(MissionRecords.FileName)));
        Assert.StartsWith("Bests:  longest kill ", MissionBestsReadout.Text(best));
        // Mission (0, 1) was never completed, so Best gives null and the readout has to turn that
        // into its text for no bests.
        Assert.Equal(MissionBestsReadout.NoBests, MissionBestsReadout.Text(run.Session.Records.Best(0, 1)));
    }

    [Fact]
    public void Each_difficulty_keeps_bests_of_its_own_and_a_file_from_before_difficulties_reads_as_standards()
    {
        using var folder = new TempFolder();
        var log = new Log { EchoToStandardError = false };
        // The key has no difficulty in it. Such an entry belongs to Standard, which is also what
        // Best means when no difficulty is passed.
        File.WriteAllText(folder.File(MissionRecords.FileName), "{\"0-3\":{\"LongestKill\":80,\"FewestShots\":2,\"FastestSeconds\":30}}");
        var records = MissionRecords.Load(folder.Path, log);
        Assert.Equal(new MissionBest(80f, 2, 30f), records.Best(0, 3));
        Assert.Equal(new MissionBest(80f, 2, 30f), records.Best(0, 3, Difficulty.Standard));
        Assert.Null(records.Best(0, 3, Difficulty.Marksman));

        // A Marksman's first completion is all new bests for Marksman, though worse than Standard's, and leaves Standard's alone.
        Assert.Equal(NewBests.LongestKill | NewBests.FewestShots | NewBests.Fastest, records.Submit(0, 3, 60f, 3, 45f, Difficulty.Marksman));
        // The mask keeps only the distance flag, so this line says nothing about the other two.
        Assert.Equal(NewBests.LongestKill, records.Submit(0, 3, 150f, 3, 50f, Difficulty.Recruit) & NewBests.LongestKill);

        var again = MissionRecords.Load(folder.Path, log);
        Assert.Equal(new MissionBest(80f, 2, 30f), again.Best(0, 3));
        Assert.Equal(new MissionBest(60f, 3, 45f), again.Best(0, 3, Difficulty.Marksman));
        Assert.Equal(new MissionBest(150f, 3, 50f), again.Best(0, 3, Difficulty.Recruit));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_marksman_completion_counts_towards_marksmans_bests_and_the_result_and_briefing_name_the_difficulty()
    {
        using var run = new MissionSceneRun(0, 0, difficulty: Difficulty.Marksman);
        Assert.Equal("MARKSMAN", run.Game.GamePlay_panel.Transform.Find("Briefing/Difficulty")!.Object.GetComponent<UiText>()!.Text);
        run.StepSeconds(0.5f);
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position, head = TargetAim.HeadPosition(run.World)!.Value;
        // Aims by hand: the flight time is distance over speed, the head is led by its velocity
        // over that time, and the bend from gravity and wind, half the acceleration times the time
        // squared, is taken off. For a flight of 0.1 s, gravity of 9.81 raises the aim by about
        // 0.049 m. The flight time ignores the head's movement meanwhile, which is small over so
        // short a flight.
        float flight = Vector3.Distance(eye, head) / Bullet.DefaultSpeed;
        Vector3 velocity = (head - before) / MissionSceneRun.Frame;
        run.Motor.LookAlong(head + velocity * flight - (run.World.Physics.Gravity + run.World.Environment.Wind) * (0.5f * flight * flight) - eye);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1f);

        Assert.True(run.Game.LevelComplete_panel.ActiveSelf);
        Assert.Equal("MARKSMAN", run.Game.LevelComplete_panel.Transform.Find("Card/Difficulty")!.Object.GetComponent<UiText>()!.Text);
        Assert.NotNull(run.Session.Records.Best(0, 0, Difficulty.Marksman));
        // Without a difficulty this asks for Standard, which a Marksman completion must leave
        // empty.
        Assert.Null(run.Session.Records.Best(0, 0));
    }
}

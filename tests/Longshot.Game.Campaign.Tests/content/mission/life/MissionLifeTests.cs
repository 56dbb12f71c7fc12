/*
 * Checks the moving surroundings of a mission: cars on their loops, the circling aeroplane,
 * civilians, guards and the escape volume. Each test builds a mission scene, collects components
 * below the contract's or the mission's group, and where motion matters steps sixty frames for
 * each second. Progress is measured by comparing each mover's waypoint index before and after a
 * frame.
 */
namespace Longshot.Game.Tests;

/// <summary>The city's life inside the real mission scene: what each mission and contract group holds and runs.</summary>
public sealed class MissionLifeTests
{
    /// <summary>
    /// Searches below the head of the selected contract, which holds what its missions share.
    /// Inactive objects are left out unless asked for, so a car that has been stopped is missing
    /// from the default result.
    /// </summary>
    private static List<T> InContract<T>(MissionSceneRun run, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        run.Game.contract_head[run.State.selected_contract].GetComponentsBelow(found, includeInactive);
        return found;
    }

    [Fact]
    public void A_contract_brings_cars_driving_their_loops_and_an_aeroplane_circling_high_over_its_district()
    {
        using var run = new MissionSceneRun(1, 0);
        var cars = InContract<carEngine>(run);
        Assert.InRange(cars.Count, 2, 9);
        var pivot = InContract<plane_rotate>(run).Single();
        float yaw = pivot.Transform.EulerAngles.Y;
        var passed = new int[cars.Count];
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // Indexes are copied before the step and compared after it, so each change counts as
            // one node passed. Comparing the start with the end would miss a car that had gone
            // full circle.
            int[] before = cars.ConvertAll(c => c.currentNode).ToArray();
            run.Step();
            for (int i = 0; i < cars.Count; i++) if (cars[i].currentNode != before[i]) passed[i]++;
        }
        Assert.All(passed, p => Assert.True(p >= 5, $"a car passed only {p} nodes in 20 s"));
        // An upward component above 0.95 means a tilt of less than about 18 degrees, so a car that
        // has tipped over fails.
        Assert.All(cars, c => Assert.True(c.Transform.Up.Y > 0.95f));
        Assert.True(pivot.Transform.Position.Y > 100f);
        // The pivot turns -0.05 degrees a frame, -60 over 1200 frames. Wrapping matters because
        // angles may come back as 0 to 360: from 0 to 300 is a difference of 300, which wraps to
        // -60.
        Assert.Equal(-0.05f * 60 * 20, MathUtil.WrapSigned(pivot.Transform.EulerAngles.Y - yaw), 0);
        Assert.Empty(run.Problems());
    }

    [Fact]
    public void Cars_of_a_loop_that_passes_the_target_stand_for_that_mission_only()
    {
        using var held = new MissionSceneRun(0, 6);
        var hold = held.Group.GetComponent<TrafficHold>();
        Assert.NotNull(hold);
        Assert.NotEmpty(hold.cars);
        Assert.All(hold.cars, car => Assert.False(car.ActiveSelf));
        // The default search skips inactive cars, so a result here proves that the contract keeps
        // other traffic driving while the held loop stands.
        Assert.NotEmpty(InContract<carEngine>(held));

        using var free = new MissionSceneRun(0, 0);
        Assert.Null(free.Group.GetComponent<TrafficHold>());
        // Inactive cars are included on purpose; without them a car wrongly switched off would be
        // left out and the check would still pass.
        Assert.All(InContract<carEngine>(free, includeInactive: true), car => Assert.True(car.Object.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(2, 9)]
    public void A_mission_holds_its_authored_crowd_and_guards_and_an_escape_volume_shut_until_the_shot(int contract, int mission)
    {
        using var run = new MissionSceneRun(contract, mission);
        // The expected numbers are loaded from the content folder separately from the scene, so a
        // person lost while the group is built shows as a difference.
        var crowd = CityLifeContent.Load(GameContent.DefaultFolder, run.State.Total_contract).Crowd(contract, mission);
        var civilians = new List<civilian_vontroller>();
        run.Group.GetComponentsBelow(civilians);
        var guards = new List<Enemy_my>();
        run.Group.GetComponentsBelow(guards);
        var volume = run.Group.Transform.Find($"{MissionGroupsBuilder.FailureZones}/{EscapeVolume.Name}")!.Object;

        Assert.Equal(crowd.CivilianCount(), civilians.Count);
        Assert.Equal(crowd.guards, guards.Count);
        // Only the target counts for the failure volume: bystanders and guards are not "npc".
        Assert.All(civilians, c => Assert.NotEqual(level_faild.CharacterTag, c.Object.Tag));
        Assert.All(guards, g => Assert.NotEqual(level_faild.CharacterTag, g.Object.Tag));
        Assert.False(volume.ActiveSelf);

        // Every walker keeps going round its loop: none circles a waypoint it cannot reach (the longest legs take ~35 s).
        var walkers = civilians.FindAll(c => c.walk_bool);
        var reached = new int[walkers.Count];
        for (int frame = 0; frame < 60 * 45; frame++)
        {
            int[] before = walkers.ConvertAll(w => w.current_waypoint).ToArray();
            run.Step();
            for (int i = 0; i < walkers.Count; i++) if (walkers[i].current_waypoint != before[i]) reached[i]++;
        }
        // One waypoint in 45 s is enough, given legs of about 35 s. The message gives the walker's
        // position, to find the stuck one in the city.
        for (int i = 0; i < walkers.Count; i++)
            Assert.True(reached[i] >= 1, $"a walker near {walkers[i].Transform.Position} reached no waypoint in 45 s");
        Assert.False(volume.ActiveSelf);
        Assert.All(walkers, w => Assert.True(w.GetComponent<Animator>()!.IsInState("walk")));
        Assert.Empty(run.Problems());
    }
}

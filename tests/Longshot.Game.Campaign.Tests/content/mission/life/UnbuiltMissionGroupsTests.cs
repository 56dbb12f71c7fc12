/*
 * Compares mission groups built on demand with those of scenes made for the same missions. Shape
 * flattens a group into a list of paths, flags, component types and positions, and the first test
 * records one for each mission from its own scene. It then opens a single scene, checks that the
 * unselected groups are empty, switches them on and expects equal lists. The second test plays a
 * group switched on late for a few seconds.
 */
using System.Numerics;
using System.Text;

namespace Longshot.Game.Tests;

/// <summary>
/// A mission scene builds only the selected mission's group and its contract's; every other mission's group is built
/// when it is switched on, into the same objects a scene made for that mission holds, and plays.
/// </summary>
public sealed class UnbuiltMissionGroupsTests
{
    /// <summary>
    /// Contract indexes 0 and 1 are matched; any other index falls to contract_3, so a further
    /// contract needs its own arm here.
    /// </summary>
    private static SceneObject[] Groups(GamePlay game, int contract) => contract switch
    {
        0 => game.contract_1,
        1 => game.contract_2,
        _ => game.contract_3,
    };

    /// <summary>Every object below the group: its path, active flag and component types, and its place.</summary>
    private static List<(string What, Vector3 At)> Shape(SceneObject group)
    {
        // A parent is listed before its children, in child order, and lists are compared entry by
        // entry. A changed order of children or components therefore fails, as does a position
        // that differs at all.
        var shape = new List<(string, Vector3)>();
        void Walk(SceneObject node, string path)
        {
            var what = new StringBuilder(path).Append(' ').Append(node.ActiveSelf);
            foreach (var component in node.Components) what.Append(' ').Append(component.GetType().Name);
            shape.Add((what.ToString(), node.Transform.Position));
            for (int i = 0; i < node.Transform.ChildCount; i++)
            {
                var child = node.Transform.GetChild(i).Object;
                Walk(child, path + "/" + child.Name);
            }
        }
        Walk(group, group.Name);
        return shape;
    }

    [Fact]
    public void Only_the_selected_group_is_built_and_every_other_is_the_same_mission_once_switched_on()
    {
        // Each mission as the scene made for it holds it, switched on before any frame has moved anybody.
        var expected = new Dictionary<(int, int), List<(string What, Vector3 At)>>();
        foreach (var row in MissionSceneTests.EveryMission())
        {
            (int c, int m) = ((int)row[0], (int)row[1]);
            // Each reference scene is disposed before the next is made, so what is kept is text
            // and positions, not live objects. Its group is switched on explicitly so that its
            // active flag matches that of the groups switched on later.
            using var own = new MissionSceneRun(c, m, firstFrame: false);
            own.Group.SetActive(true);
            expected[(c, m)] = Shape(own.Group);
        }

        using var run = new MissionSceneRun(0, 0);
        var game = run.Game;
        Assert.False(run.Group.HasUnbuiltContents);
        for (int c = 0; c < MissionPlans.ContractCount; c++)
        {
            // Contract 0 holds the selected mission, so its head is built and the other heads are
            // not.
            Assert.Equal(c != 0, game.contract_head[c].HasUnbuiltContents);
            var groups = Groups(game, c);
            // Mission 0 of contract 0 is the selected one and already built, so contract 0 starts
            // from 1 and the others from 0.
            for (int m = c == 0 ? 1 : 0; m < groups.Length; m++)
            {
                Assert.True(groups[m].HasUnbuiltContents, $"contract {c + 1} mission {m + 1} was built with the scene");
                Assert.Equal(0, groups[m].Transform.ChildCount);
            }
        }

        for (int c = 0; c < MissionPlans.ContractCount; c++)
        {
            var groups = Groups(game, c);
            for (int m = c == 0 ? 1 : 0; m < groups.Length; m++)
            {
                // Switching the group on fills it at once, with no frame in between, so its people
                // still stand at their starting places when compared. The heads of the other
                // contracts are not switched on here; the group's own switch is enough.
                groups[m].SetActive(true);
                Assert.Equal(expected[(c, m)], Shape(groups[m]));
            }
        }
        run.StepSeconds(1f);
        Assert.Empty(run.Problems());
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 9)]
    public void A_group_switched_on_later_plays_its_mission(int contract, int mission)
    {
        using var run = new MissionSceneRun(0, 0);
        var game = run.Game;
        // The running mission and its contract are switched off first, then the new contract's
        // head goes on before its group. Without the head the group would stay inactive in the
        // hierarchy and its target would not run.
        run.Group.SetActive(false);
        game.contract_head[0].SetActive(false);
        game.contract_head[contract].SetActive(true);
        var group = Groups(game, contract)[mission];
        group.SetActive(true);

        var target = group.Transform.Find(MissionGroupsBuilder.Target)!.Object;
        // A target moves by either walk_target or target_controller, depending on the mission;
        // whichever it carries must be running.
        Behaviour walker = (Behaviour?)target.GetComponent<walk_target>() ?? target.GetComponent<target_controller>()!;
        Assert.True(walker.IsActiveAndEnabled);
        run.StepSeconds(3f);
        Assert.Empty(run.Problems());
        Assert.True(target.ActiveInHierarchy);
        Assert.NotNull(TargetAim.HeadPosition(run.World));
        var civilians = group.Transform.Find(MissionGroupsBuilder.Civilians)!;
        Assert.True(civilians.ChildCount > 0);
    }
}

/*
 * Checks how DamageManager_my takes damage, swaps a dead character for a body and reports to the
 * ScoreKeeper. Setup builds a guard with 30 hp that is worth 10 points. The tests then call
 * ApplyDamage, whose four-argument form settles the death inside the call, while the
 * three-argument form leaves it to the next frame.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class DamageTests
{
    private sealed class Setup
    {
        public readonly CityScene Scene = new();
        public readonly DamageManager_my Damage;
        public readonly ScoreKeeper? Keeper;
        public readonly SceneObject Character;

        public Setup(int bodies, bool keeper = true)
        {
            if (keeper) Keeper = Scene.World.CreateObject("Rig").AddComponent<ScoreKeeper>();
            Character = Scene.World.CreateObject("Guard");
            Character.Transform.Position = new Vector3(4, 0, -2);
            // The turn and the bone offsets are deliberately uneven, so a body left in its own
            // default pose would fail the pose comparison.
            Character.Transform.Rotation = MathUtil.Euler(0, 40, 0);
            var torso = Character.CreateChild("Torso");
            torso.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
            var arm = torso.CreateChild("ArmL");
            arm.Transform.LocalPosition = new Vector3(-0.4f, 0.2f, 0);
            arm.Transform.LocalRotation = MathUtil.Euler(60, 0, 10);
            Damage = (DamageManager_my)Character.AddComponent(new DamageManager_my { hp = 30, Score = 10, deadbody = Bodies(bodies) });
            Scene.Step();
        }

        private static SceneObject[] Bodies(int count)
        {
            var bodies = new SceneObject[count];
            for (int i = 0; i < count; i++)
            {
                // Made with new and not through the world, so these serve as templates and Spawned
                // finds nothing until a death brings a body in.
                bodies[i] = new SceneObject("Body" + i);
                bodies[i].CreateChild("Torso").CreateChild("ArmL");
                // The character has no Hat, so posing the body must cope with a child that has no
                // counterpart.
                bodies[i].CreateChild("Hat");
            }
            return bodies;
        }

        /// <summary>
        /// Looks for a root object in the world whose name starts with Body and which is not
        /// waiting for removal; null means that no body has been swapped in.
        /// </summary>
        public SceneObject? Spawned()
        {
            foreach (var o in Scene.World.Objects)
                if (o.Name.StartsWith("Body", StringComparison.Ordinal) && o.Transform.Parent == null && !o.IsRemovalPending) return o;
            return null;
        }
    }

    [Fact]
    public void Four_argument_damage_past_zero_with_suffix_2_swaps_in_body_2_posed_like_the_character_and_pays_five_times()
    {
        var s = new Setup(bodies: 3);
        var armBefore = s.Character.Transform.Find("Torso/ArmL")!;
        Vector3 armPosition = armBefore.Position;
        Quaternion armRotation = armBefore.Rotation;

        // No frame is stepped before the checks below, so hp 30 - 35 = -5, the swap and the score
        // of 5 * 10 = 50 must all be done when the call returns.
        s.Damage.ApplyDamage(35, Vector3.Zero, 212f, 2);

        Assert.Equal(-5, s.Damage.hp);
        Assert.False(s.Character.ActiveSelf);
        var body = Assert.IsType<SceneObject>(s.Spawned());
        Assert.Equal("Body2", body.Name);
        Assert.Equal(s.Character.Transform.Position, body.Transform.Position);
        var arm = body.Transform.Find("Torso/ArmL")!;
        Assert.True(Vector3.Distance(armPosition, arm.Position) < 1e-4f);
        Assert.True(MathUtil.Angle(armRotation, arm.Rotation) < 0.01f);
        Assert.Equal((50, 1, 212f), (s.Keeper!.Score, s.Keeper.Kills, s.Keeper.LongestShot));

        // Damage after death is ignored; the character goes after 1 s, its body after 5 s.
        s.Damage.ApplyDamage(10, Vector3.Zero, 5f, 2);
        // Had the second hit counted, hp would be -15 and the distance 5.
        Assert.Equal((-5, 212f), (s.Damage.hp, s.Damage.distancedamage));
        s.Scene.StepSeconds(1.1f);
        Assert.True(s.Character.IsRemoved);
        Assert.False(body.IsRemoved);
        // Together with the 1.1 s above this makes 5.1 s since the death, just past the body's 5
        // s.
        s.Scene.StepSeconds(4f);
        Assert.True(body.IsRemoved);
        Assert.Equal(50, s.Keeper.Score);
    }

    [Fact]
    public void Three_argument_damage_dies_on_the_next_frame_with_a_random_body_and_the_plain_score()
    {
        var s = new Setup(bodies: 3);
        s.Damage.ApplyDamage(35, Vector3.One, 80f);

        Assert.True(s.Character.ActiveSelf);
        Assert.Null(s.Spawned());
        // The hit alone does not score; the kill is counted by the frame step below.
        Assert.Equal(0, s.Keeper!.Kills);

        s.Scene.Step();
        Assert.False(s.Character.ActiveSelf);
        Assert.NotNull(s.Spawned());
        Assert.Equal((10, 1, 80f), (s.Keeper.Score, s.Keeper.Kills, s.Keeper.LongestShot));
    }

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(3, 10)]
    public void A_suffix_outside_the_bodies_leaves_the_character_in_place_but_scores(int suffix, int score)
    {
        var s = new Setup(bodies: 3);
        // Exactly 30 damage brings hp to 0, which already counts as dead. With three bodies the
        // valid suffixes are 0 to 2, so -1 and 3 lie just outside on either side.
        s.Damage.ApplyDamage(30, Vector3.Zero, 40f, suffix);

        Assert.True(s.Character.ActiveSelf);
        Assert.Null(s.Spawned());
        Assert.Equal(score, s.Keeper!.Score);
    }

    [Fact]
    public void Without_bodies_a_dead_character_stays_and_is_scored_every_frame_and_without_a_keeper_nothing_breaks()
    {
        var s = new Setup(bodies: 0);
        s.Damage.ApplyDamage(100, Vector3.Zero, 10f, 2);
        s.Scene.Step(3);
        Assert.True(s.Character.ActiveSelf);
        // The call pays 50 for one kill, then each of the three frames pays the plain 10 for
        // another, giving 80 points and 4 kills.
        Assert.Equal((50 + 3 * 10, 4), (s.Keeper!.Score, s.Keeper.Kills));

        var quiet = new Setup(bodies: 2, keeper: false);
        quiet.Damage.ApplyDamage(100, Vector3.Zero, 10f, 1);
        // The swap must go through even when there is no keeper to take the score.
        Assert.False(quiet.Character.ActiveSelf);
        Assert.Equal("Body1", quiet.Spawned()!.Name);
        Assert.DoesNotContain(quiet.Scene.World.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}

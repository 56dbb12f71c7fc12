/*
 * Plays the character clips on a live figure and measures where joints, feet and body parts end
 * up. FigureChecks.Live supplies the world, the figure and its animator. A test picks a state by
 * trigger or by the figure's idle pose, steps the world in frames of 1/60 s until the pose is
 * reached, and then samples positions. Ground level is height zero and negative Z lies behind the
 * figure, which is what the signs in the assertions rely on.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class CharacterClipTests
{
    private const float Frame = 1f / 60f;
    private static readonly CharacterLook Look = new() { Top = CharacterColors.Red, Hat = CharacterHat.Cap };

    /// <summary>
    /// Steps whole frames until the summed time reaches the given seconds, so one second is about
    /// 60 steps; rounding in the sum can shift that by one. Zero seconds runs no step.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }

    [Theory]
    [InlineData("idle", 6f, 0.012f)]
    [InlineData("walk", 1.1f, 0.025f)]
    [InlineData("run", 0.6f, 0.04f)]
    public void Moving_clips_swing_the_limbs_while_a_foot_stays_on_the_ground(string state, float cycle, float footTolerance)
    {
        var (world, person, animator) = FigureChecks.Live(Look);
        animator.SetTrigger(state);
        Run(world, 1f);
        Assert.Equal(state, animator.CurrentState);

        Transform legL = FigureChecks.Joint(person, CharacterModel.LegL), armL = FigureChecks.Joint(person, CharacterModel.ArmL);
        float legSwing = 0f, armSwing = 0f, lowest = float.MaxValue, highest = float.MinValue;
        // The pose at the start of sampling is the reference, whatever point of the cycle it falls
        // on. The swing is the largest angle away from it, so a full cycle has to be sampled to be
        // sure of catching the far end.
        Quaternion legStart = legL.LocalRotation, armStart = armL.LocalRotation;
        for (float t = 0f; t < cycle; t += Frame)
        {
            world.Step(Frame);
            // Compares the direction the limb hangs in, by turning the down vector with each
            // rotation. A twist about the limb's own axis therefore does not count as swing.
            legSwing = MathF.Max(legSwing, MathUtil.Angle(Vector3.Transform(-MathUtil.WorldUp, legStart), Vector3.Transform(-MathUtil.WorldUp, legL.LocalRotation)));
            armSwing = MathF.Max(armSwing, MathUtil.Angle(Vector3.Transform(-MathUtil.WorldUp, armStart), Vector3.Transform(-MathUtil.WorldUp, armL.LocalRotation)));
            float feet = FigureChecks.Feet(person);
            lowest = MathF.Min(lowest, feet);
            highest = MathF.Max(highest, feet);
        }
        // Least leg swing in degrees, with half as much asked of the arms: walking needs over 30
        // and 15, while idle only has to show that it moves at all.
        float expectedLegSwing = state switch { "walk" => 30f, "run" => 45f, _ => 1f };
        Assert.True(legSwing > expectedLegSwing, $"{state}: the left leg swung {legSwing} degrees");
        Assert.True(armSwing > expectedLegSwing * 0.5f, $"{state}: the left arm swung {armSwing} degrees");
        // Neither sinking into the ground nor floating above it.
        Assert.InRange(lowest, -footTolerance, footTolerance);
        // The upper limit is twice the lower one, so a run with a tolerance of 0.04 may lift its
        // lower foot to 0.08 between steps.
        Assert.InRange(highest, -footTolerance, footTolerance * 2f);
    }

    [Theory]
    [InlineData("walk", CharacterClips.WalkSpeed, CharacterClips.WalkLength)]
    [InlineData("run", CharacterClips.RunSpeed, CharacterClips.RunLength)]
    public void The_foot_on_the_ground_moves_back_at_the_pace_the_clip_is_made_for(string state, float speed, float cycle)
    {
        var (world, person, animator) = FigureChecks.Live(Look);
        animator.SetTrigger(state);
        Run(world, 1f);

        // While a shoe carries the weight (it is the lower one), its ankle slides back under the body as fast as the
        // body moves forward; summed over a cycle that is the distance the clip covers.
        var ankle = new Vector3(0f, -CharacterSkeleton.Shin, 0f);
        // Ankles are measured as the lower end of each shin, so the shin joints are the ones to
        // follow.
        Transform shinL = FigureChecks.Joint(person, CharacterModel.ShinL), shinR = FigureChecks.Joint(person, CharacterModel.ShinR);
        float covered = 0f, lastZ = 0f;
        bool? lastLeft = null;
        for (float t = 0f; t < cycle; t += Frame)
        {
            world.Step(Frame);
            bool left = FigureChecks.Lowest(person, CharacterModel.ShinL) < FigureChecks.Lowest(person, CharacterModel.ShinR);
            float z = (left ? shinL : shinR).TransformPoint(ankle).Z;
            // Distance is added only while the same foot stays the lower one. When the feet change
            // over, lastZ belongs to the other ankle and the difference would be a jump, not a
            // slide. On the first frame lastLeft is null, so nothing is added.
            if (lastLeft == left) covered += lastZ - z;
            lastLeft = left;
            lastZ = z;
        }
        // Distance over time is the pace, allowed to be 15 percent off: a clip made for 2 m/s
        // passes between 1.7 and 2.3. The frames left out at each change of foot have to fit
        // within that margin.
        Assert.InRange(covered / cycle, speed * 0.85f, speed * 1.15f);
    }

    [Theory]
    [InlineData(CharacterIdle.Stand)]
    [InlineData(CharacterIdle.Sit)]
    [InlineData(CharacterIdle.Phone)]
    public void Death_crumples_the_character_onto_its_back_and_stays_down(CharacterIdle idle)
    {
        var (world, person, animator) = FigureChecks.Live(Look, idle);
        Run(world, 0.5f);
        animator.SetTrigger("death");
        // Half a second beyond the clip's length, so the final pose is measured and not the fall.
        Run(world, CharacterClips.DeathLength + 0.5f);

        Assert.Equal("death", animator.CurrentState);
        // The figure's root must stay where it was; the fall has to come from the joints alone.
        Assert.Equal(Vector3.Zero, person.Transform.Position);
        Transform head = FigureChecks.Joint(person, CharacterModel.Head);
        Transform hips = FigureChecks.Joint(person, CharacterModel.Hips);
        Vector3 headAt = head.TransformPoint(new Vector3(0f, 0.13f, 0f));
        Assert.True(headAt.Y < 0.3f, $"head at {headAt}");
        Assert.True(hips.Position.Y < 0.3f, $"hips at {hips.Position}");
        // On its back: the chest faces the sky, the head lies behind where the feet were.
        Assert.True(hips.Up.Z < -0.9f, $"hips' up is {hips.Up}");
        Assert.True(headAt.Z < -0.5f, $"head at {headAt}");
        Assert.True(FigureChecks.Lowest(person, CharacterModel.Torso) > -0.06f, "the torso sinks into the ground");

        // Held, not looped: later frames do not get it up again, and "idle" does not come back on its own.
        Run(world, 3f);
        // The comparison is exact, so even a slight drift of the head over these three seconds
        // fails.
        Assert.Equal(headAt, head.TransformPoint(new Vector3(0f, 0.13f, 0f)));
    }

    [Fact]
    public void Sitting_rests_on_a_bench_seat_with_the_feet_on_the_ground()
    {
        var (world, person, _) = FigureChecks.Live(Look, CharacterIdle.Sit);
        Run(world, 1.5f);

        // What rests on the seat: the body above the bench, behind its front edge at the root.
        static bool OverSeat(Vector3 p) => p.Z < 0f;
        // The seat height is the lowest point of the hips and both legs, counting only points
        // behind the bench's front edge. Without the filter, parts in front of the edge could set
        // the minimum although nothing supports them.
        float seat = MathF.Min(FigureChecks.Lowest(person, CharacterModel.Hips, OverSeat),
            MathF.Min(FigureChecks.Lowest(person, CharacterModel.LegL, OverSeat), FigureChecks.Lowest(person, CharacterModel.LegR, OverSeat)));
        Assert.InRange(seat, CharacterClips.SeatHeight - 0.03f, CharacterClips.SeatHeight + 0.03f);
        Assert.InRange(FigureChecks.Feet(person), -0.03f, 0.04f);
        // Seated behind the root, over the bench.
        Assert.True(FigureChecks.Joint(person, CharacterModel.Hips).Position.Z < -0.1f);
    }

    [Fact]
    public void On_the_phone_the_right_hand_is_at_the_ear()
    {
        // The phone has to be set in the look as well as in the idle pose; the copy leaves the
        // shared Look unchanged.
        var (world, person, _) = FigureChecks.Live(Look with { Carry = CharacterCarry.Phone }, CharacterIdle.Phone);
        Run(world, 1.5f);

        // A point 5 cm beyond the end of the forearm stands for the hand, and one 10 cm to the
        // side of the skull centre for the ear. Both are given relative to their joints, so they
        // follow whatever pose the clip sets.
        Vector3 hand = FigureChecks.Joint(person, CharacterModel.ForearmR).TransformPoint(new Vector3(0f, -CharacterSkeleton.Forearm - 0.05f, 0f));
        Vector3 ear = FigureChecks.Joint(person, CharacterModel.Head).TransformPoint(CharacterSkeleton.SkullCenter + new Vector3(0.1f, 0f, 0f));
        Assert.True(Vector3.Distance(hand, ear) < 0.09f, $"hand at {hand}, ear at {ear}");
    }

    [Fact]
    public void The_animator_follows_its_triggers_from_idle()
    {
        var (world, _, animator) = FigureChecks.Live(Look);
        world.Step(Frame);
        Assert.Equal("idle", animator.CurrentState);
        // Each trigger is fired from the state before it, and one frame must be enough to change
        // over. Death comes last because it is a held state that the figure does not leave on its
        // own.
        foreach (string state in new[] { "walk", "run", "sit", "phone", "idle", "death" })
        {
            animator.SetTrigger(state);
            world.Step(Frame);
            Assert.Equal(state, animator.CurrentState);
        }
    }
}

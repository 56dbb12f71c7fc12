/*
 * Checks the seeded random generator by sampling it. The seeds are fixed, so a run repeats the
 * same draws and the statistical checks do not pass or fail by chance.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class GameRandomTests
{
    [Theory]
    [InlineData(-50, 50)]
    [InlineData(0, 2)]
    [InlineData(100, 500)]
    public void Integer_ranges_are_half_open_and_reach_both_ends_of_what_they_cover(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        // The widest range has 400 values, so 20000 draws are very unlikely to miss one.
        for (int i = 0; i < 20000; i++) seen.Add(random.Range(min, max));

        Assert.Equal(max - min, seen.Count);
        Assert.Equal(min, seen.Min());
        Assert.Equal(max - 1, seen.Max());
    }

    [Fact]
    public void An_empty_range_gives_its_start_and_a_seed_repeats_its_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);

        // Both generators get the same two empty-range calls, so the comparison below holds
        // whether or not such a call uses up a number.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(5, a.Range(5, 1));
        b.Range(5, 5);
        b.Range(5, 1);
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(a.Range(0f, 10f), b.Range(0f, 10f));
            Assert.Equal(a.Rotation, b.Rotation);
        }
    }

    [Fact]
    public void Random_rotations_are_unit_and_spread_over_every_direction()
    {
        var random = new GameRandom(3);
        var sum = Vector3.Zero;
        for (int i = 0; i < 4000; i++)
        {
            var q = random.Rotation;
            Assert.Equal(1f, q.Length(), 4);
            sum += Vector3.Transform(Vector3.UnitZ, q);
        }

        // Uniform directions average out near the centre.
        Assert.True((sum / 4000f).Length() < 0.05f);
    }
}

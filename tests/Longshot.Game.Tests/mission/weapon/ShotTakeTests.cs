namespace Longshot.Game.Tests;

public class ShotTakeTests
{
    /// <summary>Five shots of a rifle, a few seconds apart: the pitch each was played at, and the game's next number after them.</summary>
    private static (List<float> Pitches, float NextNumber) FiveShots(int seed, bool takes)
    {
        using var w = new WeaponWorld(seed: seed);
        var guns = new List<Gun>();
        w.World.FindAll(guns, includeInactive: true);
        if (!takes) foreach (var gun in guns) gun.SoundGunFireTakes = [];
        w.StepGameSeconds(0.5f);
        for (int shot = 0; shot < 5; shot++)
        {
            w.Gun.Shoot();
            w.StepGameSeconds(2.5f);
        }
        var pitches = w.World.Audio.History.Where(s => s.Clip.StartsWith("rifle_shot_", StringComparison.Ordinal)).Select(s => s.Pitch).ToList();
        return (pitches, w.World.Random.Value);
    }

    [Fact]
    public void Every_shot_sounds_a_little_different_the_same_on_every_run_and_without_moving_the_games_numbers()
    {
        var first = FiveShots(seed: 7, takes: true);
        var again = FiveShots(seed: 7, takes: true);
        var otherSeed = FiveShots(seed: 8, takes: true);
        var plain = FiveShots(seed: 7, takes: false);

        Assert.Equal(first.Pitches, again.Pitches);
        Assert.True(first.Pitches.Distinct().Count() > 1, "every shot at the same pitch");
        Assert.All(first.Pitches, p => Assert.InRange(p, 0.97f, 1.03f));
        Assert.NotEqual(first.Pitches, otherSeed.Pitches);
        // The takes come from a branch of their own: the world's sequence is where it would be without them.
        Assert.Equal(plain.NextNumber, first.NextNumber);
        Assert.All(plain.Pitches, p => Assert.Equal(1f, p));
    }
}

using System.Numerics;

namespace Longshot.Engine;

/// <summary>Seedable random numbers: half-open integer ranges, float ranges, uniform rotations.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) { Reseed(seed); }

    public GameRandom() : this(Random.Shared.Next()) { }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_random))]
    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>The seed the numbers were last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>
    /// Numbers of their own, from this seed and <paramref name="salt"/>: the same on every run with the same seed,
    /// and drawing them leaves this sequence untouched (a sound's variations never move the game's dice).
    /// </summary>
    public GameRandom Branch(int salt) => new(unchecked((int)((uint)Seed * 0x9E3779B1u ^ (uint)salt * 0x85EBCA6Bu)));

    /// <summary>An integer in [min, max); max itself is never returned. An empty range returns min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A rotation drawn uniformly over all orientations.</summary>
    public Quaternion Rotation
    {
        get
        {
            // Shoemake's method: uniform on the unit 4-sphere.
            double u1 = _random.NextDouble(), u2 = _random.NextDouble() * Math.Tau, u3 = _random.NextDouble() * Math.Tau;
            double a = Math.Sqrt(1 - u1), b = Math.Sqrt(u1);
            return new Quaternion((float)(a * Math.Sin(u2)), (float)(a * Math.Cos(u2)), (float)(b * Math.Sin(u3)), (float)(b * Math.Cos(u3)));
        }
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}

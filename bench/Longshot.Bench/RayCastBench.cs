/*
 * Builds a city of colliders from a seeded world, then measures several kinds of ray cast against
 * it and prints a row for each. Run holds the world, the random generator and the hit buffer,
 * which the cast lambdas capture and share. Each lambda makes one cast and returns its number of
 * hits; Row calls it for warm-up and again for the samples. The row that moves people comes last
 * and changes the positions the ground probe uses.
 */
using System.Diagnostics;
using System.Numerics;

namespace Longshot.Bench;

/// <summary>
/// Cost of one ray cast among 2,000 colliders spread like a city: ground, buildings, kerbs, lamp posts, parked cars
/// and people (body capsule and head sphere), cast the ways the game casts.
/// </summary>
public static class RayCastBench
{
    /// <summary>Casting this long first lets the runtime finish optimising the code, as it has in a game after a few seconds.</summary>
    private static readonly TimeSpan Warmup = TimeSpan.FromMilliseconds(400);
    private const int Casts = 20000;

    public static void Run(TextWriter output)
    {
        var world = new World(new WorldOptions { Seed = 5 });
        var people = BuildCity(world, out int colliders);
        // Separate from the world's generator, which lays out the city. The rows draw from it in
        // turn, and their warm-up is limited by time, so how many draws come before a measured
        // cast can differ from run to run.
        var random = new GameRandom(9);
        // One buffer reused by the casts that collect hits, so making it does not count in B/cast.
        var hits = new RayHit[64];
        var sniper = new Vector3(-20f, 60f, -20f);

        output.WriteLine($"Ray casts among {colliders:N0} colliders in a city of 400 x 400 m: median of {Casts:N0} casts");
        output.WriteLine($"{"cast",-62}{"µs",10}{"p99 µs",10}{"hits",10}{"B/cast",10}   target");

        Row(output, "sniper shot from a roof into the streets, 1,000 m, all hits", "≤ 10 µs", () =>
        {
            // Picking the target is part of the timed call. The aim point lies between the ground
            // and 3 m up, anywhere in the 400 m square.
            var aim = new Vector3(random.Range(0f, 400f), random.Range(0f, 3f), random.Range(0f, 400f));
            return world.Physics.Raycast(sniper, aim - sniper, 1000f, hits);
        });
        Row(output, "same, nearest hit only", "≤ 10 µs", () =>
        {
            var aim = new Vector3(random.Range(0f, 400f), random.Range(0f, 3f), random.Range(0f, 400f));
            // The bool becomes 1 or 0, so the hits column shows the share of casts that hit
            // something: 0.9 means nine in ten.
            return world.Physics.Raycast(sniper, aim - sniper, 1000f, out RayHit _) ? 1 : 0;
        });
        Row(output, "bullet step, 16 m along a street at head height", "", () =>
        {
            var from = new Vector3(random.Range(0f, 400f), 1.6f, random.Range(0f, 400f));
            return world.Physics.Raycast(from, new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f)), 16f, hits);
        });
        Row(output, "ground probe, 0.2 m straight down from a person", "", () =>
        {
            var person = people[random.Range(0, people.Count)];
            // The ray starts 0.1 above the person's origin at y = 0 and ends 0.1 below it, so it
            // crosses the ground's top face.
            return world.Physics.Raycast(person.Position + new Vector3(0f, 0.1f, 0f), -MathUtil.WorldUp, 0.2f, hits);
        });
        int frame = 0;
        Row(output, "sniper shot just after 100 people moved (refresh included)", "", () =>
        {
            // Steps alternate between +0.03 and -0.03, so people move before each cast yet stay
            // within about 3 cm of their places, however many casts run.
            float step = (frame++ & 1) == 0 ? 0.03f : -0.03f;
            // The moves are made inside the timed call, so their cost is in the row together with
            // the cast's.
            for (int i = 0; i < people.Count; i++) people[i].Position += new Vector3(step, 0f, 0f);
            var aim = new Vector3(random.Range(0f, 400f), random.Range(0f, 3f), random.Range(0f, 400f));
            return world.Physics.Raycast(sniper, aim - sniper, 1000f, hits);
        });
    }

    /// <summary>Builds the city; returns the people's transforms (each a body capsule with a head sphere above it).</summary>
    private static List<Transform> BuildCity(World world, out int colliders)
    {
        // The world is seeded, so the draws here have to keep their order and number for the city
        // to stay the same; an extra draw shifts everything placed after it.
        var random = world.Random;
        colliders = 0;
        // Centred half its thickness below zero, so the top face is at y = 0, where everything
        // else stands. It reaches from -20 to 420 along x and z.
        Box(world, "ground", new Vector3(200f, -0.5f, 200f), new Vector3(440f, 1f, 440f), 0f);
        colliders++;
        // 20 x 20 blocks of 20 m with 5 m streets between them.
        for (int bx = 0; bx < 20; bx++)
        {
            for (int bz = 0; bz < 20; bz++)
            {
                var corner = new Vector3(bx * 20f, 0f, bz * 20f);
                float height = random.Range(8f, 45f);
                // Raising the centre by half the height puts the base on the ground. Before its
                // slight turn the building covers 3 to 17 m of its block on both axes, clear of
                // the kerbs and the lamp.
                Box(world, "building", corner + new Vector3(10f, height * 0.5f, 10f), new Vector3(14f, height, 14f), random.Range(-3f, 3f));
                Box(world, "kerb", corner + new Vector3(10f, 0.1f, 2.2f), new Vector3(16f, 0.2f, 0.4f), 0f);
                Box(world, "kerb", corner + new Vector3(2.2f, 0.1f, 10f), new Vector3(0.4f, 0.2f, 16f), 0f);
                var lamp = world.CreateObject("lamp");
                lamp.Transform.Position = corner + new Vector3(2f, 3f, 2f);
                lamp.AddComponent(new CapsuleCollider { Radius = 0.12f, Height = 6f });
                // Building, two kerbs and lamp. With the ground, the 400 blocks bring the count to
                // 1,601.
                colliders += 4;
            }
        }
        // Parked cars and street furniture fill the rest up to 1,800.
        while (colliders < 1800)
        {
            var at = new Vector3(random.Range(0f, 400f), 0f, random.Range(0f, 400f));
            // The running count picks the kind: from 1,601 to 1,799, the 99 even values give cars
            // and the 100 odd ones bins.
            if (colliders % 2 == 0) Box(world, "car", at + new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.5f, 4.2f), random.Range(0f, 360f));
            else Box(world, "bin", at + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f), random.Range(0f, 360f));
            colliders++;
        }
        var people = new List<Transform>();
        for (int i = 0; i < 100; i++)
        {
            var person = world.CreateObject("person");
            person.Transform.Position = new Vector3(random.Range(0f, 400f), 0f, random.Range(0f, 400f));
            person.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            person.AddComponent<Body>().IsKinematic = true;
            // The head is a child of the person, so moving the listed transform carries both
            // colliders along: moving 100 people shifts 200 colliders.
            var head = world.CreateObject("head", person.Transform);
            head.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
            head.AddComponent(new SphereCollider { Radius = 0.15f });
            people.Add(person.Transform);
            // Two for each of 100 people take the count from 1,800 to 2,000. The count is kept by
            // hand, so a new collider needs its own increment.
            colliders += 2;
        }
        return people;
    }

    private static void Box(World world, string name, Vector3 center, Vector3 size, float yaw)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = center;
        box.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        box.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>
    /// The cast's return value is summed into the average hits column, so a lambda has to return a
    /// count.
    /// </summary>
    private static void Row(TextWriter output, string name, string target, Func<int> cast)
    {
        // Warm-up is bounded by time rather than by casts, so a cheap cast runs many more times
        // than a costly one before sampling.
        long warmupStart = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmupStart) < Warmup) cast();
        // Made before the allocation count is read, so the array stays out of the bytes per cast.
        var samples = new double[Casts];
        long hits = 0;
        GC.Collect();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Casts; i++)
        {
            long start = Stopwatch.GetTimestamp();
            hits += cast();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        // Read before sorting and formatting, so their allocations are left out.
        double bytesPerCast = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Casts;
        Array.Sort(samples);
        // The sorted samples give the median at 10,000 and the 99th percentile at 19,800.
        output.WriteLine($"{name,-62}{samples[Casts / 2],10:0.00}{samples[Casts * 99 / 100],10:0.00}{hits / (double)Casts,10:0.0}{bytesPerCast,10:0.##}   {target}");
    }
}

/*
 * Checks the world's ray casts against a brute-force pass over the same colliders, in a random
 * scene that keeps changing. One seeded generator, the world's own, places the shapes, picks the
 * rays and drives the changes, so adding or reordering a draw alters everything after it. Each of
 * six rounds first compares 60 casts with BruteForce, then moves, scales, switches, removes and
 * adds colliders and steps the world. Removed colliders stay in the list, so BruteForce, the
 * aiming and the changes each have to skip them.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class BroadPhaseTests
{
    /// <summary>Every collider tested one by one: what the broad phase must agree with.</summary>
    private static List<(Collider collider, float distance)> BruteForce(List<Collider> all, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var hits = new List<(Collider, float)>();
        // The cast under test gets the raw vector, but distances are compared in world units, so
        // the direction is brought to length one here.
        var unit = Vector3.Normalize(direction);
        foreach (var collider in all)
        {
            // Has to match what a default cast leaves out, triggers included, or the counts drift
            // apart.
            if (collider.Object.IsRemoved || !collider.Enabled || !collider.Object.ActiveInHierarchy || collider.IsTrigger) continue;
            collider.EnsureShape();
            if (RayShapeTests.Intersect(collider.Shape, origin, unit, maxDistance, out float distance, out _)) hits.Add((collider, distance));
        }
        return hits.OrderBy(h => h.Item2).ToList();
    }

    private static Collider AddRandomShape(World world, GameRandom random, Transform? parent, int index)
    {
        var obj = world.CreateObject($"c{index}", parent);
        obj.Transform.LocalPosition = new Vector3(random.Range(-60f, 60f), random.Range(-5f, 30f), random.Range(-60f, 60f));
        obj.Transform.LocalRotation = random.Rotation;
        obj.Transform.LocalScale = new Vector3(random.Range(0.5f, 2f), random.Range(0.5f, 2f), random.Range(0.5f, 2f));
        // The index picks the kind by its remainder, so consecutive indices give equal shares: 0 a
        // box, 1 a sphere, 2 a capsule, 3 a box again.
        Collider collider = (index % 3) switch
        {
            0 => obj.AddComponent<BoxCollider>(),
            1 => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        collider.Center = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        if (collider is BoxCollider box) box.Size = new Vector3(random.Range(0.2f, 6f), random.Range(0.2f, 6f), random.Range(0.2f, 6f));
        if (collider is SphereCollider sphere) sphere.Radius = random.Range(0.1f, 3f);
        if (collider is CapsuleCollider capsule)
        {
            capsule.Radius = random.Range(0.1f, 1.5f);
            capsule.Height = random.Range(0.5f, 6f);
            capsule.Direction = random.Range(0, 3);
        }
        collider.IsTrigger = random.Range(0, 10) == 0;
        return collider;
    }

    [Fact]
    public void Ray_casts_agree_with_testing_every_collider_while_colliders_move()
    {
        var world = new World(new WorldOptions { Seed = 7 });
        var random = world.Random;
        var movers = new List<Transform>();
        for (int m = 0; m < 10; m++) movers.Add(world.CreateObject($"mover{m}").Transform);
        var all = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            // Every fourth collider hangs under a moving parent, as characters' limbs do.
            var parent = i % 4 == 0 ? movers[i % movers.Count] : null;
            all.Add(AddRandomShape(world, random, parent, i));
        }

        // A cast returns no more hits than the buffer holds, so a ray with more hits than this
        // would fall short of the brute-force count.
        var results = new RayHit[400];
        int totalHits = 0;
        for (int round = 0; round < 6; round++)
        {
            for (int cast = 0; cast < 60; cast++)
            {
                var origin = new Vector3(random.Range(-80f, 80f), random.Range(-10f, 40f), random.Range(-80f, 80f));
                // Most rays aim near some collider, the rest go anywhere.
                var aim = all[random.Range(0, all.Count)];
                // The small push along Z keeps a sample at the very centre from giving a zero
                // direction, which has no unit vector.
                var direction = cast % 3 == 0 || aim.Object.IsRemoved
                    ? random.InsideUnitSphere + new Vector3(0f, 0f, 0.01f)
                    : aim.Bounds.Center + random.InsideUnitSphere * 0.5f - origin;
                // Casts 0, 5, 10 and so on are unlimited, 12 of the 60 in a round.
                float maxDistance = cast % 5 == 0 ? float.PositiveInfinity : random.Range(20f, 250f);
                int count = world.Physics.Raycast(origin, direction, maxDistance, results);
                var expected = BruteForce(all, origin, direction, maxDistance);
                Assert.Equal(expected.Count, count);
                for (int i = 0; i < count; i++) Assert.Equal(expected[i].distance, results[i].Distance, 3);
                // Ids are sorted on both sides because two hits at the same distance may come back
                // in either order.
                Assert.Equal(expected.Select(h => h.collider.Id).Order(), results.Take(count).Select(h => h.Collider.Id).Order());
                totalHits += count;
            }

            // Between rounds the scene changes the ways a game changes it.
            foreach (var mover in movers) mover.Position += new Vector3(random.Range(-20f, 20f), random.Range(-3f, 3f), random.Range(-20f, 20f));
            // Turning a parent shifts its children in the world although their own local values
            // stay the same.
            movers[round % movers.Count].Rotate(new Vector3(0f, 70f, 20f));
            // Forty tries over six cases reach cases 0 to 3 seven times and the last two six
            // times, less the draws that land on a removed collider.
            for (int k = 0; k < 40; k++)
            {
                var collider = all[random.Range(0, all.Count)];
                if (collider.Object.IsRemoved) continue;
                switch (k % 6)
                {
                    case 0: collider.Transform.Position += new Vector3(random.Range(-30f, 30f), 0f, random.Range(-30f, 30f)); break;
                    case 1: collider.Transform.LocalScale *= 1.7f; break;
                    case 2: collider.Enabled = !collider.Enabled; break;
                    case 3: collider.Object.SetActive(!collider.Object.ActiveSelf); break;
                    case 4: collider.Center += new Vector3(3f, 0f, 0f); break;
                    default: world.RemoveNow(collider.Object); break;
                }
            }
            // One round brings a crowd of new colliders at once, so the tree is rebuilt in the middle of the game.
            int added = round == 2 ? 200 : 10;
            // Indices start at 1000, so round 2 names its shapes c3000 to c3199, clear of the
            // first c0 to c399.
            for (int k = 0; k < added; k++) all.Add(AddRandomShape(world, random, null, 1000 + round * 1000 + k));
            world.Step(1f / 60f);
        }
        // Agreement would mean nothing if both sides found nothing; 360 casts have to average
        // nearly one hit each.
        Assert.True(totalHits > 350, $"the casts should cross the scene often, only {totalHits} hits");
    }
}

/*
 * Fires bullets through a small scene and checks what they strike, in what order, where, and what
 * they leave behind. Most targets are boxes with a RecordingReceiver, which adds the name and
 * point of each strike to the static list Strikes. That list outlives a test's scene, so every
 * test that reads it must clear it first. The last test compares strike points with the exact
 * formula for flight under constant acceleration, so it guards the way the bullet is stepped
 * through time.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class BulletTests
{
    private static readonly Vector3 From = new(0f, 1f, 0f);

    /// <summary>
    /// The box is centred at height 1, the height From fires at, so a level shot along Z meets
    /// every receiver in order of distance.
    /// </summary>
    private static SceneObject Receiver(ShotScene scene, string name, float z, string tag = "Untagged")
    {
        var box = scene.Box(name, new Vector3(0f, 1f, z), new Vector3(1f, 1f, 0.2f), tag);
        box.AddComponent<RecordingReceiver>();
        return box;
    }

    /// <summary>
    /// Keeps the order of the strikes and drops their points.
    /// </summary>
    private static List<string> Struck()
    {
        var names = new List<string>();
        foreach (var (name, _) in RecordingReceiver.Strikes) names.Add(name);
        return names;
    }

    [Fact]
    public void A_bullet_that_flies_on_passes_the_shooters_own_objects_and_stops_at_a_scene_wall()
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        Receiver(scene, "near", 30f);
        Receiver(scene, "own", 60f, tag: "Player");
        Receiver(scene, "far", 90f);
        Receiver(scene, "wall", 150f, tag: "scene");
        Receiver(scene, "behind wall", 200f);
        scene.StepGameSeconds(0.1f);
        // RemoveOnHit is switched off so that the bullet goes on past ordinary objects; only then
        // can the order and the stop at the wall be seen.
        var bullet = scene.Fire(From, Vector3.UnitZ, b => b.RemoveOnHit = false);
        scene.StepGameSeconds(1f);

        Assert.Equal(["near", "far", "wall"], Struck());
        Assert.True(bullet.IsSpent);
        // Near, far and wall make three. The object tagged Player is missing from the count as
        // well as from the strikes, so passing it does not use up a hit.
        Assert.Equal(3, bullet.HitCount);
    }

    [Fact]
    public void An_object_of_several_colliders_is_struck_once_and_its_receiver_called_once()
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        // A person's capsule with an outline box round it, and a plate behind.
        var person = Receiver(scene, "person", 30f);
        // A second, larger collider on the same object: the bullet crosses both, but the receiver
        // may hear of it only once. The plate behind shows that the bullet was not stopped by the
        // pair.
        person.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.2f, 0.6f), Solid = false });
        Receiver(scene, "behind", 40f);
        scene.StepGameSeconds(0.1f);
        var bullet = scene.Fire(From, Vector3.UnitZ, b => b.RemoveOnHit = false);
        scene.StepGameSeconds(0.5f);

        Assert.Equal(["person", "behind"], Struck());
    }

    [Fact]
    public void A_bullet_handles_at_most_its_hit_limit_of_colliders()
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        // Twelve plates stand at 5 to 16 m, two more than the limit. Plate 9 at 14 m is the tenth
        // struck, and plates 10 and 11 must stay untouched.
        for (int i = 0; i < 12; i++) Receiver(scene, $"plate {i}", 5f + i);
        scene.StepGameSeconds(0.1f);
        var bullet = scene.Fire(From, Vector3.UnitZ, b => b.RemoveOnHit = false);
        scene.StepGameSeconds(0.5f);

        Assert.Equal(10, RecordingReceiver.Strikes.Count);
        Assert.Equal("plate 9", Struck()[^1]);
        Assert.True(bullet.IsSpent);
    }

    [Fact]
    public void Every_strike_sends_the_damage_up_to_the_characters_root_and_a_hit_to_the_bullet()
    {
        var scene = new ShotScene();
        var (body, head) = scene.Target(new Vector3(0f, 0f, 25f));
        scene.StepGameSeconds(0.1f);
        // Fired at 1.6 m to meet the head, while the damage is read from the body. The single 35
        // in its recorder shows that the message climbed from the struck part and arrived once.
        var bullet = scene.Fire(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, b => b.Damage = 35);
        scene.StepGameSeconds(0.5f);

        Assert.True(head.head_shoot);
        Assert.Equal([35], body.GetComponent<MessageRecorder>()!.Damage);
        Assert.Equal(1, bullet.GetComponent<MessageRecorder>()!.DoHits);
    }

    [Fact]
    public void Wind_pushes_the_bullet_off_its_line_more_the_further_it_flies()
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        // Wind is an acceleration here, not a speed: the drift grows with the square of the flight
        // time.
        scene.World.Environment.Wind = new Vector3(20f, 0f, 0f);
        var wall = scene.Box("wall", new Vector3(0f, 1f, 400f), new Vector3(40f, 40f, 1f), tag: "scene");
        wall.AddComponent<RecordingReceiver>();
        scene.StepGameSeconds(0.1f);
        scene.Fire(From, Vector3.UnitZ);
        scene.StepGameSeconds(1f);

        var (_, point) = Assert.Single(RecordingReceiver.Strikes);
        // Half the wind's acceleration times the flight time squared.
        float flight = 400f / 790f;
        // The flight takes about 0.506 s, so the drift is near 0.5 × 20 × 0.256 = 2.56 m, and 15 %
        // either way allows 2.18 to 2.95 m.
        Assert.InRange(point.X, 0.5f * 20f * flight * flight * 0.85f, 0.5f * 20f * flight * flight * 1.15f);
    }

    [Fact]
    public void An_unspent_bullet_removes_itself_after_its_lifetime()
    {
        var scene = new ShotScene();
        scene.StepGameSeconds(0.1f);
        // Fired straight up so that it meets nothing and only its age can remove it. The checks at
        // 2.9 and 3.1 s put the lifetime between the two.
        var bullet = scene.Fire(From, MathUtil.WorldUp);
        scene.StepGameSeconds(2.9f);
        Assert.False(bullet.Object.IsRemoved);
        scene.StepGameSeconds(0.2f);
        Assert.True(bullet.Object.IsRemoved);
    }

    [Fact]
    public void The_decal_faces_along_the_bullet_tipped_down_and_goes_after_its_lifetime()
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        var plate = Receiver(scene, "plate", 20f);
        var receiver = plate.GetComponent<RecordingReceiver>()!;
        receiver.DecalEffect = new SceneObject("Decal");
        receiver.DecalLifetime = 4f;
        scene.StepGameSeconds(0.1f);
        Vector3 direction = Vector3.Normalize(new Vector3(0.02f, 0f, 1f));
        scene.Fire(From, direction);
        scene.Step();

        var decal = scene.World.Find("Decal")!;
        // Taking 0.2 of up from a level unit direction tips it down by about 11.3 degrees. The
        // slight sideways part of the shot shows that the decal follows the bullet and not the
        // plate.
        Vector3 expected = Vector3.Normalize(direction - 0.2f * MathUtil.WorldUp);
        Assert.True(MathUtil.Angle(decal.Transform.Forward, expected) < 0.05f);
        scene.StepGameSeconds(4.1f);
        Assert.True(decal.IsRemoved);
    }

    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.8f, 0.8f)]
    public void The_hit_sound_plays_at_the_strike_and_follows_slow_motion_down_to_half_pitch(float timeScale, float pitch)
    {
        var scene = new ShotScene();
        scene.Target(new Vector3(0f, 0f, 20f));
        scene.StepGameSeconds(0.1f);
        scene.Fire(new Vector3(0f, 0.9f, 0f), Vector3.UnitZ);
        scene.Step();
        scene.World.Time.TimeScale = timeScale;
        scene.Step();

        var sound = scene.World.Find("hit sound")!;
        // The pitch equals the time scale until that falls below one half: 0.8 stays 0.8, but 0.3
        // is held at 0.5.
        Assert.Equal(pitch, sound.GetComponent<AudioSource>()!.Pitch, 5);
        // The sound must sit at the near side of the target at 20 m, not at the shooter.
        Assert.InRange(sound.Transform.Position.Z, 19.8f, 20f);
        scene.StepGameSeconds(3.1f * timeScale + 3.1f);
        Assert.True(sound.IsRemoved);
    }

    public static TheoryData<float, Vector3> RangesAndWinds()
    {
        var cases = new TheoryData<float, Vector3>();
        // Four distances with four winds give 16 cases: still air, a pure crosswind, a crosswind
        // with a tailwind, and a headwind.
        foreach (float metres in new[] { 50f, 100f, 150f, 200f })
            foreach (var wind in new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(-3f, 0f, 5f), new Vector3(0f, 0f, -6f) })
                cases.Add(metres, wind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(RangesAndWinds))]
    public void A_falling_bullet_strikes_where_the_closed_form_flight_under_gravity_and_wind_meets_the_wall(float metres, Vector3 wind)
    {
        RecordingReceiver.Strikes.Clear();
        var scene = new ShotScene();
        scene.World.Environment.Wind = wind;
        // The wall is 0.02 m thick, so its near face lies 0.01 m before its centre, the same 0.01
        // taken off for the face below.
        var wall = scene.Box("wall", new Vector3(0f, 1f, metres), new Vector3(40f, 40f, 0.02f), tag: "scene");
        wall.AddComponent<RecordingReceiver>();
        scene.StepGameSeconds(0.1f);
        var gravity = new Vector3(0f, -9.81f, 0f);
        // Slightly upward, as a shooter holding over fires.
        Vector3 direction = Vector3.Normalize(new Vector3(0.001f, 0.002f, 1f));
        scene.Fire(From, direction, b => b.Gravity = gravity);
        scene.StepGameSeconds(1f);

        var (_, point) = Assert.Single(RecordingReceiver.Strikes);
        Vector3 v = direction * Bullet.DefaultSpeed, a = gravity + wind;
        // The time at which z(t) = v.z t + a.z t² / 2 reaches the wall's near face.
        float face = metres - 0.01f;
        // Without wind along Z the quadratic would divide by zero, so the plain distance over
        // speed is used. Otherwise the plus root is the first crossing, also in a headwind: there
        // both numerator and divisor are negative and give a small positive time, while the other
        // root is the much later moment when the wind would have blown the bullet back.
        float t = MathF.Abs(a.Z) < 1e-6f ? face / v.Z : (-v.Z + MathF.Sqrt(v.Z * v.Z + 2f * a.Z * face)) / a.Z;
        Vector3 expected = From + v * t + a * (0.5f * t * t);
        // One centimetre is far less than the drop itself, which at 200 m and 790 m/s is about
        // 0.31 m, so a careless way of stepping the flight would show.
        Assert.True(Vector3.Distance(point, expected) < 0.01f, $"at {metres} m with wind {wind}: struck {point}, the closed form gives {expected}");
    }
}

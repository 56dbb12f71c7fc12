/*
 * Builds small physics scenes for bullet tests: callers place targets, civilians and boxes, fire
 * clones of one bullet template at them, then step the world and read what was struck. Results
 * come back through the recorders, the receivers and the world's log.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>A bare world with hand-placed colliders and bullets fired straight at them.</summary>
internal sealed class ShotScene : WorldHarness
{
    public ShotScene() : base(new WorldOptions { Seed = 3 })
    {
        BulletTemplate = new SceneObject("Bullet");
        BulletTemplate.AddComponent<Bullet>();
        BulletTemplate.AddComponent<MessageRecorder>();
    }

    public SceneObject BulletTemplate { get; }
    public static readonly AudioClip HitClip = new("hit_flesh", new float[4410]);

    /// <summary>A target: the body box with its receiver on the root, the head sphere with its receiver above it.</summary>
    public (target_kill body, target_kill_head head) Target(Vector3 feet)
    {
        var root = World.CreateObject("Target");
        root.Tag = "npc";
        root.Transform.Position = feet;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.4f, 0.3f);
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.7f, 0f);
        root.AddComponent<MessageRecorder>();
        var body = root.AddComponent<target_kill>();
        body.HitSounds = [HitClip];
        // The body box ends 1.4 above the feet and the head sphere spans 1.48 to 1.72, so a level
        // shot meets one or the other, never both.
        var head = World.CreateObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        head.AddComponent<SphereCollider>().Radius = 0.12f;
        var headReceiver = head.AddComponent<target_kill_head>();
        headReceiver.HitSounds = [HitClip];
        return (body, headReceiver);
    }

    public kill_civilian Civilian(Vector3 feet)
    {
        var root = World.CreateObject("Civilian");
        root.Tag = "npc";
        root.Transform.Position = feet;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1.8f, 0.3f);
        // Half the height, so the box stands on the feet position and reaches 1.8 above it.
        box.Center = new Vector3(0f, 0.9f, 0f);
        return root.AddComponent<kill_civilian>();
    }

    public SceneObject Box(string name, Vector3 centre, Vector3 size, string tag = "Untagged")
    {
        var box = World.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    public Bullet Fire(Vector3 from, Vector3 direction, Action<Bullet>? adjust = null)
    {
        // Adjusts the shared template before cloning, so the copy starts with the change; later
        // shots from this scene start from the adjusted template too.
        adjust?.Invoke(BulletTemplate.GetComponent<Bullet>()!);
        var copy = World.Clone(BulletTemplate, from, MathUtil.LookRotation(direction));
        return copy.GetComponent<Bullet>()!;
    }

    /// <summary>
    /// Returns the first line that matches exactly, or -1 if there is none. When comparing two
    /// indexes for order, rule out -1 first, since it sorts before every real line.
    /// </summary>
    public int LineIndex(string line)
    {
        for (int i = 0; i < World.Log.Lines.Count; i++)
            if (World.Log.Lines[i] == line) return i;
        return -1;
    }
}

/// <summary>Records the bullet's messages that arrive at its object.</summary>
internal sealed class MessageRecorder : Behaviour
{
    public readonly List<int> Damage = new();
    public int DoHits;

    public void ApplyDamage(int damage) => Damage.Add(damage);
    public void DoHit() => DoHits++;
}

/// <summary>A receiver that only records what struck it, in order, across all instances.</summary>
internal sealed class RecordingReceiver : HitReceiver
{
    /// <summary>
    /// Static, so strikes outlive a scene: clear the list before a test that counts them.
    /// </summary>
    public static readonly List<(string name, Vector3 point)> Strikes = new();

    public override void OnHit(RayHit hit, Bullet bullet)
    {
        // Recorded before the base handling runs, so the list keeps the order in which strikes
        // arrived.
        Strikes.Add((Name, hit.Point));
        base.OnHit(hit, bullet);
    }
}

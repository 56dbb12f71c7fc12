using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Hit points of a character. When they run out the character is swapped for one of its dead bodies, posed
/// like it, and the scene's score keeper is paid: five times the score for a head hit (suffix 2).
/// </summary>
public sealed class DamageManager_my : Behaviour
{
    private const int HeadSuffix = 2;
    private const int HeadMultiplier = 5;
    private const float BodyLifetime = 5f;
    private const float CharacterLifetime = 1f;

    /// <summary>Dead-body templates; the one spawned is chosen by index.</summary>
    public SceneObject[] deadbody = [];

    public int hp = 100;

    /// <summary>Score awarded on death.</summary>
    public int Score = 10;

    /// <summary>Distance of the last damaging shot, passed on with the score.</summary>
    public float distancedamage;

    protected override void OnFrame()
    {
        if (hp <= 0) Dead(deadbody.Length > 0 ? World.Random.Range(0, deadbody.Length) : 0);
    }

    /// <summary>Takes the damage; the death, if any, follows in the next frame step.</summary>
    public void ApplyDamage(int damage, Vector3 velosity, float distance)
    {
        if (hp <= 0) return;
        distancedamage = distance;
        hp -= damage;
    }

    /// <summary>Takes the damage and dies at once when the hit points run out, as the body <paramref name="suffix"/>.</summary>
    public void ApplyDamage(int damage, Vector3 velosity, float distance, int suffix)
    {
        if (hp <= 0) return;
        distancedamage = distance;
        hp -= damage;
        if (hp <= 0) Dead(suffix);
    }

    public void Dead(int suffix)
    {
        if (suffix >= 0 && suffix < deadbody.Length)
        {
            var body = World.Clone(deadbody[suffix], Transform.Position, Transform.Rotation);
            CopyTransformsRecurse(Transform, body);
            World.Remove(body, BodyLifetime);
            World.Remove(Object, CharacterLifetime);
            Object.SetActive(false);
        }
        AfterDead(suffix);
    }

    public void AfterDead(int suffix)
    {
        var keeper = World.FindFirst<ScoreKeeper>();
        keeper?.AddScore(suffix == HeadSuffix ? Score * HeadMultiplier : Score, distancedamage);
    }

    /// <summary>Poses <paramref name="dst"/> like <paramref name="src"/>, matching children by name, all the way down.</summary>
    public void CopyTransformsRecurse(Transform src, SceneObject dst)
    {
        var target = dst.Transform;
        target.Position = src.Position;
        target.Rotation = src.Rotation;
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            var match = DirectChild(src, child.Object.Name);
            if (match != null) CopyTransformsRecurse(match, child.Object);
        }
    }

    private static Transform? DirectChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Object.Name == name) return child;
        }
        return null;
    }
}

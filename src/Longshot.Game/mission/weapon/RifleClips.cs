using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The rifle's procedural animation states "Idle", "Shoot", "Bolt" and "Reload". They move the rifle's "Model"
/// child and its parts "Model/Bolt" and "Model/Magazine", never the rifle object itself, which the sway step owns.
/// Timings line up with the rifle's cycle: the bolt is fully back at 0.35 (the casing comes out) and home by 0.9;
/// the fresh magazine is seated before 0.8 of the reload.
/// </summary>
public static class RifleClips
{
    public const string ModelPath = "Model";
    public const string BoltPath = "Model/Bolt";
    public const string MagazinePath = "Model/Magazine";

    public const float IdleLength = 2.4f, ShootLength = 0.35f, BoltLength = 1.1f, ReloadLength = 2.2f;

    /// <summary>Adds the four clips to the player, with the parts' rest placements read from the model.</summary>
    public static void AddTo(ClipPlayer player, SceneObject rifle, Gun gun)
    {
        var model = rifle.Transform.Find(ModelPath) ?? throw new InvalidOperationException($"rifle '{rifle.Name}' has no {ModelPath}");
        Vector3 boltRest = (model.Find("Bolt") ?? throw new InvalidOperationException($"rifle '{rifle.Name}' has no bolt")).LocalPosition;
        Vector3 magazineRest = (model.Find("Magazine") ?? throw new InvalidOperationException($"rifle '{rifle.Name}' has no magazine")).LocalPosition;
        Vector3 modelRest = model.LocalPosition;

        player.AddClip(Idle(gun.IdlePose, modelRest));
        player.AddClip(Shoot(gun.ShootPose, modelRest));
        player.AddClip(Bolt(gun.BoltPose, modelRest, boltRest));
        player.AddClip(Reload(gun.ReloadPose, modelRest, magazineRest, boltRest));
    }

    private static AnimationClip Idle(string name, Vector3 rest)
    {
        var clip = new AnimationClip(name, IdleLength, loop: true);
        clip.AddChannel(ModelPath, t => new BonePose
        {
            LocalPosition = rest + new Vector3(0f, 0.003f * MathF.Sin(t * MathF.Tau), 0f),
            LocalRotation = Quaternion.Identity,
        });
        clip.AddChannel(BoltPath, _ => new BonePose { LocalRotation = Quaternion.Identity });
        return clip;
    }

    private static AnimationClip Shoot(string name, Vector3 rest)
    {
        var clip = new AnimationClip(name, ShootLength, loop: false);
        clip.AddChannel(ModelPath, t =>
        {
            // A sharp shove back and up, then a slower return.
            float k = t < 0.12f ? t / 0.12f : Square(1f - (t - 0.12f) / 0.88f);
            return new BonePose
            {
                LocalPosition = rest + new Vector3(0f, 0.012f * k, -0.07f * k),
                LocalRotation = MathUtil.Euler(-7f * k, 0f, 1.5f * k),
            };
        });
        return clip;
    }

    private static AnimationClip Bolt(string name, Vector3 rest, Vector3 boltRest)
    {
        var clip = new AnimationClip(name, BoltLength, loop: false);
        clip.AddChannel(ModelPath, t =>
        {
            // The rifle rolls towards the shooter while the bolt is worked.
            float k = Ramp(0f, 0.12f, t) * (1f - Ramp(0.82f, 1f, t));
            return new BonePose
            {
                LocalPosition = rest + new Vector3(-0.02f * k, -0.015f * k, -0.01f * k),
                LocalRotation = MathUtil.Euler(-3f * k, 0f, 14f * k),
            };
        });
        clip.AddChannel(BoltPath, t =>
        {
            float lift = Ramp(0.05f, 0.18f, t) * (1f - Ramp(0.72f, 0.86f, t));
            float back = Ramp(0.18f, 0.33f, t) * (1f - Ramp(0.5f, 0.68f, t));
            return new BonePose
            {
                LocalPosition = boltRest + new Vector3(0f, 0f, -0.11f * back),
                // The handle sits on the right: turning about +Z raises it, as the shooter sees it.
                LocalRotation = MathUtil.Euler(0f, 0f, 75f * lift),
            };
        });
        return clip;
    }

    private static AnimationClip Reload(string name, Vector3 rest, Vector3 magazineRest, Vector3 boltRest)
    {
        var clip = new AnimationClip(name, ReloadLength, loop: false);
        clip.AddChannel(ModelPath, t =>
        {
            float k = Ramp(0f, 0.18f, t) * (1f - Ramp(0.7f, 0.9f, t));
            return new BonePose
            {
                LocalPosition = rest + new Vector3(0.02f * k, -0.07f * k, -0.03f * k),
                LocalRotation = MathUtil.Euler(8f * k, -6f * k, -22f * k),
            };
        });
        clip.AddChannel(MagazinePath, t =>
        {
            // Out and away, then the fresh one comes up from below and clicks home.
            float drop = Ramp(0.2f, 0.32f, t) * (1f - Ramp(0.48f, 0.62f, t));
            return new BonePose { LocalPosition = magazineRest + new Vector3(0f, -0.3f * drop, 0.02f * drop) };
        });
        clip.AddChannel(BoltPath, _ => new BonePose { LocalPosition = boltRest, LocalRotation = Quaternion.Identity });
        return clip;
    }

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased in between.</summary>
    private static float Ramp(float from, float to, float t)
    {
        float x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static float Square(float x) => x * x;
}

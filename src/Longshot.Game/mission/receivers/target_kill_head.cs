using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The target's head receiver: a hit completes the mission with the head-shot bonus. Unlike the body it raises
/// no siren cue and does not mark the body as hit.
/// </summary>
public sealed class target_kill_head : HitReceiver
{
    /// <summary>This head has been hit.</summary>
    public bool head_shoot;

    protected override void OnStart()
    {
        World.Settings.SetInt(StoredSettingKeys.headshoot, 0);
        head_shoot = false;
        GamePlay.target_killed_ = false;
    }

    public override void OnHit(RayHit hit, Bullet bullet)
    {
        head_shoot = true;
        World.Settings.SetInt(StoredSettingKeys.headshoot, 1);
        GamePlay.target_killed_ = true;
        World.Log.Write("head_shoot" + (head_shoot ? "True" : "False"));
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}

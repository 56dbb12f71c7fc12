namespace Longshot.Game;

/// <summary>
/// The target's head receiver: a hit completes the mission with the head-shot bonus, and it is also the kill: the
/// body receiver above it is marked as hit, so the target dies and the mission reward is paid with the bonus.
/// </summary>
public sealed class target_kill_head : HitReceiver
{
    /// <summary>This head has been hit.</summary>
    public bool head_shoot;

    /// <summary>The body receiver of the same character, on the head's parents.</summary>
    private target_kill? _body;

    protected override void OnStart()
    {
        World.Settings.SetInt(StoredSettingKeys.headshoot, 0);
        head_shoot = false;
        GamePlay.target_killed_ = false;
        _body = Transform.Parent?.Object.GetComponentInParent<target_kill>();
    }

    public override void OnHit(RayHit hit, Bullet bullet)
    {
        head_shoot = true;
        World.Settings.SetInt(StoredSettingKeys.headshoot, 1);
        GamePlay.target_killed_ = true;
        World.Log.Write("head_shoot" + (head_shoot ? "True" : "False"));
        _body?.Kill();
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}

namespace Longshot.Game;

/// <summary>The target's body receiver: a hit kills the target and completes the mission.</summary>
public sealed class target_kill : HitReceiver
{
    /// <summary>This body has been hit; the target's behaviour plays its death.</summary>
    public bool target_killed;

    /// <summary>A target has just been hit: the mission controller plays the police siren and switches off the rig.</summary>
    public static bool target_killed_Sound;

    protected override void OnStart()
    {
        World.Settings.SetInt(StoredSettingKeys.enemeykilld, 0);
        target_killed = false;
        GamePlay.target_killed_ = false;
        target_killed_Sound = false;
    }

    public override void OnHit(RayHit hit, Bullet bullet)
    {
        Kill();
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }

    /// <summary>The kill itself: the target dies, the siren is cued and the mission reward is due. A head hit kills too.</summary>
    public void Kill()
    {
        target_killed_Sound = true;
        target_killed = true;
        GamePlay.target_killed_ = true;
        World.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        World.Log.Write("target killd " + (target_killed ? "True" : "False"));
    }
}

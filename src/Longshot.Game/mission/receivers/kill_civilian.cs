namespace Longshot.Game;

/// <summary>A civilian's receiver: a hit kills the civilian and fails the mission, whatever state it is in.</summary>
public sealed class kill_civilian : HitReceiver
{
    /// <summary>This civilian has been hit; never cleared within a scene.</summary>
    public bool civilian_killed;

    /// <summary>A civilian has just been hit: the mission controller plays the ambulance siren and switches off the rig.</summary>
    public static bool civiliankillted_sound;

    protected override void OnStart()
    {
        civiliankillted_sound = false;
    }

    public override void OnHit(RayHit hit, Bullet bullet)
    {
        civiliankillted_sound = true;
        civilian_killed = true;
        GamePlay.level_faild_bool = true;
        World.Log.Write("civilian killd " + (civilian_killed ? "True" : "False"));
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}

using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Keeps a mission's failure volume shut until the shot is heard. The volume sits where the fleeing target comes to
/// rest, which is also on its calm patrol; opened only once the target flees, it catches an escape, not a stroll.
/// A target already dead when the shot is heard leaves it shut.
/// </summary>
public sealed class EscapeDoor : Behaviour
{
    /// <summary>The failure volume (a trigger with <see cref="level_faild"/>), switched off in the scene.</summary>
    public SceneObject? volume;

    /// <summary>The mission's target: a <see cref="walk_target"/> or a <see cref="target_controller"/>.</summary>
    public Behaviour? target;

    protected override void OnFrame()
    {
        if (volume == null || volume.ActiveSelf || !Gun.npc_action || TargetIsDead()) return;
        volume.SetActive(true);
    }

    private bool TargetIsDead() => target switch
    {
        walk_target walker => walker.fire_,
        target_controller controller => controller.fire_,
        _ => false,
    };
}

using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Keeps a mission's failure volume shut until the shot is heard. The volume sits where the fleeing target comes to
/// rest, which is also on its calm patrol; opened only once the target flees, it catches an escape, not a stroll.
/// A target already dead when the shot is heard leaves it shut, and so does a target standing inside it when the
/// shot rings out (it would count as escaping at once, before the player saw it move): it opens once the target is
/// out of it, so a later escape still counts.
/// </summary>
public sealed class EscapeDoor : Behaviour
{
    /// <summary>The failure volume (a trigger with <see cref="level_faild"/>), switched off in the scene.</summary>
    public SceneObject? volume;

    /// <summary>The mission's target: a <see cref="walk_target"/> or a <see cref="target_controller"/>.</summary>
    public Behaviour? target;

    protected override void OnFrame()
    {
        if (volume == null || volume.ActiveSelf || !Gun.npc_action || TargetIsDead() || TargetIsInside()) return;
        volume.SetActive(true);
    }

    private bool TargetIsInside()
    {
        var box = volume!.GetComponent<BoxCollider>();
        if (target == null || box == null) return false;
        var local = volume.Transform.InverseTransformPoint(target.Transform.Position) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    private bool TargetIsDead() => target switch
    {
        walk_target walker => walker.fire_,
        target_controller controller => controller.fire_,
        _ => false,
    };
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Keeps a mission's failure volume shut until the shot is heard, and then sees the escape through. Opened only once
/// the target flees, the volume catches an escape, not a stroll. A target already dead when the shot is heard leaves
/// it shut, and so does a target standing inside it when the shot rings out (it would count as escaping at once,
/// before the player saw it move): it opens once the target is out of it. A fleeing target that comes to rest has
/// escaped too, in the volume or short of it, so every miss ends the mission in the time its run takes; a target
/// standing startled before it runs has not come to rest.
/// </summary>
public sealed class EscapeDoor : Behaviour
{
    /// <summary>A fleeing target that moves less than this in <see cref="RestSeconds"/> has stopped running.</summary>
    private const float RestRadius = 0.2f, RestSeconds = 1f;

    /// <summary>The failure volume (a trigger with <see cref="level_faild"/>), switched off in the scene.</summary>
    public SceneObject? volume;

    /// <summary>The mission's target: a <see cref="walk_target"/> or a <see cref="target_controller"/>.</summary>
    public Behaviour? target;

    private bool _watching;
    private Vector3 _restAt;
    private float _restSince;

    protected override void OnFrame()
    {
        if (volume == null || target == null || !Gun.npc_action || target is IMarkedTarget { IsDead: true }) return;
        if (!volume.ActiveSelf && !TargetIsInside()) volume.SetActive(true);
        if (target is IMarkedTarget { IsStartled: true })
        {
            _watching = false;
            return;
        }
        if (HasComeToRest()) volume.GetComponent<level_faild>()?.Escape();
    }

    private bool HasComeToRest()
    {
        Vector3 at = target!.Transform.Position;
        float now = World.Time.Time;
        if (!_watching || Vector3.Distance(at, _restAt) > RestRadius)
        {
            _watching = true;
            _restAt = at;
            _restSince = now;
        }
        return now - _restSince >= RestSeconds;
    }

    private bool TargetIsInside()
    {
        var box = volume!.GetComponent<BoxCollider>();
        if (target == null || box == null) return false;
        var local = volume.Transform.InverseTransformPoint(target.Transform.Position) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}

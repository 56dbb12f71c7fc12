using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The failure volume of a mission: a trigger box with <see cref="level_faild"/> round the point where the fleeing
/// target comes to rest, switched off until an <see cref="EscapeDoor"/> on the mission group opens it.
/// </summary>
public static class EscapeVolume
{
    public const string Name = "EscapeVolume";

    /// <summary>Wide enough to hold a runner that stops within a metre of the point, and reach its feet and head.</summary>
    public static readonly Vector3 Size = new(3.5f, 2.5f, 3.5f);

    /// <summary>The volume under <paramref name="parent"/>, its door on <paramref name="missionGroup"/> (which is live whenever the mission is).</summary>
    public static SceneObject Build(World world, Transform parent, Transform missionGroup, Vector3 escapePoint, Behaviour target)
    {
        var volume = world.CreateObject(Name, parent);
        volume.SetActive(false);
        volume.Transform.Position = escapePoint + new Vector3(0f, Size.Y * 0.5f, 0f);
        volume.AddComponent(new BoxCollider { Size = Size, IsTrigger = true });
        volume.AddComponent<level_faild>();
        missionGroup.Object.AddComponent(new EscapeDoor { volume = volume, target = target });
        return volume;
    }
}

namespace Longshot.Game;

/// <summary>One object per solid of the city with a box collider (not a trigger), tagged "scene" so bullets stop on it.</summary>
internal static class CityColliders
{
    public static void Create(World world, Transform parent, List<CityBox> solids)
    {
        foreach (CityBox box in solids)
        {
            SceneObject obj = world.CreateObject(box.Name, parent);
            obj.Tag = CityBuilder.SceneTag;
            obj.Transform.LocalPosition = box.Center;
            obj.AddComponent(new BoxCollider { Size = box.Size });
        }
    }
}

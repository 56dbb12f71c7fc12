using Longshot.Engine;

namespace Longshot.Game;

/// <summary>One object per solid of the city, placed at the box's centre and tagged "scene" (colliders follow once physics lands).</summary>
internal static class CityColliders
{
    public static void Create(World world, Transform parent, List<CityBox> solids)
    {
        foreach (CityBox box in solids)
        {
            SceneObject obj = world.CreateObject(box.Name, parent);
            obj.Tag = CityBuilder.SceneTag;
            obj.Transform.LocalPosition = box.Center;
        }
    }
}

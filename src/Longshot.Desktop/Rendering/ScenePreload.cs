namespace Longshot.Desktop;

/// <summary>
/// Puts a freshly built scene's meshes and pictures on the card at once, those of hidden objects too, so that the
/// first frame showing them (a result screen, a panel, the first shot) does not stall on the upload. One walk
/// over the world per scene load.
/// </summary>
internal static class ScenePreload
{
    public static void Run(World world, GpuCache cache)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsRemoved) continue;
            var components = objects[i].Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer { Mesh: { } mesh } renderer:
                        cache.Mesh(mesh);
                        if (renderer.Material?.Texture is { } texture) cache.Texture(texture);
                        break;
                    case Billboard { Texture: { } picture }: cache.Texture(picture); break;
                    case UiImage { Picture: { } picture }: cache.Texture(picture); break;
                }
            }
        }
    }
}

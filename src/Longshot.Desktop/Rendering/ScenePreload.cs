namespace Longshot.Desktop;

/// <summary>
/// Puts a freshly built scene's meshes and pictures on the card at once, those of hidden objects too, so that the
/// first frame showing them (a result screen, a panel, the first shot) does not stall on the upload. One walk
/// over the world per scene load. A run without a window walks the same way to let go of what the window would
/// have let go once uploaded, as nothing is ever drawn from it.
/// </summary>
internal static class ScenePreload
{
    public static void Run(World world, GpuCache cache) => Walk(world, mesh => cache.Mesh(mesh), picture => cache.Texture(picture));

    /// <summary>Lets go of the releasable meshes' arrays and the pictures' pixels, unpainted ones unpainted.</summary>
    public static void Release(World world) => Walk(world, mesh => mesh.ReleaseData(), picture => picture.ReleasePixels());

    private static void Walk(World world, Action<Mesh> mesh, Action<TextureData> picture)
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
                    case MeshRenderer { Mesh: { } drawn } renderer:
                        mesh(drawn);
                        if (renderer.Material?.Texture is { } texture) picture(texture);
                        break;
                    case Billboard { Texture: { } shown }: picture(shown); break;
                    case UiImage { Picture: { } shown }: picture(shown); break;
                }
            }
        }
    }
}

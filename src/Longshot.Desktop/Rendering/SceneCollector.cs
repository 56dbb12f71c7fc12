namespace Longshot.Desktop;

/// <summary>
/// What can be drawn this frame, read from the world's registries of active objects: mesh renderers, billboards,
/// cameras.
/// Every renderer starts the frame unseen; the cameras mark the ones they draw.
/// </summary>
internal sealed class SceneCollector
{
    public List<MeshRenderer> Renderers { get; } = new();
    public List<Billboard> Billboards { get; } = new();

    /// <summary>Enabled cameras on active objects, in drawing order (lower depth first).</summary>
    public List<Camera> Cameras { get; } = new();

    public void Collect(World world)
    {
        Renderers.Clear();
        Billboards.Clear();
        Cameras.Clear();
        var renderers = world.Registry<MeshRenderer>().Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            r.IsVisible = false;
            if (r.Enabled && r.Mesh != null && r.Material != null && !r.Object.IsRemovalPending) Renderers.Add(r);
        }
        var billboards = world.Registry<Billboard>().Items;
        for (int i = 0; i < billboards.Count; i++)
            if (billboards[i].Enabled && !billboards[i].Object.IsRemovalPending) Billboards.Add(billboards[i]);
        var cameras = world.Registry<Camera>().Items;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Enabled && !cameras[i].Object.IsRemovalPending) Cameras.Add(cameras[i]);
        // Insertion sort: stable (equal depths keep creation order) and allocation free; cameras are few.
        for (int i = 1; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            int j = i - 1;
            while (j >= 0 && Cameras[j].Depth > camera.Depth) { Cameras[j + 1] = Cameras[j]; j--; }
            Cameras[j + 1] = camera;
        }
    }
}

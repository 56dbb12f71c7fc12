using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// One walk over the live objects per frame that finds what can be drawn: mesh renderers, billboards, cameras.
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
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (!candidate.ActiveInHierarchy || candidate.IsRemovalPending || candidate.IsRemoved) continue;
            var components = candidate.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r:
                        r.IsVisible = false;
                        if (r.Enabled && r.Mesh != null && r.Material != null) Renderers.Add(r);
                        break;
                    case Billboard b when b.Enabled: Billboards.Add(b); break;
                    case Camera cam when cam.Enabled: Cameras.Add(cam); break;
                }
            }
        }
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

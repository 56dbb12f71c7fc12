using System.Numerics;

namespace Longshot.Game;

/// <summary>Trees and hedges: cover that stops bullets and hides people walking behind.</summary>
internal static class TreeProps
{
    /// <summary>A broadleaf tree about <paramref name="height"/> m tall with a crown of three leafy lobes.</summary>
    public static void Tree(CityDraft draft, Vector3 at, float height, int seed)
    {
        float k = height / 7f;
        float yaw = ArtNoise.Hash(seed, 1, 7) * 360f;
        var f = new PropFrame(draft, at, yaw);
        float trunk = 3f * k;
        f.Cylinder(CityMaterial.Bark, new Vector3(0, trunk * 0.5f, 0), 0.22f * k, 0.15f * k, trunk, 7, Color.White);
        var tint = Color.Lerp(new Color(0.85f, 0.95f, 0.8f), new Color(1.1f, 1.05f, 0.85f), ArtNoise.Hash(seed, 2, 7));
        float cy = trunk + 1.6f * k;
        f.Sphere(CityMaterial.Leaves, new Vector3(0, cy, 0), new Vector3(2.3f, 2f, 2.3f) * k, tint, 9, 7);
        f.Sphere(CityMaterial.Leaves, new Vector3(0.9f * k, cy + 1.1f * k, 0.3f * k), new Vector3(1.6f, 1.4f, 1.6f) * k, tint * 1.08f, 8, 6);
        f.Sphere(CityMaterial.Leaves, new Vector3(-0.8f * k, cy + 0.7f * k, -0.6f * k), new Vector3(1.5f, 1.3f, 1.5f) * k, tint * 0.92f, 8, 6);
        f.Solid("tree_trunk", new Vector3(0, trunk * 0.5f, 0), new Vector3(0.4f * k, trunk, 0.4f * k));
        f.Solid("tree_crown", new Vector3(0, cy + 0.4f * k, 0), new Vector3(3.2f, 3f, 3.2f) * k);
    }

    /// <summary>A clipped hedge of <paramref name="length"/> along its yaw, 1.2 m high: waist-high cover.</summary>
    public static void Hedge(CityDraft draft, Vector3 at, float yaw, float length)
    {
        var f = new PropFrame(draft, at, yaw);
        f.Box(CityMaterial.Leaves, new Vector3(0, 0.6f, 0), new Vector3(length, 1.2f, 0.9f), new Color(0.9f, 1f, 0.9f), "hedge", 0.4f);
    }
}

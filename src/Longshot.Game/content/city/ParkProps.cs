/*
 * Adds park pieces to the shared city draft as simple shapes measured in metres. Path writes one
 * flat quad straight into the draft in world coordinates, while Pond, Playground and Gazebo go
 * through a PropFrame that turns and moves their parts. A shape is only drawn unless a solid name
 * comes with it, so the path, the pond and the swing seats leave no solid behind. No state is held
 * between calls.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The park's own pieces: paths, a pond, a playground and a gazebo.</summary>
internal static class ParkProps
{
    /// <summary>A gravel path strip a couple of centimetres above the grass.</summary>
    public static void Path(CityDraft draft, float x0, float z0, float x1, float z1)
    {
        // Averaging here and the absolute lengths below let the two corners come in either order.
        // The extra 0.02 lifts the strip off ground laid at KerbY, since coplanar surfaces would
        // flicker.
        var c = new Vector3((x0 + x1) * 0.5f, CityLayout.KerbY + 0.02f, (z0 + z1) * 0.5f);
        float w = MathF.Abs(x1 - x0), d = MathF.Abs(z1 - z0);
        draft.Mesh(CityMaterial.Sidewalk, c).AddQuad(Matrix4x4.Identity, c, MathUtil.WorldUp, Vector3.UnitZ, w, d, new Color(0.95f, 0.9f, 0.8f),
            Vector2.Zero, new Vector2(w / SurfaceTextures.MetresPerTile, d / SurfaceTextures.MetresPerTile));
    }

    /// <summary>A round pond with a low stone edge.</summary>
    public static void Pond(CityDraft draft, Vector3 centre, float radius)
    {
        var f = new PropFrame(draft, centre, 0f);
        f.Cylinder(CityMaterial.Concrete, new Vector3(0, 0.12f, 0), radius + 0.5f, radius + 0.5f, 0.24f, 20, new Color(0.8f, 0.78f, 0.72f));
        // The water spans 0.23 to 0.27 m, so its top clears the 0.24 m stone disc, which stays
        // visible as a 0.5 m rim.
        f.Cylinder(CityMaterial.Water, new Vector3(0, 0.25f, 0), radius, radius, 0.04f, 20, Color.White);
    }

    /// <summary>Swings and a slide: a frame of steel tubes, bright seats and a red chute.</summary>
    public static void Playground(CityDraft draft, Vector3 at, float yaw)
    {
        var f = new PropFrame(draft, at, yaw);
        var steel = new Color(0.3f, 0.45f, 0.7f);
        for (int s = -1; s <= 1; s += 2)
        {
            f.Box(CityMaterial.Painted, new Vector3(s * 2f, 1.2f, -0.6f), new Vector3(0.1f, 2.4f, 0.1f), steel);
            f.Box(CityMaterial.Painted, new Vector3(s * 2f, 1.2f, 0.6f), new Vector3(0.1f, 2.4f, 0.1f), steel);
        }
        // Only the beam is named, so the swing's legs, hangers and seats are drawn without solids.
        f.Box(CityMaterial.Painted, new Vector3(0, 2.4f, 0), new Vector3(4.2f, 0.1f, 0.1f), steel, "swing_frame");
        for (int s = -1; s <= 1; s += 2)
        {
            f.Box(CityMaterial.Painted, new Vector3(s * 0.9f, 1.5f, 0), new Vector3(0.03f, 1.8f, 0.03f), new Color(0.2f, 0.2f, 0.2f));
            f.Box(CityMaterial.Painted, new Vector3(s * 0.9f, 0.55f, 0), new Vector3(0.5f, 0.05f, 0.25f), new Color(0.95f, 0.75f, 0.1f));
        }
        f.Box(CityMaterial.Painted, new Vector3(4.5f, 0.9f, 0), new Vector3(1.2f, 1.8f, 1.2f), new Color(0.9f, 0.85f, 0.3f), "slide_tower");
        f.Box(CityMaterial.Painted, new Vector3(6.2f, 0.9f, 0), new Vector3(2.6f, 0.1f, 0.7f), new Color(0.85f, 0.2f, 0.15f));
    }

    /// <summary>An open eight-sided gazebo: a roof on posts over a low platform.</summary>
    public static void Gazebo(CityDraft draft, Vector3 at)
    {
        var f = new PropFrame(draft, at, 0f);
        var white = new Color(0.93f, 0.92f, 0.88f);
        f.Cylinder(CityMaterial.Concrete, new Vector3(0, 0.15f, 0), 3.2f, 3.2f, 0.3f, 8, white);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45° round a 2.8 m circle: i = 2 gives π/2, a post at x = 2.8, z = 0.
            float a = i * MathF.PI / 4f;
            f.Box(CityMaterial.Painted, new Vector3(MathF.Sin(a) * 2.8f, 1.5f, MathF.Cos(a) * 2.8f), new Vector3(0.15f, 2.5f, 0.15f), white, "gazebo_post");
        }
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 3.05f, 0), 3.5f, 3.5f, 0.15f, 8, white);
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 3.8f, 0), 3.6f, 0.2f, 1.4f, 8, new Color(0.35f, 0.45f, 0.4f));
        // This hand-set box covers 2.95 to 4.25 m. Naming the cone instead would give one 3.6 ×
        // 1.6 = 5.76 m wide.
        f.Solid("gazebo_roof", new Vector3(0, 3.6f, 0), new Vector3(6.4f, 1.3f, 6.4f));
    }
}

/*
 * Assembles small street furniture from boxes, cylinders and spheres placed through a PropFrame,
 * with y = 0 at the prop's foot and +Z as its front. What is drawn and what is solid are separate:
 * a part becomes solid by carrying a name, or one plain Solid box stands in for several parts.
 * Solids end up aligned to the world axes, so a prop turned off the right angles gets a larger box
 * than its shape.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>Small street furniture: lamps, benches, bins, bollards and planters.</summary>
internal static class StreetProps
{
    private static readonly Color Iron = new(0.17f, 0.18f, 0.2f);
    private static readonly Color Wood = new(0.55f, 0.38f, 0.22f);

    /// <summary>A street lamp whose arm reaches out along its facing (towards the road).</summary>
    public static void Lamp(CityDraft draft, Vector3 at, float yaw)
    {
        var f = new PropFrame(draft, at, yaw);
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.3f, 0), 0.16f, 0.12f, 0.6f, 8, Iron);
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 2.9f, 0), 0.08f, 0.06f, 5.2f, 6, Iron);
        f.Box(CityMaterial.Painted, new Vector3(0, 5.45f, 0.6f), new Vector3(0.08f, 0.08f, 1.3f), Iron);
        f.Box(CityMaterial.Painted, new Vector3(0, 5.45f, 1.3f), new Vector3(0.34f, 0.14f, 0.6f), Iron);
        // The glowing panel spans 5.34 to 5.38 m and so hangs directly under the lamp head, whose
        // underside is at 5.38.
        f.Box(CityMaterial.Lamp, new Vector3(0, 5.36f, 1.3f), new Vector3(0.28f, 0.04f, 0.5f), new Color(1f, 0.95f, 0.78f));
        // Only the post is solid, 0.2 m square; the arm and head, reaching 1.6 m forward, are not.
        f.Solid("lamp", new Vector3(0, 2.8f, 0), new Vector3(0.2f, 5.6f, 0.2f));
    }

    /// <summary>A park bench for two or three, seat facing its yaw.</summary>
    public static void Bench(CityDraft draft, Vector3 at, float yaw)
    {
        var f = new PropFrame(draft, at, yaw);
        f.Box(CityMaterial.Painted, new Vector3(0, 0.45f, 0.02f), new Vector3(1.8f, 0.06f, 0.45f), Wood);
        f.Box(CityMaterial.Painted, new Vector3(0, 0.78f, -0.2f), new Vector3(1.8f, 0.34f, 0.05f), Wood);
        for (int s = -1; s <= 1; s += 2)
        {
            f.Box(CityMaterial.Painted, new Vector3(s * 0.75f, 0.22f, 0.02f), new Vector3(0.06f, 0.45f, 0.42f), Iron);
            f.Box(CityMaterial.Painted, new Vector3(s * 0.75f, 0.62f, -0.2f), new Vector3(0.06f, 0.5f, 0.05f), Iron);
        }
        // One box stands for seat, back and legs. At a yaw of 45° it grows to (1.8 + 0.5) × 0.707,
        // about 1.63 m each way.
        f.Solid("bench", new Vector3(0, 0.48f, -0.02f), new Vector3(1.8f, 0.96f, 0.5f));
    }

    /// <summary>
    /// The named body gets a square solid of 1.6 times its larger radius: 0.3 × 1.6 = 0.48 m. The
    /// lid adds none.
    /// </summary>
    public static void Bin(CityDraft draft, Vector3 at)
    {
        var f = new PropFrame(draft, at, 0f);
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.45f, 0), 0.26f, 0.3f, 0.9f, 10, new Color(0.16f, 0.32f, 0.2f), "bin");
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.93f, 0), 0.32f, 0.32f, 0.06f, 10, Iron);
    }

    /// <summary>
    /// Drawn without a name, so it leaves no solid.
    /// </summary>
    public static void Bollard(CityDraft draft, Vector3 at)
    {
        var f = new PropFrame(draft, at, 0f);
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.45f, 0), 0.1f, 0.09f, 0.9f, 6, Iron);
    }

    /// <summary>A concrete planter with a clipped shrub in it.</summary>
    public static void Planter(CityDraft draft, Vector3 at, float size)
    {
        var f = new PropFrame(draft, at, 0f);
        f.Box(CityMaterial.Concrete, new Vector3(0, 0.3f, 0), new Vector3(size, 0.6f, size), new Color(0.85f, 0.84f, 0.8f), "planter");
        // The shrub reaches from 0.35 to 1.45 m, its lower part sunk in the box; the solid still
        // ends at 0.6 m.
        f.Sphere(CityMaterial.Leaves, new Vector3(0, 0.9f, 0), new Vector3(size * 0.45f, 0.55f, size * 0.45f), Color.White);
    }
}

/*
 * Composes larger street pieces from primitive parts in a PropFrame, whose local +Z is the side
 * turned to the given yaw. Naming a part also records a solid for it, so each method picks which
 * parts block and leaves trim, furniture and thin poles as drawing only. Parts that lie on a face
 * are set a few centimetres proud of it or sunk into it, and moving one usually means moving its
 * neighbours. Nothing is kept between calls.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>Larger street pieces that people stop at or hide behind: bus shelters, kiosks, walls, café tables, a statue.</summary>
internal static class StreetStructures
{
    private static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Glass = new(0.55f, 0.68f, 0.74f);

    /// <summary>A bus shelter open towards its yaw (the road), 4 m long, with a bench, an advert panel and the stop sign.</summary>
    public static void BusStop(CityDraft draft, Vector3 at, float yaw)
    {
        var f = new PropFrame(draft, at, yaw);
        // Back, roof and both sides are separate solids, which keeps the inside and the road side
        // open. One box round the whole shelter would fill the space where people wait.
        f.Box(CityMaterial.Painted, new Vector3(0, 1.25f, -0.7f), new Vector3(4f, 2.3f, 0.06f), Glass, "bus_shelter_back");
        f.Box(CityMaterial.Painted, new Vector3(0, 2.45f, -0.1f), new Vector3(4.2f, 0.12f, 1.6f), Steel, "bus_shelter_roof");
        for (int s = -1; s <= 1; s += 2)
        {
            f.Box(CityMaterial.Painted, new Vector3(s * 1.98f, 1.25f, -0.15f), new Vector3(0.05f, 2.3f, 1.1f), Glass, "bus_shelter_side");
            // The front posts stand at z = 0.55, ahead of the side panes that end at 0.4, and
            // carry no solid.
            f.Box(CityMaterial.Painted, new Vector3(s * 2f, 1.2f, 0.55f), new Vector3(0.08f, 2.4f, 0.08f), Steel);
        }
        // The advert's face is at z = -0.64, 3 cm in front of the back pane, so it is not hidden.
        // It ends at x = -0.6, just short of the bench, which starts at -0.5.
        f.Box(CityMaterial.Painted, new Vector3(-1.2f, 1.3f, -0.66f), new Vector3(1.2f, 1.7f, 0.04f), new Color(0.95f, 0.55f, 0.15f));
        f.Box(CityMaterial.Painted, new Vector3(0.6f, 0.45f, -0.45f), new Vector3(2.2f, 0.06f, 0.35f), Steel);
        // The sign pole stands at x = 2.6, clear of the roof's edge at 2.1.
        f.Cylinder(CityMaterial.Painted, new Vector3(2.6f, 1.4f, 0.6f), 0.04f, 0.04f, 2.8f, 6, Steel);
        f.Cylinder(CityMaterial.Painted, new Vector3(2.6f, 2.75f, 0.6f), 0.3f, 0.3f, 0.06f, 12, new Color(0.15f, 0.45f, 0.25f));
    }

    /// <summary>A newspaper and snack kiosk with its hatch towards its yaw.</summary>
    public static void Kiosk(CityDraft draft, Vector3 at, float yaw, Color body)
    {
        var f = new PropFrame(draft, at, yaw);
        // Only the body is solid, so the roof overhang, counter and awning do not widen the
        // kiosk's box.
        f.Box(CityMaterial.Painted, new Vector3(0, 1.25f, 0), new Vector3(2.4f, 2.5f, 2f), body, "kiosk");
        f.Box(CityMaterial.Painted, new Vector3(0, 2.6f, 0.1f), new Vector3(2.8f, 0.2f, 2.5f), new Color(0.25f, 0.25f, 0.27f));
        // The body's front face is at z = 1, and this dark panel reaches 1.02 so that it shows in
        // front instead of flickering in the same plane.
        f.Box(CityMaterial.Painted, new Vector3(0, 1.45f, 1.01f), new Vector3(1.7f, 0.9f, 0.02f), new Color(0.12f, 0.12f, 0.14f));
        // The counter's top is at 0.98 m; the magazines below are placed against that height and
        // this depth, so move them together.
        f.Box(CityMaterial.Painted, new Vector3(0, 0.95f, 1.15f), new Vector3(1.8f, 0.06f, 0.3f), Color.Lerp(body, Color.White, 0.4f));
        f.Box(CityMaterial.Painted, new Vector3(0, 2.15f, 1.3f), new Vector3(2.2f, 0.05f, 0.7f), new Color(0.92f, 0.9f, 0.84f));
        // Magazines on the counter.
        for (int m = 0; m < 5; m++)
            f.Box(CityMaterial.Painted, new Vector3(-0.7f + m * 0.35f, 1.0f, 1.15f), new Vector3(0.25f, 0.03f, 0.2f),
                Color.Lerp(new Color(0.8f, 0.2f, 0.2f), new Color(0.2f, 0.4f, 0.85f), m / 4f));
    }

    /// <summary>A waist-high brick wall with a stone coping, <paramref name="length"/> along its yaw.</summary>
    public static void LowWall(CityDraft draft, Vector3 at, float yaw, float length, float height = 1.1f)
    {
        // The length lies on local X, across the facing: yaw 0 runs the wall along world X, yaw 90
        // along Z. Diagonal walls get a wide solid, since a 6 m wall at 45° yields a box about 4.5
        // m square.
        var f = new PropFrame(draft, at, yaw);
        f.Box(CityMaterial.Brick, new Vector3(0, height * 0.5f, 0), new Vector3(length, height, 0.4f), Color.White, "wall", 0.5f);
        // The coping rests on the bricks, from height to height + 0.08, and juts out 5 cm all
        // round. It is not part of the solid.
        f.Box(CityMaterial.Concrete, new Vector3(0, height + 0.04f, 0), new Vector3(length + 0.1f, 0.08f, 0.5f), new Color(0.85f, 0.84f, 0.8f));
    }

    /// <summary>A café table with two chairs under a parasol of the given colour.</summary>
    public static void CafeTable(CityDraft draft, Vector3 at, float yaw, Color parasol)
    {
        var f = new PropFrame(draft, at, yaw);
        var metal = new Color(0.3f, 0.3f, 0.32f);
        // The solid is just the table top, 0.64 m square and 4 cm thick; the chairs, pole and
        // parasol have none.
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.74f, 0), 0.4f, 0.4f, 0.04f, 12, new Color(0.92f, 0.92f, 0.9f), "cafe_table");
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 0.37f, 0), 0.04f, 0.04f, 0.74f, 6, metal);
        for (int s = -1; s <= 1; s += 2)
        {
            f.Box(CityMaterial.Painted, new Vector3(s * 0.7f, 0.45f, 0), new Vector3(0.42f, 0.05f, 0.42f), metal);
            // The back sits further out than the seat on either side, so both chairs face the
            // table.
            f.Box(CityMaterial.Painted, new Vector3(s * 0.9f, 0.72f, 0), new Vector3(0.05f, 0.5f, 0.42f), metal);
            // The remainder of l picks the leg's x side and the whole-number quotient its z side.
            // For s = 1, l = 3 gives x = 0.7 + 0.18 = 0.88 and z = 0.18.
            for (int l = 0; l < 4; l++)
                f.Box(CityMaterial.Painted, new Vector3(s * 0.7f + (l % 2 - 0.5f) * 0.36f, 0.22f, (l / 2 - 0.5f) * 0.36f), new Vector3(0.03f, 0.45f, 0.03f), metal);
        }
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 1.3f, 0), 0.025f, 0.025f, 1.9f, 5, metal);
        // A wide bottom and narrow top make a cone from 2.125 m up; the pole ends at 2.25 m,
        // inside it.
        f.Cylinder(CityMaterial.Painted, new Vector3(0, 2.35f, 0), 1.4f, 0.05f, 0.45f, 8, parasol);
    }

    /// <summary>A bronze figure on a stone plinth: the plaza's landmark and solid cover.</summary>
    public static void Statue(CityDraft draft, Vector3 at, float yaw)
    {
        var f = new PropFrame(draft, at, yaw);
        var stone = new Color(0.8f, 0.78f, 0.72f);
        var bronze = new Color(0.35f, 0.42f, 0.32f);
        // The blocks stack without gaps: step to 0.5 m, plinth to 2.7 m, body to 3.9 m. Changing
        // one height means shifting everything above it.
        f.Box(CityMaterial.Concrete, new Vector3(0, 0.25f, 0), new Vector3(3.2f, 0.5f, 3.2f), stone, "statue_step");
        f.Box(CityMaterial.Concrete, new Vector3(0, 1.6f, 0), new Vector3(2f, 2.2f, 2f), stone, "statue_plinth");
        f.Box(CityMaterial.Painted, new Vector3(0, 3.3f, 0), new Vector3(0.7f, 1.2f, 0.45f), bronze, "statue");
        f.Box(CityMaterial.Painted, new Vector3(-0.2f, 2.95f, 0), new Vector3(0.25f, 0.5f, 0.3f), bronze);
        f.Box(CityMaterial.Painted, new Vector3(0.2f, 2.95f, 0), new Vector3(0.25f, 0.5f, 0.3f), bronze);
        // The head touches the body's top at 3.9 m. Like the raised piece beside it, it has no
        // solid, so the solid statue ends there.
        f.Sphere(CityMaterial.Painted, new Vector3(0, 4.15f, 0), new Vector3(0.25f), bronze);
        f.Box(CityMaterial.Painted, new Vector3(0.55f, 3.9f, 0.1f), new Vector3(0.18f, 0.9f, 0.18f), bronze);
    }
}

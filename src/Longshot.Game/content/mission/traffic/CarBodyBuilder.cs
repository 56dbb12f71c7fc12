/*
 * Builds a car body as a stack of plain and tapered boxes appended to a MeshBuilder that the
 * caller owns. Add looks up the dimensions, hands the shell to AddVan or AddCar, then puts
 * bumpers, lights and wheel arches on whichever shell it got. Boxes are laid out in car space,
 * with the ground at y = 0, and pass through the caller's transform, so the same code serves a
 * cached template mesh and a parked car merged into a larger one.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>Adds a low-poly car body (no wheels) to a mesh: chassis, sloped cabin with dark glass, bumpers and lights.</summary>
public static class CarBodyBuilder
{
    private static readonly Color GlassColor = new(0.12f, 0.16f, 0.2f);
    private static readonly Color Trim = new(0.1f, 0.1f, 0.11f);
    private static readonly Color HeadLight = new(1f, 0.97f, 0.85f);
    private static readonly Color TailLight = new(0.85f, 0.08f, 0.06f);

    /// <summary>
    /// Apart from the transform, the result must depend on shape and paint alone, because
    /// CarModel.BodyMesh caches one mesh per such pair. Paint is used as given: CarModel settles
    /// the taxi and police colours before calling.
    /// </summary>
    public static void Add(MeshBuilder mesh, Matrix4x4 transform, CarShape shape, Color paint)
    {
        CarDimensions d = CarDimensions.Of(shape);
        if (shape == CarShape.Van) AddVan(mesh, transform, d, paint);
        else AddCar(mesh, transform, d, shape, paint);
        float halfL = d.Length * 0.5f, halfW = d.Width * 0.5f;
        // Centred on the end face, the bumper is half sunk in the body and sticks out 8 cm.
        mesh.AddBox(transform, new Vector3(0, 0.42f, halfL), new Vector3(d.Width + 0.04f, 0.22f, 0.16f), Trim);
        mesh.AddBox(transform, new Vector3(0, 0.42f, -halfL), new Vector3(d.Width + 0.04f, 0.22f, 0.16f), Trim);
        for (int s = -1; s <= 1; s += 2)
        {
            // Lights start 1 cm inside the end face and reach 3 cm past it, which keeps them from
            // sharing a plane with the paint.
            mesh.AddBox(transform, new Vector3(s * (halfW - 0.3f), 0.72f, halfL + 0.01f), new Vector3(0.36f, 0.14f, 0.04f), HeadLight);
            mesh.AddBox(transform, new Vector3(s * (halfW - 0.25f), 0.78f, -halfL - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), TailLight);
            // Dark arches over the wheels.
            for (int axle = -1; axle <= 1; axle += 2)
                mesh.AddBox(transform, new Vector3(s * (halfW + 0.005f), d.WheelRadius + 0.08f, axle * d.WheelBase * 0.5f),
                    new Vector3(0.02f, 0.3f, d.WheelRadius * 2.4f), Trim);
        }
    }

    private static void AddCar(MeshBuilder mesh, Matrix4x4 transform, CarDimensions d, CarShape shape, Color paint)
    {
        bool hatch = shape == CarShape.Hatchback;
        const float sill = 0.3f, belt = 0.85f;
        mesh.AddBox(transform, new Vector3(0, (sill + belt) * 0.5f, 0), new Vector3(d.Width, belt - sill, d.Length), paint);
        // Bonnet lifts slightly towards the windscreen.
        mesh.AddTaperedBox(transform, new Vector3(0, belt, d.Length * 0.32f), new Vector2(d.Width, d.Length * 0.36f),
            new Vector2(d.Width - 0.1f, d.Length * 0.3f), 0.06f, new Vector2(0, -0.03f), paint);
        float cabinLength = hatch ? d.Length * 0.62f : d.Length * 0.48f;
        float cabinCentre = hatch ? -d.Length * 0.12f : -d.Length * 0.06f;
        // The 4 cm left out makes room for the painted roof: at height 1.45 the glass rises 0.56
        // to 1.41, and the slab spans 1.405 to 1.455, overlapping it slightly.
        float roof = d.Height - belt - 0.04f;
        mesh.AddTaperedBox(transform, new Vector3(0, belt, cabinCentre), new Vector2(d.Width - 0.06f, cabinLength),
            new Vector2(d.Width - 0.28f, cabinLength * (hatch ? 0.72f : 0.55f)), roof, new Vector2(0, hatch ? -cabinLength * 0.12f : -cabinLength * 0.04f), GlassColor);
        // Length and centre repeat the factors of the glass top above; change both together or the
        // roof slides off the cabin.
        float roofLength = cabinLength * (hatch ? 0.72f : 0.55f);
        float roofCentre = cabinCentre + (hatch ? -cabinLength * 0.12f : -cabinLength * 0.04f);
        mesh.AddBox(transform, new Vector3(0, belt + roof + 0.02f, roofCentre), new Vector3(d.Width - 0.26f, 0.05f, roofLength + 0.04f), paint);
        // Pillars between the windows.
        for (int s = -1; s <= 1; s += 2)
            mesh.AddBox(transform, new Vector3(s * (d.Width * 0.5f - 0.1f), belt + roof * 0.5f, roofCentre), new Vector3(0.05f, roof, 0.08f), paint);
        // The boot covers -0.5 to -0.3 of the length, and the sedan cabin's base ends at exactly
        // -0.3, so they meet. A hatchback's cabin runs further back and takes that space.
        if (!hatch)
            mesh.AddTaperedBox(transform, new Vector3(0, belt, -d.Length * 0.4f), new Vector2(d.Width, d.Length * 0.2f),
                new Vector2(d.Width - 0.08f, d.Length * 0.18f), 0.08f, Vector2.Zero, paint);
        if (shape == CarShape.Taxi)
        {
            mesh.AddBox(transform, new Vector3(0, d.Height + 0.1f, roofCentre), new Vector3(0.7f, 0.16f, 0.25f), new Color(1f, 0.95f, 0.6f));
            // Being 1 cm wider than the body, the band shows 5 mm on each side instead of lying in
            // the paint's plane.
            mesh.AddBox(transform, new Vector3(0, 0.6f, 0), new Vector3(d.Width + 0.01f, 0.08f, d.Length * 0.6f), new Color(0.1f, 0.1f, 0.1f));
        }
        if (shape == CarShape.Police)
        {
            mesh.AddBox(transform, new Vector3(-0.3f, d.Height + 0.08f, roofCentre), new Vector3(0.55f, 0.12f, 0.25f), new Color(0.1f, 0.3f, 1f));
            mesh.AddBox(transform, new Vector3(0.3f, d.Height + 0.08f, roofCentre), new Vector3(0.55f, 0.12f, 0.25f), new Color(1f, 0.1f, 0.1f));
            mesh.AddBox(transform, new Vector3(0, 0.6f, -0.2f), new Vector3(d.Width + 0.01f, 0.2f, d.Length * 0.55f), new Color(0.08f, 0.2f, 0.55f));
        }
    }

    private static void AddVan(MeshBuilder mesh, Matrix4x4 transform, CarDimensions d, Color paint)
    {
        const float sill = 0.35f;
        float boxLength = d.Length * 0.72f;
        // For the 5 m van the box runs from z = -2.5 to 1.1, leaving 1.4 m for the nose.
        mesh.AddBox(transform, new Vector3(0, (sill + d.Height) * 0.5f, -d.Length * 0.5f + boxLength * 0.5f), new Vector3(d.Width, d.Height - sill, boxLength), paint);
        float noseLength = d.Length - boxLength;
        float noseCentre = d.Length * 0.5f - noseLength * 0.5f;
        mesh.AddBox(transform, new Vector3(0, (sill + 1.0f) * 0.5f, noseCentre), new Vector3(d.Width, 1.0f - sill, noseLength), paint);
        // The top shrinks to a 5 cm strip and shifts back by almost half the nose, so the rear
        // stays nearly upright against the box while the front slopes as a windscreen.
        mesh.AddTaperedBox(transform, new Vector3(0, 1.0f, noseCentre - 0.02f), new Vector2(d.Width - 0.04f, noseLength - 0.04f),
            new Vector2(d.Width - 0.1f, 0.05f), d.Height - 1.05f, new Vector2(0, -noseLength * 0.48f), GlassColor);
        for (int s = -1; s <= 1; s += 2)
            mesh.AddBox(transform, new Vector3(s * (d.Width * 0.5f + 0.005f), 1.45f, d.Length * 0.5f - noseLength - 0.45f), new Vector3(0.02f, 0.5f, 0.7f), GlassColor);
    }
}

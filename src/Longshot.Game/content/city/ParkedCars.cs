using System.Numerics;

namespace Longshot.Game;

/// <summary>Static parked cars merged into the city mesh, each with its solid box (cover a target can crouch behind).</summary>
internal static class ParkedCars
{
    private static readonly CarShape[] Shapes = { CarShape.Sedan, CarShape.Hatchback, CarShape.Sedan, CarShape.Van, CarShape.Hatchback, CarShape.Sedan };

    public static void Car(CityDraft draft, Vector3 at, float yaw, int seed)
    {
        CarShape shape = Shapes[(int)(ArtNoise.Hash(seed, 1, 17) * Shapes.Length) % Shapes.Length];
        Color paint = CarModel.Paints[(int)(ArtNoise.Hash(seed, 2, 17) * CarModel.Paints.Length) % CarModel.Paints.Length];
        var frame = new PropFrame(draft, at, yaw);
        CarModel.AddParked(draft.Mesh(CityMaterial.Painted, at), frame.Matrix, shape, paint);
        CarDimensions d = CarDimensions.Of(shape);
        frame.Solid("parked_car", d.BodyCenter, d.BodySize);
    }

    /// <summary>A row of bays from <paramref name="start"/> along <paramref name="step"/>; some bays are left empty.</summary>
    public static void Row(CityDraft draft, Vector3 start, Vector3 step, int bays, float yaw, int seed, float occupancy = 0.7f)
    {
        for (int i = 0; i < bays; i++)
            if (ArtNoise.Hash(seed, i, 19) < occupancy) Car(draft, start + step * i, yaw + (ArtNoise.Hash(seed, i, 23) - 0.5f) * 6f, seed * 7 + i);
    }

    /// <summary>Painted bays on the ground: <paramref name="bays"/> of 2.5 × 5 m from <paramref name="start"/> along +X.</summary>
    public static void BayLines(CityDraft draft, Vector3 start, int bays)
    {
        var c = start + new Vector3(bays * 1.25f, 0.005f, 2.5f);
        draft.Mesh(CityMaterial.Parking, c).AddQuad(Matrix4x4.Identity, c, MathUtil.WorldUp, Vector3.UnitZ, bays * 2.5f, 5f, Color.White,
            Vector2.Zero, new Vector2(bays, 1f));
    }
}

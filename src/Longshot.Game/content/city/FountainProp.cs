/*
 * Builds a fountain from primitives centred on one point, with only the basin scaling with the
 * radius. The column, bowl and jets have fixed sizes, so the radius must exceed about 1.75 m for
 * the jets, 1.35 m out, to land inside the rim.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>A round fountain: an eight-sided stone basin of water, a column with a bowl and jets falling from it.</summary>
internal static class FountainProp
{
    public static void Build(CityDraft draft, Vector3 at, float radius)
    {
        var f = new PropFrame(draft, at, 0f);
        var stone = new Color(0.86f, 0.83f, 0.76f);
        // Side length of an octagon whose flat sides lie at the radius: 4.5 m gives about 3.73 m.
        // The extra 0.1 m below makes neighbouring rim boxes overlap at the corners.
        float side = 2f * radius * MathF.Tan(MathF.PI / 8f);
        for (int i = 0; i < 8; i++)
        {
            var rim = new PropFrame(draft, at, i * 45f);
            rim.Box(CityMaterial.Concrete, new Vector3(0, 0.3f, radius - 0.2f), new Vector3(side + 0.1f, 0.6f, 0.4f), stone);
        }
        // This box is square, so its corners reach past the eight-sided rim: about 6.4 m from the
        // centre for a 4.5 m radius.
        f.Solid("fountain_basin", new Vector3(0, 0.3f, 0), new Vector3(radius * 2f, 0.6f, radius * 2f));
        f.Cylinder(CityMaterial.Water, new Vector3(0, 0.42f, 0), radius - 0.3f, radius - 0.3f, 0.04f, 16, Color.White);
        f.Cylinder(CityMaterial.Concrete, new Vector3(0, 1.1f, 0), 0.45f, 0.3f, 1.4f, 10, stone, "fountain_column");
        f.Cylinder(CityMaterial.Concrete, new Vector3(0, 1.95f, 0), 0.35f, 1.4f, 0.4f, 12, stone, "fountain_bowl");
        f.Cylinder(CityMaterial.Water, new Vector3(0, 2.16f, 0), 1.3f, 1.3f, 0.02f, 12, Color.White);
        f.Cylinder(CityMaterial.Concrete, new Vector3(0, 2.6f, 0), 0.18f, 0.12f, 0.9f, 8, stone);
        f.Sphere(CityMaterial.Concrete, new Vector3(0, 3.1f, 0), new Vector3(0.25f), stone);
        var spray = new Color(0.85f, 0.93f, 0.97f);
        for (int j = 0; j < 8; j++)
        {
            float a = j * MathF.PI / 4f;
            var p = new Vector3(MathF.Cos(a) * 1.35f, 1.3f, MathF.Sin(a) * 1.35f);
            f.Cylinder(CityMaterial.Painted, p, 0.05f, 0.03f, 1.7f, 5, spray);
        }
    }
}

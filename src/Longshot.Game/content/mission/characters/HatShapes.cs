using System.Numerics;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>
/// The hats, built around the hat joint at the head's widest band (origin), front towards +Z. Each is a little
/// larger than life and has its own outline (brim width, crown height) so it can be named at a distance.
/// </summary>
internal static class HatShapes
{
    /// <summary>Heads are longer front to back than across: hats are stretched to fit.</summary>
    private static readonly Matrix4x4 Fit = Matrix4x4.CreateScale(1f, 1f, 1.1f);

    /// <summary>Hats are drawn a fifth larger than life: at a hundred metres they are what tells two people apart.</summary>
    private const float Larger = 1.2f;

    public static void Add(MeshBuilder b, CharacterHat kind, Color color)
    {
        var hat = new MeshBuilder();
        AddShape(hat, kind, color);
        b.AddMesh(hat.ToMesh("hat"), Matrix4x4.CreateScale(Larger), Color.White);
    }

    private static void AddShape(MeshBuilder b, CharacterHat kind, Color color)
    {
        Color band = BandColor(color);
        switch (kind)
        {
            case CharacterHat.Cap:
                AddDome(b, Fit, new Vector3(0f, -0.012f, 0f), 0.106f, 0.11f, 3, 12, color);
                b.AddTaperedBox(Turn(8f, 0f, 0f, new Vector3(0f, -0.01f, 0.14f)), Vector3.Zero, new Vector2(0.18f, 0.12f), new Vector2(0.17f, 0.11f), 0.014f, Vector2.Zero, color);
                b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.1f, 0f), 0.014f, 0.01f, 0.012f, 6, band);
                break;
            case CharacterHat.Fedora:
                b.AddCylinder(Fit, new Vector3(0f, 0.0f, 0f), 0.175f, 0.17f, 0.014f, 16, color);
                b.AddCylinder(Fit, new Vector3(0f, 0.065f, 0f), 0.104f, 0.088f, 0.12f, 12, color);
                b.AddCylinder(Fit, new Vector3(0f, 0.026f, 0f), 0.108f, 0.106f, 0.03f, 12, band);
                break;
            case CharacterHat.Beanie:
                AddDome(b, Fit, new Vector3(0f, -0.03f, 0f), 0.108f, 0.15f, 3, 12, color);
                b.AddCylinder(Fit, new Vector3(0f, -0.01f, 0f), 0.112f, 0.11f, 0.045f, 12, Shade(color, 0.8f));
                break;
            case CharacterHat.Bowler:
                b.AddCylinder(Fit, new Vector3(0f, 0.0f, 0f), 0.14f, 0.135f, 0.014f, 16, color);
                b.AddCylinder(Fit, new Vector3(0f, 0.025f, 0f), 0.104f, 0.102f, 0.04f, 12, band);
                AddDome(b, Fit, new Vector3(0f, 0.04f, 0f), 0.102f, 0.1f, 3, 12, color);
                break;
            case CharacterHat.Cowboy:
                b.AddCylinder(Matrix4x4.CreateScale(1f, 1f, 1.15f), new Vector3(0f, 0.0f, 0f), 0.2f, 0.19f, 0.014f, 16, color);
                for (int side = -1; side <= 1; side += 2)
                    b.AddTaperedBox(Turn(0f, 0f, side * 35f, new Vector3(side * 0.2f, 0.005f, 0f)), Vector3.Zero, new Vector2(0.1f, 0.3f), new Vector2(0.1f, 0.26f), 0.012f, Vector2.Zero, color);
                b.AddTaperedBox(Fit, new Vector3(0f, 0.0f, 0f), new Vector2(0.2f, 0.2f), new Vector2(0.15f, 0.17f), 0.14f, Vector2.Zero, color);
                b.AddCylinder(Fit, new Vector3(0f, 0.025f, 0f), 0.113f, 0.111f, 0.025f, 12, band);
                break;
            case CharacterHat.Beret:
                // Worn flat and pulled down to one side: wider than the head so it shows from afar.
                Matrix4x4 tilt = Turn(-6f, 0f, -16f, new Vector3(0.02f, 0.02f, 0f));
                AddDome(b, tilt, new Vector3(0f, 0f, 0f), 0.15f, 0.06f, 2, 14, color);
                b.AddCylinder(Fit, new Vector3(0f, 0.0f, 0f), 0.105f, 0.103f, 0.02f, 12, Shade(color, 0.8f));
                b.AddCylinder(tilt, new Vector3(0f, 0.062f, 0f), 0.008f, 0.006f, 0.02f, 5, color);
                break;
            case CharacterHat.Helmet:
                AddDome(b, Fit, new Vector3(0f, -0.012f, 0f), 0.12f, 0.135f, 4, 14, color);
                b.AddCylinder(Fit, new Vector3(0f, -0.012f, 0.008f), 0.14f, 0.135f, 0.012f, 16, color);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.105f, 0f), new Vector3(0.03f, 0.04f, 0.2f), Shade(color, 0.9f));
                break;
        }
    }

    /// <summary>The hat band: dark on light hats and light on dark ones, so the crown reads against the brim.</summary>
    private static Color BandColor(Color c) =>
        c.R + c.G + c.B < 0.6f ? new Color(0.45f, 0.45f, 0.47f) : Shade(c, 0.35f);
}

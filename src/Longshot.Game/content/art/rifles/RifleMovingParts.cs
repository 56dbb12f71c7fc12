using System.Numerics;
using Longshot.Engine;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>
/// The parts the rifle's clips move, each built around its own origin: the bolt turns about the bore and slides
/// back along it, the magazine drops straight down.
/// </summary>
internal static class RifleMovingParts
{
    /// <summary>A bolt body with its handle out to the right (bolt-action), or the semi-automatic's charging handle.</summary>
    public static Mesh Bolt(RifleDesign d)
    {
        var b = new MeshBuilder();
        if (d.Stock == RifleStock.Skeleton)
        {
            b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0f, 0f), new Vector3(0.01f, 0.014f, 0.05f), d.Metal);
            b.AddCylinder(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.014f, 0f, 0.018f), Vector3.Zero, 0.007f, 0.007f, 0.02f, 8, RifleParts.Black);
            return b.ToMesh($"rifle_bolt_{d.Name}");
        }
        AddTubeZ(b, Matrix4x4.Identity, Vector3.Zero, 0.0105f, 0.0105f, 0.13f, 10, RifleParts.Bright);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0f, -0.07f), 0.014f, 0.013f, 0.02f, 10, d.Metal);
        b.AddBox(Turn(0f, 0f, -12f, new Vector3(0.03f, -0.005f, -0.045f)), Vector3.Zero, new Vector3(0.05f, 0.009f, 0.009f), d.Metal);
        float knob = d.Stock == RifleStock.Bullpup ? 0.016f : 0.012f;
        b.AddSphere(Matrix4x4.Identity, new Vector3(0.058f, -0.012f, -0.045f), new Vector3(knob), 10, 7, RifleParts.Black);
        return b.ToMesh($"rifle_bolt_{d.Name}");
    }

    public static Mesh Magazine(RifleDesign d)
    {
        var b = new MeshBuilder();
        Color metal = d.Metal, black = RifleParts.Black;
        switch (d.Magazine)
        {
            case RifleMagazine.Floorplate:
                // The floorplate shows under the stock; the box it holds is hidden inside until the reload drops it.
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0f, 0f), new Vector3(0.044f, 0.007f, 0.1f), metal);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.035f, 0f), new Vector3(0.034f, 0.065f, 0.085f), black);
                break;
            case RifleMagazine.Curved:
                b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.07f, 0f), new Vector2(0.032f, 0.085f), new Vector2(0.034f, 0.08f), 0.08f, Vector2.Zero, black);
                b.AddTaperedBox(Turn(-20f, 0f, 0f, new Vector3(0f, -0.07f, 0f)), new Vector3(0f, -0.09f, 0f), new Vector2(0.03f, 0.085f), new Vector2(0.032f, 0.085f), 0.09f, Vector2.Zero, black);
                b.AddBox(Turn(-20f, 0f, 0f, new Vector3(0f, -0.07f, 0f)), new Vector3(0f, -0.095f, 0f), new Vector3(0.036f, 0.012f, 0.09f), metal);
                break;
            case RifleMagazine.Box:
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.02f, 0f), new Vector3(0.042f, 0.095f, 0.085f), black);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.072f, 0.003f), new Vector3(0.046f, 0.012f, 0.094f), metal);
                break;
            default:
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.03f, 0f), new Vector3(0.05f, 0.11f, 0.1f), black);
                for (int i = 0; i < 3; i++)
                    b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f + i * 0.03f, 0f), new Vector3(0.054f, 0.006f, 0.104f), metal);
                break;
        }
        return b.ToMesh($"rifle_magazine_{d.Name}");
    }
}

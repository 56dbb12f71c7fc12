using System.Numerics;
using Longshot.Engine;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>The metal of a rifle: receiver, barrel, muzzle device, scope with its mounts, bipod and trigger guard.</summary>
internal static class RifleParts
{
    public static readonly Color Black = new(0.05f, 0.05f, 0.055f);
    public static readonly Color Lens = new(0.07f, 0.1f, 0.2f);
    /// <summary>Scope bodies are a matt dark grey rather than black, so their shape shows in the shade.</summary>
    public static readonly Color ScopeBody = new(0.12f, 0.125f, 0.13f);
    public static readonly Color Bright = new(0.55f, 0.56f, 0.58f);
    private static readonly Color Port = new(0.02f, 0.02f, 0.02f);

    private const float Bore = RifleDesign.BoreHeight;

    /// <summary>A round action from behind the grip to the barrel, with a rail for the scope.</summary>
    public static void Receiver(MeshBuilder b, RifleDesign d, float back, float front)
    {
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, Bore + 0.004f, (back + front) * 0.5f), 0.022f, 0.022f, front - back, 12, d.Metal);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.033f, (back + front) * 0.5f), new Vector3(0.022f, 0.01f, front - back), Black);
        // The open port the casing leaves by, on the right.
        b.AddBox(Matrix4x4.Identity, new Vector3(0.021f, Bore + 0.012f, 0.04f), new Vector3(0.004f, 0.014f, 0.06f), Port);
    }

    public static Vector3 Barrel(MeshBuilder b, RifleDesign d)
    {
        float start = RifleDesign.BarrelStart, length = d.BarrelLength, r = d.BarrelRadius;
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, Bore, start + length * 0.5f), r, r * 0.8f, length, 12, d.Metal);
        float end = start + length;
        return d.Muzzle switch
        {
            RifleMuzzle.FlashHider => FlashHider(b, end, r),
            RifleMuzzle.Brake => Brake(b, end, r, d.Metal),
            RifleMuzzle.HeavyBrake => HeavyBrake(b, end, d.Metal),
            _ => Crown(b, end, r * 0.8f, d.Metal),
        };
    }

    private static Vector3 Crown(MeshBuilder b, float end, float r, Color metal)
    {
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, Bore, end - 0.006f), r * 1.15f, r * 1.1f, 0.012f, 12, metal);
        b.AddCylinder(AlongZ(new Vector3(0f, Bore, end + 0.0005f)), Vector3.Zero, r * 0.45f, r * 0.45f, 0.001f, 8, Port);
        return new Vector3(0f, Bore, end);
    }

    /// <summary>A slotted cone: long, thin, open-ended.</summary>
    private static Vector3 FlashHider(MeshBuilder b, float end, float r)
    {
        const float length = 0.075f;
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, Bore, end + length * 0.5f), r * 1.1f, r * 1.35f, length, 10, Black);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f + MathF.PI * 0.25f;
            var at = new Vector3(MathF.Cos(a) * r * 1.3f, Bore + MathF.Sin(a) * r * 1.3f, end + length * 0.6f);
            b.AddBox(Turn(0f, 0f, a * MathUtil.Rad2Deg, at), Vector3.Zero, new Vector3(0.003f, 0.004f, length * 0.7f), Port);
        }
        return new Vector3(0f, Bore, end + length);
    }

    /// <summary>A round brake with two side ports.</summary>
    private static Vector3 Brake(MeshBuilder b, float end, float r, Color metal)
    {
        const float length = 0.06f;
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, Bore, end + length * 0.5f), r * 1.35f, r * 1.35f, length, 12, metal);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 2; i++)
                b.AddBox(Matrix4x4.Identity, new Vector3(side * r * 1.3f, Bore, end + 0.016f + i * 0.025f), new Vector3(0.004f, r * 1.4f, 0.012f), Port);
        return new Vector3(0f, Bore, end + length);
    }

    /// <summary>The anti-materiel rifle's big box brake: three wide ports a side.</summary>
    private static Vector3 HeavyBrake(MeshBuilder b, float end, Color metal)
    {
        const float length = 0.13f;
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, Bore, end + length * 0.5f), new Vector3(0.07f, 0.05f, length), metal);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                b.AddBox(Matrix4x4.Identity, new Vector3(side * 0.035f, Bore, end + 0.022f + i * 0.04f), new Vector3(0.004f, 0.034f, 0.022f), Port);
        return new Vector3(0f, Bore, end + length);
    }

    /// <summary>A telescopic sight over the action: tube, bells, turrets, lenses and two rings down to the rail.</summary>
    public static void Scope(MeshBuilder b, RifleDesign d, float center, Color body)
    {
        float y = RifleDesign.ScopeHeight, half = d.ScopeLength * 0.5f, tube = 0.0165f, objective = d.ObjectiveRadius;
        float back = center - half, front = center + half;
        float bell = MathF.Min(0.09f, d.ScopeLength * 0.28f);
        // Eyepiece at the back, then the tube, the objective bell and its barrel at the front, end to end.
        float tubeBack = back + 0.055f, bellBack = front - bell * 0.8f, bellFront = front - bell * 0.3f;
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, y, back + 0.03f), 0.021f, tube, 0.06f, 14, body);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, y, (tubeBack + bellBack) * 0.5f), tube, tube, bellBack - tubeBack + 0.004f, 14, body);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, y, (bellBack + bellFront) * 0.5f), tube, objective, bellFront - bellBack, 16, body);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, y, (bellFront + front) * 0.5f), objective, objective, front - bellFront, 16, body);
        b.AddCylinder(AlongZ(new Vector3(0f, y, front + 0.0005f)), Vector3.Zero, objective * 0.85f, objective * 0.85f, 0.002f, 16, Lens);
        b.AddCylinder(AlongZ(new Vector3(0f, y, back - 0.0005f)), Vector3.Zero, 0.016f, 0.016f, 0.002f, 12, Lens);
        // Elevation turret on top, windage on the right.
        b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, y + tube + 0.012f, center), 0.013f, 0.013f, 0.024f, 10, body);
        b.AddCylinder(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(tube + 0.011f, y, center), Vector3.Zero, 0.012f, 0.012f, 0.022f, 10, body);
        for (int i = -1; i <= 1; i += 2)
        {
            float z = center + i * d.ScopeLength * 0.22f;
            AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, y, z), tube + 0.004f, tube + 0.004f, 0.018f, 12, Black);
            b.AddBox(Matrix4x4.Identity, new Vector3(0f, (y + 0.035f) * 0.5f + 0.004f, z), new Vector3(0.018f, y - 0.035f - tube, 0.018f), Black);
        }
    }

    /// <summary>Folded bipod legs under the fore-end.</summary>
    public static void Bipod(MeshBuilder b, float front, float below)
    {
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, below + 0.006f, front), new Vector3(0.05f, 0.018f, 0.03f), Black);
        for (int side = -1; side <= 1; side += 2)
            AddTubeZ(b, Matrix4x4.Identity, new Vector3(side * 0.018f, below - 0.008f, front - 0.11f), 0.006f, 0.006f, 0.22f, 6, Black);
    }

    /// <summary>Trigger and its guard below the grip's front.</summary>
    public static void Trigger(MeshBuilder b, float z, float below, Color metal)
    {
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, below - 0.03f, z), new Vector3(0.012f, 0.005f, 0.08f), metal);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, below - 0.015f, z + 0.04f), new Vector3(0.012f, 0.03f, 0.005f), metal);
        b.AddBox(Turn(12f, 0f, 0f, new Vector3(0f, below - 0.012f, z + 0.005f)), Vector3.Zero, new Vector3(0.005f, 0.022f, 0.006f), metal);
    }
}

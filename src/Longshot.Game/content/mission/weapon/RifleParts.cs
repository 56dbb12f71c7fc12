using System.Numerics;

namespace Longshot.Game;

/// <summary>Shapes rifles are made of, laid along the bore (+Z): tubes, blocks, tapered sections, ported brakes.</summary>
internal static class RifleParts
{
    private static readonly Matrix4x4 AlongZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);

    /// <summary>A round section from <paramref name="z0"/> to <paramref name="z1"/> (radius r0 at z0, r1 at z1) centred on (x, y).</summary>
    public static void Tube(MeshBuilder b, float x, float y, float z0, float z1, float r0, float r1, Color color, int segments = 12)
    {
        Matrix4x4 m = AlongZ * Matrix4x4.CreateTranslation(x, y, (z0 + z1) * 0.5f);
        b.AddCylinder(m, Vector3.Zero, r0, r1, z1 - z0, segments, color);
    }

    /// <summary>A block of width w and height h from z0 to z1 centred on (x, y).</summary>
    public static void Block(MeshBuilder b, float x, float y, float z0, float z1, float w, float h, Color color) =>
        b.AddBox(Matrix4x4.Identity, new Vector3(x, y, (z0 + z1) * 0.5f), new Vector3(w, h, z1 - z0), color);

    /// <summary>A section whose cross-section changes from (w0, h0) at z0 to (w1, h1) at z1, its far end shifted up by <paramref name="rise"/>.</summary>
    public static void Taper(MeshBuilder b, float x, float y, float z0, float z1, float w0, float h0, float w1, float h1, float rise, Color color)
    {
        Matrix4x4 m = AlongZ * Matrix4x4.CreateTranslation(x, y, z0);
        // In the turned frame local z points down, so a rise is a negative local z shift.
        b.AddTaperedBox(m, Vector3.Zero, new Vector2(w0, h0), new Vector2(w1, h1), z1 - z0, new Vector2(0f, -rise), color);
    }

    /// <summary>A muzzle brake: a fat tube with dark ports cut along both sides.</summary>
    public static void Brake(MeshBuilder b, float z0, float length, float radius, int ports, Color metal)
    {
        Tube(b, 0f, 0f, z0, z0 + length, radius, radius * 0.92f, metal, 14);
        var dark = new Color(0.03f, 0.03f, 0.03f);
        for (int i = 0; i < ports; i++)
        {
            float z = z0 + length * (i + 0.7f) / (ports + 0.4f);
            for (int s = -1; s <= 1; s += 2)
                b.AddBox(Matrix4x4.Identity, new Vector3(s * radius * 0.9f, 0f, z), new Vector3(radius * 0.25f, radius * 1.1f, length * 0.35f / ports), dark);
        }
    }

    /// <summary>A telescopic sight on two rings: eyepiece at the back, objective bell in front, turrets on top and right.</summary>
    public static void Scope(MeshBuilder b, float x, float y, float z0, float z1, float tube, float bell, Color body, float mountY)
    {
        float len = z1 - z0;
        Tube(b, x, y, z0 + len * 0.12f, z1 - len * 0.2f, tube, tube, body, 14);
        Tube(b, x, y, z0, z0 + len * 0.12f, tube * 1.35f, tube * 1.2f, body, 14);
        Tube(b, x, y, z1 - len * 0.2f, z1 - len * 0.12f, tube, bell, body, 14);
        Tube(b, x, y, z1 - len * 0.12f, z1, bell, bell, body, 14);
        Tube(b, x, y, z1 - 0.002f, z1 + 0.001f, bell * 0.85f, bell * 0.85f, new Color(0.15f, 0.25f, 0.35f), 14);
        float mid = z0 + len * 0.45f;
        Tube(b, x, y, mid - 0.015f, mid + 0.015f, tube * 1.15f, tube * 1.15f, body, 12);
        b.AddCylinder(Matrix4x4.Identity, new Vector3(x, y + tube * 1.5f, mid), tube * 0.6f, tube * 0.6f, tube * 1.1f, 10, body);
        b.AddCylinder(Matrix4x4.CreateRotationZ(MathF.PI * 0.5f), new Vector3(y, -(x + tube * 1.5f), mid), tube * 0.6f, tube * 0.6f, tube * 1.1f, 10, body);
        var ring = new Color(0.1f, 0.1f, 0.1f);
        foreach (float z in new[] { z0 + len * 0.25f, z0 + len * 0.65f })
        {
            Tube(b, x, y, z - 0.008f, z + 0.008f, tube * 1.2f, tube * 1.2f, ring, 12);
            b.AddBox(Matrix4x4.Identity, new Vector3(x, (y + mountY) * 0.5f, z), new Vector3(0.018f, y - mountY, 0.016f), ring);
        }
    }
}

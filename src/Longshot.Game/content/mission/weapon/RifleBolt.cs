using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The moving parts handed to the rifle's clips: the bolt (its origin on the bolt's axis, the handle out to +X and a
/// little down, so turning it about Z lifts the handle) and the magazine (its origin where it seats).
/// </summary>
internal static class RifleBolt
{
    public static Mesh BoltAction(Color metal, float handleLength, float knob) => Build("bolt", b =>
    {
        RifleParts.Tube(b, 0f, 0f, -0.06f, 0.05f, 0.0095f, 0.0095f, metal, 10);
        Matrix4x4 handle = Matrix4x4.CreateRotationZ(-MathF.PI * 0.5f - 0.3f) * Matrix4x4.CreateTranslation(handleLength * 0.5f + 0.006f, -handleLength * 0.15f, -0.045f);
        b.AddCylinder(handle, Vector3.Zero, 0.0045f, 0.0045f, handleLength, 8, metal);
        b.AddSphere(Matrix4x4.Identity, new Vector3(handleLength + 0.008f, -handleLength * 0.3f, -0.045f), new Vector3(knob), 10, 8, metal);
    });

    /// <summary>The semi-automatic's charging handle: a short knob on the receiver's right side.</summary>
    public static Mesh ChargingHandle(Color metal) => Build("charging_handle", b =>
    {
        b.AddBox(Matrix4x4.Identity, new Vector3(0.012f, 0f, 0f), new Vector3(0.024f, 0.012f, 0.014f), metal);
        b.AddSphere(Matrix4x4.Identity, new Vector3(0.026f, 0f, 0f), new Vector3(0.008f), 8, 6, metal);
    });

    /// <summary>A box magazine hanging from its top edge, optionally curving forward as it goes down.</summary>
    public static Mesh BoxMagazine(float width, float depth, float length, float curve, Color color) => Build("magazine", b =>
    {
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -depth, curve), new Vector2(width * 0.95f, length * 0.92f), new Vector2(width, length), depth,
            new Vector2(0f, -curve), color);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -depth - 0.004f, curve), new Vector3(width * 1.1f, 0.008f, length * 0.95f), color * 0.7f);
    });

    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.ToMesh("rifle_" + name);
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A twin-engined airliner, about 38 m long, nose along +Z: fuselage, swept wings, tail fin and tailplane, two
/// engines under the wings, and red, green and white navigation lights ("LightL", "LightR", "LightTail").
/// </summary>
public static class AeroplaneModel
{
    private static readonly Lazy<Mesh> _body = new(BuildBody);

    public static Mesh BodyMesh => _body.Value;

    public static SceneObject CreateTemplate()
    {
        var plane = new SceneObject("Aeroplane");
        SceneObject body = plane.CreateChild("Body");
        body.AddComponent(new MeshRenderer(BodyMesh, SharedMaterials.VertexColored));
        AddLight(plane, "LightL", new Vector3(-17.2f, -0.8f, -4.4f), new Color(1f, 0.15f, 0.1f));
        AddLight(plane, "LightR", new Vector3(17.2f, -0.8f, -4.4f), new Color(0.2f, 1f, 0.3f));
        AddLight(plane, "LightTail", new Vector3(0f, 7.2f, -18.6f), Color.White);
        return plane;
    }

    private static void AddLight(SceneObject plane, string name, Vector3 at, Color color)
    {
        SceneObject light = plane.CreateChild(name);
        light.Transform.LocalPosition = at;
        light.AddComponent(new Billboard { Color = color, Size = 1.2f, Additive = true });
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        var white = new Color(0.93f, 0.94f, 0.95f);
        var belly = new Color(0.7f, 0.72f, 0.75f);
        var livery = new Color(0.1f, 0.3f, 0.65f);
        var grey = new Color(0.55f, 0.57f, 0.6f);
        Matrix4x4 alongZ = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        b.AddCylinder(alongZ, new Vector3(0f, 0f, 0f), 1.9f, 1.9f, 26f, 16, white, caps: false);
        // Cylinder axis Y turned to Z: a local (0, y, 0) lands at z = y, so nose and tail cones sit along y.
        b.AddCylinder(alongZ, new Vector3(0f, 15.5f, 0f), 1.9f, 0.25f, 5f, 16, white);
        b.AddSphere(alongZ, new Vector3(0f, 17.9f, 0f), new Vector3(0.3f), 8, 6, white);
        b.AddCylinder(alongZ, new Vector3(0f, -16.5f, -0.5f), 0.4f, 1.9f, 7f, 16, white);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.9f, 0f), new Vector3(2.8f, 1.4f, 24f), belly, 0f, BoxFaces.Bottom | BoxFaces.Sides);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.5f, 2f), new Vector3(3.82f, 0.35f, 24f), livery, 0f, BoxFaces.PositiveX | BoxFaces.NegativeX);
        // Cockpit windows.
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.6f, 14.6f), new Vector2(2.6f, 1.6f), new Vector2(1.8f, 0.8f), 0.9f, new Vector2(0f, -0.3f), new Color(0.1f, 0.12f, 0.16f));
        for (int s = -1; s <= 1; s += 2)
        {
            // Wings and tailplane: tapered boxes laid on their side, so "height" is the span and the top is the tip.
            Matrix4x4 span = Matrix4x4.CreateRotationZ(-s * MathF.PI * 0.5f);
            b.AddTaperedBox(span * Matrix4x4.CreateTranslation(s * 1.6f, -0.8f, 0f), Vector3.Zero, new Vector2(0.5f, 6.5f),
                new Vector2(0.2f, 2.2f), 15.6f, new Vector2(0f, -4.2f), white);
            b.AddTaperedBox(span * Matrix4x4.CreateTranslation(s * 0.8f, 0.8f, -17f), Vector3.Zero, new Vector2(0.3f, 3.2f),
                new Vector2(0.15f, 1.4f), 5.6f, new Vector2(0f, -1.6f), white);
            Matrix4x4 engine = alongZ * Matrix4x4.CreateTranslation(s * 6.2f, -2.2f, 1.2f);
            b.AddCylinder(engine, Vector3.Zero, 1.05f, 0.85f, 4.2f, 14, grey);
            b.AddCylinder(engine, new Vector3(0f, 2.12f, 0f), 0.9f, 0.9f, 0.05f, 14, new Color(0.15f, 0.15f, 0.17f));
            b.AddBox(Matrix4x4.Identity, new Vector3(s * 6.2f, -1.2f, 1.2f), new Vector3(0.35f, 1.2f, 3f), grey);
        }
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 1.2f, -16.5f), new Vector2(0.5f, 6f), new Vector2(0.3f, 2.4f), 6f, new Vector2(0f, -2.8f), livery);
        return b.ToMesh("aeroplane");
    }
}

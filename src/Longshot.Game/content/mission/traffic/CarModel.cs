using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Car templates for traffic: a "Body" child with the merged body mesh and four wheel children "WheelFL",
/// "WheelFR", "WheelRL", "WheelRR" at the wheel centres (each turns about X to roll; the front two also about Y to
/// steer: LocalEulerAngles = (roll, steer, 0)). The traffic code adds the body, collider and wheel colliders
/// (<see cref="CarDimensions"/> gives their sizes).
/// </summary>
public static class CarModel
{
    public static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };

    /// <summary>Everyday paint colours for traffic and parked cars.</summary>
    public static readonly Color[] Paints =
    {
        new(0.75f, 0.1f, 0.08f), new(0.1f, 0.2f, 0.5f), new(0.85f, 0.85f, 0.86f), new(0.12f, 0.12f, 0.13f),
        new(0.45f, 0.47f, 0.5f), new(0.15f, 0.38f, 0.22f), new(0.35f, 0.55f, 0.75f), new(0.55f, 0.15f, 0.35f),
    };

    private static readonly Dictionary<(CarShape, Color), Mesh> _bodies = new();

    /// <summary>A car template (not live) of the shape; taxis are yellow and police cars white whatever the paint.</summary>
    public static SceneObject CreateTemplate(CarShape shape, Color paint)
    {
        CarDimensions d = CarDimensions.Of(shape);
        var car = new SceneObject($"Car_{shape}");
        SceneObject body = car.CreateChild("Body");
        body.AddComponent(new MeshRenderer(BodyMesh(shape, paint), SharedMaterials.VertexColored));
        Mesh wheel = WheelMesh.Get(d.WheelRadius);
        for (int i = 0; i < 4; i++)
        {
            SceneObject w = car.CreateChild(WheelNames[i]);
            w.Transform.LocalPosition = d.Wheel(i);
            w.AddComponent(new MeshRenderer(wheel, SharedMaterials.VertexColored));
        }
        return car;
    }

    /// <summary>The body mesh of a shape and colour, shared between cars that look alike.</summary>
    public static Mesh BodyMesh(CarShape shape, Color paint)
    {
        paint = PaintOf(shape, paint);
        lock (_bodies)
        {
            if (_bodies.TryGetValue((shape, paint), out Mesh? mesh)) return mesh;
            var b = new MeshBuilder();
            CarBodyBuilder.Add(b, Matrix4x4.Identity, shape, paint);
            mesh = b.ToMesh($"car_{shape}");
            _bodies.Add((shape, paint), mesh);
            return mesh;
        }
    }

    /// <summary>A whole parked car (body and wheels) merged into a static mesh.</summary>
    public static void AddParked(MeshBuilder mesh, Matrix4x4 transform, CarShape shape, Color paint)
    {
        CarBodyBuilder.Add(mesh, transform, shape, PaintOf(shape, paint));
        CarDimensions d = CarDimensions.Of(shape);
        for (int i = 0; i < 4; i++) WheelMesh.Add(mesh, Matrix4x4.CreateTranslation(d.Wheel(i)) * transform, d.WheelRadius);
    }

    private static Color PaintOf(CarShape shape, Color paint) => shape switch
    {
        CarShape.Taxi => new Color(0.95f, 0.75f, 0.1f),
        CarShape.Police => new Color(0.95f, 0.95f, 0.96f),
        _ => paint,
    };
}

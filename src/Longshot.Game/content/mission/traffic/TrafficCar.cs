using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A driving car: the art's car model with a body, a box collider round its shell and four wheel colliders
/// (the front two steered and driven by <see cref="carEngine"/>), each wheel mesh turned by a <see cref="WheelSpin"/>.
/// </summary>
public static class TrafficCar
{
    public const float Mass = 1100f;
    public const float MotorTorque = 450f;
    private const float Suspension = 0.3f;

    /// <summary>Places a car on <paramref name="route"/> at node <paramref name="startNode"/>, heading for the next one.</summary>
    public static carEngine Build(World world, Transform parent, CarShape shape, Color paint, path route, int startNode, float maxSpeed)
    {
        var nodes = route.Transform;
        int count = nodes.ChildCount;
        Vector3 at = nodes.GetChild(startNode % count).Position;
        Vector3 next = nodes.GetChild((startNode + 1) % count).Position;
        var car = world.Clone(CarModel.CreateTemplate(shape, paint), at, MathUtil.LookRotation(next - at), parent);

        CarDimensions d = CarDimensions.Of(shape);
        car.AddComponent(new Body { Mass = Mass, CenterOfMass = new Vector3(0f, d.WheelRadius, 0f), AngularDrag = 0.5f });
        car.AddComponent(new BoxCollider { Center = d.BodyCenter, Size = d.BodySize });

        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            // The collider sits apart from the mesh: the mesh rolls, the collider's axes must not.
            var holder = world.CreateObject("Collider" + CarModel.WheelNames[i], car.Transform);
            // Resting on a spring compressed by half its travel puts the car's origin on the road.
            holder.Transform.LocalPosition = d.Wheel(i) + new Vector3(0f, Suspension * 0.5f, 0f);
            wheels[i] = (WheelCollider)holder.AddComponent(new WheelCollider { Radius = d.WheelRadius, SuspensionDistance = Suspension });
            var mesh = car.Transform.Find(CarModel.WheelNames[i])!;
            mesh.Object.AddComponent(new WheelSpin { wheel = wheels[i], steers = i < 2 });
        }

        return (carEngine)car.AddComponent(new carEngine
        {
            path = nodes,
            currentNode = (startNode + 1) % count,
            wheelFL = wheels[0],
            wheelFR = wheels[1],
            maxSpeed = maxSpeed,
            maxTorque = MotorTorque,
        });
    }
}

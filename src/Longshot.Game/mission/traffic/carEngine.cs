using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Drives a car round its route: every physics step the front wheels steer towards the node ahead, in proportion
/// to how far it lies to the side, and pull while the car is below its speed limit. Near a node it takes the next,
/// and after the last the first again.
/// </summary>
public sealed class carEngine : Behaviour
{
    private const float ArrivalDistance = 0.5f;
    private const float MetresPerKilometre = 1000f;
    private const float MinutesPerHour = 60f;

    /// <summary>Root object of the route; its descendants are the nodes.</summary>
    public Transform? path;

    /// <summary>The route's nodes in order, built at start.</summary>
    public List<Transform> nodes = new();

    /// <summary>Index of the node being driven to.</summary>
    public int currentNode;

    /// <summary>Steering angle in degrees at full lock.</summary>
    public float maxsteerAngle = 45f;

    /// <summary>Motor torque on each front wheel while below the speed limit.</summary>
    public float maxTorque = 80f;

    /// <summary>Speed at the front-left wheel in the last physics step, km/h.</summary>
    public float currenspeed;

    /// <summary>Speed limit in km/h; at 0 the car gets no torque.</summary>
    public float maxSpeed;

    public WheelCollider? wheelFL;
    public WheelCollider? wheelFR;

    protected override void OnStart() => RouteNodes.Collect(path, nodes);

    protected override void OnPhysicsStep()
    {
        // No node to drive to: the car coasts with its wheels straight and unpowered.
        if (nodes.Count == 0)
        {
            SetSteer(0f);
            SetTorque(0f);
            return;
        }
        if ((uint)currentNode >= (uint)nodes.Count) currentNode = 0;
        var node = nodes[currentNode];

        Vector3 v = Transform.InverseTransformPoint(node.Position);
        float length = v.Length();
        // Standing on the node gives no direction: keep the steering as it was.
        if (length > 1e-6f) SetSteer(v.X / length * maxsteerAngle);

        if (wheelFL != null) currenspeed = 2f * MathF.PI * wheelFL.Radius * wheelFL.Rpm * MinutesPerHour / MetresPerKilometre;
        SetTorque(maxSpeed > currenspeed ? maxTorque : 0f);

        if (Vector3.Distance(Transform.Position, node.Position) < ArrivalDistance)
            currentNode = currentNode == nodes.Count - 1 ? 0 : currentNode + 1;
    }

    private void SetSteer(float angle)
    {
        if (wheelFL != null) wheelFL.SteerAngle = angle;
        if (wheelFR != null) wheelFR.SteerAngle = angle;
    }

    private void SetTorque(float torque)
    {
        if (wheelFL != null) wheelFL.MotorTorque = torque;
        if (wheelFR != null) wheelFR.MotorTorque = torque;
    }

    protected override void OnCopied(CopyMap map) => nodes = new List<Transform>(nodes);
}

using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>
/// Drives a car round a closed route every physics step, the way a traffic script does: steer in proportion to
/// where the next node lies across the car, give torque below a speed limit measured from the wheel's rpm.
/// </summary>
public sealed class RouteDriver : Behaviour
{
    public WheelCollider? Left;
    public WheelCollider? Right;
    public List<Transform> Nodes = new();
    public float MaxSteerAngle = 45f;
    public float MaxTorque = 80f;
    public float MaxSpeed = 30f;

    public int CurrentNode { get; private set; }
    public int NodesReached { get; private set; }
    public float SpeedKmh { get; private set; }

    protected override void OnPhysicsStep()
    {
        if (Left == null || Right == null || Nodes.Count == 0) return;
        Vector3 local = Transform.InverseTransformPoint(Nodes[CurrentNode].Position);
        float steer = local.Length() > 1e-4f ? local.X / local.Length() * MaxSteerAngle : 0f;
        Left.SteerAngle = Right.SteerAngle = steer;
        SpeedKmh = 2f * MathF.PI * Left.Radius * Left.Rpm * 60f / 1000f;
        Left.MotorTorque = Right.MotorTorque = MaxSpeed > SpeedKmh ? MaxTorque : 0f;
        if (Vector3.Distance(Transform.Position, Nodes[CurrentNode].Position) < 0.5f)
        {
            CurrentNode = (CurrentNode + 1) % Nodes.Count;
            NodesReached++;
        }
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The aeroplane of a contract: a pivot high over the district with <see cref="plane_rotate"/> on it and the
/// airliner hanging from it, nose along its circle and banked into the turn.
/// </summary>
public static class CityAeroplane
{
    public const string PivotName = "PlanePivot";
    public const float Height = 160f;
    public const float Radius = 280f;
    private const float BankDegrees = 10f;

    public static SceneObject Build(World world, Transform contractGroup, SniperNest nest)
    {
        var pivot = world.CreateObject(PivotName, contractGroup);
        // Centred on the district the nest looks at, so the plane crosses the view once a circle.
        Vector3 look = new(MathF.Sin(nest.FacingYaw * MathUtil.Deg2Rad), 0f, MathF.Cos(nest.FacingYaw * MathUtil.Deg2Rad));
        pivot.Transform.Position = new Vector3(nest.Position.X, Height, nest.Position.Z) + look * 120f;
        pivot.AddComponent<plane_rotate>();
        // The pivot turns left, so the plane at its +X side flies along +Z with its left wing low.
        world.Clone(AeroplaneModel.CreateTemplate(), pivot.Transform.TransformPoint(new Vector3(Radius, 0f, 0f)),
            pivot.Transform.Rotation * MathUtil.Euler(0f, 0f, BankDegrees), pivot.Transform);
        return pivot;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>Sizes of a car body, in metres; the car's origin is on the ground between its axles, +Z forward.</summary>
public readonly record struct CarDimensions(float Length, float Width, float Height, float WheelBase, float Track, float WheelRadius)
{
    public static CarDimensions Of(CarShape shape) => shape switch
    {
        CarShape.Hatchback => new(3.9f, 1.75f, 1.48f, 2.5f, 1.5f, 0.32f),
        CarShape.Van => new(5f, 1.95f, 2.15f, 3.1f, 1.65f, 0.36f),
        _ => new(4.6f, 1.82f, 1.45f, 2.75f, 1.56f, 0.34f),
    };

    /// <summary>Centre and size of the box that should carry the car's body collider.</summary>
    public Vector3 BodyCenter => new(0f, Height * 0.5f + 0.1f, 0f);
    public Vector3 BodySize => new(Width, Height - 0.2f, Length);

    /// <summary>Wheel centres in car space: front-left, front-right, rear-left, rear-right.</summary>
    public Vector3 Wheel(int index) =>
        new((index % 2 == 0 ? -1f : 1f) * Track * 0.5f, WheelRadius, (index < 2 ? 1f : -1f) * WheelBase * 0.5f);
}

namespace Longshot.Game;

/// <summary>How a character takes one frame of its route: turn rate, speed, arrival radius and the frame's length.</summary>
public readonly record struct RouteGait(float RotSpeed, float Speed, float ArrivalRadius, float DeltaTime);

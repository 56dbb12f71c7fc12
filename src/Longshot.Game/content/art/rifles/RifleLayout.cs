using System.Numerics;

namespace Longshot.Game;

/// <summary>Where a stock puts the working parts, in model coordinates.</summary>
internal readonly record struct RifleLayout(
    float ReceiverBack, float ReceiverFront, float ScopeCenter, Vector3 Bolt, Vector3 Magazine, Vector3 EjectionPort,
    float TriggerZ, float StockBottom, float BipodZ);

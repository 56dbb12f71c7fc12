using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One contract's rooftop nest: the player stands at <see cref="Position"/> (roof at y - 1, parapet up to y), looks
/// out from <see cref="Eye"/> over the district named <see cref="District"/>.
/// </summary>
public sealed class SniperNest
{
    public SniperNest(int contract, string district, Vector3 position, float facingYaw)
    {
        Contract = contract;
        District = district;
        Position = position;
        FacingYaw = facingYaw;
    }

    public int Contract { get; }
    public string District { get; }
    public Vector3 Position { get; }

    /// <summary>The player's eye, 1.6 above the player position.</summary>
    public Vector3 Eye => Position + new Vector3(0f, 1.6f, 0f);

    /// <summary>Yaw in degrees (0 = +Z, 90 = +X) that looks at the middle of the district.</summary>
    public float FacingYaw { get; }

    public List<CitySpot> Spots { get; } = new();

    /// <summary>Bench seats in this nest's district, for seated people (the "sit" clip).</summary>
    public List<CitySeat> Seats { get; } = new();

    /// <summary>Names of the walking routes in this nest's district.</summary>
    public List<string> Routes { get; } = new();

    public CitySpot? Spot(string name)
    {
        foreach (CitySpot spot in Spots) if (spot.Name == name) return spot;
        return null;
    }
}

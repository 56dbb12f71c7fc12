using System.Text.Json.Serialization;

namespace Longshot.Game;

/// <summary>
/// A contract file as it is written: a name, the nest it is played from and its missions. Every field is
/// read by name; the README's page on the format gives each one's unit, range and default.
/// </summary>
public sealed class ContractDocument
{
    [JsonRequired] public string Name { get; set; } = "";
    [JsonRequired] public string Nest { get; set; } = "";
    [JsonRequired] public MissionDocument[] Missions { get; set; } = [];
}

/// <summary>One mission of a contract file: what the briefing says, what it pays, the target and its walk.</summary>
public sealed class MissionDocument
{
    [JsonRequired] public string Briefing { get; set; } = "";
    [JsonRequired] public int Reward { get; set; }

    /// <summary>A named place of the nest's district: the target starts there unless <see cref="Start"/> says otherwise.</summary>
    [JsonRequired] public string Place { get; set; } = "";

    [JsonRequired] public string Role { get; set; } = "";
    [JsonRequired] public TargetDocument Target { get; set; } = new();
    [JsonRequired] public PathDocument Route { get; set; } = new();
    public int[] Stops { get; set; } = [];
    public StartDocument? Start { get; set; }
    public int First { get; set; }
    public float Wait { get; set; } = 6f;
    public float WalkSpeed { get; set; } = 1.5f;
    public float RunSpeed { get; set; } = 2.5f;
    public PathDocument? Exit { get; set; }
    public int ExitFrom { get; set; }
    public string Crowd { get; set; } = "district";
    public WindDocument? Wind { get; set; }
}

/// <summary>The target's looks, in the words the character builder knows.</summary>
public sealed class TargetDocument
{
    [JsonRequired] public string Top { get; set; } = "";
    [JsonRequired] public string Garment { get; set; } = "";
    public string Trousers { get; set; } = "dark";
    public string Hat { get; set; } = "none";
    public string HatColour { get; set; } = "black";
    public string[] Carries { get; set; } = [];
}

/// <summary>A walk on the ground: listed points, or a ring, or a stadium (exactly one of the three).</summary>
public sealed class PathDocument
{
    public string Ground { get; set; } = "pavement";
    public float[][]? Points { get; set; }
    public RingDocument? Ring { get; set; }
    public StadiumDocument? Stadium { get; set; }
}

public sealed class RingDocument
{
    [JsonRequired] public float[] Centre { get; set; } = [];
    [JsonRequired] public float Radius { get; set; }
    public int Nodes { get; set; } = 12;
    public float StartDegrees { get; set; }
}

public sealed class StadiumDocument
{
    [JsonRequired] public float[] From { get; set; } = [];
    [JsonRequired] public float[] To { get; set; } = [];
    [JsonRequired] public float Radius { get; set; }
    public int EndNodes { get; set; } = 4;
}

/// <summary>Where the target is set down instead of its place: a ground point, or an angle on its ring route.</summary>
public sealed class StartDocument
{
    public float[]? Point { get; set; }
    public float? RingDegrees { get; set; }
}

/// <summary>The wind over the mission: its speed and the compass direction it blows towards.</summary>
public sealed class WindDocument
{
    [JsonRequired] public float Speed { get; set; }
    [JsonRequired] public float Towards { get; set; }
}

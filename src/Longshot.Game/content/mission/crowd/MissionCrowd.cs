namespace Longshot.Game;

/// <summary>Who shares one mission's streets with its target: how many of each kind of bystander, and guards.</summary>
public sealed class MissionCrowd
{
    /// <summary>Civilians walking loops near the target.</summary>
    public int walkers;

    /// <summary>Civilians standing about near the target's route.</summary>
    public int standers;

    /// <summary>Civilians sitting (benches, terraces, kerbs) near the target's route.</summary>
    public int sitters;

    /// <summary>Civilians pacing to and fro across the line of fire just in front of the target.</summary>
    public int crossers;

    /// <summary>Wandering guards that run at the sound of the shot.</summary>
    public int guards;

    public int CivilianCount() => walkers + standers + sitters + crossers;

    /// <summary>This crowd for a density: itself for the district's own; about half (one walker at least) or half again (each kind at most <see cref="CityLifeContent.MaxOfOneKind"/>).</summary>
    public MissionCrowd Scaled(CrowdDensity density) => density switch
    {
        CrowdDensity.Sparse => new MissionCrowd { walkers = Math.Max(1, walkers / 2), standers = standers / 2, sitters = sitters / 2, crossers = crossers / 2, guards = guards / 2 },
        CrowdDensity.Busy => new MissionCrowd { walkers = Busier(walkers), standers = Busier(standers), sitters = Busier(sitters), crossers = Busier(crossers), guards = Busier(guards) },
        _ => this,
    };

    private static int Busier(int count) => Math.Min(CityLifeContent.MaxOfOneKind, count + (count + 1) / 2);
}

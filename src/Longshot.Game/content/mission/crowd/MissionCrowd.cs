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
}

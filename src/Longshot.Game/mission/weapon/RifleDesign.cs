namespace Longshot.Game;

/// <summary>
/// The scene values of one rifle of the rig: how it cycles and kicks. Magazine and scope range come from the
/// shared game state; everything not listed keeps the rifle's defaults.
/// </summary>
public sealed record RifleDesign(string Name, bool SemiAuto, float FireRate, float KickPower, float CooldownTime, int ClipSize)
{
    /// <summary>Rifle index 0 to 4: four bolt-action rifles and the semi-automatic SVD.</summary>
    public static readonly RifleDesign[] All =
    [
        new("m40a3", SemiAuto: false, FireRate: 0.2f, KickPower: 5f, CooldownTime: 0.8f, ClipSize: 30),
        new("m24gun", SemiAuto: false, FireRate: 0.2f, KickPower: 5f, CooldownTime: 0.7f, ClipSize: 30),
        new("m24semi", SemiAuto: true, FireRate: 0.35f, KickPower: 3.5f, CooldownTime: 0.8f, ClipSize: 10),
        new("awp", SemiAuto: false, FireRate: 0.2f, KickPower: 6f, CooldownTime: 0.9f, ClipSize: 30),
        new("kskvk", SemiAuto: false, FireRate: 0.2f, KickPower: 8f, CooldownTime: 1.1f, ClipSize: 30),
    ];
}

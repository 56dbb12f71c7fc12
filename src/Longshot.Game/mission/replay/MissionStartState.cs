namespace Longshot.Game;

/// <summary>
/// What of the shared state a mission starts from, as a replay carries it: the save file's members and the
/// mission chosen. Applying it sets the state as the mission found it.
/// </summary>
public sealed record MissionStartState(
    int Contract, int Mission, int SelectedGun, int Coins, int Level, int Experience, int Energy,
    float[] MaxZoom, int[] UpgradeLevels, int[] Magazines, int[] Owned, int[] Progress)
{
    public static MissionStartState Of(SaveData s) => new(
        s.selected_contract, s.selected_mission, s.selectedGun, s.xpPoints, s.exprienve_level, s.exprience_bar, s.life_bar,
        (float[])s.maxZoom.Clone(), (int[])s.GunUpgradeLeve.Clone(), (int[])s.bullits.Clone(), (int[])s.gun_perchased.Clone(), (int[])s.current_mission.Clone());

    /// <summary>Null when every number fits the state, else what does not.</summary>
    public string? Problem(SaveData s)
    {
        int rifles = s.maxZoom.Length;
        if (MaxZoom.Length != rifles || UpgradeLevels.Length != rifles || Magazines.Length != rifles || Owned.Length != rifles)
            return $"it is for {MaxZoom.Length} rifles, the game has {rifles}";
        if (Progress.Length != s.current_mission.Length) return $"it is for {Progress.Length} contracts, the game has {s.current_mission.Length}";
        if ((uint)Contract >= (uint)s.Total_contract.Length || (uint)Mission >= (uint)s.Total_contract[Contract])
            return $"contract {Contract + 1} mission {Mission + 1} is not a mission of the game";
        if ((uint)SelectedGun >= (uint)rifles) return $"rifle {SelectedGun} is not a rifle of the game";
        return null;
    }

    /// <summary>
    /// This start with every value brought into range by the rules a save file's record is held to, one line to
    /// <paramref name="log"/> per value changed; call after <see cref="Problem"/> found the lengths fitting.
    /// </summary>
    public MissionStartState InRange(SaveData s, gunsUpgrade_detail_price upgrades, Action<string> log)
    {
        var data = new GameData
        {
            maxzoom = (float[])MaxZoom.Clone(),
            selected_gun = SelectedGun,
            gun_upgrade_level = (int[])UpgradeLevels.Clone(),
            bullits = (int[])Magazines.Clone(),
            gun_purchased = (int[])Owned.Clone(),
            xp_points = Coins,
            current_mission = (int[])Progress.Clone(),
            exprience_level = Level,
            exprice_bar = Experience,
            life_bar = Energy,
        };
        GameDataRepair.BringIntoRange(data, s, upgrades, log);
        return this with
        {
            MaxZoom = data.maxzoom,
            SelectedGun = data.selected_gun,
            UpgradeLevels = data.gun_upgrade_level,
            Magazines = data.bullits,
            Owned = data.gun_purchased,
            Coins = data.xp_points,
            Progress = data.current_mission,
            Level = data.exprience_level,
            Experience = data.exprice_bar,
            Energy = data.life_bar,
        };
    }

    public void ApplyTo(SaveData s)
    {
        s.selected_contract = Contract;
        s.selected_mission = Mission;
        s.selectedGun = SelectedGun;
        s.xpPoints = Coins;
        s.exprienve_level = Level;
        s.exprience_bar = Experience;
        s.life_bar = Energy;
        MaxZoom.CopyTo(s.maxZoom, 0);
        UpgradeLevels.CopyTo(s.GunUpgradeLeve, 0);
        Magazines.CopyTo(s.bullits, 0);
        Owned.CopyTo(s.gun_perchased, 0);
        Progress.CopyTo(s.current_mission, 0);
    }
}

namespace Longshot.Game;

/// <summary>
/// Brings each value of a cleanly read record into the bounds the rest of the game indexes and divides by,
/// one logged line per value changed, so one odd number (a content update that lowered a contract's
/// mission count, a hand-edited coin total) never costs the player the rest of the save. Arrays are
/// judged as they will be merged: entries beyond a short stored array keep the state's.
/// </summary>
internal static class GameDataRepair
{
    public static void BringIntoRange(GameData data, SaveData state, gunsUpgrade_detail_price? upgrades, Action<string> log)
    {
        int rifles = Math.Min(data.maxzoom.Length, state.maxZoom.Length);
        for (int i = 0; i < Math.Min(data.gun_upgrade_level.Length, state.GunUpgradeLeve.Length); i++)
            data.gun_upgrade_level[i] = Clamp(data.gun_upgrade_level[i], 0, GameLimits.MaxUpgradeLevel, $"{GameDataFormat.gun_upgrade_level}[{i}]", log);
        for (int i = 0; i < Math.Min(data.gun_purchased.Length, state.gun_perchased.Length); i++)
            data.gun_purchased[i] = Clamp(data.gun_purchased[i], 0, 1, $"{GameDataFormat.gun_purchased}[{i}]", log);

        for (int i = 0; i < rifles; i++)
        {
            float zoom = data.maxzoom[i];
            if (float.IsFinite(zoom) && zoom > 0f && zoom <= state.minZoom[i]) continue;
            float fixedZoom = ScopeAt(i, Level(data, state, i), state, upgrades);
            log($"{GameDataFormat.maxzoom}[{i}] = {zoom} is not a field of view in (0, {state.minZoom[i]}]; {fixedZoom} is used");
            data.maxzoom[i] = fixedZoom;
        }
        for (int i = 0; i < Math.Min(data.bullits.Length, state.bullits.Length); i++)
        {
            int bullets = data.bullits[i];
            if (bullets >= 1 && bullets <= GameLimits.MaxBullets) continue;
            int fixedBullets = MagazineAt(i, Level(data, state, i), state, upgrades);
            log($"{GameDataFormat.bullits}[{i}] = {bullets} is outside 1..{GameLimits.MaxBullets}; {fixedBullets} is used");
            data.bullits[i] = fixedBullets;
        }

        for (int j = 0; j < Math.Min(data.current_mission.Length, state.current_mission.Length); j++)
            data.current_mission[j] = Clamp(data.current_mission[j], 0, state.Total_contract[j], $"{GameDataFormat.current_mission}[{j}]", log);

        data.selected_gun = OwnedRifle(data, state, log);
        data.xp_points = Clamp(data.xp_points, 0, int.MaxValue, GameDataFormat.xp_points, log);
        data.exprience_level = Clamp(data.exprience_level, 0, int.MaxValue, GameDataFormat.exprience_level, log);
        data.exprice_bar = Clamp(data.exprice_bar, 0, int.MaxValue, GameDataFormat.exprice_bar, log);
        data.life_bar = Clamp(data.life_bar, 0, GameLimits.MaxEnergy, GameDataFormat.life_bar, log);
    }

    private static int Clamp(int value, int min, int max, string member, Action<string> log)
    {
        if (value >= min && value <= max) return value;
        int clamped = Math.Clamp(value, min, max);
        log($"{member} = {value} is outside {min}..{max}; {clamped} is used");
        return clamped;
    }

    private static int Level(GameData data, SaveData state, int rifle) =>
        rifle < data.gun_upgrade_level.Length ? data.gun_upgrade_level[rifle] : state.GunUpgradeLeve[rifle];

    private static bool Owned(GameData data, SaveData state, int rifle) =>
        (rifle < data.gun_purchased.Length ? data.gun_purchased[rifle] : state.gun_perchased[rifle]) > 0;

    /// <summary>The scope an upgrade at <paramref name="level"/> leaves: the authored one before any upgrade, else the table's.</summary>
    private static float ScopeAt(int rifle, int level, SaveData state, gunsUpgrade_detail_price? upgrades) =>
        level == 0 || upgrades == null ? state.maxZoom[rifle] : upgrades.ForRifle(rifle).zoom[level - 1];

    /// <summary>The magazine after <paramref name="level"/> upgrades: the authored one plus what each upgrade added.</summary>
    private static int MagazineAt(int rifle, int level, SaveData state, gunsUpgrade_detail_price? upgrades)
    {
        int bullets = state.bullits[rifle];
        if (upgrades == null) return bullets;
        int[] added = upgrades.ForRifle(rifle).bullets;
        for (int l = 0; l < level; l++)
            bullets += added[l];
        return Math.Clamp(bullets, 1, GameLimits.MaxBullets);
    }

    /// <summary>The equipped rifle when it is owned, else the first owned one (rifle 0, made owned, when none is).</summary>
    private static int OwnedRifle(GameData data, SaveData state, Action<string> log)
    {
        int gun = data.selected_gun;
        if (gun >= 0 && gun < state.gun_perchased.Length && Owned(data, state, gun)) return gun;
        int first = 0;
        while (first < state.gun_perchased.Length && !Owned(data, state, first)) first++;
        if (first == state.gun_perchased.Length)
        {
            first = 0;
            if (data.gun_purchased.Length > 0) data.gun_purchased[0] = 1;
            else state.gun_perchased[0] = 1;
            log($"{GameDataFormat.gun_purchased}: no rifle is owned; rifle 0 is given back");
        }
        log($"{GameDataFormat.selected_gun} = {gun} is not an owned rifle; {first} is used");
        return first;
    }
}

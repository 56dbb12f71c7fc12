namespace Longshot.Game;

/// <summary>
/// Checks that a record read from the save file would leave the shared state inside the bounds the
/// rest of the game indexes and divides by. The game never writes such values, so a file that holds
/// them is damaged; taking it would crash the armory or the rifle later instead of now, politely.
/// Arrays are judged as they will be merged: entries beyond a short stored array keep the state's.
/// </summary>
internal static class GameDataValidator
{
    public static void Check(GameData data, SaveData state)
    {
        int rifles = Math.Min(data.maxzoom.Length, state.maxZoom.Length);
        for (int i = 0; i < rifles; i++)
        {
            float zoom = data.maxzoom[i];
            if (!float.IsFinite(zoom) || zoom <= 0f || zoom > state.minZoom[i])
                throw Bad($"maxzoom[{i}] = {zoom} is not a field of view in (0, {state.minZoom[i]}]");
        }

        CheckEach(data.gun_upgrade_level, state.GunUpgradeLeve.Length, 0, GameLimits.MaxUpgradeLevel, GameDataFormat.gun_upgrade_level);
        CheckEach(data.bullits, state.bullits.Length, 1, GameLimits.MaxBullets, GameDataFormat.bullits);

        for (int j = 0; j < Math.Min(data.current_mission.Length, state.current_mission.Length); j++)
        {
            if (data.current_mission[j] < 0 || data.current_mission[j] > state.Total_contract[j])
                throw Bad($"current_mission[{j}] = {data.current_mission[j]} is outside 0..{state.Total_contract[j]}");
        }

        int gun = data.selected_gun;
        if (gun < 0 || gun >= state.gun_perchased.Length)
            throw Bad($"selected_gun = {gun} is not a rifle index");
        int owned = gun < data.gun_purchased.Length ? data.gun_purchased[gun] : state.gun_perchased[gun];
        if (owned < 1)
            throw Bad($"selected_gun = {gun} names a rifle that is not owned");

        if (data.xp_points < 0)
            throw Bad($"xp_points = {data.xp_points} is negative");
        if (data.exprience_level < 0)
            throw Bad($"exprience_level = {data.exprience_level} is negative");
        if (data.exprice_bar < 0)
            throw Bad($"exprice_bar = {data.exprice_bar} is negative");
        if (data.life_bar < 0 || data.life_bar > GameLimits.MaxEnergy)
            throw Bad($"life_bar = {data.life_bar} is outside 0..{GameLimits.MaxEnergy}");
    }

    private static void CheckEach(int[] values, int stateLength, int min, int max, string member)
    {
        for (int i = 0; i < Math.Min(values.Length, stateLength); i++)
        {
            if (values[i] < min || values[i] > max)
                throw Bad($"{member}[{i}] = {values[i]} is outside {min}..{max}");
        }
    }

    private static SaveFileException Bad(string message) => new(message);
}

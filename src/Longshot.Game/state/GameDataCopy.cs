/*
 * Moves progress between the live state and the record that is saved. Values are copied entry by
 * entry, so the two sides share no array and later play does not alter a record already taken. No
 * value is checked for range here.
 */
namespace Longshot.Game;

/// <summary>The copies between the shared state and the saved record, with the same loops both ways.</summary>
internal static class GameDataCopy
{
    public static GameData From(SaveData state)
    {
        var data = new GameData();
        // One index runs over four parallel arrays, so the state's other three need at least as
        // many entries as maxZoom, and maxZoom no more than the 5 a new record holds.
        for (int i = 0; i < state.maxZoom.Length; i++)
        {
            data.maxzoom[i] = state.maxZoom[i];
            data.gun_upgrade_level[i] = state.GunUpgradeLeve[i];
            data.bullits[i] = state.bullits[i];
            data.gun_purchased[i] = state.gun_perchased[i];
        }
        for (int j = 0; j < state.current_mission.Length; j++)
            data.current_mission[j] = state.current_mission[j];
        data.selected_gun = state.selectedGun;
        data.xp_points = state.xpPoints;
        data.exprience_level = state.exprienve_level;
        data.exprice_bar = state.exprience_bar;
        data.life_bar = state.life_bar;
        return data;
    }

    /// <summary>A stored array shorter than the state's fills the entries it has; a longer one fills the state's.</summary>
    public static void Into(GameData data, SaveData state)
    {
        // Each stored array has its own length check because a file may hold them at different
        // lengths.
        for (int i = 0; i < state.maxZoom.Length; i++)
        {
            if (i < data.maxzoom.Length)
                state.maxZoom[i] = data.maxzoom[i];
            if (i < data.gun_upgrade_level.Length)
                state.GunUpgradeLeve[i] = data.gun_upgrade_level[i];
            if (i < data.bullits.Length)
                state.bullits[i] = data.bullits[i];
            if (i < data.gun_purchased.Length)
                state.gun_perchased[i] = data.gun_purchased[i];
        }
        // With 2 stored entries against 3 in the state, the third keeps its present value.
        for (int j = 0; j < state.current_mission.Length && j < data.current_mission.Length; j++)
            state.current_mission[j] = data.current_mission[j];
        state.xpPoints = data.xp_points;
        state.exprienve_level = data.exprience_level;
        state.exprience_bar = data.exprice_bar;
        state.life_bar = data.life_bar;
        state.selectedGun = data.selected_gun;
    }
}

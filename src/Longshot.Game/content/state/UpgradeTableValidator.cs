/*
 * Runs the same checks on each rifle's three tables, measuring scope angles against the starting
 * state's minZoom. Validate pairs each rifle index with its tables, and CheckRifle tests lengths,
 * then zoom, then bullets and prices, throwing on a broken zoom rule. The state's minZoom needs an
 * entry for each index used, so it should be validated before this runs.
 */
namespace Longshot.Game;

/// <summary>
/// Checks the upgrade tables: five entries per array (one per upgrade level), scopes that only ever
/// narrow and stay inside the rifle's widest view, no negative bullets or prices.
/// </summary>
internal static class UpgradeTableValidator
{
    public static void Validate(gunsUpgrade_detail_price t, SaveData state)
    {
        var rules = new ContentRules(GameContent.UpgradeTableFile);
        // The number is the rifle's index into minZoom; a wrong one would measure a scope against
        // another rifle's view.
        CheckRifle(rules, state, 0, nameof(t.zoom_m40a3), t.zoom_m40a3, nameof(t.bullit_m40a3), t.bullit_m40a3, nameof(t.update_price040a3), t.update_price040a3);
        CheckRifle(rules, state, 1, nameof(t.zoom_m2ggun), t.zoom_m2ggun, nameof(t.bullit_m2ggun), t.bullit_m2ggun, nameof(t.update_pricem24gun), t.update_pricem24gun);
        CheckRifle(rules, state, 2, nameof(t.zoom_m24semi), t.zoom_m24semi, nameof(t.bullit_m24semi), t.bullit_m24semi, nameof(t.update_pricem24semi), t.update_pricem24semi);
        CheckRifle(rules, state, 3, nameof(t.zoom_awp), t.zoom_awp, nameof(t.bullit_awp), t.bullit_awp, nameof(t.update_priceawp), t.update_priceawp);
        CheckRifle(rules, state, 4, nameof(t.zoom_kskvk), t.zoom_kskvk, nameof(t.bullit_kskvk), t.bullit_kskvk, nameof(t.update_pricekskvk), t.update_pricekskvk);
    }

    private static void CheckRifle(ContentRules rules, SaveData state, int g,
        string zoomName, int[] zoom, string bulletName, int[] bullets, string priceName, int[] prices)
    {
        rules.Length(zoomName, zoom, GameLimits.MaxUpgradeLevel);
        rules.Length(bulletName, bullets, GameLimits.MaxUpgradeLevel);
        rules.Length(priceName, prices, GameLimits.MaxUpgradeLevel);

        for (int level = 0; level < zoom.Length; level++)
        {
            if (zoom[level] < 1 || zoom[level] > state.minZoom[g])
                throw rules.Broken($"{zoomName}[{level}]", $"must be a field of view between 1 and minZoom[{g}] = {state.minZoom[g]} degrees, is {zoom[level]}");
            // Level 0 has no predecessor, so only the minZoom limit binds it. Equal neighbours
            // pass: 40, 30, 30, 20, 20 is accepted, while 40, 30, 35 fails at index 2.
            if (level > 0 && zoom[level] > zoom[level - 1])
                throw rules.Broken($"{zoomName}[{level}]", $"must not widen the scope: {zoom[level]} is more than {zoomName}[{level - 1}] = {zoom[level - 1]}");
        }
        // Zero is allowed in both tables, and neither has to rise from level to level.
        rules.EachAtLeast(bulletName, bullets, 0);
        rules.EachAtLeast(priceName, prices, 0);
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds the header bar across the top of a canvas (level badge with experience bar, coin balance,
/// energy meter as a magazine of ten rounds) and the <see cref="header_controller"/> that drives it.
/// The menu and mission scenes both call it; they then set the controller's panel references
/// (<c>energy_panel</c>, <c>store_panel</c>, <c>back_btn</c>, <c>mainmenu_panel</c>) and bind the
/// energy button's click to their own "open energy" handler.
/// </summary>
public static class HeaderBarBuilder
{
    public const string ObjectName = "Header";
    /// <summary>
    /// The three groups are centred on this height, so it must exceed the tallest one: the level
    /// group is 66 high, which leaves 5 units above and below.
    /// </summary>
    public const float BarHeight = 76f;

    /// <summary>The level box, a gap, and the coin and energy boxes measured from the right edge.</summary>
    private const float NeedsWidth = 340f + 16f + 684f;

    public static header_controller Build(World world, Transform canvas, SaveData saveData, INotificationService notifications)
    {
        using var build = world.BeginBuild();
        var bar = world.CreateObject(ObjectName, canvas);
        var rect = bar.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Position = new Vector2(0f, 10f);
        rect.Size = new Vector2(-24f, BarHeight);
        // The level, the coins and the energy side by side need this much; a narrower canvas shrinks the bar.
        bar.AddComponent(new UiFit { NeedsWidth = NeedsWidth });

        var header = new header_controller(notifications) { saveDate = saveData };
        BuildLevel(world, bar.Transform, header);
        BuildCoins(world, bar.Transform, header);
        BuildEnergy(world, bar.Transform, header);
        bar.AddComponent(header);
        return header;
    }

    private static void BuildLevel(World world, Transform bar, header_controller header)
    {
        var group = UiParts.Box(world, bar, "Level", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(340f, 66f));
        UiParts.Image(group, OverlayColors.Panel, 16f);
        var badge = UiParts.Box(world, group.Transform, "Badge", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(56f, 56f));
        UiParts.Image(badge, OverlayColors.Gold, 28f);
        header.level_text = UiParts.Text(badge, "1", 28f, new Color(0.15f, 0.10f, 0.02f), bold: true);
        header.level_text.Shadow = false;
        UiParts.Label(world, group.Transform, "Caption", "LEVEL", Vector2.Zero, new Vector2(74f, 8f), new Vector2(200f, 22f),
            18f, OverlayColors.MutedText, TextAlign.Left, bold: true);
        // Starts at 74, level with the caption and clear of the badge, which ends at 62; it ends
        // at 326 of the group's 340.
        var track = UiParts.Box(world, group.Transform, "ExperienceBar", new Vector2(0f, 1f), new Vector2(74f, -12f), new Vector2(252f, 16f));
        UiParts.Image(track, OverlayColors.Backdrop.WithAlpha(0.8f), 8f);
        var fill = UiParts.Image(UiParts.Fill(world, track.Transform, "Fill"), OverlayColors.Experience, 8f);
        fill.Picture = UiPanels.BarFill;
        fill.FillMethod = FillMethod.Horizontal;
        header.fill_bar_level = fill;
    }

    private static void BuildCoins(World world, Transform bar, header_controller header)
    {
        // The offset clears the energy group: that one takes the rightmost 404 units, so -424
        // leaves a gap of 20. MissionScene finds this object by the name "Coins" to make it a
        // button, so a rename must be made there too.
        var group = UiParts.Box(world, bar, "Coins", new Vector2(1f, 0.5f), new Vector2(-424f, 0f), new Vector2(260f, 60f));
        UiParts.Image(group, OverlayColors.Panel, 16f);
        var icon = UiParts.Box(world, group.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(44f, 44f));
        UiParts.Image(icon, Color.White).Picture = UiIcons.Coin;
        // Despite the field's name, this label shows the coin balance.
        header.xp_point_text = UiParts.Label(world, group.Transform, "Amount", "0", new Vector2(1f, 0.5f), new Vector2(-16f, 0f),
            new Vector2(190f, 44f), 30f, OverlayColors.Gold, TextAlign.Right, bold: true);
    }

    private static void BuildEnergy(World world, Transform bar, header_controller header)
    {
        var group = UiParts.Box(world, bar, "EnergyButton", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(404f, 64f));
        UiParts.Image(group, OverlayColors.Panel, 16f);
        // No click handler is added here. MissionScene fetches this component with a
        // null-conditional call, so without it the click would silently stay unbound.
        group.AddComponent<UiButton>();
        header.energy_button = group;
        var icon = UiParts.Box(world, group.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(44f, 44f));
        UiParts.Image(icon, Color.White).Picture = UiIcons.Energy;

        var magazine = UiParts.Box(world, group.Transform, "Magazine", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(290f, 44f));
        // The same picture is drawn twice: a dim copy for the whole magazine and a white one over
        // it, cut by its horizontal fill. A fill of 0.3 leaves three tenths of the width bright.
        var empty = UiParts.Image(magazine, new Color(0.25f, 0.25f, 0.27f, 0.9f));
        empty.Picture = MagazinePicture.Picture;
        var rounds = UiParts.Image(UiParts.Fill(world, magazine.Transform, "Rounds"), Color.White);
        rounds.Picture = MagazinePicture.Picture;
        rounds.FillMethod = FillMethod.Horizontal;
        header.fule_bar_image = rounds;

        var plus = UiParts.Box(world, group.Transform, "Plus", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(40f, 40f));
        UiParts.Image(plus, OverlayColors.Accept, 20f);
        UiParts.Text(plus, "+", 30f, OverlayColors.Text, bold: true);
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission controller's parts of the in-play screen: the briefing card with its information
/// button, the mission's difficulty and its pop animation, the magnification label and the zoom dial (a face with ticks and a gold
/// arc that grows with the magnification). The rifle's own widgets
/// (crosshairs, zoom slider, fire, scope and reload buttons, touch pad) come from the weapon HUD.
/// </summary>
internal static class MissionHud
{
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>Where the briefing card's lines end below the screen's top: the card alone, and with the first mission's line.</summary>
    public const float BriefingBottom = 138f, FirstBriefingBottom = 190f;

    /// <summary>How the first mission's card tells a new player where to look, for the arrow and for the shape marker.</summary>
    public const string FindArrow = "Look for the red arrow over the target's head; scope in to check the clothes.";
    public const string FindShape = "Look for the white diamond over the target's head; scope in to check the clothes.";
    public const string FindUnmarked = "No marker on Marksman: scope in and match the briefing's clothes and place.";

    /// <summary>
    /// Builds the briefing card under the in-play screen and hands its parts to the controller. On the first
    /// mission the card has one more line beneath it: how to find the marked target.
    /// </summary>
    public static void AddBriefing(World world, SceneObject playScreen, GamePlay game, bool firstMission, bool shapeMarker, Difficulty difficulty)
    {
        var card = UiParts.Box(world, playScreen.Transform, "Briefing", TopLeft, new Vector2(20f, 20f), new Vector2(460f, 118f));
        UiParts.Image(card, OverlayColors.Strip, cornerRadius: 12f);
        UiParts.Label(world, card.Transform, "Title", "TARGET", TopLeft, new Vector2(84f, 10f), new Vector2(360f, 26f),
            20f, OverlayColors.Gold, TextAlign.Left, bold: true);
        UiParts.Label(world, card.Transform, "Difficulty", DifficultyRules.Name(difficulty).ToUpperInvariant(), TopLeft, new Vector2(84f, 12f),
            new Vector2(362f, 22f), 15f, OverlayColors.MutedText, TextAlign.Right, bold: true);
        game.mission_text = UiParts.Label(world, card.Transform, "mission_text", "", TopLeft, new Vector2(84f, 38f), new Vector2(362f, 72f),
            17f, OverlayColors.Text, TextAlign.Left);

        var info = UiParts.Box(world, card.Transform, "InfoButton", TopLeft, new Vector2(12f, 12f), new Vector2(60f, 60f));
        var icon = info.AddComponent<UiImage>();
        icon.Picture = UiIcons.Info;
        icon.Color = OverlayColors.Text;
        MissionButtons.Bind(info.AddComponent<UiButton>(), game, game.info_display);

        if (firstMission)
        {
            var find = UiParts.Box(world, card.Transform, "FindTarget", TopLeft, new Vector2(0f, 124f), new Vector2(460f, 46f));
            UiParts.Image(find, OverlayColors.Strip, cornerRadius: 12f);
            UiParts.Label(world, find.Transform, "Text", FindLine(shapeMarker, difficulty), TopLeft, new Vector2(14f, 4f), new Vector2(432f, 38f),
                15f, OverlayColors.Gold, TextAlign.Left);
        }

        var pop = card.AddComponent<ClipPlayer>();
        pop.AddClip(PopClip(card.GetComponent<UiRect>()!));
        game.info_anim = pop;
    }

    // Marksman shows no marker, so the line cannot send the player looking for one.
    private static string FindLine(bool shapeMarker, Difficulty difficulty) =>
        !DifficultyRules.ShowsTargetMarker(difficulty) ? FindUnmarked : shapeMarker ? FindShape : FindArrow;

    /// <summary>Builds the magnification label and the dial beside the zoom slider.</summary>
    public static void AddZoomReadout(World world, SceneObject playScreen, GamePlay game)
    {
        // Hung from the top right corner, where they stood on the reference canvas, so a shorter canvas (a larger
        // interface scale) keeps them on screen.
        game.displayZoomtext = UiParts.Label(world, playScreen.Transform, "displayZoomtext", "X 1.0", TopRight,
            new Vector2(-150f, 93f), new Vector2(110f, 34f), 26f, OverlayColors.Text, TextAlign.Center, bold: true);

        var dial = UiParts.Box(world, playScreen.Transform, "ZoomDial", TopRight, new Vector2(-150f, 132f), new Vector2(76f, 76f));
        dial.AddComponent<UiImage>().Picture = ZoomDialArt.Face;
        var arc = UiParts.Fill(world, dial.Transform, "indicator_image");
        var indicator = arc.AddComponent<UiImage>();
        indicator.Picture = ZoomDialArt.Arc;
        indicator.FillMethod = FillMethod.Radial;
        indicator.Alpha = 0f;
        arc.AddComponent(new ZoomDialFill { dial = indicator, slider = game.slider });
        game.indicator_image = indicator;
    }

    /// <summary>The information clip: the card swells to draw the eye to the briefing, holds, and settles back.</summary>
    private static AnimationClip PopClip(UiRect card)
    {
        var clip = new AnimationClip(GamePlay.InfoClip, 2.4f, loop: false);
        clip.AddChannel("", t =>
        {
            float grow = t < 0.1f ? t / 0.1f : t > 0.85f ? (1f - t) / 0.15f : 1f;
            card.Scale = new Vector2(1f + 0.25f * MathF.Max(0f, grow));
            return default;
        });
        return clip;
    }
}

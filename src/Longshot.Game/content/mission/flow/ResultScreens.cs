/*
 * Assembles the two end-of-mission screens when the scene is built and hands their changeable
 * parts to the objects that fill them in later. AddCompleted and AddFailed both start from Screen,
 * which supplies a switched-off backdrop and the card that labels and buttons are placed on. They
 * then store the panels, value labels and some buttons in fields of the GamePlay and ShotReport
 * they are given, so those objects must exist first. Nothing here computes a reward or picks a
 * screen. Buttons get their handlers through MissionButtons.Bind.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The completed and failed screens of the mission, each a dimmed backdrop with a card, built
/// switched off; the controller shows them. Every button also plays the click sound.
/// </summary>
internal static class ResultScreens
{
    /// <summary>
    /// Anchor for what is laid out on the cards, so offsets count from the card's middle with y
    /// growing downwards: on the completed card the title at -215 is near the top and the button
    /// row at 190 near the bottom.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Failed = new(0.92f, 0.30f, 0.26f);

    /// <summary>
    /// Fills fields on three objects: game gets the reward labels, the buttons it changes and the
    /// panel, report gets its two lines and the same panel, and next becomes both a click handler
    /// and a component.
    /// </summary>
    public static void AddCompleted(World world, Transform canvas, GamePlay game, NextLevelButton next, ShotReport report, Difficulty difficulty)
    {
        var screen = Screen(world, canvas, "LevelComplete", out var card, 540f);
        UiParts.Label(world, card, "Title", "MISSION COMPLETE", Centre, new Vector2(0f, -215f), new Vector2(520f, 50f),
            38f, OverlayColors.Gold, TextAlign.Center, bold: true);
        DifficultyLine(world, card, difficulty, -175f);
        // The three value labels all start at "0"; the fields kept here are the only link through
        // which the real amounts reach them.
        game.reward_text = Row(world, card, "Reward", "Reward", -140f, OverlayColors.Text);
        game.headshoot_reward_text = Row(world, card, "HeadShot", "Head-shot bonus", -94f, OverlayColors.Text);
        game.total_reward = Row(world, card, "Total", "Total", -38f, OverlayColors.Gold);
        // Both report lines start empty, so they take up their place on the card without showing
        // anything until text is set.
        report.report_text = UiParts.Label(world, card, "ShotReport", "", Centre, new Vector2(0f, 10f), new Vector2(560f, 30f),
            21f, OverlayColors.Text, TextAlign.Center);
        report.best_text = UiParts.Label(world, card, "NewBest", "", Centre, new Vector2(0f, 42f), new Vector2(560f, 30f),
            21f, OverlayColors.Gold, TextAlign.Center, bold: true);
        report.completed_panel = screen;

        // The click handler is null here because Bind adds it below, after the click sound. The
        // restyling depends on the button having a child named "Text" with a UiRect and a UiText;
        // renaming that child would make this throw while the scene is built.
        var doubled = UiParts.Button(world, card, "Doubl_reward_btn", "DOUBLE REWARD", Centre, new Vector2(0f, 100f), new Vector2(340f, 56f),
            OverlayColors.AdvertBadge, null, 24f);
        // The label leaves room for the advert's video icon on the left, and is dark: white does not read on the yellow.
        var doubledLabel = doubled.Object.Transform.Find("Text")!.Object;
        doubledLabel.GetComponent<UiRect>()!.Position = new Vector2(22f, 0f);
        var doubledText = doubledLabel.GetComponent<UiText>()!;
        doubledText.Color = Color.Black;
        doubledText.Shadow = false;
        MissionButtons.Bind(doubled, game, game.doubl_reward);
        // Anchored to the button's left edge: 8 units in and 40 wide, which is why the label is
        // shifted right by 22.
        var video = UiParts.Box(world, doubled.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(40f, 40f), new Vector2(0f, 0.5f));
        video.AddComponent<UiImage>().Picture = UiIcons.Video;
        game.Doubl_reward_btn = doubled;

        // Menu, a replay of the mission and the next one, left to right.
        var menu = UiParts.Button(world, card, "Menu", "MENU", Centre, new Vector2(-190f, 190f), new Vector2(170f, 60f), OverlayColors.Decline, null);
        MissionButtons.Bind(menu, game, game.menu_btn);
        var retry = UiParts.Button(world, card, "Retry", "RETRY", Centre, new Vector2(0f, 190f), new Vector2(170f, 60f), OverlayColors.Action, null);
        MissionButtons.Bind(retry, game, game.restart);
        // The three buttons stand 190 apart and are 170 wide, leaving gaps of 20.
        var nextButton = UiParts.Button(world, card, "NextLevel", "NEXT", Centre, new Vector2(190f, 190f), new Vector2(170f, 60f),
            OverlayColors.Accept, null);
        MissionButtons.Bind(nextButton, game, next.next_level);
        nextButton.Object.AddComponent(next);
        // NEXT starts switched off on its own, so showing the panel does not reveal it; it has to
        // be activated separately through game.nextLevelBtn.
        nextButton.Object.SetActive(false);
        game.nextLevelBtn = nextButton.Object;
        game.LevelComplete_panel = screen;
    }

    public static void AddFailed(World world, Transform canvas, GamePlay game, Difficulty difficulty)
    {
        var screen = Screen(world, canvas, "LevelFaild", out var card, 330f);
        UiParts.Label(world, card, "Title", "MISSION FAILED", Centre, new Vector2(0f, -110f), new Vector2(520f, 50f),
            38f, Failed, TextAlign.Center, bold: true);
        DifficultyLine(world, card, difficulty, -72f);
        UiParts.Label(world, card, "Reason", "The contract is off. Try again.", Centre, new Vector2(0f, -40f), new Vector2(520f, 40f),
            22f, OverlayColors.MutedText);
        // Empty until a cause is written to game.failure_cause; the general line above it stays
        // the same for every failure.
        game.failure_cause = UiParts.Label(world, card, "Cause", "", Centre, new Vector2(0f, -2f), new Vector2(520f, 36f),
            24f, OverlayColors.Text, TextAlign.Center, bold: true);
        var retry = UiParts.Button(world, card, "Retry", "RETRY", Centre, new Vector2(-130f, 70f), new Vector2(220f, 60f), OverlayColors.Action, null);
        MissionButtons.Bind(retry, game, game.restart);
        var menu = UiParts.Button(world, card, "Menu", "MENU", Centre, new Vector2(130f, 70f), new Vector2(220f, 60f), OverlayColors.Decline, null);
        MissionButtons.Bind(menu, game, game.menu_btn);
        game.LevelFaild_panel = screen;
    }

    /// <summary>The difficulty the mission was played at, under the title.</summary>
    private static void DifficultyLine(World world, Transform card, Difficulty difficulty, float y) =>
        UiParts.Label(world, card, "Difficulty", DifficultyRules.Name(difficulty).ToUpperInvariant(), Centre, new Vector2(0f, y), new Vector2(520f, 22f),
            17f, OverlayColors.MutedText, TextAlign.Center, bold: true);

    /// <summary>
    /// Returns the backdrop, the object to switch on and off, while card receives the inner box
    /// that content must be parented to. Only the height differs between the screens: 540 for
    /// completed, 330 for failed.
    /// </summary>
    private static SceneObject Screen(World world, Transform canvas, string name, out Transform card, float height)
    {
        var screen = UiParts.Backdrop(world, canvas, name, 0.45f);
        var box = UiParts.Box(world, screen.Transform, "Card", Centre, new Vector2(0f, 30f), new Vector2(600f, height), Centre);
        UiParts.FitToCanvas(box, underHeader: true);
        UiParts.Image(box, OverlayColors.Panel, cornerRadius: 18f, blocksPointer: true);
        card = box.Transform;
        // Switching off the root hides the card and whatever callers add to it afterwards.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Builds a caption, a coin and a number on one line, and returns only the number, since the
    /// other two never change. Names derive from the row's: "Total" also gives "TotalCaption" and
    /// "TotalCoin".
    /// </summary>
    private static UiText Row(World world, Transform card, string name, string caption, float y, Color valueColor)
    {
        UiParts.Label(world, card, name + "Caption", caption, Centre, new Vector2(-110f, y), new Vector2(300f, 40f),
            26f, OverlayColors.MutedText, TextAlign.Left);
        var coin = UiParts.Box(world, card, name + "Coin", Centre, new Vector2(110f, y), new Vector2(34f, 34f));
        coin.AddComponent<UiImage>().Picture = UiIcons.Coin;
        return UiParts.Label(world, card, name, "0", Centre, new Vector2(200f, y), new Vector2(140f, 40f),
            30f, valueColor, TextAlign.Right, bold: true);
    }
}

/*
 * Builds the mission-selection panel in one pass and wires its controls to two components on the
 * panel object, the mission selection and the custom contract browser. Both work on the same
 * captions, which are created for the selection first and then handed to the browser, so those
 * assignments must keep their order. The arrows and Play are shared too: their handlers ask at
 * each click whether the browser is active and send the click to it or to the shipped missions.
 * Nothing is loaded here, so the title, level and briefing stay empty until a contract is loaded.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission-selection panel: three contract tabs, the CUSTOM tab of the players' contract files in the title's
/// row, the mission browser with its briefing, and Play.
/// </summary>
internal static class MissionSelectionPanelBuilder
{
    /// <summary>
    /// Each label starts with a digit and two spaces, which Build cuts off with [3..] for the
    /// locked message, so "2  TERROR" gives "TERROR". A new label needs the same three-character
    /// prefix.
    /// </summary>
    private static readonly string[] Tabs = { "1  PRIMARY", "2  TERROR", "3  WANTED" };
    private const float BestsLineHeight = 24f;

    /// <summary>Under a locked contract's tab: what unlocks it.</summary>
    public static readonly string[] UnlockHints = { "", "Finish Primary to unlock", "Finish Primary and Terror to unlock" };

    public const string CustomTab = "4  CUSTOM";

    public static SceneObject Build(MenuLook look, Transform canvas, GameManager menu, GameSession session)
    {
        SaveData state = session.SaveData;
        var world = look.World;
        var panel = look.Panel(canvas, "MissionSelection", "SELECT MISSION", new Vector2(900f, 520f));
        var p = panel.Transform;
        var selection = panel.AddComponent<MissionSelection>();
        selection.saveDate = state;
        var custom = panel.AddComponent<CustomContractBrowser>();
        custom.session = session;
        custom.menu = menu;

        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so a handler that captured i would
            // see 3 when clicked, and every tab would load the third contract. The copy gives each
            // handler its own index.
            int contract = i;
            var tab = look.Button(p, "Contract" + (i + 1), Tabs[i], new Vector2(0.5f, 0f), new Vector2(-280f + i * 280f, 100f), new Vector2(260f, 58f),
                MenuLook.Neutral, () =>
                {
                    // The browser and the selection share the captions and arrows, so the browser
                    // is left before the contract is loaded into them.
                    custom.leave();
                    LoadContract(selection, contract);
                }, 24f);
            // Only the first contract starts open. The marker added below gets the button and its
            // hint, with the padlock as its own object.
            tab.Interactable = i == 0;
            var lockIcon = UiParts.Box(world, tab.Transform, "Lock", new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(28f, 28f)).AddComponent<UiImage>();
            lockIcon.Picture = UiIcons.Lock;
            var hint = look.Caption(p, "UnlockHint" + (i + 1), UnlockHints[i], new Vector2(0.5f, 0f), new Vector2(-280f + i * 280f, 160f), new Vector2(270f, 22f), 15f,
                color: OverlayColors.MutedText);
            // A locked tab takes no click, but a press on it says what unlocks the contract.
            string reason = $"{Tabs[i][3..]} is locked. {UnlockHints[i]} it.";
            // The requirement caption is created after this loop. The handler reads the field only
            // when the press comes, by which time Build has filled it; reading it here would find
            // it not yet set.
            tab.PressRefused += () => selection.RequiredGunText!.Text = reason;
            lockIcon.Object.AddComponent(new LockMarker { button = tab, hint = hint });
            selection.current_missions_button[i] = tab.Object;
        }

        look.Button(p, "CustomContracts", CustomTab, new Vector2(0.5f, 0f), new Vector2(330f, 44f), new Vector2(190f, 48f), MenuLook.Neutral, custom.open_custom, 21f);

        selection.selected_contract_text = look.Caption(p, "ContractTitle", "", new Vector2(0.5f, 0f), new Vector2(0f, 178f), new Vector2(800f, 40f), 30f, bold: true,
            color: OverlayColors.Gold);
        selection.RequiredGunText = look.Caption(p, "Requirement", "", new Vector2(0.5f, 0f), new Vector2(0f, 214f), new Vector2(800f, 28f), 21f, color: MenuLook.Warning);

        look.IconButton(p, "Previous", UiIcons.Back, new Vector2(0.5f, 0f), new Vector2(-130f, 246f), 56f, MenuLook.Neutral, () =>
        {
            // The mode is read at the click, not when the panel is built, so one pair of arrows
            // pages custom contracts or steps through levels.
            if (custom.Active) custom.previous_page();
            else selection.previous_level();
        });
        selection.selcted_level_text = look.Caption(p, "Level", "", new Vector2(0.5f, 0f), new Vector2(0f, 246f), new Vector2(180f, 56f), 34f, bold: true);
        var next = look.IconButton(p, "Next", UiIcons.Play, new Vector2(0.5f, 0f), new Vector2(130f, 246f), 56f, MenuLook.Neutral, () =>
        {
            if (custom.Active) custom.next_page();
            else selection.next_leve();
        });
        next.Object.AddComponent(new NextArrowDim { button = next, selection = selection, custom = custom });
        var tag = look.Caption(p, "MissionState", "", new Vector2(0.5f, 0f), new Vector2(250f, 246f), new Vector2(140f, 56f), 22f, bold: true);
        tag.Object.AddComponent(new MissionStateTag { Label = tag, savedata = state });

        var briefingBox = UiParts.Box(world, p, "BriefingBox", new Vector2(0.5f, 0f), new Vector2(0f, 318f), new Vector2(800f, 106f));
        UiParts.Image(briefingBox, new Color(0f, 0f, 0f, 0.35f), 12f);
        // The briefing takes the box's upper part and the bests line its foot, so the two never touch.
        var briefingText = UiParts.Fill(world, briefingBox.Transform, "Text", 14f);
        var briefingRect = briefingText.GetComponent<UiRect>()!;
        // Taking 24 off the height alone would pull both edges in by 12. The 12 upward shift on
        // the next line puts the top edge back, which leaves the full 24 free at the foot for the
        // bests line.
        briefingRect.Size -= new Vector2(0f, BestsLineHeight);
        briefingRect.Position -= new Vector2(0f, BestsLineHeight / 2f);
        selection.Target_info = UiParts.Text(briefingText, "", 23f, OverlayColors.Text, TextAlign.Left);
        var bests = look.Caption(briefingBox.Transform, "Bests", "", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(800f, BestsLineHeight), 19f,
            color: OverlayColors.Gold);
        var readout = bests.Object.AddComponent<MissionBestsReadout>();
        readout.Label = bests;
        readout.savedata = state;
        readout.records = session.Records;
        readout.settings = session.DesktopSettings;
        (custom.title, custom.level, custom.briefing, custom.state, custom.bests, custom.requirement) =
            (selection.selected_contract_text, selection.selcted_level_text, selection.Target_info, tag, bests, selection.RequiredGunText);
        // These two components hold the same tag and bests labels the browser has just been given,
        // so it needs a hold on them as well. The lookup cannot come back null, as the tag's
        // component was added above.
        custom.shippedReadouts = [tag.Object.GetComponent<MissionStateTag>()!, readout];

        // The daily page's export sits left of the mission arrows, clear of the difficulty and speed choices below.
        custom.export_button = look.Button(p, "ExportDaily", "EXPORT", new Vector2(0.5f, 0f), new Vector2(-300f, 246f), new Vector2(170f, 50f), MenuLook.Neutral,
            custom.export_daily, 22f).Object;
        custom.export_button.SetActive(false);

        var settings = session.DesktopSettings;
        // Created before its two buttons because their click handlers are its own methods; its
        // labels can only be set once those buttons exist.
        var choice = (DifficultyChoice)panel.AddComponent(new DifficultyChoice { settings = settings });
        var difficulty = look.Button(p, "Difficulty", DifficultyChoice.Caption(settings.Difficulty), new Vector2(0.5f, 1f), new Vector2(-300f, -33f),
            new Vector2(200f, 50f), MenuLook.Neutral, choice.Next, 21f);
        // Relies on the button builder naming its caption child "Text". Renaming that child would
        // make this lookup, and the one for the speed button, fail while the panel is being built.
        choice.Label = difficulty.Object.Transform.Find("Text")!.Object.GetComponent<UiText>();
        var speed = look.Button(p, "GameSpeed", DifficultyChoice.SpeedCaption(settings.GameSpeed), new Vector2(0.5f, 1f), new Vector2(300f, -33f),
            new Vector2(200f, 50f), MenuLook.Neutral, choice.NextSpeed, 21f);
        choice.SpeedLabel = speed.Object.Transform.Find("Text")!.Object.GetComponent<UiText>();
        look.Button(p, "PlayMission", "PLAY", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(300f, 60f), MenuLook.Play, () =>
        {
            if (custom.Active) custom.play();
            else menu.playbtn();
        }, 32f);
        return panel;
    }

    private static void LoadContract(MissionSelection selection, int contract)
    {
        // Every index other than 0 and 1 loads the third contract, which is enough for the 0 to 2
        // that the tabs pass. A fourth tab would need its own branch.
        if (contract == 0) selection.load_contract_1();
        else if (contract == 1) selection.load_contract_2();
        else selection.load_contract_3();
    }
}

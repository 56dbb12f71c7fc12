using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The mission's pause panels over the HUD: the pause card (Resume, Options, Leave mission), the question before
/// leaving, and the desktop options. Each dims the mission behind it and answers Esc by stepping back.
/// </summary>
internal static class PauseMenuBuilder
{
    public const string LeaveWarning = "The energy spent on this mission is not returned.";

    public static MissionPause Build(World world, Transform canvas, GamePlay game, ControlBindings bindings)
    {
        var pause = new MissionPause { game = game };
        pause.pause_panel = Layer(world, canvas, "PausePanel", pause.Resume);
        var card = Card(world, pause.pause_panel, new Vector2(440f, 380f), "PAUSED");
        CardButton(world, card, "Resume", "RESUME", 110f, OverlayColors.Accept, pause.Resume);
        CardButton(world, card, "Options", "OPTIONS", 190f, OverlayColors.Decline, pause.OpenOptions);
        CardButton(world, card, "Leave", "LEAVE MISSION", 270f, OverlayColors.Decline, pause.AskLeave);

        pause.leave_panel = Layer(world, canvas, "LeavePanel", pause.BackToPause);
        var question = Card(world, pause.leave_panel, new Vector2(560f, 300f), "LEAVE THE MISSION?");
        UiParts.Label(world, question, "Warning", LeaveWarning, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(500f, 70f), 22f, OverlayColors.Gold);
        UiParts.Button(world, question, "Stay", "STAY", new Vector2(0.5f, 1f), new Vector2(-125f, -30f), new Vector2(210f, 58f), OverlayColors.Accept, pause.BackToPause);
        UiParts.Button(world, question, "LeaveConfirm", "LEAVE", new Vector2(0.5f, 1f), new Vector2(125f, -30f), new Vector2(210f, 58f), OverlayColors.Decline, pause.Leave);

        pause.options_panel = Layer(world, canvas, "PauseOptions", pause.BackToPause);
        var options = Card(world, pause.options_panel, OptionsSize(), "OPTIONS");
        DesktopOptionsBuilder.Add(world, options.Object, bindings, OptionsTop, 0f);
        UiParts.Button(world, options, "OptionsBack", "BACK", new Vector2(0.5f, 1f), new Vector2(0f, -BackMargin), new Vector2(220f, BackHeight), OverlayColors.Decline,
            pause.BackToPause);
        return pause;
    }

    private const float OptionsTop = 100f, OptionsWidth = 1000f, BackGap = 16f, BackHeight = 54f, BackMargin = 24f;

    /// <summary>
    /// The options card: the back button sits under the two rows' columns, and the controls column, beside it, ends
    /// above the card's edge; both measured from the columns' lines.
    /// </summary>
    private static Vector2 OptionsSize()
    {
        float rows = MathF.Max(DesktopOptionsBuilder.ColumnBottom(DesktopOptionRows.LookColumn, OptionsTop, 0f),
            DesktopOptionsBuilder.ColumnBottom(DesktopOptionRows.DisplayColumn, OptionsTop, 0f));
        float controls = DesktopOptionsBuilder.ColumnBottom(DesktopOptionsBuilder.ControlsColumn, OptionsTop, 0f);
        return new Vector2(OptionsWidth, MathF.Max(rows + BackGap + BackHeight + BackMargin, controls + BackMargin));
    }

    /// <summary>A hidden full-screen layer: a dim backdrop that hides the mission and takes the pointer, answering Esc with <paramref name="back"/>.</summary>
    private static SceneObject Layer(World world, Transform canvas, string name, Action back)
    {
        var layer = UiParts.Fill(world, canvas, name);
        UiParts.Backdrop(world, layer.Transform, "Backdrop", 0.78f);
        // The handler sits on the layer's own object, so it is switched off and on together with
        // the panel it steps back from.
        layer.AddComponent<UiBackAction>().Handler = back;
        layer.SetActive(false);
        return layer;
    }

    private static Transform Card(World world, SceneObject layer, Vector2 size, string title)
    {
        var card = UiParts.Box(world, layer.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiParts.Image(card, OverlayColors.Panel, 22f, blocksPointer: true);
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Label(world, card.Transform, "Title", title, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(size.X - 40f, 48f), 34f,
            OverlayColors.Text, bold: true);
        return card.Transform;
    }

    private static void CardButton(World world, Transform card, string name, string label, float y, Color color, Action onClick) =>
        UiParts.Button(world, card, name, label, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(300f, 60f), color, onClick, 26f);
}

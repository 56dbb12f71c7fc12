/*
 * Builds the confirmation layer once, hidden, and returns the QuitQuestion component that controls
 * it. The component is created before the card because the back action and both buttons bind to
 * its methods. Its Ask method is what the main panel's Quit button calls.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The quit question over the whole menu: a dim layer that hides what lies beneath, and a card with Stay and Quit.</summary>
internal static class QuitQuestionBuilder
{
    public static QuitQuestion Build(MenuLook look, Transform canvas)
    {
        var world = look.World;
        var layer = UiParts.Fill(world, canvas, "QuitQuestion");
        UiParts.Backdrop(world, layer.Transform, "Backdrop", 0.78f);
        var question = layer.AddComponent<QuitQuestion>();
        // The component is given the whole layer, not the card, so the backdrop and the card are
        // shown and hidden together.
        question.panel = layer;
        // The back action shares its handler with the STAY button, so backing out never quits.
        layer.AddComponent<UiBackAction>().Handler = question.Stay;
        var card = UiParts.Box(world, layer.Transform, "Card", MenuLook.Center, Vector2.Zero, new Vector2(520f, 260f));
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Image(card, OverlayColors.Panel, 22f, blocksPointer: true);
        look.Caption(card.Transform, "Title", "QUIT LONGSHOT?", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(480f, 48f), 34f, bold: true);
        look.Caption(card.Transform, "Note", "Your progress is saved.", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(480f, 32f), 21f,
            color: OverlayColors.MutedText);
        // Both buttons hang from the card's bottom edge, 200 wide at -120 and 120, which leaves 40
        // between them.
        look.Button(card.Transform, "Stay", "STAY", new Vector2(0.5f, 1f), new Vector2(-120f, -30f), new Vector2(200f, 58f), MenuLook.Good, question.Stay, 24f);
        look.Button(card.Transform, "Quit", "QUIT", new Vector2(0.5f, 1f), new Vector2(120f, -30f), new Vector2(200f, 58f), MenuLook.Warning, question.Quit, 24f);
        layer.SetActive(false);
        return question;
    }
}

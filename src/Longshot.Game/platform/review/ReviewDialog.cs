/*
 * Asks for a rating of one to five stars and hands the number to a callback, with 0 meaning
 * declined. Open builds the tree and wires the buttons; a star click goes to Choose, which records
 * and redraws the choice and unlocks Submit. Submit, "Not now" and the back action all end in
 * Close, which removes the object and then reports.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The rate-this-game dialog: five star buttons, "Not now" and "Submit" (which waits for a choice).</summary>
public sealed class ReviewDialog : Behaviour
{
    private readonly UiImage[] _stars = new UiImage[5];
    private UiButton _submit = null!;
    private Action<int> _answered = null!;
    /// <summary>
    /// Stays 0 until a star is clicked, the same value Close reports for "Not now".
    /// </summary>
    private int _chosen;

    /// <summary>Opens the dialog; <paramref name="answered"/> gets the stars given, or 0 for "Not now".</summary>
    public static ReviewDialog Open(World world, Transform layer, Action<int> answered)
    {
        using var build = world.BeginBuild();
        var root = UiParts.Fill(world, layer, "ReviewDialog");
        UiParts.Backdrop(world, root.Transform, "Backdrop", 0.6f);
        var card = UiParts.Box(world, root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 340f));
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Image(card, OverlayColors.Panel, 22f, blocksPointer: true);
        var dialog = root.AddComponent<ReviewDialog>();
        dialog._answered = answered;
        root.AddComponent<UiBackAction>().Handler = () => dialog.Close(0);

        UiParts.Label(world, card.Transform, "Title", "Enjoying Longshot?", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(500f, 44f),
            34f, OverlayColors.Text, bold: true);
        UiParts.Label(world, card.Transform, "Prompt", "Click a star to rate it. Reviews help other snipers find us.",
            new Vector2(0.5f, 0f), new Vector2(0f, 82f), new Vector2(540f, 30f), 19f, OverlayColors.MutedText);
        for (int i = 0; i < 5; i++)
        {
            // A copy per pass, since the click handlers share the loop variable and would all see
            // 5 once the loop ends.
            int stars = i + 1;
            // Offsets run -156, -78, 0, 78, 156, centring the row and leaving 10 units between
            // boxes 68 wide.
            var star = UiParts.Box(world, card.Transform, $"Star{stars}", new Vector2(0.5f, 0f), new Vector2((i - 2) * 78f, 140f), new Vector2(68f, 68f));
            dialog._stars[i] = UiParts.Image(star, Color.White);
            dialog._stars[i].Picture = UiIcons.StarEmpty;
            star.AddComponent<UiButton>().AddClickHandler(() => dialog.Choose(stars));
        }
        UiParts.Button(world, card.Transform, "NotNow", "Not now", new Vector2(0.5f, 1f), new Vector2(-120f, -28f), new Vector2(200f, 54f),
            OverlayColors.Decline, () => dialog.Close(0));
        dialog._submit = UiParts.Button(world, card.Transform, "Submit", "Submit", new Vector2(0.5f, 1f), new Vector2(120f, -28f),
            new Vector2(200f, 54f), OverlayColors.Accept, () => dialog.Close(dialog._chosen));
        // Locked until Choose runs, otherwise Submit could send 0 and count as a refusal.
        dialog._submit.Interactable = false;
        return dialog;
    }

    private void Choose(int stars)
    {
        _chosen = stars;
        // Repaints all the stars so a lower second choice clears the extra ones: 3 fills indexes 0
        // to 2 and empties 3 and 4.
        for (int i = 0; i < _stars.Length; i++) _stars[i].Picture = i < stars ? UiIcons.Star : UiIcons.StarEmpty;
        _submit.Interactable = true;
    }

    private void Close(int stars)
    {
        // Only the first answer counts; later ones during pending removal would call back again.
        if (Object.IsRemovalPending) return;
        World.Remove(Object);
        _answered(stars);
    }
}

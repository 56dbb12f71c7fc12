/*
 * Builds a confirm card for one product and passes the player's choice to a callback. Open creates
 * the whole object tree, stores the callback on the new component and wires Buy, Cancel and the
 * back action to Close. Close is the only place that reports an answer, true for Buy and false
 * otherwise. If the object is removed by another route, the callback does not run, so a caller
 * waiting on it hears nothing.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The offline store's confirm dialog: the product, its price, "Buy" and "Cancel".</summary>
public sealed class PurchaseDialog : Behaviour
{
    private Action<bool> _answered = null!;

    public static PurchaseDialog Open(World world, Transform layer, ShopProduct product, Action<bool> answered)
    {
        using var build = world.BeginBuild();
        var root = UiParts.Fill(world, layer, "PurchaseDialog");
        UiParts.Backdrop(world, root.Transform, "Backdrop", 0.6f);
        var card = UiParts.Box(world, root.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 320f));
        UiParts.FitToCanvas(card, underHeader: false);
        UiParts.Image(card, OverlayColors.Panel, 22f, blocksPointer: true);
        var dialog = root.AddComponent<PurchaseDialog>();
        // Set before the handlers below are wired, because Close calls it without a null check.
        dialog._answered = answered;
        root.AddComponent<UiBackAction>().Handler = () => dialog.Close(false);

        UiParts.Label(world, card.Transform, "Title", "Confirm purchase", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(480f, 44f),
            32f, OverlayColors.Text, bold: true);
        UiParts.Label(world, card.Transform, "Product", product.Title, new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(480f, 36f),
            26f, OverlayColors.Gold, bold: true);
        UiParts.Label(world, card.Transform, "Price", product.PriceText, new Vector2(0.5f, 0f), new Vector2(0f, 134f), new Vector2(480f, 40f),
            30f, OverlayColors.Text);
        UiParts.Label(world, card.Transform, "Note", "Offline store: nothing is charged.", new Vector2(0.5f, 0f), new Vector2(0f, 182f),
            new Vector2(480f, 26f), 17f, OverlayColors.MutedText);
        UiParts.Button(world, card.Transform, "Cancel", "Cancel", new Vector2(0.5f, 1f), new Vector2(-115f, -26f), new Vector2(190f, 54f),
            OverlayColors.Decline, () => dialog.Close(false));
        UiParts.Button(world, card.Transform, "Buy", "Buy", new Vector2(0.5f, 1f), new Vector2(115f, -26f), new Vector2(190f, 54f),
            OverlayColors.Accept, () => dialog.Close(true));
        return dialog;
    }

    private void Close(bool confirmed)
    {
        // A second click or a back action while removal is pending is dropped, so one dialog
        // cannot answer twice.
        if (Object.IsRemovalPending) return;
        World.Remove(Object);
        // Runs last, so whatever the callback does finds this dialog already marked for removal.
        _answered(confirmed);
    }
}

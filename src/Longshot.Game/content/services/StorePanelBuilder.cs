using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds the coin store panel (hidden) in the middle of a canvas: four packs side by side, each with
/// its coin amount and a buy button that shows the price. Returns the panel's <see cref="StoreHandler"/>;
/// the scene shows and hides <c>handler.Object</c> and hands it to the header as <c>store_panel</c>.
/// </summary>
public static class StorePanelBuilder
{
    public const string ObjectName = "StorePanel";

    private static readonly string[] PackNames = ["Small bag", "Medium bag", "Large bag", "Extra large bag"];
    private static readonly string[] Amounts = ["3,500", "15,000", "50,000", "150,000"];

    public static StoreHandler Build(World world, Transform canvas)
    {
        using var build = world.BeginBuild();
        var panel = UiParts.Box(world, canvas, ObjectName, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(980f, 440f));
        UiParts.FitToCanvas(panel, underHeader: true);
        UiParts.Image(panel, OverlayColors.Panel, 24f, blocksPointer: true);
        // It opens over other panels and screens: they are dimmed and out of reach while it is up.
        panel.AddComponent<UiDim>();
        var cart = UiParts.Box(world, panel.Transform, "Icon", new Vector2(0.5f, 0f), new Vector2(-130f, 24f), new Vector2(48f, 48f));
        UiParts.Image(cart, Color.White).Picture = UiIcons.Cart;
        UiParts.Label(world, panel.Transform, "Title", "Coin store", new Vector2(0.5f, 0f), new Vector2(20f, 24f), new Vector2(300f, 48f),
            38f, OverlayColors.Text, bold: true);

        var handler = new StoreHandler { displytext = new UiText[4], displayamount = new UiText[4] };
        Action[] buys = [handler.sbag, handler.mbag, handler.lbag, handler.xlbag];
        for (int pack = 0; pack < 4; pack++)
        {
            var card = UiParts.Box(world, panel.Transform, "Pack" + pack, new Vector2(0.5f, 0f), new Vector2((pack - 1.5f) * 232f, 96f),
                new Vector2(212f, 312f), new Vector2(0.5f, 0f));
            UiParts.Image(card, OverlayColors.PanelEdge, 18f);
            UiParts.Label(world, card.Transform, "Name", PackNames[pack], new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(200f, 30f),
                21f, OverlayColors.MutedText, bold: true);
            for (int coin = 0; coin <= pack; coin++)
            {
                // A bigger pack shows a bigger pile.
                var icon = UiParts.Box(world, card.Transform, "Coin" + coin, new Vector2(0.5f, 0f),
                    new Vector2((coin - pack * 0.5f) * 26f, 60f - coin * 4f), new Vector2(64f, 64f), new Vector2(0.5f, 0f));
                UiParts.Image(icon, Color.White).Picture = UiIcons.Coin;
            }
            handler.displayamount[pack] = UiParts.Label(world, card.Transform, "Amount", Amounts[pack], new Vector2(0.5f, 0f),
                new Vector2(0f, 150f), new Vector2(200f, 44f), 34f, OverlayColors.Gold, bold: true);
            var buy = UiParts.Button(world, card.Transform, "Buy", "...", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(176f, 60f),
                OverlayColors.Accept, buys[pack], 26f);
            handler.displytext[pack] = buy.Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!;
        }
        panel.AddComponent(handler);
        panel.SetActive(false);
        return handler;
    }
}

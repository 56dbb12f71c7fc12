using System.Numerics;

namespace Longshot.Game;

/// <summary>The loading image: a dark cover whose first child is the progress bar the menu fills.</summary>
internal static class LoadingScreenBuilder
{
    public static UiImage Build(MenuLook look, Transform canvas)
    {
        var world = look.World;
        var cover = UiParts.Fill(world, canvas, "Loading");
        var image = UiParts.Image(cover, new Color(0.03f, 0.04f, 0.05f, 0.96f), blocksPointer: true);
        // Once a mission is loading nothing beneath may act: Esc is taken here and does nothing.
        cover.AddComponent<UiBackAction>();

        // The bar must stay the first child: the loading sequence fills child 0.
        var bar = UiParts.Box(world, cover.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(600f, 22f));
        var fill = bar.AddComponent<UiImage>();
        fill.Picture = UiPanels.BarFill;
        fill.Color = OverlayColors.Gold;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var groove = UiParts.Box(world, cover.Transform, "Groove", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(610f, 32f));
        UiParts.Image(groove, new Color(1f, 1f, 1f, 0.12f), 16f);
        look.Caption(cover.Transform, "Text", "LOADING CONTRACT…", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(600f, 50f), 32f, bold: true);
        cover.SetActive(false);
        return image;
    }
}

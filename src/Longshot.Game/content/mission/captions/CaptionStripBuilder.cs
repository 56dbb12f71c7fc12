using System.Numerics;

namespace Longshot.Game;

/// <summary>The caption lines over the mission's screens: bottom centre, over everything else on the canvas, hidden until a captioned sound starts.</summary>
internal static class CaptionStripBuilder
{
    public const int Lines = 3;
    private const float Width = 620f;

    /// <param name="layers">The full-screen layers over the mission, each holding its card as "Card".</param>
    public static CaptionStrip Build(World world, Transform canvas, SceneObject playScreen, DesktopSettings settings, IEnumerable<SceneObject> layers)
    {
        var holder = UiParts.Fill(world, canvas, "Captions");
        var boxes = new UiImage[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var box = UiParts.Box(world, holder.Transform, "Caption" + i, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, 36f), new Vector2(0.5f, 1f));
            boxes[i] = UiParts.Image(box, new Color(0f, 0f, 0f, settings.CaptionBackground), 8f);
            UiParts.Text(UiParts.Fill(world, box.Transform, "Text"), "", DesktopSettings.CaptionSizes[1], OverlayColors.Text, bold: true);
            box.SetActive(false);
        }
        var cards = layers.Select(l => l.Transform.Find("Card")!.Object).ToArray();
        var strip = new CaptionStrip { settings = settings, boxes = boxes, playScreen = playScreen, cards = cards };
        holder.AddComponent(strip);
        return strip;
    }
}

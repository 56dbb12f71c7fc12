using System.Numerics;

namespace Longshot.Game;

/// <summary>The caption lines over the mission's screens: bottom centre, over everything else on the canvas, hidden until a captioned sound starts.</summary>
internal static class CaptionStripBuilder
{
    public const int Lines = 3;
    private const float Width = 620f;

    public static CaptionStrip Build(World world, Transform canvas, SceneObject playScreen, DesktopSettings settings)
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
        var strip = new CaptionStrip { settings = settings, boxes = boxes, playScreen = playScreen };
        holder.AddComponent(strip);
        return strip;
    }
}

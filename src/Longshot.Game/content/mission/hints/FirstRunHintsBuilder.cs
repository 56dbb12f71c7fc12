using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The first-run hint's box under the briefing card, on the left, clear of the reticle at every interface scale: a
/// dark strip with gold text over up to two lines, hidden until a hint shows. Where the scope's lens comes near it
/// (a large interface scale) the box shrinks, text and all, into the room left of the lens.
/// </summary>
internal static class FirstRunHintsBuilder
{
    public static FirstRunHints Build(World world, SceneObject playScreen, SceneObject lens, ControlBindings bindings, MissionPause pause, bool firstMission)
    {
        float top = (firstMission ? MissionHud.FirstBriefingBottom : MissionHud.BriefingBottom) + 8f;
        var box = UiParts.Box(world, playScreen.Transform, "Hint", Vector2.Zero, new Vector2(20f, top), new Vector2(360f, 56f));
        UiParts.Image(box, OverlayColors.Strip, 10f);
        // Shrinking scales the box's offset too: the margins hold its top left where it was, under the briefing card.
        var fit = new UiFit { Left = 20f, Top = top };
        box.AddComponent(fit);
        var text = UiParts.Text(UiParts.Fill(world, box.Transform, "Text", 8f), "", 18f, OverlayColors.Gold, TextAlign.Left, bold: true);
        box.SetActive(false);
        var hints = new FirstRunHints { bindings = bindings, pause = pause, box = box, text = text, lens = lens, fit = fit };
        playScreen.AddComponent(hints);
        return hints;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The first-run hint's box under the briefing card, on the left, clear of the reticle at every interface scale: a
/// dark strip with gold text over up to two lines, hidden until a hint shows.
/// </summary>
internal static class FirstRunHintsBuilder
{
    public static FirstRunHints Build(World world, SceneObject playScreen, ControlBindings bindings, MissionPause pause, bool firstMission)
    {
        float top = (firstMission ? MissionHud.FirstBriefingBottom : MissionHud.BriefingBottom) + 8f;
        var box = UiParts.Box(world, playScreen.Transform, "Hint", Vector2.Zero, new Vector2(20f, top), new Vector2(360f, 56f));
        UiParts.Image(box, OverlayColors.Strip, 10f);
        var text = UiParts.Text(UiParts.Fill(world, box.Transform, "Text", 8f), "", 18f, OverlayColors.Gold, TextAlign.Left, bold: true);
        box.SetActive(false);
        var hints = new FirstRunHints { bindings = bindings, pause = pause, box = box, text = text };
        playScreen.AddComponent(hints);
        return hints;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>The first-run hint's line above the middle of the in-play screen: a dark strip with gold text, hidden until a hint shows.</summary>
internal static class FirstRunHintsBuilder
{
    public static FirstRunHints Build(World world, SceneObject playScreen, ControlBindings bindings, MissionPause pause)
    {
        var box = UiParts.Box(world, playScreen.Transform, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(600f, 40f));
        UiParts.Image(box, OverlayColors.Strip, 10f);
        var text = UiParts.Text(UiParts.Fill(world, box.Transform, "Text"), "", 20f, OverlayColors.Gold, bold: true);
        box.SetActive(false);
        var hints = new FirstRunHints { bindings = bindings, pause = pause, box = box, text = text };
        playScreen.AddComponent(hints);
        return hints;
    }
}

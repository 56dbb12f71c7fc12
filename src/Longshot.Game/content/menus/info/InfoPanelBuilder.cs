/*
 * Builds the information panel from fixed instructions and a description of the current control
 * bindings, stacked from top to bottom. The controls label is filled once here and then handed,
 * with the same bindings, to a ControlsReadout on the panel.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The information panel: how to play, and the controls from the control table.</summary>
internal static class InfoPanelBuilder
{
    private const string HowToPlay =
        "Pick a contract and a mission, then look over the city from your rooftop nest. " +
        "Read the briefing: it tells you what the target wears and where to find them. " +
        "Scope in, zoom, and take the shot. Hit a civilian, or let the target escape, and the contract fails.";

    public static SceneObject Build(MenuLook look, Transform canvas, ControlBindings bindings)
    {
        // The height has to hold the last block: the controls text starts at 256 and is 200 high,
        // so it ends at 456 of 480.
        var panel = look.Panel(canvas, "Info", "HOW TO PLAY", new Vector2(940f, 480f));
        var p = panel.Transform;
        look.Caption(p, "HowToPlay", HowToPlay, new Vector2(0.5f, 0f), new Vector2(0f, 86f), new Vector2(860f, 120f), 22f, TextAlign.TopLeft);
        look.Caption(p, "ControlsHeading", "CONTROLS", new Vector2(0.5f, 0f), new Vector2(0f, 222f), new Vector2(860f, 28f), 20f, TextAlign.TopLeft,
            OverlayColors.Gold, bold: true);
        var controls = look.Caption(p, "Controls", bindings.Describe(), new Vector2(0.5f, 0f), new Vector2(0f, 256f), new Vector2(860f, 200f), 18f,
            TextAlign.TopLeft, OverlayColors.Gold);
        panel.AddComponent(new ControlsReadout { bindings = bindings, text = controls });
        return panel;
    }
}

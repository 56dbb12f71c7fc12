/*
 * Builds the how-to-play panel from two constant texts, instructions anchored to the top edge and
 * controls to the bottom. Nothing here changes after Build returns, so no updating component is
 * added.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>The information panel: how to play, and the controls.</summary>
internal static class InfoPanelBuilder
{
    /// <summary>
    /// Joined into one line without breaks, so each piece needs its trailing space or words would
    /// run together.
    /// </summary>
    private const string HowToPlay =
        "Pick a contract and a mission, then look over the city from your rooftop nest. " +
        "Read the briefing: it tells you what the target wears and where to find them. " +
        "Scope in, zoom, and take the shot. Hit a civilian, or let the target escape, and the contract fails.";

    private const string Controls =
        "Mouse: look    Left button: fire    Right button: scope    Wheel: zoom    R: reload\n" +
        "Esc: back    F11: full screen";

    public static SceneObject Build(MenuLook look, Transform canvas)
    {
        var panel = look.Panel(canvas, "Info", "HOW TO PLAY", new Vector2(860f, 440f));
        var p = panel.Transform;
        look.Caption(p, "HowToPlay", HowToPlay, new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(760f, 170f), 25f, TextAlign.TopLeft);
        // The negative y lifts the text from the bottom edge, so it keeps that distance if the
        // panel's height changes.
        look.Caption(p, "Controls", Controls, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(760f, 80f), 22f, TextAlign.TopLeft, OverlayColors.Gold);
        return panel;
    }
}

/*
 * Holds the shared colour values, so that a change here shows in every panel, dialog and button
 * built from them; UiParts itself uses Text for button captions and Backdrop for the dimmed layer.
 */
namespace Longshot.Game;

/// <summary>The palette the header, panels and service overlays share.</summary>
public static class OverlayColors
{
    public static readonly Color Text = new(0.96f, 0.96f, 0.94f);
    public static readonly Color MutedText = new(0.72f, 0.74f, 0.76f);
    /// <summary>
    /// Opaque as stored; UiParts.Backdrop swaps in the caller's opacity through WithAlpha, 0.6 for
    /// the purchase and review dialogs.
    /// </summary>
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.04f);
    public static readonly Color Panel = new(0.11f, 0.13f, 0.15f, 0.96f);
    public static readonly Color PanelEdge = new(0.22f, 0.25f, 0.28f, 1f);
    public static readonly Color Strip = new(0.07f, 0.08f, 0.10f, 0.82f);
    public static readonly Color Accept = new(0.20f, 0.62f, 0.32f);
    public static readonly Color Decline = new(0.42f, 0.44f, 0.48f);
    public static readonly Color Action = new(0.86f, 0.52f, 0.12f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.22f);
    public static readonly Color Experience = new(0.30f, 0.78f, 0.95f);
    public static readonly Color AdvertBadge = new(0.98f, 0.84f, 0.20f);
}

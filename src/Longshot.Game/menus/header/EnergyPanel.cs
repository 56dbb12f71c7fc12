namespace Longshot.Game;

/// <summary>What <see cref="EnergyPanelBuilder"/> made: the panel and its two offers.</summary>
public sealed record EnergyPanel(SceneObject Panel, UiButton PayButton, SceneObject AdButton);

using System.Numerics;

namespace Longshot.Engine;

/// <summary>The scene's sky, sun, ambient light, fog and wind.</summary>
public sealed class EnvironmentSettings
{
    /// <summary>Direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);
    public Color SkyAmbient { get; set; } = new(0.55f, 0.62f, 0.75f);
    public Color GroundAmbient { get; set; } = new(0.30f, 0.27f, 0.24f);
    public Color SkyTop { get; set; } = new(0.32f, 0.52f, 0.82f);
    public Color SkyHorizon { get; set; } = new(0.78f, 0.84f, 0.90f);
    public Color FogColor { get; set; } = new(0.76f, 0.82f, 0.88f);
    /// <summary>Distance at which fog starts, and at which it hides everything.</summary>
    public float FogStart { get; set; } = 80f;
    public float FogEnd { get; set; } = 900f;

    /// <summary>Wind added to bullets every physics step, in units per second.</summary>
    public Vector3 Wind { get; set; }
}

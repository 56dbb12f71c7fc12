using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The light the city was made for: a clear late afternoon, the sun low in the south-west so street walls get
/// light and shade, and haze that only starts beyond the farthest spot a nest overlooks. The wind is the mission's.
/// </summary>
public static class CityAtmosphere
{
    public static void Apply(EnvironmentSettings env)
    {
        env.SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.6f, 0.58f));
        env.SunColor = new Color(1f, 0.93f, 0.8f);
        env.SkyAmbient = new Color(0.5f, 0.58f, 0.72f);
        env.GroundAmbient = new Color(0.32f, 0.29f, 0.26f);
        env.SkyTop = new Color(0.3f, 0.5f, 0.8f);
        env.SkyHorizon = new Color(0.82f, 0.85f, 0.88f);
        env.FogColor = new Color(0.78f, 0.82f, 0.86f);
        env.FogStart = 260f;
        env.FogEnd = 1400f;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What a bullet striking the city hit, by how it should sound: the road and the park's trees are ground, cars,
/// lamps and water tanks metal, a building's face glass where the point falls in a window's place and stone between.
/// </summary>
public static class StrikeSurfaces
{
    // The facades' window grid: a window's middle part of every 3.2 m storey and every 3 m bay.
    private const float StoreyMetres = 3.2f, BayMetres = 3f, WindowShare = 0.5f;

    public static StrikeSurface Of(string struck, Vector3 point)
    {
        if (Has(struck, "car") || Has(struck, "lamp") || Has(struck, "tank")) return StrikeSurface.Metal;
        if (Has(struck, "road") || Has(struck, "tree") || Has(struck, "ground") || Has(struck, "park")) return StrikeSurface.Ground;
        if (Has(struck, "bench") || Has(struck, "fountain") || Has(struck, "gazebo")) return StrikeSurface.Stone;
        return InWindow(point) ? StrikeSurface.Glass : StrikeSurface.Stone;
    }

    /// <summary>The bullet's strike sounds for what it hit.</summary>
    public static AudioClip[] SoundsOf(SceneObject struck, Vector3 point) => SoundBank.Strikes(Of(struck.Name, point));

    private static bool InWindow(Vector3 point)
    {
        float storey = Fraction(point.Y / StoreyMetres);
        float bay = Fraction((point.X + point.Z) / BayMetres);
        float edge = (1f - WindowShare) * 0.5f;
        return storey > edge && storey < 1f - edge && bay > edge && bay < 1f - edge;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);
}

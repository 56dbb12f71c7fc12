using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What a bullet leaves on the city: a grey puff of dust and grit that fades, and a dark pock mark lying on the
/// struck surface. Shared templates; every strike makes copies.
/// </summary>
internal static class SurfaceImpact
{
    /// <summary>Seconds a pock mark stays on the struck surface, the last of them fading it out.</summary>
    public const float MarkLifetime = 10f, MarkFadeSeconds = 3f;

    private static readonly Lazy<SceneObject> _puff = new(BuildPuff);
    private static readonly Lazy<SceneObject> _mark = new(BuildMark);

    public static SceneObject Puff => _puff.Value;
    public static SceneObject Mark => _mark.Value;

    /// <summary>Gives a bullet template the city's strike effects.</summary>
    public static void Equip(Bullet bullet)
    {
        bullet.SurfacePuff = Puff;
        bullet.SurfaceMark = Mark;
        bullet.SurfaceMarkLifetime = MarkLifetime;
        bullet.SurfaceSounds = SoundBank.Impacts();
        bullet.SurfaceSoundsOf = StrikeSurfaces.SoundsOf;
    }

    private static SceneObject BuildPuff()
    {
        var puff = new SceneObject("ImpactPuff");
        puff.AddComponent(new Billboard { Color = new Color(0.62f, 0.6f, 0.56f, 0.85f), Size = 0.9f });
        var grit = puff.CreateChild("Grit");
        grit.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        grit.AddComponent(new Billboard { Color = new Color(0.45f, 0.43f, 0.4f, 0.7f), Size = 0.5f });
        puff.AddComponent(new MuzzleFlashFade { BurnSeconds = 1.2f });
        return puff;
    }

    private static SceneObject BuildMark()
    {
        var mark = new SceneObject("ImpactMark");
        mark.Transform.LocalScale = new Vector3(0.32f, 0.32f, 0.32f);
        var material = new Material(new Color(0.06f, 0.05f, 0.05f, 0.9f)) { Transparent = true, DoubleSided = true };
        mark.AddComponent(new MeshRenderer(Primitives.Quad, material));
        mark.AddComponent(new FadingMark { Lifetime = MarkLifetime, FadeSeconds = MarkFadeSeconds });
        return mark;
    }
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What a bullet leaves on the city: a puff of dark dust under pale grit, risen off the struck surface so no part
/// of it is lost in the ground, that fades; and a dark pock mark lying on the surface. Both grow with the distance
/// (see <see cref="Bullet.SurfaceReadableMetres"/>), so a miss reads against light paving and dark walls alike at
/// the distances missions are played at. Shared templates; every strike makes copies.
/// </summary>
internal static class SurfaceImpact
{
    /// <summary>Seconds a pock mark stays on the struck surface, the last of them fading it out.</summary>
    public const float MarkLifetime = 10f, MarkFadeSeconds = 3f;

    /// <summary>Seconds the puff takes to fade, and the seconds before it is removed.</summary>
    public const float PuffFadeSeconds = 2f, PuffLifetime = 2.5f;

    /// <summary>Side of the pock mark in metres at the readable distance and nearer.</summary>
    public const float MarkSide = 0.4f;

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
        bullet.SurfacePuffLifetime = PuffLifetime;
        bullet.SurfaceSounds = SoundBank.Impacts();
        bullet.SurfaceSoundsOf = StrikeSurfaces.SoundsOf;
    }

    private static SceneObject BuildPuff()
    {
        var puff = new SceneObject("ImpactPuff");
        var dust = puff.CreateChild("Dust");
        dust.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        dust.AddComponent(new Billboard { Color = new Color(0.3f, 0.27f, 0.23f, 0.9f), Size = 0.9f });
        var grit = puff.CreateChild("Grit");
        grit.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        grit.AddComponent(new Billboard { Color = new Color(0.85f, 0.82f, 0.75f, 0.8f), Size = 0.45f });
        puff.AddComponent(new MuzzleFlashFade { BurnSeconds = PuffFadeSeconds });
        return puff;
    }

    private static SceneObject BuildMark()
    {
        var mark = new SceneObject("ImpactMark");
        mark.Transform.LocalScale = new Vector3(MarkSide, MarkSide, MarkSide);
        var material = new Material(new Color(0.06f, 0.05f, 0.05f, 0.9f)) { Transparent = true, DoubleSided = true };
        mark.AddComponent(new MeshRenderer(Primitives.Quad, material));
        mark.AddComponent(new FadingMark { Lifetime = MarkLifetime, FadeSeconds = MarkFadeSeconds });
        return mark;
    }
}

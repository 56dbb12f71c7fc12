namespace Longshot.Game;

/// <summary>
/// A bullet mark that fades away over its last seconds, before the bullet's removal of it at
/// <see cref="Lifetime"/>. Each mark fades its own copy of the material, so marks made at different moments
/// never share an opacity.
/// </summary>
public sealed class FadingMark : Behaviour
{
    /// <summary>Seconds of the mark's life and of the fade that ends it; set by <see cref="SurfaceImpact"/>, where they are authored.</summary>
    public float Lifetime, FadeSeconds;

    private MeshRenderer? _renderer;
    private float _opacity;
    private float _age;

    /// <summary>The mark's opacity now, from its full opacity down to 0 at the end of its life.</summary>
    public float Opacity => _renderer?.Material?.Color.A ?? 0f;

    protected override void OnCreate()
    {
        _renderer = GetComponent<MeshRenderer>();
        var shared = _renderer?.Material;
        if (_renderer == null || shared == null) return;
        _opacity = shared.Color.A;
        _renderer.Material = new Material(shared.Color)
        {
            Unlit = shared.Unlit,
            Transparent = true,
            DoubleSided = shared.DoubleSided,
            Texture = shared.Texture,
        };
    }

    protected override void OnFrame()
    {
        var material = _renderer?.Material;
        if (material == null) return;
        _age += World.Time.DeltaTime;
        float left = Math.Clamp((Lifetime - _age) / MathF.Max(FadeSeconds, 1e-3f), 0f, 1f);
        material.Color = material.Color.WithAlpha(_opacity * left);
    }
}

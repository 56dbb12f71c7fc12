namespace Longshot.Engine;

/// <summary>
/// A picture or a plain coloured rectangle. A fill amount below 1 shows part of it. Opacity can fade over time,
/// in game time or regardless of the time scale. An image that is a pointer target blocks clicks on what is beneath.
/// </summary>
public sealed class UiImage : Behaviour
{
    private float _fadeFrom, _fadeTo, _fadeDuration, _fadeElapsed;
    private bool _fadeRealTime, _fading;

    public TextureData? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
    private float _fillAmount = 1f;

    /// <summary>Multiplies the colour's opacity; this is what fades change.</summary>
    public float Alpha { get; set; } = 1f;

    public bool PointerTarget { get; set; }

    /// <summary>Keeps the picture's width-to-height ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws a rounded rectangle (panels, buttons) instead of a sharp one.</summary>
    public float CornerRadius { get; set; }

    public bool IsFading => _fading;

    /// <summary>Fades the opacity to <paramref name="target"/> over <paramref name="seconds"/>.</summary>
    public void FadeAlpha(float target, float seconds, bool ignoreTimeScale)
    {
        if (seconds <= 0f)
        {
            Alpha = target;
            _fading = false;
            return;
        }
        _fadeFrom = Alpha;
        _fadeTo = target;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
        _fadeRealTime = ignoreTimeScale;
        _fading = true;
    }

    protected override void OnFrame()
    {
        if (!_fading) return;
        _fadeElapsed += _fadeRealTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        float t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        Alpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        if (t >= 1f) _fading = false;
    }
}

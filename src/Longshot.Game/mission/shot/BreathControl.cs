namespace Longshot.Game;

/// <summary>
/// Holding the breath in the scope view. While the input layer's "Breath" button is held and breath is left, the
/// weapon handler's <see cref="GunHanddle.HoldBreath"/> calms the scope's sway; the meter empties over
/// <see cref="HoldSeconds"/> and refills after release. Holding until it is empty leaves the shooter gasping:
/// the sway is stronger for <see cref="PenaltySeconds"/> and the breath cannot be held meanwhile. A breath in
/// starts the hold, a heartbeat beats under it, faster as the air runs out, and a breath out ends it.
/// </summary>
public sealed class BreathControl : Behaviour
{
    /// <summary>Breath noise given to the weapon handler: normal, held, and gasping after an emptied meter.</summary>
    public const int NoiseNormal = 1, NoiseHeld = 0, NoisePenalty = 2;

    /// <summary>Set by <see cref="BreathBuilder"/>, where they are authored.</summary>
    public float HoldSeconds, RefillSeconds, PenaltySeconds;

    public GunHanddle? handler;
    public DesktopSettings? settings;
    public AudioSource? audiosource;
    public AudioClip? SoundBreathIn;
    public AudioClip? SoundBreathOut;
    public AudioClip? SoundHeartbeat;

    private float _beatIn;
    private bool _toggledOn;

    /// <summary>Breath left, 1 full to 0 empty.</summary>
    public float Breath { get; private set; } = 1f;

    public bool Holding { get; private set; }

    /// <summary>Seconds of gasping left after the meter emptied.</summary>
    public float PenaltyLeft { get; private set; }

    public int Noise { get; private set; } = NoiseNormal;

    /// <summary>The scope view was up in the last frame: the meter shows only then.</summary>
    public bool Scoped { get; private set; }

    protected override void OnCreate()
    {
        handler ??= GetComponent<GunHanddle>();
        audiosource ??= GetComponent<AudioSource>();
    }

    protected override void OnStart() => MusicSwitch.Apply(World, audiosource);

    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        var gun = handler?.CurrentGun;
        bool scoped = gun != null && gun.Active && gun.Zooming;
        bool wanted = Wanted(scoped);

        if (PenaltyLeft > 0f)
        {
            PenaltyLeft = MathF.Max(0f, PenaltyLeft - dt);
            Refill(dt);
        }
        else if (wanted && Breath > 0f)
        {
            if (!Holding) BeginHold();
            Breath = MathF.Max(0f, Breath - dt / HoldSeconds);
            Heartbeat(dt);
            if (Breath <= 0f)
            {
                EndHold();
                PenaltyLeft = PenaltySeconds;
            }
        }
        else
        {
            if (Holding) EndHold();
            Refill(dt);
        }

        Scoped = scoped;
        SetNoise(Holding ? NoiseHeld : PenaltyLeft > 0f ? NoisePenalty : NoiseNormal);
    }

    /// <summary>The control held down in the scope view, or, for a player who chose the toggle, pressed once to start and again to stop.</summary>
    private bool Wanted(bool scoped)
    {
        if (settings is not { BreathToggle: true }) return scoped && World.Input.GetButton(WeaponPaths.BreathButton);
        // A lowered scope or an emptied meter ends the held breath; the next press starts a new one.
        if (!scoped || PenaltyLeft > 0f) _toggledOn = false;
        else if (World.Input.GetButtonDown(WeaponPaths.BreathButton)) _toggledOn = !_toggledOn;
        return _toggledOn;
    }

    private void BeginHold()
    {
        Holding = true;
        _beatIn = 0.3f;
        PlayOnce(SoundBreathIn);
    }

    private void EndHold()
    {
        Holding = false;
        PlayOnce(SoundBreathOut);
    }

    private void Heartbeat(float dt)
    {
        _beatIn -= dt;
        if (_beatIn > 0f) return;
        PlayOnce(SoundHeartbeat);
        // From a resting beat to a racing one as the air runs out.
        _beatIn = 0.45f + 0.5f * Breath;
    }

    private void Refill(float dt) => Breath = MathF.Min(1f, Breath + dt / RefillSeconds);

    private void SetNoise(int noise)
    {
        if (noise == Noise) return;
        Noise = noise;
        handler?.HoldBreath(noise);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null && audiosource != null) audiosource.PlayOneShot(clip);
    }
}

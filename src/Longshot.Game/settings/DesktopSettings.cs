namespace Longshot.Game;

/// <summary>
/// The desktop player's own choices: look, sound levels, display and controls. The defaults leave the game as it
/// plays without them. Changes take effect at once (readers look at these values every frame) and are written by
/// <see cref="DesktopSettingsFile"/>.
/// </summary>
public sealed class DesktopSettings
{
    public const float MinSensitivity = 0.2f, MaxSensitivity = 3f;
    /// <summary>Panels wider or taller than the canvas at the larger scales shrink to fit it (<see cref="UiFit"/>).</summary>
    public const float MinInterfaceScale = 0.75f, MaxInterfaceScale = 1.5f;

    /// <summary>Caption text sizes, small to large, in canvas units.</summary>
    public static readonly float[] CaptionSizes = [18f, 24f, 30f];

    /// <summary>Frame-rate caps offered; 0 follows the display.</summary>
    public static readonly int[] FrameRateCaps = [0, 30, 60, 120, 144, 240];

    /// <summary>Game speeds offered for missions; 1 is full speed.</summary>
    public static readonly float[] GameSpeeds = [1f, 0.85f, 0.7f];

    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>A multiplier on top of the zoom's own slowing of the look in the scope view.</summary>
    public float ScopeSensitivity { get; set; } = 1f;

    public bool InvertLook { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public bool Fullscreen { get; set; }
    public bool VerticalSync { get; set; } = true;
    public int FrameRateCap { get; set; }
    public bool ShowFrameRate { get; set; }
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Targets marked by shape and outline as well as colour.</summary>
    public bool SafeTargetMarker { get; set; }

    /// <summary>Which kills the kill camera follows before the completed screen; off unless the player asks.</summary>
    public KillCameraMode KillCamera { get; set; } = KillCameraMode.Off;

    /// <summary>How hard missions play; a mission keeps the difficulty it was started with.</summary>
    public Difficulty Difficulty { get; set; } = Difficulty.Standard;

    /// <summary>The share of full speed missions run at, an aid for players who need more time.</summary>
    public float GameSpeed { get; set; } = 1f;
    /// <summary>When the on-screen touch pad and fire, scope and reload buttons show.</summary>
    public TouchControlsMode TouchControls { get; set; } = TouchControlsMode.Automatic;

    /// <summary>Text for the sounds that tell the player something; off unless the player asks.</summary>
    public bool Captions { get; set; }

    /// <summary>Index into <see cref="CaptionSizes"/>.</summary>
    public int CaptionSize { get; set; } = 1;

    /// <summary>Opacity of the box behind each caption, 0 clear to 1 solid.</summary>
    public float CaptionBackground { get; set; } = 0.6f;

    /// <summary>A press of the breath control starts holding and the next one lets go, instead of holding it down.</summary>
    public bool BreathToggle { get; set; }

    /// <summary>The scope is up only while its control is held, instead of each press raising or lowering it.</summary>
    public bool ScopeHold { get; set; }

    /// <summary>Interstitial and banner adverts between screens; rewarded adverts are asked for and stay either way.</summary>
    public bool AdvertsBetweenScreens { get; set; } = true;

    /// <summary>First-run hints naming the control for each action until it is first done.</summary>
    public bool Hints { get; set; } = true;

    /// <summary>The hints already done, by id.</summary>
    public List<string> HintsDone { get; set; } = [];

    /// <summary>Action id to control name, for the actions the player rebound; the others keep their defaults.</summary>
    public Dictionary<string, string> Bindings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Raised after any change made through <see cref="Change"/>.</summary>
    public event Action? Changed;

    /// <summary>Applies a change, brings every value into range and tells the listeners (the file writer among them).</summary>
    public void Change(Action<DesktopSettings> change)
    {
        change(this);
        Clamp();
        Changed?.Invoke();
    }

    /// <summary>Brings every value into its range; true when one had to move.</summary>
    public bool Clamp()
    {
        bool moved = false;
        MouseSensitivity = Fit(MouseSensitivity, MinSensitivity, MaxSensitivity, 1f, ref moved);
        ScopeSensitivity = Fit(ScopeSensitivity, MinSensitivity, MaxSensitivity, 1f, ref moved);
        MasterVolume = Fit(MasterVolume, 0f, 1f, 1f, ref moved);
        EffectsVolume = Fit(EffectsVolume, 0f, 1f, 1f, ref moved);
        MusicVolume = Fit(MusicVolume, 0f, 1f, 1f, ref moved);
        InterfaceScale = Fit(InterfaceScale, MinInterfaceScale, MaxInterfaceScale, 1f, ref moved);
        if (Array.IndexOf(FrameRateCaps, FrameRateCap) < 0)
        {
            FrameRateCap = 0;
            moved = true;
        }
        if (!Enum.IsDefined(KillCamera))
        {
            KillCamera = KillCameraMode.Off;
            moved = true;
        }
        if (!Enum.IsDefined(Difficulty))
        {
            Difficulty = Difficulty.Standard;
            moved = true;
        }
        if (Array.IndexOf(GameSpeeds, GameSpeed) < 0)
        {
            GameSpeed = 1f;
            moved = true;
        }
        if (!Enum.IsDefined(TouchControls))
        {
            TouchControls = TouchControlsMode.Automatic;
            moved = true;
        }
        if ((uint)CaptionSize >= (uint)CaptionSizes.Length)
        {
            CaptionSize = 1;
            moved = true;
        }
        CaptionBackground = Fit(CaptionBackground, 0f, 1f, 0.6f, ref moved);
        HintsDone ??= [];
        Bindings ??= new Dictionary<string, string>(StringComparer.Ordinal);
        return moved;
    }

    private static float Fit(float value, float min, float max, float fallback, ref bool moved)
    {
        float fitted = float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        if (fitted != value) moved = true;
        return fitted;
    }
}

using System.Collections;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One rifle of the player rig. Turns fire commands into bullets from the screen centre, runs the cycle of
/// firing, cooling down, working the bolt and reloading (<see cref="gunState"/> 0 to 4) with its animations and
/// sounds, switches between the normal crosshair and the scope view, sways with the shooter's movement, and one
/// second after every fire command raises the class-wide alarm flags that civilians and targets listen for.
/// </summary>
public sealed partial class Gun : Behaviour
{
    public const int StateReady = 0, StateCooling = 1, StateBolt = 2, StateReloadDue = 3, StateReloading = 4;

    /// <summary>Value the zoom slider returns to when the scope view is left (clamped by the slider's range).</summary>
    public const float NormalViewSliderValue = 40f;

    /// <summary>Thousandths: the unit of <see cref="Spread"/> and <see cref="Offset"/>.</summary>
    internal const float AimUnit = 0.001f;
    private const float CrossFadeSeconds = 0.5f;
    private const float BoltEnd = 0.9f, ReloadEnd = 0.8f;
    private const float ShellPush = 2f, ShellSpin = 10f, ShellLifetime = 5f, MuzzleFlashLifetime = 3f;
    private const float AlarmDelay = 1f;

    public SaveData? savedata;
    public bool Active = true;
    public SceneObject? Bullets;
    public float LifeTimeBullet = 5f;
    public SceneObject? Shell;
    public Transform? ShellSpawn;
    public Transform? MuzzlePoint;
    public SceneObject? MuzzleFX;
    public Camera? NormalCamera;
    public float FireRate = 0.2f;
    public float KickPower = 10f;
    public float[] ZoomFOVLists = [];
    public int IndexZoom;
    public Vector2 Offset;
    public float CooldownTime = 0.8f;
    public float BoltTime = 0.35f;
    public TextureData? CrosshairImg;
    public TextureData? CrosshairZoom;
    public UiImage? CrosshairImg_;
    public UiImage? CrosshairZoom_;
    public UiSlider? slider;
    public bool HideGunWhileZooming = true;
    public AudioClip? SoundGunFire;

    /// <summary>Takes of the shot; each shot plays one, a little off pitch, so no two sound alike.</summary>
    public AudioClip[] SoundGunFireTakes = [];
    public AudioClip? SoundBoltEnd;
    public AudioClip? SoundBoltStart;
    public AudioClip? SoundReloadStart;
    public AudioClip? SoundReloadEnd;
    public float MouseSensitive = 1f;
    public bool Zooming;
    public bool SemiAuto;
    public bool InfinityAmmo = true;
    public int BulletNum = 1;
    public int Spread;
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 1;
    public int AmmoLoad = 2;
    public int AmmoPack = 90;
    public float MouseSensitiveZoom = 0.5f;
    public bool boltout;
    public float timefire;
    public int gunState;
    public AudioSource? audiosource;
    public float cooldowntime;
    public Quaternion rotationTemp = Quaternion.Identity;
    public Vector3 positionTemp;
    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FirstPersonMotor? FPSmotor;

    /// <summary>A shot has been heard: civilians panic. Raised 1 s after every fire command.</summary>
    public static bool fired;

    /// <summary>A shot has been heard: targets flee. Raised 1 s after every fire command.</summary>
    public static bool npc_action;

    private ClipPlayer? _animation;
    private ScoreKeeper? _keeper;

    protected override void OnCreate()
    {
        rotationTemp = Transform.LocalRotation;
        positionTemp = Transform.LocalPosition;
        // Start one unit low; the sway step raises the rifle into view.
        Transform.LocalPosition = positionTemp - MathUtil.WorldUp;
    }

    protected override void OnStart()
    {
        if (savedata != null && (uint)savedata.selectedGun < (uint)savedata.bullits.Length)
            AmmoIn = AmmoLoad = savedata.bullits[savedata.selectedGun];

        CrosshairImg_ = World.Find(WeaponPaths.Crosshair)?.GetComponent<UiImage>();
        CrosshairZoom_ = World.Find(WeaponPaths.CrosshairZoom)?.GetComponent<UiImage>();
        slider = World.Find(WeaponPaths.ZoomSlider)?.GetComponent<UiSlider>();
        CrosshairZoom_?.Object.SetActive(false);
        slider?.Object.SetActive(false);

        fired = false;

        _animation = GetComponent<ClipPlayer>();
        if (_animation != null) _animation.AnimateOffscreen = true;

        FPSmotor = Transform.Root.Object.GetComponentBelow<FirstPersonMotor>(includeInactive: true);
        _keeper = Transform.Root.Object.GetComponentBelow<ScoreKeeper>(includeInactive: true);
        Zooming = false;

        audiosource = GetComponent<AudioSource>();
        if (AmmoLoad < AmmoIn) AmmoIn = AmmoLoad;

        MusicSwitch.Apply(World, audiosource);
    }

    protected override void OnFrame()
    {
        zoom_method();
        if (HideGunWhileZooming && FPSmotor != null && NormalCamera != null && NormalCamera.Enabled)
            FPSmotor.ShowGunCamera(!Zooming);
        if (_animation == null || !Active) return;

        RunCycle(_animation);

        if (FPSmotor != null)
        {
            float sensitivity = Zooming ? MouseSensitiveZoom : MouseSensitive;
            FPSmotor.SensitivityX = sensitivity;
            FPSmotor.SensitivityY = sensitivity;
            FPSmotor.AimWobble = Zooming;
        }
        if (audiosource != null) audiosource.Pitch = SoundPitch.ForTimeScale(World.Time.TimeScale);
    }

    /// <summary>Sway: the rifle bobs with the shooter's speed and lags behind the turning view.</summary>
    protected override void OnPhysicsStep()
    {
        if (FPSmotor == null || !Active) return;
        float speed = Math.Clamp(FPSmotor.Velocity.Length() * 0.5f, 0f, 10f);
        float amplitude, frequency;
        if (speed > 2f) { amplitude = 0.2f; frequency = 1.4f; }
        else if (speed < 1f) { amplitude = 0.05f; frequency = 0f; }
        else { amplitude = 0.1f; frequency = 1f; }

        float t = World.Time.Time;
        var target = new Vector3(
            positionTemp.X + 0.2f * amplitude * MathF.Sin(5f * frequency * t),
            positionTemp.Y + 0.3f * amplitude * MathF.Cos(10f * frequency * t),
            positionTemp.Z);
        float step = World.Time.FixedDeltaTime;
        float k = Math.Clamp(step * 4f, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, k);

        Vector3 rest = MathUtil.ToEuler(rotationTemp);
        Vector2 view = FPSmotor.ViewDelta;
        var targetRotation = MathUtil.Euler(rest.X + view.X, rest.Y + view.Y, rest.Z + 7f * FPSmotor.MoveDirection.X);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, targetRotation, Math.Clamp(step * 3f, 0f, 1f));
    }

    /// <summary>
    /// Zoom view switch: shows the scope crosshair and the zoom slider in the scope view, the normal crosshair
    /// otherwise, and sends the slider back to the normal view's value. Also run on every slider change.
    /// </summary>
    public void zoom_method()
    {
        if (!Active || NormalCamera == null || !NormalCamera.Enabled) return;
        if (Zooming)
        {
            if (CrosshairZoom == null) return;
            Show(CrosshairImg_, false);
            Show(CrosshairZoom_, true);
            slider?.Object.SetActive(true);
        }
        else if (CrosshairImg != null)
        {
            Show(CrosshairImg_, true);
            Show(CrosshairZoom_, false);
            slider?.Object.SetActive(false);
            if (slider != null) slider.Value = NormalViewSliderValue;
        }
    }

    /// <summary>Fire command. Every command, even a refused one, sounds the alarm a second later.</summary>
    public void Shoot()
    {
        Run(nameof(fire_true));
        if (!Active) return;
        if (!(World.Time.Time > timefire + FireRate) || gunState != StateReady) return;

        if (AmmoIn >= 1)
        {
            if (FPSmotor != null) FPSmotor.Kick = KickPower;
            PlayShot();
            _keeper?.CountShot();
            for (int i = 0; i < BulletNum; i++)
            {
                if (Bullets == null) break;
                FireBullet(Bullets);
            }
            boltout = false;
            if (_animation != null)
            {
                _animation.Stop();
                _animation.Play(ShootPose);
            }
            timefire = cooldowntime = World.Time.Time;
            if (SemiAuto)
            {
                EjectShell();
                if (Clip < 1) gunState = StateReloadDue;
                else
                {
                    Clip -= 1;
                    AmmoIn = AmmoLoad;
                }
            }
            else
            {
                gunState = StateCooling;
                AmmoIn -= 1;
            }
        }
        if (Clip <= 0) gunState = StateReloadDue;
    }

    private IEnumerator fire_true()
    {
        yield return Wait.Seconds(AlarmDelay);
        fired = true;
        npc_action = true;
    }

    /// <summary>The screen pixel bullets leave from: the centre, by whole-pixel division.</summary>
    public static (int x, int y) SpawnPixel(int screenWidth, int screenHeight) => (screenWidth / 2, screenHeight / 2);

    private void FireBullet(SceneObject template)
    {
        World.Log.Write("fire" + (fired ? "True" : "False"));
        var camera = NormalCamera;
        if (camera == null) return;
        int width = World.Screen.Width, height = World.Screen.Height;
        var (x, y) = SpawnPixel(width, height);
        Vector3 spawn = CameraMath.ScreenToWorldPoint(camera, x, y, 0f, width, height);
        var view = camera.Transform;
        var copy = World.Clone(template, spawn, view.Rotation);

        int rx = World.Random.Range(-Spread, Spread);
        int ry = World.Random.Range(-Spread, Spread);
        int rz = World.Random.Range(-Spread, Spread);
        Vector3 direction = view.Forward + new Vector3((Offset.X + rx) * AimUnit, (Offset.Y + ry) * AimUnit, rz * AimUnit);
        copy.Transform.Rotation = MathUtil.LookRotation(direction, view.Up);
        var bullet = copy.GetComponent<Bullet>();
        if (bullet != null) bullet.Keeper = _keeper;
        World.Remove(copy, LifeTimeBullet);

        if (MuzzleFX != null && MuzzlePoint != null)
        {
            var flash = World.Clone(MuzzleFX, MuzzlePoint.Position, MuzzlePoint.Rotation, MuzzlePoint);
            World.Remove(flash, MuzzleFlashLifetime);
        }
    }

    private void EjectShell()
    {
        if (Shell == null || ShellSpawn == null) return;
        var casing = World.Clone(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        var body = casing.GetComponent<Body>();
        if (body != null)
        {
            body.AddForce(ShellSpawn.Right * ShellPush);
            body.AddTorque(MathUtil.ToEuler(World.Random.Rotation) * ShellSpin);
        }
        World.Remove(casing, ShellLifetime);
    }

    /// <summary>Manual reload: only when ready; the shots still ready are lost.</summary>
    public void Reload()
    {
        if (gunState != StateReady) return;
        AmmoIn = 0;
        Clip = 0;
        gunState = StateReloadDue;
    }

    public void Zoom() => Zooming = !Zooming;

    /// <summary>Steps through the zoom list in the scope view, leaving the scope after the last step.</summary>
    public void ZoomToggle()
    {
        if (IndexZoom >= ZoomFOVLists.Length - 1)
        {
            Zooming = false;
            IndexZoom = 0;
            return;
        }
        Zooming = true;
        IndexZoom += 1;
    }

    public void ZoomDelta(int plus)
    {
        if (!Active) return;
        if (plus > 0) IndexZoom = Math.Min(IndexZoom + 1, Math.Max(0, ZoomFOVLists.Length - 1));
        else IndexZoom = Math.Max(IndexZoom - 1, 0);
    }

    public void OffsetAdjust(Vector2 adj) => Offset += adj;

    /// <summary>Makes this the rifle in use, or puts it away. A rifle taken up starts low and rises into view.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        Object.SetActive(active);
        Zooming = false;
        IndexZoom = 0;
        Transform.LocalPosition = positionTemp - MathUtil.WorldUp;
    }

    // Each shot's take and pitch come from a branch of the world's numbers: a replay hears the same shots, and the
    // game's own dice are never moved by them.
    private const int ShotTakeSalt = 0x5407;
    private const float ShotPitchSpread = 0.03f;
    private GameRandom? _takes;

    private void PlayShot()
    {
        if (SoundGunFireTakes.Length == 0 || audiosource == null)
        {
            PlayOnce(SoundGunFire);
            return;
        }
        _takes ??= World.Random.Branch(ShotTakeSalt);
        var take = SoundGunFireTakes[_takes.Range(0, SoundGunFireTakes.Length)];
        audiosource.PlayOneShot(take, 1f, 1f + _takes.Range(-ShotPitchSpread, ShotPitchSpread));
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null && audiosource != null) audiosource.PlayOneShot(clip);
    }

    private static void Show(UiImage? image, bool visible) => image?.Object.SetActive(visible);
}

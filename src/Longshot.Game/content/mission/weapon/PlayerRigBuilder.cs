using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds the player rig as a template (not live) for the mission controller to copy to the sniper position:
/// <code>
/// Player                FirstPersonMotor, FPSInputController, GunHanddle, ScoreKeeper,
///                       BreathControl with its AudioSource                                (tag "Player")
///   Pivot               pitch, eye height above the root
///     Camera            the view camera with the audio listener
///       GunCamera       overlay camera that draws only the rifle layer
///       Rifles          one rifle per index 0 to 4, each with Gun, ClipPlayer and AudioSource
/// </code>
/// The bullet, casing and muzzle flash templates stay outside the rig: copies of the rig share them.
/// </summary>
public static class PlayerRigBuilder
{
    public const string RootName = "Player";
    public const string PlayerTag = "Player";

    /// <summary>Layer of the rifles and their muzzle flashes: drawn by the rifle's own camera only.</summary>
    public const int RifleLayer = 8;
    public const int RifleLayerMask = 1 << RifleLayer;

    /// <summary>Eye above the rig's root, which stands at the sniper position (the city's nests put the eye there too).</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Field of view of the normal (unscoped) view, the zoom slider's resting value.</summary>
    public const float NormalFieldOfView = Gun.NormalViewSliderValue;

    private const float GunCameraFieldOfView = 58f;
    private static readonly Vector3 RifleRestPosition = new(0.17f, -0.16f, 0.34f);

    public static SceneObject Build(SaveData saveData, IWeaponArt art)
    {
        var root = new SceneObject(RootName) { Tag = PlayerTag };
        // The reader comes first so the look input it writes is turned into view in the same frame.
        var input = root.AddComponent<FPSInputController>();
        var motor = root.AddComponent<FirstPersonMotor>();
        var handler = root.AddComponent<GunHanddle>();
        root.AddComponent<ScoreKeeper>();
        root.AddComponent<ZoomKeys>();
        root.AddComponent<AudioSource>().TimeScaled = true;
        BreathBuilder.Add(root);

        var pivot = root.CreateChild("Pivot");
        pivot.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);

        var cameraObject = pivot.CreateChild("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = NormalFieldOfView;
        camera.CullingMask = ~RifleLayerMask;
        cameraObject.AddComponent<AudioListener>();

        var gunCameraObject = cameraObject.CreateChild("GunCamera");
        gunCameraObject.Layer = RifleLayer;
        var gunCamera = gunCameraObject.AddComponent<Camera>();
        gunCamera.FieldOfView = GunCameraFieldOfView;
        gunCamera.Near = 0.01f;
        gunCamera.Far = 5f;
        gunCamera.Depth = 1;
        gunCamera.ClearDepthOnly = true;
        gunCamera.CullingMask = RifleLayerMask;

        motor.Pivot = pivot.Transform;
        motor.ViewCamera = camera;
        motor.GunCamera = gunCamera;
        input.FPSmotor = motor;
        input.gunHanddle = handler;

        var templates = new WeaponTemplates(art);
        var holder = cameraObject.CreateChild("Rifles");
        holder.Layer = RifleLayer;
        var guns = new Gun[RifleDesign.All.Length];
        for (int i = 0; i < guns.Length; i++)
            guns[i] = BuildRifle(holder, i, RifleDesign.All[i], saveData, camera, motor, templates, art);

        handler.save_data = saveData;
        handler.FPScamera = camera;
        handler.Guns = guns;
        return root;
    }

    private static Gun BuildRifle(SceneObject holder, int index, RifleDesign design, SaveData saveData, Camera camera,
        FirstPersonMotor motor, WeaponTemplates templates, IWeaponArt art)
    {
        // Rifles stay active in the template so each takes its rest placement when the rig is copied;
        // the weapon handler then puts away all but the equipped one.
        var rifle = holder.CreateChild(design.Name);
        rifle.Transform.LocalPosition = RifleRestPosition;

        var model = rifle.CreateChild(RifleClips.ModelPath);
        var ports = art.BuildRifle(index, model);
        var shellSpawn = rifle.CreateChild("ShellSpawn");
        shellSpawn.Transform.LocalPosition = ports.EjectionPort;
        var muzzle = rifle.CreateChild("MuzzlePoint");
        muzzle.Transform.LocalPosition = ports.Muzzle;

        var sounds = art.SoundsOf(index);
        // The shooter's own rifle: heard centred, pushing the music down under each shot, slowed with the kill camera.
        var voice = rifle.AddComponent<AudioSource>();
        voice.DucksMusic = true;
        voice.TimeScaled = true;
        var gun = rifle.AddComponent<Gun>();
        gun.savedata = saveData;
        gun.NormalCamera = camera;
        gun.FPSmotor = motor;
        gun.Bullets = templates.Bullet;
        gun.Shell = templates.Casing;
        gun.ShellSpawn = shellSpawn.Transform;
        gun.MuzzlePoint = muzzle.Transform;
        gun.MuzzleFX = templates.MuzzleFlash;
        gun.SemiAuto = design.SemiAuto;
        gun.FireRate = design.FireRate;
        gun.KickPower = design.KickPower;
        gun.CooldownTime = design.CooldownTime;
        gun.Clip = gun.ClipSize = design.ClipSize;
        gun.ZoomFOVLists = ZoomSteps(saveData, index);
        gun.CrosshairImg = Crosshairs.Normal;
        gun.CrosshairZoom = ScopeOverlays.ForRifle(index);
        gun.SoundGunFire = sounds.Fire;
        gun.SoundGunFireTakes = sounds.FireTakes;
        gun.SoundBoltStart = sounds.BoltStart;
        gun.SoundBoltEnd = sounds.BoltEnd;
        gun.SoundReloadStart = sounds.ReloadStart;
        gun.SoundReloadEnd = sounds.ReloadEnd;

        var clips = rifle.AddComponent<ClipPlayer>();
        RifleClips.AddTo(clips, rifle, gun);
        SetLayer(rifle, RifleLayer);
        return gun;
    }

    /// <summary>Four steps from the rifle's widest to its narrowest field of view.</summary>
    private static float[] ZoomSteps(SaveData saveData, int rifle)
    {
        float wide = (uint)rifle < (uint)saveData.minZoom.Length ? saveData.minZoom[rifle] : NormalFieldOfView;
        float narrow = (uint)rifle < (uint)saveData.maxZoom.Length ? saveData.maxZoom[rifle] : wide;
        var steps = new float[4];
        for (int i = 0; i < steps.Length; i++) steps[i] = wide + (narrow - wide) * i / (steps.Length - 1);
        return steps;
    }

    private static void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        for (int i = 0; i < target.Transform.ChildCount; i++) SetLayer(target.Transform.GetChild(i).Object, layer);
    }
}

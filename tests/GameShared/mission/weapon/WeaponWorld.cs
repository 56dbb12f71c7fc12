/*
 * Builds a weapon scene for tests: the HUD under a canvas, a rig template, and one clone of it at
 * the origin. The constructor does all the wiring, then takes the handler, motor and camera from
 * the clone, so tests act on the clone and not on the template. Results are read from live objects
 * or, for shots, from the world's log.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A headless world with the in-play HUD and one copy of the player rig, stepped in exact frames.
/// </summary>
internal sealed class WeaponWorld : WorldHarness
{
    /// <summary>
    /// The adjustRig callback runs on the template before cloning, so its changes reach the rig
    /// under test.
    /// </summary>
    public WeaponWorld(SaveData? saveData = null, int seed = 7, Action<SceneObject>? adjustRig = null) : base(new WorldOptions { Seed = seed })
    {
        SaveData = saveData ?? NewSaveData();
        // A setting never written reads 0, which would leave game sounds off.
        World.Settings.SetInt(StoredSettingKeys.music, 1);

        using (World.BeginBuild())
        {
            var canvas = World.CreateObject(WeaponPaths.HudCanvas);
            canvas.AddComponent<Canvas>();
            var gamePlay = World.CreateObject("GamePlay", canvas.Transform);
            var screen = gamePlay.AddComponent<UiRect>();
            screen.AnchorMin = Vector2.Zero;
            screen.AnchorMax = Vector2.One;
            screen.Size = Vector2.Zero;
            Hud = WeaponHudBuilder.Build(gamePlay);
            Template = PlayerRigBuilder.Build(SaveData, new WeaponArt());
            adjustRig?.Invoke(Template);
            Rig = World.Clone(Template, Vector3.Zero, Quaternion.Identity);
        }
        Handler = Rig.GetComponent<GunHanddle>()!;
        Motor = Rig.GetComponent<FirstPersonMotor>()!;
        // Depends on the rig's hierarchy: the camera sits on the first child of its first child.
        Camera = Rig.Transform.GetChild(0).GetChild(0).Object.GetComponent<Camera>()!;
    }

    public SaveData SaveData { get; }
    public WeaponHud Hud { get; }
    public SceneObject Template { get; }
    public SceneObject Rig { get; }
    public GunHanddle Handler { get; }
    public FirstPersonMotor Motor { get; }
    public Camera Camera { get; }

    /// <summary>The rifle the handler made active.</summary>
    public Gun Gun => Handler.CurrentGun ?? throw new InvalidOperationException("no active rifle");

    /// <summary>
    /// One entry per rifle; zooms are fields of view, so rifle 0 narrows from 40 to 20 degrees.
    /// </summary>
    public static SaveData NewSaveData() => new()
    {
        selectedGun = 0,
        bullits = [1, 1, 1, 1, 1],
        minZoom = [40, 40, 40, 40, 40],
        maxZoom = [20, 16, 14, 11, 9],
    };

    /// <summary>Steps until the condition holds, for at most ten seconds.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 10f) => StepUntil(condition, limitSeconds);

    /// <summary>
    /// Objects awaiting removal are still listed by the world, so they are skipped here.
    /// </summary>
    public int CountObjects(string name)
    {
        int count = 0;
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsRemovalPending) count++;
        return count;
    }

    /// <summary>Bullets fired so far: the rifle logs one "fire" line per bullet.</summary>
    public int BulletsFired()
    {
        // Counts over the whole log; to measure one burst, subtract an earlier reading.
        int count = 0;
        foreach (var line in World.Log.Lines)
            if (line == "fireTrue" || line == "fireFalse") count++;
        return count;
    }

    public List<Bullet> Bullets()
    {
        var list = new List<Bullet>();
        World.FindAll(list);
        return list;
    }
}

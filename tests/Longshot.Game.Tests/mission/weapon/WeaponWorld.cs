using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A headless world with the in-play HUD and one copy of the player rig, stepped in exact frames. Class-wide flags
/// are reset on construction because they outlive worlds, as they outlive scenes.
/// </summary>
internal sealed class WeaponWorld
{
    public const float Frame = 1f / 60f;

    public WeaponWorld(SaveData? saveData = null, int seed = 7, Action<SceneObject>? adjustRig = null)
    {
        ResetFlags();
        SaveData = saveData ?? NewSaveData();
        World = new World(new WorldOptions { Seed = seed });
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
        Camera = Rig.Transform.GetChild(0).GetChild(0).Object.GetComponent<Camera>()!;
    }

    public World World { get; }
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
    /// Returns a new object on each call, so a test can alter its save without affecting another's.
    /// The arrays hold five entries each, and the first gun is selected.
    /// </summary>
    public static SaveData NewSaveData() => new()
    {
        selectedGun = 0,
        bullits = [1, 1, 1, 1, 1],
        minZoom = [40, 40, 40, 40, 40],
        maxZoom = [20, 16, 14, 11, 9],
    };

    public static void ResetFlags()
    {
        Gun.fired = Gun.npc_action = false;
        GamePlay.target_killed_ = GamePlay.level_faild_bool = false;
        target_kill.target_killed_Sound = false;
        kill_civilian.civiliankillted_sound = false;
        level_faild.levelFaild = false;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        double end = World.Time.TimeExact + seconds - 1e-6;
        while (World.Time.TimeExact < end) World.Step(Frame);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="limitSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 10f)
    {
        double end = World.Time.TimeExact + limitSeconds;
        while (!condition())
        {
            if (World.Time.TimeExact > end) throw new Xunit.Sdk.XunitException($"condition not met within {limitSeconds} s");
            World.Step(Frame);
        }
    }

    public int CountObjects(string name)
    {
        int count = 0;
        // Objects waiting for removal are still listed by the world, so they are left out;
        // otherwise something just destroyed would be counted.
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsRemovalPending) count++;
        return count;
    }

    /// <summary>Bullets fired so far: the rifle logs one "fire" line per bullet.</summary>
    public int BulletsFired()
    {
        int count = 0;
        // Only whole-line matches count, and the log covers the world's whole life, so compare two
        // readings to count the shots in between.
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

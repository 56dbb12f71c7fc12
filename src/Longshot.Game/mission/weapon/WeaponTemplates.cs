namespace Longshot.Game;

/// <summary>The templates every rifle of a rig copies when it fires: the bullet, the casing and the muzzle flash.</summary>
public sealed class WeaponTemplates
{
    public const float CasingMass = 0.025f;

    public WeaponTemplates(IWeaponArt art)
    {
        Bullet = new SceneObject("Bullet");
        SurfaceImpact.Equip(Bullet.AddComponent<Bullet>());

        // Tagged as the shooter's own, so bullets fly through casings lying on the roof.
        Casing = new SceneObject("Shell") { Tag = PlayerRigBuilder.PlayerTag };
        art.BuildCasing(Casing);
        var collider = Casing.AddComponent<CapsuleCollider>();
        collider.Radius = 0.006f;
        collider.Height = 0.05f;
        collider.Direction = 2;
        var body = Casing.AddComponent<Body>();
        body.Mass = CasingMass;
        // A casing still ringing when the kill camera slows time slows with it.
        Casing.AddComponent<AudioSource>().TimeScaled = true;
        var drop = Casing.AddComponent<ShellDrop>();
        drop.Sounds = art.ShellDropSounds;

        MuzzleFlash = new SceneObject("MuzzleFlash") { Layer = PlayerRigBuilder.RifleLayer };
        art.BuildMuzzleFlash(MuzzleFlash);
        MuzzleFlash.AddComponent<MuzzleFlashFade>();
    }

    public SceneObject Bullet { get; }
    public SceneObject Casing { get; }
    public SceneObject MuzzleFlash { get; }
}

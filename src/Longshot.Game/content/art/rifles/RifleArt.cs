using System.Numerics;
using Longshot.Engine;
using static Longshot.Game.ShapeKit;

namespace Longshot.Game;

/// <summary>
/// The rig's rifles as models of their own: five distinct rifles (index 0 to 4: M40A3, M24, SVD, AWP, KSVK) with
/// their own stock, barrel, muzzle device, scope and magazine; a necked brass casing; a spiked muzzle flash; the
/// synthesised weapon sounds. Each model is a "Body" child plus the moving "Bolt" and "Magazine" children.
/// Meshes are built once per rifle and shared by every rig.
/// </summary>
public sealed class RifleArt : IWeaponArt
{
    private static readonly Color Brass = new(0.8f, 0.6f, 0.24f);
    private static readonly Lazy<(Mesh Body, Mesh Bolt, Mesh Magazine, RifleLayout Layout, Vector3 Muzzle)>[] _rifles = MakeRifles();
    private static readonly Lazy<Mesh> _casing = new(CasingMesh);

    public AudioClip[] ShellDropSounds => SoundBank.ShellDrops();

    public RiflePorts BuildRifle(int rifle, SceneObject model)
    {
        var parts = _rifles[Index(rifle)].Value;
        AddPart(model, "Body", parts.Body, Vector3.Zero);
        AddPart(model, "Bolt", parts.Bolt, parts.Layout.Bolt);
        AddPart(model, "Magazine", parts.Magazine, parts.Layout.Magazine);
        return new RiflePorts(parts.Muzzle, parts.Layout.EjectionPort);
    }

    public void BuildCasing(SceneObject casing) =>
        casing.AddComponent(new MeshRenderer(_casing.Value, SharedMaterials.VertexColored));

    /// <summary>A spiked star with a soft glow behind it; <see cref="MuzzleFlashFade"/> burns both out.</summary>
    public void BuildMuzzleFlash(SceneObject flash)
    {
        flash.AddComponent(new Billboard { Color = new Color(1f, 0.9f, 0.7f, 1f), Size = 0.2f, Texture = MuzzleFlashPicture.Picture, Additive = true });
        var glow = flash.CreateChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.04f);
        glow.AddComponent(new Billboard { Color = new Color(1f, 0.55f, 0.2f, 0.45f), Size = 0.36f, Texture = MuzzleFlashPicture.Picture, Additive = true });
    }

    public RifleSounds SoundsOf(int rifle) =>
        new(SoundBank.Shot(Index(rifle)), SoundBank.BoltOpen, SoundBank.BoltClose, SoundBank.ReloadOut, SoundBank.ReloadIn);

    private static int Index(int rifle) => Math.Clamp(rifle, 0, RifleDesign.All.Length - 1);

    private static Lazy<(Mesh, Mesh, Mesh, RifleLayout, Vector3)>[] MakeRifles()
    {
        var rifles = new Lazy<(Mesh, Mesh, Mesh, RifleLayout, Vector3)>[RifleDesign.All.Length];
        for (int i = 0; i < rifles.Length; i++)
        {
            RifleDesign design = RifleDesign.All[i];
            rifles[i] = new(() => Make(design));
        }
        return rifles;
    }

    private static (Mesh, Mesh, Mesh, RifleLayout, Vector3) Make(RifleDesign d)
    {
        var body = new MeshBuilder();
        RifleLayout layout = RifleStocks.Add(body, d);
        if (d.Stock != RifleStock.Skeleton) RifleParts.Receiver(body, d, layout.ReceiverBack, layout.ReceiverFront);
        Vector3 muzzle = RifleParts.Barrel(body, d);
        RifleParts.Scope(body, d, layout.ScopeCenter, RifleParts.ScopeBody);
        RifleParts.Trigger(body, layout.TriggerZ, layout.StockBottom, d.Metal);
        if (d.Bipod) RifleParts.Bipod(body, layout.BipodZ, layout.StockBottom + 0.01f);
        return (body.ToMesh($"rifle_{d.Name}"), RifleMovingParts.Bolt(d), RifleMovingParts.Magazine(d), layout, muzzle);
    }

    /// <summary>A bottlenecked case along +Z: rim and body, shoulder, neck; 5 cm long like the casing's collider.</summary>
    private static Mesh CasingMesh()
    {
        var b = new MeshBuilder();
        Color rim = Shade(Brass, 0.7f);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0f, -0.0235f), 0.0062f, 0.0062f, 0.003f, 10, rim);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0f, -0.006f), 0.0062f, 0.0058f, 0.032f, 10, Brass);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0f, 0.014f), 0.0058f, 0.0036f, 0.008f, 10, Brass);
        AddTubeZ(b, Matrix4x4.Identity, new Vector3(0f, 0f, 0.0215f), 0.0036f, 0.0036f, 0.007f, 10, Brass);
        return b.ToMesh("rifle_casing");
    }

    private static void AddPart(SceneObject model, string name, Mesh mesh, Vector3 position)
    {
        var part = model.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer(mesh, SharedMaterials.VertexColored));
    }
}

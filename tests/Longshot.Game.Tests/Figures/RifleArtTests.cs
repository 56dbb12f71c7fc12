/*
 * Builds rifles through RifleArt and checks their meshes, part positions and ports against the
 * frame the player rig works in. Model creates a bare parent object, lets BuildRifle hang the
 * parts on it and hands back the ports, and MeshOf and BodyBounds read the result. Model makes a
 * new RifleArt on each call, so the check for shared meshes holds between instances too. The last
 * test goes through PlayerRigBuilder and a running World to see the art in use.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Tests.Art;

namespace Longshot.Game.Tests.Figures;

public class RifleArtTests
{
    private static SceneObject Model(int rifle, out RiflePorts ports)
    {
        var model = new SceneObject("Model");
        ports = new RifleArt().BuildRifle(rifle, model);
        return model;
    }

    /// <summary>
    /// A missing part, renderer or mesh ends the test with a NullReferenceException, as nothing
    /// here is checked for null.
    /// </summary>
    private static Mesh MeshOf(SceneObject model, string part) => model.Transform.Find(part)!.Object.GetComponent<MeshRenderer>()!.Mesh!;

    private static Bounds BodyBounds(SceneObject model) => MeshOf(model, "Body").Bounds;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_rifle_is_a_sound_model_with_its_moving_parts_and_ports_where_the_rig_expects_them(int rifle)
    {
        SceneObject model = Model(rifle, out RiflePorts ports);

        foreach (string part in new[] { "Body", "Bolt", "Magazine" })
        {
            // The parts must be direct children of the model, not nested deeper.
            Assert.Same(model.Transform, model.Transform.Find(part)!.Parent);
            MeshChecks.AssertValid(MeshOf(model, part));
        }
        Bounds body = BodyBounds(model);
        // The same frame as the stand-in art: barrel along +Z from about the eye's depth, scope just above the bore.
        Assert.InRange(body.Size.Z, 1.2f, 1.8f);
        Assert.InRange(body.Size.X, 0.05f, 0.12f);
        Assert.InRange(body.Max.Y, 0.09f, 0.13f);
        Assert.InRange(body.Min.Z, -0.65f, -0.55f);
        // The muzzle is the front of the model on the bore line; the casing leaves from the right of the action.
        Assert.Equal(body.Max.Z, ports.Muzzle.Z, 2);
        Assert.Equal(RifleDesign.BoreHeight, ports.Muzzle.Y, 3);
        // The port must lie right of the centre line, ahead of the body's rear end and behind z =
        // 0.2.
        Assert.True(ports.EjectionPort.X > 0.02f && ports.EjectionPort.Z > body.Min.Z && ports.EjectionPort.Z < 0.2f, $"ejection port {ports.EjectionPort}");
        // The bolt works along the bore, out to the right.
        Vector3 bolt = model.Transform.Find("Bolt")!.LocalPosition;
        Assert.True(MathF.Abs(bolt.Y - RifleDesign.BoreHeight) < 0.03f && bolt.X >= 0f, $"bolt at {bolt}");
    }

    [Fact]
    public void The_five_rifles_differ_in_length_outline_and_parts()
    {
        var lengths = new HashSet<float>();
        var magazines = new HashSet<Vector3>();
        var bodies = new HashSet<Mesh>();
        for (int i = 0; i < RifleDesign.All.Length; i++)
        {
            SceneObject model = Model(i, out _);
            // Rounding to two decimals keeps tiny float differences from passing as different
            // lengths.
            lengths.Add(MathF.Round(BodyBounds(model).Size.Z, 2));
            magazines.Add(MeshOf(model, "Magazine").Bounds.Size);
            bodies.Add(MeshOf(model, "Body"));
        }
        Assert.Equal(5, lengths.Count);
        // Five rifles give four sizes, so two of them have magazines of equal size.
        Assert.Equal(4, magazines.Count);
        Assert.Equal(5, bodies.Count);
        // Built once: a second rig shares the meshes.
        Assert.Same(MeshOf(Model(3, out _), "Body"), MeshOf(Model(3, out _), "Body"));
    }

    [Fact]
    public void The_rig_takes_the_rifle_art_and_its_flash_burns_out()
    {
        var art = new RifleArt();
        var rig = PlayerRigBuilder.Build(Weapon.WeaponWorld.NewSaveData(), art);
        var guns = rig.GetComponent<GunHanddle>()!.Guns;
        Assert.Equal(5, guns.Length);
        // Each gun's BoltPose must lead to a clip held by that gun's own ClipPlayer.
        Assert.All(guns, g => Assert.NotNull(g.GetComponent<ClipPlayer>()!.GetClip(g.BoltPose)));

        Mesh casing = guns[0].Shell!.GetComponent<MeshRenderer>()!.Mesh!;
        MeshChecks.AssertValid(casing);
        Assert.Equal(0.05f, casing.Bounds.Size.Z, 2);

        var world = new World(new WorldOptions { Seed = 1 });
        SceneObject flash;
        // The build scope closes at the end of this statement, before the world is first stepped.
        using (world.BeginBuild()) flash = world.Clone(guns[0].MuzzleFX!, Vector3.Zero, Quaternion.Identity);
        var billboards = new List<Billboard>();
        flash.GetComponentsInChildren(billboards, includeInactive: true);
        Assert.Equal(2, billboards.Count);
        Assert.All(billboards, b => Assert.True(b.Additive && b.Texture != null && b.Enabled));
        // Ten frames are about 0.17 seconds, by which time both billboards must have been
        // disabled.
        for (int i = 0; i < 10; i++) world.Step(1f / 60f);
        Assert.All(billboards, b => Assert.False(b.Enabled));
    }
}

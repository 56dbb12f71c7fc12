/*
 * Checks the procedurally built rifles, their armory pictures and two effects by their geometry
 * and pixels. RifleModels is asked either for a full model with its ports or for the bare meshes,
 * by rifle index 0 to 4. The rifle lies along Z with the muzzle forward and the bore through the
 * origin, and the port and bolt checks depend on that.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class RifleModelTests
{
    public static TheoryData<int> Rifles => new() { 0, 1, 2, 3, 4 };

    [Theory, MemberData(nameof(Rifles))]
    public void Rifle_has_its_moving_parts_and_a_muzzle_at_the_front(int rifle)
    {
        var model = new SceneObject("Model");
        RiflePorts ports = RifleModels.Build(rifle, model);
        Assert.Equal(3, model.Transform.ChildCount);
        Mesh body = model.Transform.Find("Body")!.Object.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.NotNull(model.Transform.Find("Bolt")?.Object.GetComponent<MeshRenderer>());
        Assert.NotNull(model.Transform.Find("Magazine")?.Object.GetComponent<MeshRenderer>());
        MeshChecks.AssertValid(body);
        // The muzzle is the front of the rifle on the bore line; the ejection port is on the right, over the receiver.
        Assert.InRange(ports.Muzzle.Z, body.Bounds.Max.Z - 0.02f, body.Bounds.Max.Z + 0.02f);
        Assert.True(MathF.Abs(ports.Muzzle.X) < 0.01f && MathF.Abs(ports.Muzzle.Y) < 0.01f);
        // The port must sit on the right-hand side and more than half a metre behind the muzzle.
        Assert.True(ports.EjectionPort.X > 0f && ports.EjectionPort.Z < ports.Muzzle.Z - 0.5f);
        Assert.InRange(body.Bounds.Size.Z, 1f, 1.6f);
    }

    [Fact]
    public void Rifles_are_told_apart_by_length_height_and_colour()
    {
        var seen = new HashSet<(int, int, int)>();
        for (int i = 0; i < 5; i++)
        {
            Mesh body = RifleModels.MeshesOf(i).Body;
            Color c = MostCommonColour(body);
            // Lengths and heights are cut to 2 cm steps, so 1.21 m gives 60 and 1.23 m gives 61.
            // The colour packs into one number: (0.25, 0.3, 0.4) gives 432. Two rifles clash only
            // when all three values agree.
            Assert.True(seen.Add(((int)(body.Bounds.Size.Z * 50), (int)(body.Bounds.Size.Y * 50), (int)(c.R * 10 + c.G * 100 + c.B * 1000))),
                $"{RifleModels.Names[i]} looks like another rifle");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void Turning_the_bolt_about_Z_lifts_its_handle(int rifle)
    {
        Mesh bolt = RifleModels.MeshesOf(rifle).Bolt;
        // The knob is the vertex farthest out to the right.
        Vector3 knob = bolt.Vertices[0];
        foreach (Vector3 v in bolt.Vertices) if (v.X > knob.X) knob = v;
        Assert.True(knob.Y < 0f, "the handle rests pointing down");
        // A knob at (0.06, -0.03) ends at a height of 0.06 × sin 75° - 0.03 × cos 75°, about 0.05,
        // well over the limit below.
        Vector3 lifted = Vector3.Transform(knob, MathUtil.Euler(0f, 0f, 75f));
        Assert.True(lifted.Y > 0.02f, $"lifted knob at {lifted}");
    }

    [Fact]
    public void Armory_pictures_and_effects_are_drawn()
    {
        foreach (TextureData picture in RiflePictures.All())
        {
            int solid = 0;
            // The top byte of a pixel is its alpha. Counting the nearly opaque ones catches both
            // an empty picture and one with a filled background: they must cover 5 to 50 per cent.
            foreach (uint p in picture.Pixels) if (p >> 24 > 200) solid++;
            Assert.InRange(solid, picture.Pixels.Length / 20, picture.Pixels.Length / 2);
        }
        MeshChecks.AssertValid(CasingModel.Mesh);
        Assert.InRange(CasingModel.Mesh.Bounds.Size.Z, 0.04f, 0.06f);
        var flash = new SceneObject("flash");
        Billboard billboard = MuzzleFlashArt.AddTo(flash);
        Assert.True(billboard.Additive);
        Assert.Same(MuzzleFlashArt.Texture, billboard.Texture);
    }

    /// <summary>
    /// Counts vertices, not area, so a finely divided part weighs more than a large flat one. The
    /// mesh must have colours; on a tie the colour enumerated first wins.
    /// </summary>
    private static Color MostCommonColour(Mesh mesh)
    {
        var counts = new Dictionary<Color, int>();
        foreach (Color c in mesh.Colors!) counts[c] = counts.GetValueOrDefault(c) + 1;
        Color best = default;
        int most = -1;
        foreach (var (c, n) in counts) if (n > most) { best = c; most = n; }
        return best;
    }
}

/*
 * Builds people from a range of looks and checks the resulting object tree: its parts, meshes,
 * proportions and colliders. Looks supplies the outfits, CharacterModel.Build turns each into a
 * template, and FigureChecks and MeshChecks find and measure the joints and meshes. A second test
 * checks that people in the same clothes share mesh instances.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class CharacterModelTests
{
    /// <summary>
    /// Varies one thing at a time, hats first and then garments, so a failing case points at the
    /// part that broke. New enum values are picked up without a change here.
    /// </summary>
    public static TheoryData<CharacterLook> Looks()
    {
        var data = new TheoryData<CharacterLook>();
        foreach (CharacterHat hat in Enum.GetValues<CharacterHat>())
            data.Add(new CharacterLook { Hat = hat, HatColor = CharacterColors.Red, Top = CharacterColors.Blue });
        // The remainder cycles the carry value through 0 to 3, so garment number 5 is built with
        // carry value 1.
        foreach (Garment garment in Enum.GetValues<Garment>())
            data.Add(new CharacterLook { Garment = garment, Top = CharacterColors.White, Carry = (CharacterCarry)((int)garment % 4) });
        // The NaN build after this one must still end in a usable scale, because the height check
        // divides by it and a NaN result lies in no range.
        data.Add(new CharacterLook { Build = 1.15f, Carry = CharacterCarry.Briefcase, Hat = CharacterHat.Cowboy });
        data.Add(new CharacterLook { Build = float.NaN });
        return data;
    }

    [Theory, MemberData(nameof(Looks))]
    public void A_built_person_is_a_template_with_named_parts_sound_meshes_and_its_colliders(CharacterLook look)
    {
        SceneObject person = CharacterModel.Build(look, "Target");

        Assert.True(person.IsTemplate);
        Assert.Equal("npc", person.Tag);
        var renderers = new List<MeshRenderer>();
        person.GetComponentsBelow(renderers, includeInactive: true);
        // Cheap in crowds: one mesh per moving segment at most (the hat is a segment of its own).
        Assert.InRange(renderers.Count, 11, 12);
        Assert.All(renderers, r => MeshChecks.AssertValid(r.Mesh!));
        foreach (string path in FigureChecks.JointPaths) FigureChecks.Joint(person, path);
        // The hat joint is looked up for bareheaded looks too, so it must exist in every figure;
        // only its renderer depends on the hat.
        Assert.Equal(look.Hat != CharacterHat.None, FigureChecks.Joint(person, CharacterModel.Hat).Object.GetComponent<MeshRenderer>() != null);

        float scale = person.Transform.LocalScale.Y;
        float feet = FigureChecks.Feet(person);
        float top = FigureChecks.Highest(person, CharacterModel.Head);
        Assert.InRange(feet, -0.01f, 0.01f);
        // Dividing by the scale lets one range serve all builds: at a scale of 1.15 the top of the
        // head may lie about 2.00 to 2.09 above the origin.
        Assert.InRange(top / scale, 1.74f, 1.82f);

        var body = person.GetComponent<CapsuleCollider>()!;
        var head = FigureChecks.Joint(person, CharacterModel.Head).Object.GetComponent<SphereCollider>()!;
        Assert.Equal(1, body.Direction);
        Assert.InRange(body.Height, 1.7f, 1.8f);
        // Both centres are moved from local to world space before they are compared, which is why
        // the offset and the radius below are multiplied by the scale.
        Vector3 headCentre = head.Transform.TransformPoint(head.Center);
        Vector3 bodyCentre = person.Transform.TransformPoint(body.Center);
        Assert.True(headCentre.Y > bodyCentre.Y + 0.6f * scale, $"head at {headCentre.Y}, body centre at {bodyCentre.Y}");
        // The head sphere covers the skull: its top (hair and all) is at the sphere's edge.
        Assert.InRange(top - headCentre.Y, 0.9f * head.Radius * scale, 1.1f * head.Radius * scale);
    }

    [Fact]
    public void People_dressed_alike_share_their_meshes()
    {
        var look = new CharacterLook { Top = CharacterColors.Red, Hat = CharacterHat.Cap };
        var a = CharacterModel.Build(look, "A");
        var b = CharacterModel.Build(look with { Carry = CharacterCarry.Backpack }, "B");
        Mesh MeshOf(SceneObject o, string path) => FigureChecks.Joint(o, path).Object.GetComponent<MeshRenderer>()!.Mesh!;
        // Same asks for one instance, not equal contents. The left leg of one person is compared
        // with the right leg of the other, so one leg mesh must serve both sides as well as both
        // people. The backpack changes only B's torso, which therefore needs its own mesh.
        Assert.Same(MeshOf(a, CharacterModel.LegL), MeshOf(b, CharacterModel.LegR));
        Assert.Same(MeshOf(a, CharacterModel.Hat), MeshOf(b, CharacterModel.Hat));
        Assert.NotSame(MeshOf(a, CharacterModel.Torso), MeshOf(b, CharacterModel.Torso));
    }
}

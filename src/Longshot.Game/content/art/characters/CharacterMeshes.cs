/*
 * Turns a CharacterLook into the separate meshes that CharacterModel.Create hangs on its joints.
 * Colours are written into the vertices, so two looks need their own meshes even where the shapes
 * match. The sizes are in metres for a person of size 1, since the root's scale applies the look's
 * Size. Neighbouring parts are fitted by their numbers alone, so a change to a joint offset in
 * CharacterModel has to be checked against the shapes here.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>The body parts of <see cref="CharacterModel"/>, each in its joint's space (the joint at the origin, the limb hanging down -Y).</summary>
internal static class CharacterMeshes
{
    private static readonly Color Belt = new(0.08f, 0.07f, 0.06f);

    public static Mesh Hips(CharacterLook l) => Build("hips", b =>
    {
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.01f, 0f), new Vector3(0.34f, 0.17f, 0.21f), l.Trousers);
        // Reaches from 0.05 to 0.09, across the waist joint at 0.08, so it covers the seam where
        // the torso begins.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.07f, 0f), new Vector3(0.35f, 0.04f, 0.22f), Belt);
    });

    public static Mesh Torso(CharacterLook l) => Build("torso", b =>
    {
        b.AddTaperedBox(Matrix4x4.Identity, Vector3.Zero, new Vector2(0.33f, 0.2f), new Vector2(0.42f, 0.22f), 0.48f, Vector2.Zero, l.Jacket);
        // Shirt showing in the jacket's open front, a collar and the shoulders' round.
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, 0.22f, 0.105f), new Vector2(0.02f, 0.02f), new Vector2(0.14f, 0.02f), 0.25f, Vector2.Zero, l.Shirt);
        // The collar spans 0.47 to 0.51 and so hides the neck joint at 0.5.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.49f, 0f), new Vector3(0.2f, 0.04f, 0.16f), l.Shirt);
        // The balls reach out to x = 0.275, around the arm joint at 0.23, and fill the corner that
        // opens when an arm swings.
        for (int s = -1; s <= 1; s += 2)
            b.AddSphere(Matrix4x4.Identity, new Vector3(s * 0.2f, 0.44f, 0f), new Vector3(0.075f), 8, 6, l.Jacket);
    });

    public static Mesh Head(CharacterLook l) => Build("head", b =>
    {
        b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.04f, 0f), 0.05f, 0.05f, 0.09f, 8, l.Skin);
        b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.165f, 0.01f), new Vector3(0.095f, 0.12f, 0.105f), 12, 9, l.Skin);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.15f, 0.11f), new Vector3(0.03f, 0.04f, 0.03f), l.Skin * 0.95f);
        // The eyes end at z = 0.106 while the skull's surface there is near 0.105, so moving them
        // back even slightly buries them.
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(Matrix4x4.Identity, new Vector3(s * 0.037f, 0.185f, 0.1f), new Vector3(0.022f, 0.014f, 0.012f), new Color(0.1f, 0.08f, 0.07f));
        // Hair sits higher and further back than the skull, so it covers the crown but leaves the
        // face bare. The beanie is a slightly larger ball in nearly the same place and stands in
        // for it.
        if (l.Hat != CharacterHat.Beanie)
            b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.2f, -0.005f), new Vector3(0.1f, 0.1f, 0.108f), 12, 7, l.Hair);
        // A look that names a hat but leaves HatColor at its default has alpha 0; dark grey
        // replaces it, as it does for a fully transparent colour.
        Color hat = l.HatColor.A <= 0f ? new Color(0.2f, 0.2f, 0.22f) : l.HatColor;
        switch (l.Hat)
        {
            case CharacterHat.Cap:
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.235f, 0f), new Vector3(0.104f, 0.07f, 0.112f), 12, 6, hat);
                b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.245f, 0.14f), new Vector3(0.16f, 0.015f, 0.1f), hat);
                break;
            case CharacterHat.Hat:
                b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.255f, 0f), 0.17f, 0.17f, 0.015f, 14, hat);
                b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.3f, 0f), 0.1f, 0.09f, 0.1f, 12, hat);
                // The band's radius is slightly larger than the crown's, which keeps the two
                // surfaces from flickering through each other.
                b.AddCylinder(Matrix4x4.Identity, new Vector3(0f, 0.27f, 0f), 0.102f, 0.102f, 0.025f, 12, new Color(0.05f, 0.05f, 0.05f));
                break;
            case CharacterHat.Beanie:
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.215f, -0.005f), new Vector3(0.105f, 0.11f, 0.112f), 12, 7, hat);
                b.AddSphere(Matrix4x4.Identity, new Vector3(0f, 0.33f, -0.01f), new Vector3(0.03f), 6, 4, hat * 1.2f);
                break;
        }
    });

    /// <summary>
    /// The tapered box grows upward from its base, so it starts at the elbow and ends at the
    /// shoulder joint.
    /// </summary>
    public static Mesh UpperArm(CharacterLook l) => Build("upper_arm", b =>
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -UpperArmLength, 0f), new Vector2(0.085f, 0.085f), new Vector2(0.1f, 0.1f), UpperArmLength, Vector2.Zero, l.Jacket));

    public static Mesh Forearm(CharacterLook l) => Build("forearm", b =>
    {
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.25f, 0f), new Vector2(0.07f, 0.07f), new Vector2(0.085f, 0.085f), 0.25f, Vector2.Zero, l.Jacket);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.24f, 0f), new Vector3(0.075f, 0.03f, 0.075f), l.Shirt);
        // Spans -0.26 to -0.36, around the hand joint at -0.28. These lengths are literals, so
        // changing CharacterModel.Forearm moves that joint but not this mesh.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.31f, 0.005f), new Vector3(0.05f, 0.1f, 0.085f), l.Skin);
    });

    public static Mesh Thigh(CharacterLook l) => Build("thigh", b =>
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -CharacterModel.Thigh, 0f), new Vector2(0.12f, 0.13f), new Vector2(0.16f, 0.17f), CharacterModel.Thigh, Vector2.Zero, l.Trousers));

    public static Mesh ShinAndFoot(CharacterLook l) => Build("shin", b =>
    {
        float shin = CharacterModel.Shin;
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -shin + 0.02f, 0f), new Vector2(0.1f, 0.11f), new Vector2(0.125f, 0.13f), shin - 0.02f, Vector2.Zero, l.Trousers);
        // The ankle rests at 0.95 - 0.03 - 0.44 - 0.42 = 0.06 above the ground, and the shoe
        // reaches 0.0525 below it. Being part of the shin mesh, the shoe doesn't follow a turn of
        // the Foot joint.
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -shin - 0.015f, 0.045f), new Vector3(0.105f, 0.075f, 0.26f), l.Shoes);
    });

    /// <summary>
    /// Modelled in the hand joint's space: the handle at -0.055 lies inside the hand's box, and the
    /// case hangs below.
    /// </summary>
    public static Mesh Briefcase() => Build("briefcase", b =>
    {
        var leather = new Color(0.3f, 0.18f, 0.08f);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.22f, 0f), new Vector3(0.09f, 0.3f, 0.42f), leather);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.055f, 0f), new Vector3(0.02f, 0.04f, 0.12f), new Color(0.12f, 0.08f, 0.04f));
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.1f, 0f), new Vector3(0.095f, 0.02f, 0.05f), new Color(0.75f, 0.65f, 0.3f));
    });

    /// <summary>
    /// Modelled in the torso's space, with its front face at z = -0.11 against the jacket's back.
    /// </summary>
    public static Mesh Backpack(CharacterLook l) => Build("backpack", b =>
    {
        Color cloth = Color.Lerp(l.Shirt, new Color(0.2f, 0.25f, 0.3f), 0.5f);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.27f, -0.19f), new Vector3(0.3f, 0.38f, 0.16f), cloth);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, 0.18f, -0.28f), new Vector3(0.24f, 0.16f, 0.04f), cloth * 0.85f);
    });

    private const float UpperArmLength = CharacterModel.UpperArm;

    /// <summary>
    /// Uses a new builder for each call and caches nothing, so each person created gets meshes of
    /// its own.
    /// </summary>
    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.ToMesh("person_" + name);
    }
}

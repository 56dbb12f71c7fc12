namespace Longshot.Game;

/// <summary>
/// Builds a person as a template (not live) for the game to copy: about 1.8 m tall, feet at local y = 0, facing +Z.
/// <code>
/// (root)              CapsuleCollider (the body), tag "npc"
///   Hips              pelvis (and a coat's skirt)
///     Torso           chest, neck (and a backpack)
///       Head          SphereCollider (the head)
///         Hat
///       ArmL, ArmR    upper arms
///         ForearmL, ForearmR   forearms and hands (the right hand holds a briefcase or phone)
///     LegL, LegR      thighs
///       ShinL, ShinR  shins and shoes
/// </code>
/// Each segment is one mesh in one shared material, so a person costs at most a dozen draws and equal looks
/// share meshes. <see cref="CharacterClips"/> animates these children.
/// </summary>
public static class CharacterModel
{
    public const string DefaultTag = "npc";

    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string Hat = "Hips/Torso/Head/Hat";
    public const string ArmL = "Hips/Torso/ArmL";
    public const string ForearmL = "Hips/Torso/ArmL/ForearmL";
    public const string ArmR = "Hips/Torso/ArmR";
    public const string ForearmR = "Hips/Torso/ArmR/ForearmR";
    public const string LegL = "Hips/LegL";
    public const string ShinL = "Hips/LegL/ShinL";
    public const string LegR = "Hips/LegR";
    public const string ShinR = "Hips/LegR/ShinR";

    public const float HeadRadius = 0.13f;
    public const float BodyHeight = 1.75f;
    public const float BodyRadius = 0.28f;
    public const float BodyCenterHeight = 0.9f;

    public static SceneObject Build(CharacterLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(name) { Tag = DefaultTag };
        float size = Math.Clamp(float.IsFinite(look.Build) ? look.Build : 1f, 0.85f, 1.15f);
        root.Transform.LocalScale = new System.Numerics.Vector3(size);
        var body = root.AddComponent<CapsuleCollider>();
        body.Height = BodyHeight;
        body.Radius = BodyRadius;
        body.Center = new System.Numerics.Vector3(0f, BodyCenterHeight, 0f);

        var hips = Part(root, "Hips", CharacterSkeleton.Hips, CharacterMeshes.Hips(look));
        var torso = Part(hips, "Torso", CharacterSkeleton.Torso, CharacterMeshes.Torso(look));
        var head = Part(torso, "Head", CharacterSkeleton.Head, CharacterMeshes.Head(look));
        var headCollider = head.AddComponent<SphereCollider>();
        headCollider.Radius = HeadRadius;
        headCollider.Center = CharacterSkeleton.SkullCenter;
        var hat = head.CreateChild("Hat");
        hat.Transform.LocalPosition = CharacterSkeleton.Hat;
        if (look.Hat != CharacterHat.None) hat.AddComponent(new MeshRenderer(CharacterMeshes.Hat(look.Hat, look.HatColor), SharedMaterials.VertexColored));

        var upperArm = CharacterMeshes.UpperArm(look);
        var armL = Part(torso, "ArmL", CharacterSkeleton.ShoulderL, upperArm);
        Part(armL, "ForearmL", new(0f, -CharacterSkeleton.UpperArm, 0f), CharacterMeshes.Forearm(look, right: false));
        var armR = Part(torso, "ArmR", CharacterSkeleton.ShoulderR, upperArm);
        Part(armR, "ForearmR", new(0f, -CharacterSkeleton.UpperArm, 0f), CharacterMeshes.Forearm(look, right: true));

        var thigh = CharacterMeshes.Thigh(look);
        var shin = CharacterMeshes.Shin(look);
        var legL = Part(hips, "LegL", CharacterSkeleton.HipL, thigh);
        Part(legL, "ShinL", new(0f, -CharacterSkeleton.Thigh, 0f), shin);
        var legR = Part(hips, "LegR", CharacterSkeleton.HipR, thigh);
        Part(legR, "ShinR", new(0f, -CharacterSkeleton.Thigh, 0f), shin);

        CharacterClips.ApplyRestPose(root);
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, System.Numerics.Vector3 position, Mesh mesh)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer(mesh, SharedMaterials.VertexColored));
        return part;
    }
}

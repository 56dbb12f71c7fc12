using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// A low-poly person built from boxes, spheres and cylinders, feet on the ground at the root's origin, facing +Z.
/// The parts are named children the animation clips address:
/// "Hips", "Hips/Torso", "Hips/Torso/Head", "Hips/Torso/ArmL", "Hips/Torso/ArmL/ForearmL", "Hips/Torso/ArmL/ForearmL/HandL"
/// (and R), "Hips/LegL", "Hips/LegL/ShinL", "Hips/LegL/ShinL/FootL" (and R). The root has a capsule collider up to
/// the shoulders and the head a sphere collider; the game adds its receivers and bodies to those objects.
/// </summary>
public static class CharacterModel
{
    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string ArmL = "Hips/Torso/ArmL";
    public const string ArmR = "Hips/Torso/ArmR";
    public const string ForearmL = "Hips/Torso/ArmL/ForearmL";
    public const string ForearmR = "Hips/Torso/ArmR/ForearmR";
    public const string HandL = "Hips/Torso/ArmL/ForearmL/HandL";
    public const string HandR = "Hips/Torso/ArmR/ForearmR/HandR";
    public const string LegL = "Hips/LegL";
    public const string LegR = "Hips/LegR";
    public const string ShinL = "Hips/LegL/ShinL";
    public const string ShinR = "Hips/LegR/ShinR";
    public const string FootL = "Hips/LegL/ShinL/FootL";
    public const string FootR = "Hips/LegR/ShinR/FootR";

    /// <summary>Rest heights and offsets of the joints, in metres for a person of size 1.</summary>
    public const float HipsHeight = 0.95f;
    public static readonly Vector3 WaistOffset = new(0f, 0.08f, 0f);
    public static readonly Vector3 NeckOffset = new(0f, 0.5f, 0f);
    public static readonly Vector3 ShoulderOffset = new(0.23f, 0.46f, 0f);
    public static readonly Vector3 HipJointOffset = new(0.1f, -0.03f, 0f);
    public const float UpperArm = 0.3f, Forearm = 0.28f, Thigh = 0.44f, Shin = 0.42f;

    /// <summary>A person template (not live) of the given look.</summary>
    public static SceneObject Create(CharacterLook look, string name = "Person")
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = new Vector3(look.Size);
        SceneObject hips = Part(root, "Hips", new Vector3(0f, HipsHeight, 0f), CharacterMeshes.Hips(look));
        SceneObject torso = Part(hips, "Torso", WaistOffset, CharacterMeshes.Torso(look));
        SceneObject head = Part(torso, "Head", NeckOffset, CharacterMeshes.Head(look));
        head.AddComponent(new SphereCollider { Radius = 0.13f, Center = new Vector3(0f, 0.16f, 0.01f) });
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            SceneObject arm = Part(torso, "Arm" + s, new Vector3(side * ShoulderOffset.X, ShoulderOffset.Y, 0f), CharacterMeshes.UpperArm(look));
            SceneObject forearm = Part(arm, "Forearm" + s, new Vector3(0f, -UpperArm, 0f), CharacterMeshes.Forearm(look));
            SceneObject hand = forearm.CreateChild("Hand" + s);
            hand.Transform.LocalPosition = new Vector3(0f, -Forearm, 0f);
            SceneObject leg = Part(hips, "Leg" + s, new Vector3(side * HipJointOffset.X, HipJointOffset.Y, 0f), CharacterMeshes.Thigh(look));
            SceneObject shin = Part(leg, "Shin" + s, new Vector3(0f, -Thigh, 0f), CharacterMeshes.ShinAndFoot(look));
            SceneObject foot = shin.CreateChild("Foot" + s);
            foot.Transform.LocalPosition = new Vector3(0f, -Shin, 0f);
            if (side > 0 && look.Carry == CharacterCarry.Briefcase)
                Part(hand, "Briefcase", Vector3.Zero, CharacterMeshes.Briefcase());
        }
        if (look.Carry == CharacterCarry.Backpack) Part(torso, "Backpack", Vector3.Zero, CharacterMeshes.Backpack(look));
        root.AddComponent(new CapsuleCollider { Radius = 0.27f, Height = 1.5f, Center = new Vector3(0f, 0.75f, 0f) });
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 position, Mesh mesh)
    {
        SceneObject part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer(mesh, SharedMaterials.VertexColored));
        return part;
    }
}

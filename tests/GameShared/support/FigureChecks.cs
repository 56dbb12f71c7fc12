using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>Measures a posed character in world space: its lowest and highest points, where its parts are.</summary>
internal static class FigureChecks
{
    public static readonly string[] JointPaths =
    [
        CharacterModel.Hips, CharacterModel.Torso, CharacterModel.Head, CharacterModel.Hat,
        CharacterModel.ArmL, CharacterModel.ForearmL, CharacterModel.ArmR, CharacterModel.ForearmR,
        CharacterModel.LegL, CharacterModel.ShinL, CharacterModel.LegR, CharacterModel.ShinR,
    ];

    public static Transform Joint(SceneObject character, string path) =>
        character.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"no joint {path}");

    /// <summary>Lowest (or highest) world height of the mesh on the joint at <paramref name="path"/>.</summary>
    public static float Lowest(SceneObject character, string path, Func<Vector3, bool>? where = null) => Extreme(character, path, lowest: true, where);

    public static float Highest(SceneObject character, string path) => Extreme(character, path, lowest: false, null);

    private static float Extreme(SceneObject character, string path, bool lowest, Func<Vector3, bool>? where)
    {
        Transform joint = Joint(character, path);
        Mesh mesh = joint.Object.GetComponent<MeshRenderer>()!.Mesh!;
        Matrix4x4 toWorld = joint.LocalToWorld;
        float best = lowest ? float.MaxValue : float.MinValue;
        foreach (Vector3 v in mesh.Vertices)
        {
            Vector3 p = Vector3.Transform(v, toWorld);
            if (where != null && !where(p)) continue;
            float y = p.Y;
            best = lowest ? MathF.Min(best, y) : MathF.Max(best, y);
        }
        return best;
    }

    /// <summary>The lower of the two shoes: the height the figure stands at.</summary>
    public static float Feet(SceneObject character) =>
        MathF.Min(Lowest(character, CharacterModel.ShinL), Lowest(character, CharacterModel.ShinR));

    /// <summary>A headless world holding one copy of a character with its animator.</summary>
    public static (World World, SceneObject Character, Animator Animator) Live(CharacterLook look, CharacterIdle idle = CharacterIdle.Stand)
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var template = CharacterModel.Build(look, "Walker");
        CharacterClips.AddAnimator(template, idle);
        SceneObject character;
        using (world.BeginBuild()) character = world.Clone(template, Vector3.Zero, Quaternion.Identity);
        return (world, character, character.GetComponent<Animator>()!);
    }
}

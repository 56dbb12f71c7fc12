using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The five first-person rifles, index 0 to 4: "M40A3", "M24", "SVD", "AWP", "KSVK". Each is built under a model
/// object as "Body" (everything fixed), "Bolt" (the bolt, or the SVD's charging handle) and "Magazine", the bore
/// along +Z through the origin, the receiver around the origin and the butt towards -Z.
/// </summary>
public static class RifleModels
{
    public static readonly string[] Names = { "M40A3", "M24", "SVD", "AWP", "KSVK" };

    private static readonly Color Blued = new(0.17f, 0.17f, 0.19f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.085f);

    /// <summary>Adds the model of rifle <paramref name="rifle"/> (clamped to 0..4) under <paramref name="model"/> and returns its muzzle and ejection port.</summary>
    public static RiflePorts Build(int rifle, SceneObject model)
    {
        RifleMeshes meshes = MeshesOf(rifle);
        Add(model, "Body", meshes.Body, Vector3.Zero);
        Add(model, "Bolt", meshes.Bolt, meshes.BoltAt);
        Add(model, "Magazine", meshes.Magazine, meshes.MagazineAt);
        return meshes.Ports;
    }

    /// <summary>The meshes of a rifle and where its moving parts sit, shared between every copy of it.</summary>
    public static RifleMeshes MeshesOf(int rifle) => Cache[Math.Clamp(rifle, 0, Cache.Length - 1)].Value;

    private static readonly Lazy<RifleMeshes>[] Cache =
    {
        new(M40A3), new(M24), new(Svd), new(Awp), new(Ksvk),
    };

    private static void Add(SceneObject model, string name, Mesh mesh, Vector3 at)
    {
        SceneObject part = model.CreateChild(name);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer(mesh, SharedMaterials.VertexColored));
    }

    /// <summary>M40A3: olive fibreglass stock with a raised cheek piece, heavy barrel, 3-12 × 50 scope, internal magazine.</summary>
    private static RifleMeshes M40A3()
    {
        var olive = new Color(0.33f, 0.37f, 0.22f);
        var b = new MeshBuilder();
        Receiver(b, Blued, -0.12f, 0.16f);
        RifleParts.Tube(b, 0f, 0f, 0.16f, 0.78f, 0.0135f, 0.0115f, Blued);
        RifleParts.Tube(b, 0f, 0f, 0.78f, 0.79f, 0.0105f, 0.009f, Black);
        Stock(b, olive, butt: -0.5f, comb: 0.035f, thumbhole: false);
        RifleParts.Taper(b, 0f, -0.04f, -0.1f, 0.4f, 0.058f, 0.055f, 0.05f, 0.04f, 0.008f, olive);
        RifleParts.Scope(b, 0f, 0.068f, -0.12f, 0.24f, 0.015f, 0.028f, Black, 0.02f);
        TriggerGroup(b, Black);
        RifleParts.Block(b, 0f, -0.05f, -0.025f, 0.085f, 0.035f, 0.012f, Black);
        return new RifleMeshes(b.ToMesh("rifle_m40a3"), RifleBolt.BoltAction(Blued, 0.05f, 0.011f), new Vector3(0f, 0.006f, -0.05f),
            RifleBolt.BoxMagazine(0.03f, 0.012f, 0.09f, 0f, Black), new Vector3(0f, -0.056f, 0.03f), new RiflePorts(new Vector3(0f, 0f, 0.8f), new Vector3(0.025f, 0.015f, 0.04f)));
    }

    /// <summary>M24: black synthetic stock with a plain comb and sling swivels, slimmer and longer barrel, fixed 10 × scope.</summary>
    private static RifleMeshes M24()
    {
        var black = new Color(0.13f, 0.14f, 0.13f);
        var b = new MeshBuilder();
        Receiver(b, Blued, -0.12f, 0.15f);
        RifleParts.Tube(b, 0f, 0f, 0.15f, 0.82f, 0.0125f, 0.0095f, Blued);
        Stock(b, black, butt: -0.5f, comb: 0.012f, thumbhole: false);
        RifleParts.Taper(b, 0f, -0.038f, -0.1f, 0.38f, 0.052f, 0.05f, 0.045f, 0.036f, 0.01f, black);
        RifleParts.Scope(b, 0f, 0.062f, -0.1f, 0.22f, 0.013f, 0.021f, Black, 0.02f);
        TriggerGroup(b, Black);
        foreach (float z in new[] { -0.38f, 0.3f })
            RifleParts.Tube(b, 0f, -0.072f, z - 0.006f, z + 0.006f, 0.008f, 0.008f, Blued, 8);
        return new RifleMeshes(b.ToMesh("rifle_m24"), RifleBolt.BoltAction(Blued, 0.055f, 0.01f), new Vector3(0f, 0.006f, -0.05f),
            RifleBolt.BoxMagazine(0.03f, 0.01f, 0.085f, 0f, Blued), new Vector3(0f, -0.05f, 0.03f), new RiflePorts(new Vector3(0f, 0f, 0.83f), new Vector3(0.025f, 0.015f, 0.04f)));
    }

    /// <summary>SVD: skeleton wooden stock with cheek rest, ventilated wooden handguard, slotted flash hider, side-mounted short scope, curved box magazine.</summary>
    private static RifleMeshes Svd()
    {
        var wood = new Color(0.56f, 0.3f, 0.13f);
        var b = new MeshBuilder();
        RifleParts.Block(b, 0f, 0.002f, -0.13f, 0.17f, 0.038f, 0.05f, Black);
        RifleParts.Block(b, 0f, 0.03f, -0.12f, 0.12f, 0.03f, 0.012f, Blued);
        RifleParts.Tube(b, 0f, 0f, 0.17f, 0.8f, 0.011f, 0.009f, Blued);
        // Slotted flash hider.
        RifleParts.Tube(b, 0f, 0f, 0.8f, 0.86f, 0.012f, 0.012f, Black);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            b.AddBox(Matrix4x4.Identity, new Vector3(MathF.Cos(a) * 0.011f, MathF.Sin(a) * 0.011f, 0.835f), new Vector3(0.005f, 0.005f, 0.04f), new Color(0.02f, 0.02f, 0.02f));
        }
        RifleParts.Tube(b, 0f, -0.025f, 0.5f, 0.52f, 0.012f, 0.012f, Black);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.035f, 0.51f), new Vector3(0.006f, 0.02f, 0.015f), Black);
        RifleParts.Tube(b, 0f, 0.018f, 0.17f, 0.46f, 0.008f, 0.008f, Blued, 8);
        RifleParts.Taper(b, 0f, -0.005f, 0.17f, 0.42f, 0.05f, 0.052f, 0.044f, 0.046f, 0f, wood);
        for (int i = 0; i < 3; i++)
            RifleParts.Block(b, 0f, 0.0f, 0.22f + i * 0.06f, 0.25f + i * 0.06f, 0.052f, 0.012f, new Color(0.03f, 0.03f, 0.03f));
        // Skeleton stock: a top bar with cheek rest, a grip bar, the butt, and the hole between them.
        RifleParts.Taper(b, 0f, 0.004f, -0.5f, -0.13f, 0.04f, 0.035f, 0.036f, 0.03f, -0.004f, wood);
        RifleParts.Block(b, 0f, 0.03f, -0.38f, -0.22f, 0.042f, 0.025f, wood * 0.9f);
        RifleParts.Taper(b, 0f, -0.1f, -0.5f, -0.16f, 0.038f, 0.03f, 0.034f, 0.028f, 0.06f, wood);
        RifleParts.Block(b, 0f, -0.05f, -0.52f, -0.49f, 0.042f, 0.15f, wood * 0.8f);
        RifleParts.Taper(b, 0f, -0.07f, -0.16f, -0.08f, 0.034f, 0.08f, 0.032f, 0.06f, 0.03f, wood);
        TriggerGroup(b, Black);
        // The short sight rides on a side rail, offset to the left.
        RifleParts.Block(b, -0.028f, 0.01f, -0.06f, 0.08f, 0.01f, 0.04f, Black);
        RifleParts.Scope(b, -0.03f, 0.06f, -0.1f, 0.12f, 0.013f, 0.018f, Black, 0.025f);
        RifleParts.Tube(b, -0.03f, 0.06f, -0.16f, -0.1f, 0.02f, 0.018f, new Color(0.06f, 0.06f, 0.06f), 12);
        return new RifleMeshes(b.ToMesh("rifle_svd"), RifleBolt.ChargingHandle(Blued), new Vector3(0.02f, 0.012f, 0.06f),
            RifleBolt.BoxMagazine(0.028f, 0.12f, 0.08f, 0.035f, Black), new Vector3(0f, -0.022f, 0.02f), new RiflePorts(new Vector3(0f, 0f, 0.87f), new Vector3(0.022f, 0.02f, 0.03f)));
    }

    /// <summary>AWP: green thumbhole chassis with adjustable cheek piece, fluted barrel with a brake, big 10 × 42 scope, detachable box magazine, folded bipod.</summary>
    private static RifleMeshes Awp()
    {
        var green = new Color(0.36f, 0.42f, 0.28f);
        var b = new MeshBuilder();
        Receiver(b, Black, -0.12f, 0.17f);
        RifleParts.Tube(b, 0f, 0f, 0.17f, 0.8f, 0.0135f, 0.0125f, Blued);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            b.AddBox(Matrix4x4.Identity, new Vector3(MathF.Cos(a) * 0.013f, MathF.Sin(a) * 0.013f, 0.45f), new Vector3(0.004f, 0.004f, 0.5f), Black);
        }
        RifleParts.Brake(b, 0.8f, 0.07f, 0.019f, 3, Black);
        Stock(b, green, butt: -0.52f, comb: 0.03f, thumbhole: true);
        RifleParts.Block(b, 0f, 0.045f, -0.36f, -0.22f, 0.036f, 0.012f, Black);
        RifleParts.Taper(b, 0f, -0.042f, -0.1f, 0.42f, 0.062f, 0.058f, 0.056f, 0.044f, 0.006f, green);
        foreach (int s in new[] { -1, 1 })
            RifleParts.Tube(b, s * 0.02f, -0.07f, 0.12f, 0.4f, 0.005f, 0.005f, Black, 6);
        RifleParts.Scope(b, 0f, 0.072f, -0.14f, 0.26f, 0.017f, 0.031f, new Color(0.12f, 0.13f, 0.12f), 0.02f);
        TriggerGroup(b, Black);
        return new RifleMeshes(b.ToMesh("rifle_awp"), RifleBolt.BoltAction(Blued, 0.055f, 0.014f), new Vector3(0f, 0.006f, -0.05f),
            RifleBolt.BoxMagazine(0.034f, 0.07f, 0.09f, 0.005f, Black), new Vector3(0f, -0.03f, 0.03f), new RiflePorts(new Vector3(0f, 0f, 0.88f), new Vector3(0.025f, 0.015f, 0.045f)));
    }

    /// <summary>KSVK: black 12.7 mm bullpup, the big magazine behind the grip, a long thick barrel and a huge muzzle brake.</summary>
    private static RifleMeshes Ksvk()
    {
        var b = new MeshBuilder();
        var body = new Color(0.12f, 0.12f, 0.13f);
        RifleParts.Block(b, 0f, -0.01f, -0.42f, 0.22f, 0.06f, 0.1f, body);
        RifleParts.Block(b, 0f, 0.05f, -0.4f, -0.1f, 0.05f, 0.03f, body * 1.2f);
        RifleParts.Block(b, 0f, -0.03f, -0.46f, -0.42f, 0.064f, 0.17f, Black);
        RifleParts.Block(b, 0f, 0.05f, -0.05f, 0.2f, 0.022f, 0.01f, Black);
        RifleParts.Tube(b, 0f, 0f, 0.22f, 0.95f, 0.02f, 0.017f, Blued, 14);
        RifleParts.Tube(b, 0f, 0f, 0.22f, 0.5f, 0.032f, 0.03f, body, 14);
        RifleParts.Brake(b, 0.95f, 0.13f, 0.036f, 4, Black);
        // Pistol grip and trigger ahead of the magazine.
        RifleParts.Taper(b, 0f, -0.06f, 0.08f, 0.14f, 0.034f, 0.035f, 0.03f, 0.03f, 0f, Black);
        b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.17f, 0.09f), new Vector2(0.03f, 0.045f), new Vector2(0.034f, 0.05f), 0.11f, new Vector2(0f, 0.02f), Black);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.085f, 0.14f), new Vector3(0.008f, 0.008f, 0.06f), Black);
        RifleParts.Scope(b, 0f, 0.09f, -0.12f, 0.3f, 0.018f, 0.032f, Black, 0.055f);
        return new RifleMeshes(b.ToMesh("rifle_ksvk"), RifleBolt.BoltAction(Blued, 0.06f, 0.013f), new Vector3(0.02f, 0.02f, -0.06f),
            RifleBolt.BoxMagazine(0.05f, 0.1f, 0.11f, 0f, Black), new Vector3(0f, -0.06f, -0.2f), new RiflePorts(new Vector3(0f, 0f, 1.09f), new Vector3(0.035f, 0.02f, -0.1f)));
    }

    /// <summary>The round receiver of a bolt-action with its scope base on top.</summary>
    private static void Receiver(MeshBuilder b, Color metal, float z0, float z1)
    {
        RifleParts.Tube(b, 0f, 0.003f, z0, z1, 0.02f, 0.02f, metal, 14);
        RifleParts.Block(b, 0f, 0.024f, z0 + 0.01f, z1 - 0.01f, 0.02f, 0.008f, Black);
    }

    /// <summary>A sporting/tactical stock: butt, comb rising behind the action, a pistol grip; a thumbhole opens the grip.</summary>
    private static void Stock(MeshBuilder b, Color color, float butt, float comb, bool thumbhole)
    {
        RifleParts.Taper(b, 0f, -0.045f, butt, -0.14f, 0.042f, 0.14f, 0.05f, 0.06f, 0.02f, color);
        RifleParts.Block(b, 0f, -0.005f + comb, butt + 0.03f, -0.2f, 0.038f, 0.03f, color * 0.95f);
        RifleParts.Block(b, 0f, -0.055f, butt - 0.012f, butt, 0.046f, 0.15f, new Color(0.06f, 0.06f, 0.06f));
        if (thumbhole)
        {
            RifleParts.Taper(b, 0f, -0.12f, butt + 0.06f, -0.08f, 0.04f, 0.035f, 0.036f, 0.05f, 0.02f, color);
            RifleParts.Block(b, 0f, -0.075f, -0.1f, -0.07f, 0.04f, 0.1f, color);
        }
        else
        {
            b.AddTaperedBox(Matrix4x4.Identity, new Vector3(0f, -0.15f, -0.12f), new Vector2(0.034f, 0.05f), new Vector2(0.04f, 0.07f), 0.11f, new Vector2(0f, 0.03f), color);
        }
    }

    private static void TriggerGroup(MeshBuilder b, Color metal)
    {
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.06f, -0.05f), new Vector3(0.006f, 0.025f, 0.006f), metal);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.08f, -0.05f), new Vector3(0.01f, 0.005f, 0.07f), metal);
        b.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.065f, -0.015f), new Vector3(0.01f, 0.035f, 0.005f), metal);
    }
}

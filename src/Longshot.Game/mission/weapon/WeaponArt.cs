using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The rig's looks and sounds: the synthesised weapon sounds of the sound bank, and rifle models built from
/// boxes and cylinders (simple stand-ins until the art library ships rifle models). Each rifle gets its own
/// barrel length and stock colour so they can be told apart.
/// </summary>
public sealed class WeaponArt : IWeaponArt
{
    private static readonly Color Steel = new(0.16f, 0.17f, 0.18f);
    private static readonly Color Brass = new(0.78f, 0.6f, 0.25f);
    private static readonly Color[] Stocks =
    [
        new(0.35f, 0.38f, 0.22f), new(0.22f, 0.22f, 0.2f), new(0.45f, 0.26f, 0.13f), new(0.3f, 0.4f, 0.25f), new(0.2f, 0.2f, 0.22f),
    ];
    private static readonly float[] BarrelLengths = [0.5f, 0.55f, 0.45f, 0.6f, 0.7f];

    public AudioClip[] ShellDropSounds => SoundBank.ShellDrops();

    public RiflePorts BuildRifle(int rifle, SceneObject model)
    {
        int index = Math.Clamp(rifle, 0, Stocks.Length - 1);
        float barrel = BarrelLengths[index];
        var body = new MeshBuilder();
        body.AddBox(Matrix4x4.Identity, new Vector3(0f, -0.02f, -0.3f), new Vector3(0.045f, 0.09f, 0.32f), Stocks[index]);
        body.AddBox(Matrix4x4.Identity, new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.06f, 0.38f), Steel);
        body.AddCylinder(AlongZ(new Vector3(0f, 0.01f, 0.24f + barrel * 0.5f)), Vector3.Zero, 0.012f, 0.01f, barrel, 10, Steel);
        body.AddCylinder(AlongZ(new Vector3(0f, 0.075f, 0.05f)), Vector3.Zero, 0.022f, 0.022f, 0.3f, 12, Steel);
        body.AddCylinder(AlongZ(new Vector3(0f, 0.075f, 0.22f)), Vector3.Zero, 0.03f, 0.03f, 0.06f, 12, Steel);
        AddPart(model, "Body", body.ToMesh($"placeholder_rifle_{index}"), Vector3.Zero);

        var bolt = new MeshBuilder();
        bolt.AddBox(Matrix4x4.Identity, new Vector3(0.03f, 0f, 0f), new Vector3(0.05f, 0.012f, 0.012f), Steel);
        bolt.AddSphere(Matrix4x4.Identity, new Vector3(0.058f, 0f, 0f), new Vector3(0.012f), 8, 6, Steel);
        AddPart(model, "Bolt", bolt.ToMesh("placeholder_bolt"), new Vector3(0.02f, 0.012f, -0.02f));

        var magazine = new MeshBuilder();
        magazine.AddBox(Matrix4x4.Identity, Vector3.Zero, new Vector3(0.035f, 0.08f, 0.07f), Steel);
        AddPart(model, "Magazine", magazine.ToMesh("placeholder_magazine"), new Vector3(0f, -0.06f, 0.04f));

        return new RiflePorts(new Vector3(0f, 0.01f, 0.24f + barrel), new Vector3(0.03f, 0.02f, 0.05f));
    }

    public void BuildCasing(SceneObject casing)
    {
        var shape = new MeshBuilder();
        shape.AddCylinder(AlongZ(Vector3.Zero), Vector3.Zero, 0.006f, 0.006f, 0.05f, 8, Brass);
        casing.AddComponent(new MeshRenderer(shape.ToMesh("placeholder_casing"), new Material(Color.White)));
    }

    public void BuildMuzzleFlash(SceneObject flash)
    {
        flash.AddComponent(new Billboard { Color = new Color(1f, 0.75f, 0.35f, 0.9f), Size = 0.22f, Additive = true });
    }

    public RifleSounds SoundsOf(int rifle) =>
        new(SoundBank.Shot(rifle), SoundBank.BoltOpen, SoundBank.BoltClose, SoundBank.ReloadOut, SoundBank.ReloadIn);

    private static void AddPart(SceneObject model, string name, Mesh mesh, Vector3 position)
    {
        var part = model.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.AddComponent(new MeshRenderer(mesh, new Material(Color.White)));
    }

    private static Matrix4x4 AlongZ(Vector3 at) => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at);
}

using System.Numerics;

namespace Longshot.Game;

/// <summary>An empty brass case lying along Z (mouth towards +Z): rim, body, shoulder and neck; 5 cm long.</summary>
public static class CasingModel
{
    private static readonly Lazy<Mesh> _mesh = new(Build);

    public static Mesh Mesh => _mesh.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        var brass = new Color(0.8f, 0.62f, 0.28f);
        RifleParts.Tube(b, 0f, 0f, -0.025f, -0.022f, 0.0062f, 0.0062f, brass * 0.85f, 10);
        RifleParts.Tube(b, 0f, 0f, -0.022f, -0.02f, 0.0052f, 0.0056f, brass * 0.8f, 10);
        RifleParts.Tube(b, 0f, 0f, -0.02f, 0.012f, 0.006f, 0.0057f, brass, 10);
        RifleParts.Tube(b, 0f, 0f, 0.012f, 0.017f, 0.0057f, 0.004f, brass, 10);
        RifleParts.Tube(b, 0f, 0f, 0.017f, 0.025f, 0.004f, 0.004f, brass * 1.05f, 10);
        return b.ToMesh("casing");
    }
}

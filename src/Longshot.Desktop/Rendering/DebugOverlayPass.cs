using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Draws the game's published debug lines and wire spheres over the scene, ignoring depth so routes behind buildings show.</summary>
internal static class DebugOverlayPass
{
    public static void Draw(DebugDraw debug)
    {
        if (debug.Lines.Count == 0 && debug.Spheres.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var lines = debug.Lines;
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawLine3D(lines[i].From, lines[i].To, ColorConvert.ToRaylib(lines[i].Color));
        var spheres = debug.Spheres;
        for (int i = 0; i < spheres.Count; i++)
            Raylib.DrawSphereWires(spheres[i].Center, spheres[i].Radius, 6, 10, ColorConvert.ToRaylib(spheres[i].Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }
}

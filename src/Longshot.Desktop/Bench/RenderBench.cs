using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// --bench: a fixed sweep of the first camera (yaw ±35° and back) over the current scene, drawn four ways in the
/// same run: an empty frame, the normal view, the scope view (a 4° field of view), and the bare library calls for the
/// same meshes. Each frame is timed from the start of drawing until the card has finished and the frame is shown.
/// The world is not stepped, so every pass sees the same scene.
/// </summary>
internal static class RenderBench
{
    private const int WarmupFrames = 30;
    private const int FramesPerPass = 240;
    private const float SweepDegrees = 35f;
    private const float ScopeFieldOfView = 4f;

    public static int Run(Session session, SceneRenderer renderer, UiRenderer ui, GpuCache cache)
    {
        var world = session.World;
        // One frame lets the scene's start steps place things (the rifle rig, the camera) before measuring.
        world.Step(1f / 60f);
        renderer.Collect(world);
        if (renderer.Collector.Cameras.Count == 0) return DesktopProgram.FailRun(world.Log, $"--bench: scene {session.StartScene} has no enabled camera");
        var camera = renderer.Collector.Cameras[0];
        Vector3 position = camera.Transform.Position;
        Quaternion rotation = camera.Transform.Rotation;
        int mask = camera.CullingMask;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        using var bare = new BarePass(cache);

        var empty = new double[FramesPerPass];
        var normal = new double[FramesPerPass];
        var scope = new double[FramesPerPass];
        var plain = new double[FramesPerPass];
        var prepare = new double[FramesPerPass];
        int normalCalls = 0, scopeCalls = 0, visible = 0;
        var clock = new Stopwatch();

        CameraView View(int frame, float fov)
        {
            float yaw = SweepDegrees * MathF.Sin(MathF.Tau * frame / FramesPerPass);
            return CameraView.Create(position, rotation * MathUtil.Euler(0f, yaw, 0f), fov, camera.Near, camera.Far, width, height);
        }

        for (int i = 0; i < WarmupFrames; i++) Frame(clock, () => { renderer.Collect(world); renderer.DrawCamera(world, View(i, camera.FieldOfView), mask, true, false); ui.Draw(world); });

        // The four kinds of frame take turns, so a busy moment on the machine costs them all alike.
        for (int i = 0; i < FramesPerPass; i++)
        {
            empty[i] = Frame(clock, () => Raylib.ClearBackground(Raylib_cs.Color.Black));

            var view = View(i, camera.FieldOfView);
            normal[i] = Frame(clock, () => { renderer.Collect(world); renderer.DrawCamera(world, view, mask, true, false); ui.Draw(world); });
            prepare[i] = renderer.PrepareTime.TotalMilliseconds;
            normalCalls += renderer.DrawCalls;
            visible += renderer.Opaque.Count + renderer.Transparent.Count;

            var scoped = View(i, ScopeFieldOfView);
            scope[i] = Frame(clock, () => { renderer.Collect(world); renderer.DrawCamera(world, scoped, mask, true, false); ui.Draw(world); });
            scopeCalls += renderer.DrawCalls;

            renderer.Gather(view, mask);
            plain[i] = Frame(clock, () =>
            {
                Raylib.ClearBackground(ColorConvert.ToRaylib(world.Environment.FogColor));
                Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
                bare.Draw(renderer.Opaque);
                bare.Draw(renderer.Transparent);
                Raylib.EndMode3D();
                ui.Draw(world);
            });
        }

        Print(session, width, height, visible / FramesPerPass, normalCalls / FramesPerPass, scopeCalls / FramesPerPass, empty, normal, scope, plain, prepare);
        return 0;
    }

    private static double Frame(Stopwatch clock, Action draw)
    {
        clock.Restart();
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        GlDirect.Finish();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Print(Session session, int width, int height, int visible, int normalCalls, int scopeCalls,
        double[] empty, double[] normal, double[] scope, double[] plain, double[] prepare)
    {
        var c = CultureInfo.InvariantCulture;
        string Row(string name, double[] samples, string extra) =>
            string.Format(c, "  {0,-28} {1,9:0.00} {2,9:0.00}   {3}", name, Percentile(samples, 0.5), Percentile(samples, 0.95), extra);
        double baseline = Percentile(empty, 0.5);
        double ours = Percentile(normal, 0.5) - baseline, theirs = Percentile(plain, 0.5) - baseline;
        Console.WriteLine(string.Format(c, "render cost per frame: scene {0}, {1}x{2}, {3} frames of each kind, taking turns, {4}",
            session.StartScene, width, height, FramesPerPass, Rlgl.GetVersion()));
        Console.WriteLine(string.Format(c, "  {0,-28} {1,9} {2,9}", "", "median ms", "p95 ms"));
        Console.WriteLine(Row("empty frame", empty, ""));
        Console.WriteLine(Row("normal view", normal, string.Format(c, "{0} meshes visible, {1} draw calls", visible, normalCalls)));
        Console.WriteLine(Row(string.Format(c, "scope view ({0} deg)", ScopeFieldOfView), scope, string.Format(c, "{0} draw calls", scopeCalls)));
        Console.WriteLine(Row("bare library calls", plain, "same meshes, default shader"));
        Console.WriteLine(Row("CPU outside library calls", prepare, "walk, cull, order"));
        Console.WriteLine(string.Format(c, "  normal / bare, less the empty frame: {0:0.00}", theirs > 0 ? ours / theirs : double.NaN));
    }

    private static double Percentile(double[] samples, double q)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// --bench: a fixed sweep of the first camera (yaw ±35° and back) over the current scene, drawn in kinds that take
/// turns frame by frame: an empty frame, the normal view and its meshes through the library's bare mesh call (both
/// with the widgets); then, scoped in ("Fire2"), an empty frame, the scope view (a 4° field of view, with the
/// scoped-in widgets) and its meshes drawn bare without widgets. Each frame is timed from the start of drawing
/// until the card has finished and the frame is shown. The world is stepped only to scope in, so the kinds of a
/// pass see the same scene. Last, the game runs frames without drawing, to time the CPU's share of a frame.
/// </summary>
internal sealed class RenderBench
{
    private const int WarmupFrames = 30;
    private const int FramesPerKind = 240;
    private const float SweepDegrees = 35f;
    private const float ScopeFieldOfView = 4f;
    private const double FrameCpuTargetMs = 0.8;

    /// <summary>The touch-controls button that scopes in, and the frames its animation takes to settle.</summary>
    private const string ScopeButton = "Fire2";
    private const int ScopeInFrames = 40;
    private const double NormalTargetRatio = 1.3;
    private const double ScopeTargetRatio = 1.1;
    private static readonly Camera3D Placeholder = new(Vector3.Zero, Vector3.UnitZ, MathUtil.WorldUp, 60f, CameraProjection.Perspective);

    private readonly World _world;
    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui;
    private readonly BarePass _bare;
    private readonly Stopwatch _clock = new();
    private Vector3 _position;
    private Quaternion _rotation;
    private Camera _camera = null!;

    private RenderBench(World world, SceneRenderer renderer, UiRenderer ui, BarePass bare)
    {
        _world = world;
        _renderer = renderer;
        _ui = ui;
        _bare = bare;
    }

    private enum Kind { Empty, Normal, Bare, ScopedEmpty, Scope, BareScope }

    public static int Run(Session session, SceneRenderer renderer, UiRenderer ui, GpuCache cache)
    {
        var world = session.World;
        // One frame lets the scene's start steps place things (the rifle rig, the camera) before measuring.
        world.Step(1f / 60f);
        renderer.Collect(world);
        if (renderer.Collector.Cameras.Count == 0) return DesktopProgram.FailRun(world.Log, $"--bench: scene {session.StartScene} has no enabled camera");
        using var bare = new BarePass(cache);
        var bench = new RenderBench(world, renderer, ui, bare) { _camera = renderer.Collector.Cameras[0] };
        bench._position = bench._camera.Transform.Position;
        bench._rotation = bench._camera.Transform.Rotation;
        bench.Measure(session);
        return 0;
    }

    private void Measure(Session session)
    {
        // One pass over the whole sweep first, so every mesh and picture it will see is on the card already.
        Frame(Kind.Normal, 0);
        double heap = MemoryFigures.HeapMiB(), firstPeak = MemoryFigures.PeakWorkingSetMiB();
        for (int i = 1; i < WarmupFrames; i++) Frame(Kind.Normal, i * FramesPerKind / WarmupFrames);
        var costs = new double[Enum.GetValues<Kind>().Length][];
        for (int k = 0; k < costs.Length; k++) costs[k] = new double[FramesPerKind];
        var prepare = new double[FramesPerKind];
        long allocated = 0;
        int visible = 0, normalCalls = 0, scopeCalls = 0;
        // The kinds take turns, so a busy moment on the machine costs them all alike.
        for (int i = 0; i < FramesPerKind; i++)
        {
            costs[(int)Kind.Empty][i] = Frame(Kind.Empty, i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            costs[(int)Kind.Normal][i] = Frame(Kind.Normal, i);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            prepare[i] = _renderer.PrepareTime.TotalMilliseconds;
            normalCalls += _renderer.DrawCalls;
            visible += _renderer.Opaque.Count + _renderer.Transparent.Count;
            costs[(int)Kind.Bare][i] = Frame(Kind.Bare, i);
        }

        // Then as the player sees through the scope, its picture over the view: scoped in with the rifle's button.
        _world.Input.Press(ScopeButton);
        for (int i = 0; i < ScopeInFrames; i++) _world.Step(1f / 60f);
        for (int i = 0; i < WarmupFrames; i++) Frame(Kind.Scope, i * FramesPerKind / WarmupFrames);
        for (int i = 0; i < FramesPerKind; i++)
        {
            costs[(int)Kind.ScopedEmpty][i] = Frame(Kind.ScopedEmpty, i);
            costs[(int)Kind.Scope][i] = Frame(Kind.Scope, i);
            scopeCalls += _renderer.DrawCalls;
            costs[(int)Kind.BareScope][i] = Frame(Kind.BareScope, i);
        }

        var c = CultureInfo.InvariantCulture;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Console.WriteLine(string.Format(c, "render cost per frame: scene {0}, {1}x{2}, {3} frames of each kind, taking turns, {4}",
            session.StartScene, width, height, FramesPerKind, Rlgl.GetVersion()));
        Console.WriteLine(string.Format(c, "  {0,-28} {1,9} {2,9}", "", "median ms", "p95 ms"));
        Console.WriteLine(Row("empty frame", costs[(int)Kind.Empty], ""));
        Console.WriteLine(Row("normal view", costs[(int)Kind.Normal], string.Format(c, "{0} meshes visible, {1} draw calls, with the widgets", visible / FramesPerKind, normalCalls / FramesPerKind)));
        Console.WriteLine(Row("bare library calls", costs[(int)Kind.Bare], "the normal view's meshes, one plain call each, default shader, with the widgets"));
        Console.WriteLine(Row("empty frame, scoped in", costs[(int)Kind.ScopedEmpty], ""));
        Console.WriteLine(Row(string.Format(c, "scope view ({0} deg)", ScopeFieldOfView), costs[(int)Kind.Scope], string.Format(c, "{0} draw calls, with the scoped-in widgets", scopeCalls / FramesPerKind)));
        Console.WriteLine(Row("bare, scope's meshes", costs[(int)Kind.BareScope], "the scope view's meshes, the same way, no widgets"));
        Console.WriteLine(Row("CPU outside library calls", prepare, "walk, cull, order (normal view)"));
        Console.WriteLine(Row("CPU of a whole frame", GameFrames(), string.Format(c, "game step, walk, cull, order for each camera, canvases; not drawn; target ≤ {0:0.0} ms", FrameCpuTargetMs)));
        double empty = Percentile(costs[(int)Kind.Empty], 0.5), scopedEmpty = Percentile(costs[(int)Kind.ScopedEmpty], 0.5);
        Console.WriteLine(Ratio(c, "normal", Percentile(costs[(int)Kind.Normal], 0.5) - empty, Percentile(costs[(int)Kind.Bare], 0.5) - empty, NormalTargetRatio));
        Console.WriteLine(Ratio(c, "scope", Percentile(costs[(int)Kind.Scope], 0.5) - scopedEmpty, Percentile(costs[(int)Kind.BareScope], 0.5) - scopedEmpty, ScopeTargetRatio));
        Console.WriteLine(string.Format(c, "  managed bytes allocated per normal frame: {0}", allocated / FramesPerKind));
        Console.WriteLine(MemoryFigures.Row("peak working set after the first frame", firstPeak, MemoryFigures.PeakTargetMiB));
        Console.WriteLine(MemoryFigures.Row("peak working set at the bench's end", MemoryFigures.PeakWorkingSetMiB(), MemoryFigures.PeakTargetMiB));
        Console.WriteLine(MemoryFigures.Row("managed heap after the first frame", heap, MemoryFigures.MissionHeapTargetMiB));
    }

    private double Frame(Kind kind, int frame)
    {
        float yaw = SweepDegrees * MathF.Sin(MathF.Tau * frame / FramesPerKind);
        var view = CameraView.Create(_position, _rotation * MathUtil.Euler(0f, yaw, 0f), kind is Kind.Scope or Kind.BareScope ? ScopeFieldOfView : _camera.FieldOfView,
            _camera.Near, _camera.Far, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The bare passes draw what their view would; finding it is not part of their cost.
        if (kind is Kind.Bare or Kind.BareScope) _renderer.Gather(view, _camera.CullingMask);

        _clock.Restart();
        Raylib.BeginDrawing();
        switch (kind)
        {
            case Kind.Empty:
            case Kind.ScopedEmpty:
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                break;
            case Kind.Normal:
            case Kind.Scope:
                _renderer.Collect(_world);
                _renderer.DrawCamera(_world, view, _camera.CullingMask, clearAll: true, debug: false);
                _ui.Draw(_world);
                break;
            case Kind.Bare:
            case Kind.BareScope:
                Raylib.ClearBackground(ColorConvert.ToRaylib(_world.Environment.FogColor));
                Raylib.BeginMode3D(Placeholder);
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
                _bare.Draw(_renderer.Opaque);
                _bare.Draw(_renderer.Transparent);
                Raylib.EndMode3D();
                if (kind == Kind.Bare) _ui.Draw(_world);
                break;
        }
        Raylib.EndDrawing();
        GlDirect.Finish();
        return _clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The game's frames with everything the program does on the CPU but the library's drawing: the world's step,
    /// finding what is drawn and culling and ordering it for every camera, the canvases in order. Run last, as it
    /// moves the scene on.
    /// </summary>
    private double[] GameFrames()
    {
        var costs = new double[FramesPerKind];
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        for (int i = -WarmupFrames; i < FramesPerKind; i++)
        {
            _clock.Restart();
            _world.Step(1f / 60f);
            _renderer.Collect(_world);
            var cameras = _renderer.Collector.Cameras;
            for (int k = 0; k < cameras.Count; k++) _renderer.Gather(CameraView.Of(cameras[k], width, height), cameras[k].CullingMask);
            _world.Ui.SortedCanvases();
            if (i >= 0) costs[i] = _clock.Elapsed.TotalMilliseconds;
        }
        return costs;
    }

    private static string Ratio(CultureInfo c, string view, double ours, double theirs, double target)
    {
        double ratio = theirs > 0 ? ours / theirs : double.NaN;
        return string.Format(c, "  {0} / bare, less the empty frame: {1:0.00}   target ≤ {2:0.0#}{3}", view, ratio, target, ratio <= target ? "" : "  (over)");
    }

    private static string Row(string name, double[] samples, string extra) =>
        string.Format(CultureInfo.InvariantCulture, "  {0,-28} {1,9:0.00} {2,9:0.00}   {3}", name, Percentile(samples, 0.5), Percentile(samples, 0.95), extra);

    private static double Percentile(double[] samples, double q)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}

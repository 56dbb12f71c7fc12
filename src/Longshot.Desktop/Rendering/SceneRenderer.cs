using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Draws the 3-D scene: cameras in depth order, each with its culling mask; the first camera (and any that does
/// not clear only depth) clears the screen and gets a sky; an overlay camera clears only depth and draws over
/// the picture (the rifle's own view). Within a camera: meshes outside the view are skipped by their bounds,
/// opaque meshes go in batches near to far, then the sky, see-through meshes far to near, billboards, and the
/// debug overlay on the first camera when it is switched on.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraColor = new(24, 26, 30, 255);
    private static readonly Camera3D Placeholder = new(Vector3.Zero, Vector3.UnitZ, MathUtil.WorldUp, 60f, CameraProjection.Perspective);

    private readonly GpuCache _cache;
    private readonly SkyPass _sky;
    private readonly MeshPass _meshes;
    private readonly BillboardPass _billboards;
    private readonly SceneCollector _collector = new();
    private readonly DrawList _opaque = new();
    private readonly DrawList _transparent = new();
    private readonly Stopwatch _prepare = new();
    private (int X, int Y, int Width, int Height)? _open;
    private float _openEllipse;
    private int _screenWidth, _screenHeight;

    public SceneRenderer(GpuCache cache)
    {
        _cache = cache;
        _meshes = new MeshPass(cache);
        _billboards = new BillboardPass(cache);
        _sky = new SkyPass(_billboards.SoftDot);
    }

    /// <summary>Show the game's debug lines and spheres.</summary>
    public bool DebugOverlay { get; set; }

    /// <summary>Draw calls of the last frame (bench and tests).</summary>
    public int DrawCalls => _meshes.DrawCalls;

    /// <summary>CPU time of the last frame spent outside the library: walking, culling and ordering (bench).</summary>
    public TimeSpan PrepareTime => _prepare.Elapsed;

    internal SceneCollector Collector => _collector;
    internal DrawList Opaque => _opaque;
    internal DrawList Transparent => _transparent;

    public void Draw(World world, int width, int height)
    {
        Collect(world);
        var cameras = _collector.Cameras;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(NoCameraColor);
            return;
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            DrawCamera(world, CameraView.Of(camera, width, height), camera.CullingMask, clearAll: i == 0 || !camera.ClearDepthOnly, debug: i == 0 && DebugOverlay);
        }
    }

    /// <summary>Starts a frame: finds what can be drawn (the bench calls this before drawing views of its own).</summary>
    internal void Collect(World world)
    {
        _meshes.BeginFrame();
        _prepare.Restart();
        _collector.Collect(world);
        _open = OpenPixels(world, out _openEllipse);
        (_screenWidth, _screenHeight) = (world.Screen.Width, world.Screen.Height);
        _prepare.Stop();
    }

    /// <summary>The window pixels the widgets leave open to the scene (a scope's lens), rounded outwards; null for all of them.</summary>
    private static (int X, int Y, int Width, int Height)? OpenPixels(World world, out float ellipse)
    {
        if (!world.Ui.OpenArea(out var area, out ellipse)) return null;
        float scale = world.Ui.Scale;
        int x0 = (int)MathF.Floor(area.X * scale), y0 = (int)MathF.Floor(area.Y * scale);
        int x1 = (int)MathF.Ceiling((area.X + area.Width) * scale), y1 = (int)MathF.Ceiling((area.Y + area.Height) * scale);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>One camera's picture; also used by the bench with views of its own.</summary>
    internal void DrawCamera(World world, in CameraView view, int cullingMask, bool clearAll, bool debug)
    {
        var environment = world.Environment;
        // Pixels the widgets cover opaquely are neither cleared nor drawn.
        if (_open is var (x, y, w, h)) Raylib.BeginScissorMode(x, y, w, h);
        if (clearAll) Raylib.ClearBackground(ColorConvert.ToRaylib(SkyPass.BelowHorizon(environment)));
        else GlDirect.ClearDepth();

        _prepare.Start();
        Gather(view, cullingMask);
        _prepare.Stop();

        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        if (_open is { } open && _openEllipse > 0f) LensMask.Draw(open, _openEllipse, _screenWidth, _screenHeight, view);

        Rlgl.DisableColorBlend();
        _meshes.DrawOpaque(_opaque, view, environment);
        Rlgl.EnableColorBlend();
        if (clearAll) _sky.Draw(view, environment);
        if (_transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            _meshes.DrawInOrder(_transparent, view, environment);
            Rlgl.EnableDepthMask();
        }
        _billboards.Draw(_collector.Billboards, view, cullingMask);
        if (debug) DebugOverlayPass.Draw(world.DebugDraw);
        Raylib.EndMode3D();
        if (_open != null) Raylib.EndScissorMode();
    }

    /// <summary>The visible meshes of a view, opaque near to far and see-through far to near (the bench's bare pass reads them).</summary>
    internal void Gather(in CameraView view, int cullingMask)
    {
        _opaque.Clear();
        _transparent.Clear();
        var renderers = _collector.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((cullingMask & (1 << (renderer.Object.Layer & 31))) == 0) continue;
            var mesh = renderer.Mesh!;
            var material = renderer.Material!;
            Matrix4x4 world = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(world);
            if (!view.Frustum.Intersects(bounds)) continue;
            renderer.IsVisible = true;
            ref var item = ref (material.Transparent ? _transparent : _opaque).Add();
            item.Material = material;
            item.Mesh = _cache.Mesh(mesh);
            item.World = world;
            item.Distance = Vector3.DistanceSquared(bounds.Center, view.Position);
            item.MaterialHash = RuntimeHelpers.GetHashCode(material);
            item.MeshId = mesh.Id;
        }
        _opaque.Sort(DrawItemOrder.ByBatch);
        _transparent.Sort(DrawItemOrder.FarFirst);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _sky.Dispose();
        _billboards.Dispose();
    }
}
